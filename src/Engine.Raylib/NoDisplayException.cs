namespace Laneweaver.Engine.Raylib;

/// <summary>Thrown when there is no display to open the window on.</summary>
public sealed class NoDisplayException() : Exception("No display: set DISPLAY or run with --headless");
