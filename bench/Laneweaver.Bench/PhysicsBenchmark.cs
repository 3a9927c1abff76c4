using System.Diagnostics;
using Laneweaver.Engine;
using Laneweaver.Engine.Hosting;
using Laneweaver.Engine.Tests.Hosting;

namespace Laneweaver.Bench;

/// <summary>
/// The physics step alone (moving the bodies, the sweep along z, the exact box tests, push-out and the
/// contact moments) with pairs of traffic-sized bodies pushed into and out of contact every step.
/// </summary>
public static class PhysicsBenchmark
{
    private const int Steps = 10_000;
    private const int Rounds = 3;
    private static readonly int[] BodyCounts = [30, 300];

    /// <summary>Runs each size and prints microseconds and bytes per step.</summary>
    public static void Run(TextWriter output)
    {
        output.WriteLine($"Physics step (best of {Rounds} rounds of {Steps:N0} steps of {Clock.FixedStep} s after {HeadlessHost.WarmUpSeconds:F0} s warm-up)");
        output.WriteLine("  bodies  µs/step  B/step  touching pairs");
        foreach (var bodies in BodyCounts)
        {
            var world = BusyScene.Create(movers: 0, bodies);
            var timer = new GameObject("PhysicsStepTimer").AddComponent<PhysicsStepTimer>();
            var host = new HeadlessHost(world, Clock.FixedStep);
            var until = host.Run(HeadlessHost.WarmUpSeconds).Frames * (double)Clock.FixedStep;
            var best = double.MaxValue;
            double bytes = 0;
            for (var round = 0; round < Rounds; round++)
            {
                timer.Restart();
                until += Steps * (double)Clock.FixedStep;
                bytes = Math.Max(bytes, host.Run(until).AllocatedBytesPerFrame);
                best = Math.Min(best, (double)timer.Ticks / timer.Steps / Stopwatch.Frequency * 1e6);
            }
            output.WriteLine($"  {bodies,6}  {best,7:F2}  {bytes,6:F2}  {world.Physics.TouchingPairCount,14}");
            world.Shutdown();
        }
    }
}
