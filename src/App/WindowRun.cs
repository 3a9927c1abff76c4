using Laneweaver.Engine;
using Laneweaver.Engine.Raylib;
using Laneweaver.Game.Menu;
using Laneweaver.Engine.Storage;

namespace Laneweaver.App;

/// <summary>A run in a native window on real frame time, with sound when there is a device.</summary>
internal static class WindowRun
{
    public static int Play(LaunchOptions options, DisplayProbe display, string sceneName, int seed, FileKeyValueStore store, TextWriter output, TextWriter errors)
    {
        var settings = Settings(options);
        // The world and its first scene are built while the window and its drawing context open, each on a thread
        // of its own; what the build asks of the window waits for it.
        var services = new WindowServices();
        var building = new BackgroundBuild<GameSession>("World build", () => new GameSession(options, sceneName, seed, store, services));
        WindowHost window;
        try
        {
            window = WindowHost.Open(display, settings, services);
        }
        catch
        {
            // The build writes to the store, which must outlive it.
            building.Abandon();
            throw;
        }

        // The world shuts down while the window is still open; disposing the window then frees the GPU's share.
        using (window)
        {
            var session = building.Finish();
            var stats = window.Run(session.World, options.Seconds ?? double.PositiveInfinity, options.Screenshot, session.Loads, StartupWarmUp.Code);
            var status = session.Finish(stats, output, errors);
            if (options.Screenshot == null || window.ScreenshotWritten) return status;
            errors.WriteLine($"laneweaver: cannot write the screenshot to {Path.GetFullPath(options.Screenshot)}");
            return 1;
        }
    }

    // The saved window settings, with whatever the command line names in their place for this launch.
    private static WindowSettings Settings(LaunchOptions options)
    {
        var saved = DesktopSettings.Display;
        var vsyncGiven = options.Given.Contains("--vsync");
        return new WindowSettings
        {
            Mode = options.Fullscreen ? WindowMode.Borderless : saved.Mode,
            Width = options.Given.Contains("--width") ? options.Width : saved.Width,
            Height = options.Given.Contains("--height") ? options.Height : saved.Height,
            Vsync = vsyncGiven ? options.Vsync : saved.Vsync,
            FrameCap = vsyncGiven ? null : saved.FrameCap,
        };
    }
}
