using Laneweaver.Engine.Hosting;
using Laneweaver.Engine.Storage;

namespace Laneweaver.App;

/// <summary>A run with no window and no sound card, on a fixed frame time.</summary>
internal static class HeadlessRun
{
    public static int Play(LaunchOptions options, string sceneName, int seed, FileKeyValueStore store, TextWriter output, TextWriter errors)
    {
        var session = new GameSession(options, sceneName, seed, store, services: null);
        var host = new HeadlessHost(session.World) { AfterFrame = _ => session.Loads.FrameEnded() };
        var stats = host.Run(options.Seconds ?? double.PositiveInfinity);
        return session.Finish(stats, output, errors);
    }
}
