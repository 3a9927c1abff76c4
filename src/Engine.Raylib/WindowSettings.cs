namespace Laneweaver.Engine.Raylib;

/// <summary>How the window opens.</summary>
public sealed record WindowSettings
{
    /// <summary>Width of the drawing area in pixels.</summary>
    public int Width { get; init; } = 1280;

    /// <summary>Height of the drawing area in pixels.</summary>
    public int Height { get; init; } = 720;

    /// <summary>Start covering the whole monitor.</summary>
    public bool Fullscreen { get; init; }

    /// <summary>Wait for the display between frames, and never run faster than 60 frames a second.</summary>
    public bool Vsync { get; init; } = true;
}
