using System.Diagnostics;

namespace Laneweaver.Engine.Hosting;

/// <summary>
/// Runs a world with no window and no sound card, on a fixed frame time, as fast as the CPU allows.
/// With a seeded world the same options give the same run, frame for frame.
/// </summary>
public sealed class HeadlessHost(World world, float frameSeconds = 1f / 60f)
{
    /// <summary>Seconds of simulated time before allocation is measured.</summary>
    public const double WarmUpSeconds = 5.0;

    /// <summary>The fixed frame time fed to the world.</summary>
    public float FrameSeconds { get; } = frameSeconds;

    /// <summary>Called after every frame; the autopilot and tests hook in here.</summary>
    public Action<World>? AfterFrame { get; set; }

    /// <summary>
    /// Runs until the simulated time (paused time included, so a forgotten pause cannot hang a run)
    /// reaches the limit or the game asks to quit.
    /// </summary>
    public RunStats Run(double simulatedSecondsLimit)
    {
        var stats = new RunStats();
        var meter = new AllocationMeter(world, WarmUpSeconds);
        var quit = world.Services as HeadlessServices;
        world.Visibility.CullsForDrawing = false;
        var clock = Stopwatch.StartNew();
        while (world.Clock.UnscaledTime + FrameSeconds / 2 < simulatedSecondsLimit && quit?.QuitRequested != true)
        {
            meter.BeforeFrame();
            world.RunFrame(FrameSeconds);
            AfterFrame?.Invoke(world);
            meter.AfterFrame();
            stats.Frames++;
        }
        stats.WallSeconds = clock.Elapsed.TotalSeconds;
        stats.AllocatedBytesPerFrame = meter.BytesPerFrame;
        stats.SteadyAllocatedBytesPerFrame = meter.SteadyBytesPerFrame;
        stats.MeasuredFrames = meter.Frames;
        return stats;
    }
}
