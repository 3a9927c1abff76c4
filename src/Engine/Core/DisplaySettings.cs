namespace Laneweaver.Engine;

/// <summary>The window's mode, its size (of the window, or of the monitor's mode in exclusive full screen), vsync and frame cap.</summary>
/// <param name="Mode">Windowed, borderless or exclusive full screen.</param>
/// <param name="Width">Width in pixels; borderless full screen takes the monitor's instead.</param>
/// <param name="Height">Height in pixels; borderless full screen takes the monitor's instead.</param>
/// <param name="Vsync">Wait for the display between frames.</param>
/// <param name="FrameCap">Most frames a second, or 0 for no limit.</param>
public readonly record struct DisplaySettings(WindowMode Mode, int Width, int Height, bool Vsync, int FrameCap)
{
    /// <summary>A 1280 x 720 window with vsync, at most 60 frames a second.</summary>
    public static DisplaySettings Default => new(WindowMode.Windowed, 1280, 720, true, 60);
}
