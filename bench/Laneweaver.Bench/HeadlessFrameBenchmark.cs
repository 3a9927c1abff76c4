using System.Diagnostics;
using Laneweaver.Engine.Hosting;
using Laneweaver.Engine.Tests.Hosting;

namespace Laneweaver.Bench;

/// <summary>Frame cost of the headless loop on a busy scene: many moving behaviours and colliding bodies.</summary>
public static class HeadlessFrameBenchmark
{
    /// <summary>Runs the scene at a few sizes and prints microseconds and bytes per frame.</summary>
    public static void Run(TextWriter output)
    {
        output.WriteLine("Headless frame cost (busy scene, 60 fps frames, 10,000 frames after 5 s warm-up)");
        foreach (var (movers, bodies) in new[] { (1000, 100), (1000, 30), (1000, 300), (5000, 100) })
        {
            var world = BusyScene.Create(movers, bodies);
            var host = new HeadlessHost(world);
            host.Run(HeadlessHost.WarmUpSeconds);
            var clock = Stopwatch.StartNew();
            var stats = host.Run(HeadlessHost.WarmUpSeconds + 10_000 * (double)host.FrameSeconds);
            var perFrame = clock.Elapsed.TotalMilliseconds * 1000 / stats.Frames;
            output.WriteLine($"  {movers,5} behaviours, {bodies,3} bodies: {perFrame,8:F1} µs/frame, " +
                             $"{stats.AllocatedBytesPerFrame,4:F0} B/frame, {1e6 / perFrame / 60,6:F0}x real time");
        }
    }
}
