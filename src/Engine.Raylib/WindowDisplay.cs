using Raylib_cs;

namespace Laneweaver.Engine.Raylib;

/// <summary>
/// Puts the window into a mode: windowed at a size, borderless over the whole monitor, or the monitor switched to a
/// size for the game alone; and sets vsync and the frame cap. Each change starts from the plain window, so the two
/// full-screen kinds never stack.
/// </summary>
internal static class WindowDisplay
{
    /// <summary>The frame cap with vsync on and no cap given: no faster than this, even on a display that ignores vsync.</summary>
    public const int VsyncFrameCap = 60;

    public static void Apply(DisplaySettings settings)
    {
        if (Rl.IsWindowFullscreen()) Rl.ToggleFullscreen();
        if (Rl.IsWindowState(ConfigFlags.BorderlessWindowMode)) Rl.ToggleBorderlessWindowed();
        switch (settings.Mode)
        {
            case WindowMode.Borderless:
                Rl.ToggleBorderlessWindowed();
                break;
            case WindowMode.Fullscreen:
                Rl.SetWindowSize(settings.Width, settings.Height);
                Rl.ToggleFullscreen();
                break;
            default:
                Rl.SetWindowSize(settings.Width, settings.Height);
                break;
        }
        if (settings.Vsync) Rl.SetWindowState(ConfigFlags.VSyncHint);
        else Rl.ClearWindowState(ConfigFlags.VSyncHint);
        Rl.SetTargetFPS(settings.FrameCap);
    }

    /// <summary>The sizes the window's monitor offers.</summary>
    public static IReadOnlyList<ScreenSize> Modes()
    {
        var monitor = Rl.GetCurrentMonitor();
        return ScreenSize.Fitting(Rl.GetMonitorWidth(monitor), Rl.GetMonitorHeight(monitor));
    }
}
