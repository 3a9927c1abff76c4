namespace Laneweaver.Engine.Raylib;

/// <summary>How the window opens.</summary>
public sealed record WindowSettings
{
    /// <summary>Width of the drawing area in pixels.</summary>
    public int Width { get; init; } = 1280;

    /// <summary>Height of the drawing area in pixels.</summary>
    public int Height { get; init; } = 720;

    /// <summary>Windowed, borderless over the whole monitor, or the monitor switched to the size for the game alone.</summary>
    public WindowMode Mode { get; init; }

    /// <summary>Wait for the display between frames.</summary>
    public bool Vsync { get; init; } = true;

    /// <summary>Most frames a second, 0 for no limit; unset, 60 with vsync and none without.</summary>
    public int? FrameCap { get; init; }

    /// <summary>The same as display settings, the frame cap worked out.</summary>
    public DisplaySettings Display => new(Mode, Width, Height, Vsync, FrameCap ?? (Vsync ? WindowDisplay.VsyncFrameCap : 0));
}
