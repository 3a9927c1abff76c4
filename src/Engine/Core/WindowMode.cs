namespace Laneweaver.Engine;

/// <summary>How the game's window stands on the screen.</summary>
public enum WindowMode
{
    /// <summary>A window with its frame, of the chosen size.</summary>
    Windowed,
    /// <summary>A frameless window covering the whole monitor at its own resolution.</summary>
    Borderless,
    /// <summary>The monitor switched to the chosen resolution for the game alone.</summary>
    Fullscreen,
}
