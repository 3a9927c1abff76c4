using Laneweaver.Engine.Raylib;
using Laneweaver.Engine.Storage;

namespace Laneweaver.App;

/// <summary>A run in a native window on real frame time, with sound when there is a device.</summary>
internal static class WindowRun
{
    public static int Play(LaunchOptions options, DisplayProbe display, string sceneName, int seed, FileKeyValueStore store, TextWriter output, TextWriter errors)
    {
        var window = WindowHost.Open(display, new WindowSettings
        {
            Width = options.Width,
            Height = options.Height,
            Fullscreen = options.Fullscreen,
            Vsync = options.Vsync,
        });

        // The world shuts down while the window is still open; disposing the window then frees the GPU's share.
        using (window)
        {
            var session = new GameSession(options, sceneName, seed, store, window.Services);
            var stats = window.Run(session.World, options.Seconds ?? double.PositiveInfinity, options.Screenshot, session.Loads);
            var status = session.Finish(stats, output, errors);
            if (options.Screenshot == null || window.ScreenshotWritten) return status;
            errors.WriteLine($"laneweaver: cannot write the screenshot to {Path.GetFullPath(options.Screenshot)}");
            return 1;
        }
    }
}
