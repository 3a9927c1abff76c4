using System.Diagnostics;
using Laneweaver.Engine;
using Laneweaver.Engine.Hosting;
using Laneweaver.Engine.Tests.Hosting;

namespace Laneweaver.Bench;

/// <summary>
/// Frame cost of the headless loop: an empty world as the floor, many idle behaviours (enabled, no moment
/// overridden), many active ones, and a busy scene of moving behaviours and colliding bodies.
/// </summary>
public static class HeadlessFrameBenchmark
{
    private const int Frames = 10_000;
    private const int Rounds = 3;

    private static readonly (int Idle, int Movers, int Bodies)[] Cases =
    [
        (0, 0, 0),
        (10_000, 0, 0),
        (0, 1000, 0),
        (0, 10_000, 0),
        (0, 1000, 30),
        (0, 1000, 100),
        (0, 1000, 300),
        (0, 5000, 100),
    ];

    /// <summary>Runs every case and prints microseconds and bytes per frame, and the cost of one behaviour over the empty world.</summary>
    public static void Run(TextWriter output)
    {
        output.WriteLine($"Headless frame cost (60 fps frames; best of {Rounds} rounds of {Frames:N0} frames after {HeadlessHost.WarmUpSeconds:F0} s warm-up)");
        output.WriteLine("    idle  active  bodies   µs/frame  B/frame  x real time  ns per behaviour");
        double empty = 0;
        foreach (var (idle, movers, bodies) in Cases)
        {
            var (perFrame, bytes) = Measure(idle, movers, bodies);
            if (idle + movers + bodies == 0) empty = perFrame;
            var behaviours = idle + movers;
            var perBehaviour = behaviours > 0 && bodies == 0 ? $"{(perFrame - empty) * 1000 / behaviours,16:F1}" : "";
            output.WriteLine($"  {idle,6}  {movers,6}  {bodies,6}  {perFrame,9:F1}  {bytes,7:F2}  {1e6 / perFrame / 60,11:F0}  {perBehaviour}");
        }
    }

    private static (double MicrosecondsPerFrame, double BytesPerFrame) Measure(int idle, int movers, int bodies)
    {
        var world = BusyScene.Create(movers, bodies);
        for (var i = 0; i < idle; i++) new GameObject("idle").AddComponent<IdleBehaviour>();
        var host = new HeadlessHost(world);
        var until = host.Run(HeadlessHost.WarmUpSeconds).Frames * (double)host.FrameSeconds;
        var best = double.MaxValue;
        double bytes = 0;
        for (var round = 0; round < Rounds; round++)
        {
            until += Frames * (double)host.FrameSeconds;
            var clock = Stopwatch.StartNew();
            var stats = host.Run(until);
            best = Math.Min(best, clock.Elapsed.TotalMilliseconds * 1000 / stats.Frames);
            bytes = Math.Max(bytes, stats.AllocatedBytesPerFrame);
        }
        world.Shutdown();
        return (best, bytes);
    }
}
