namespace Laneweaver.Engine.Raylib;

/// <summary>Thrown when there is no display to open the window on.</summary>
public sealed class NoDisplayException() : Exception(Explanation)
{
    /// <summary>What is wrong and what to do about it, in one line.</summary>
    public const string Explanation = "No display: set DISPLAY or run with --headless";
}
