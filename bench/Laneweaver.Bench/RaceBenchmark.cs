using System.Diagnostics;
using Laneweaver.Engine.Hosting;

namespace Laneweaver.Bench;

/// <summary>
/// The real game headless: every race scene in every mode (or those the options name), the autopilot holding
/// the car at top speed in full traffic. Reports simulated seconds per wall second and bytes allocated per
/// frame after a warm-up.
/// </summary>
public static class RaceBenchmark
{
    private const double WarmUpSeconds = 10;
    private const int Seed = 3;

    /// <summary>Runs the chosen scenes in the chosen modes and prints one line each, then the worst figures against the budgets.</summary>
    public static void Run(TextWriter output, RaceOptions options)
    {
        output.WriteLine($"Race, headless: {options.MeasuredSeconds:F0} s of play measured after {WarmUpSeconds:F0} s of warm-up, " +
                         $"driver {RaceWorld.Driver}, seed {Seed}");
        output.WriteLine("                            all frames                                        at top speed in full traffic");
        output.WriteLine("  scene     mode            x real time  B/frame  steady B/frame  cores busy  share  x real time  B/frame  cars  mean speed  scene starts  gen0 GCs");
        WarmUpProcess(options);
        var slowest = double.MaxValue;
        var mostBytes = 0.0;
        foreach (var scene in options.Scenes)
        {
            foreach (var mode in options.Modes)
            {
                var figures = Measure(scene, mode, options.MeasuredSeconds, output);
                slowest = Math.Min(slowest, figures.Speed);
                mostBytes = Math.Max(mostBytes, figures.SteadyBytes);
            }
        }
        output.WriteLine($"  slowest {slowest:F0}x real time: {Budget.Verdict(slowest >= Budget.HeadlessSpeed)} (budget at least {Budget.HeadlessSpeed:F0}x on one core)");
        output.WriteLine($"  most steady bytes per frame {mostBytes:F2}: {Budget.Verdict(mostBytes <= Budget.SteadyBytesPerFrame)} (budget {Budget.SteadyBytesPerFrame:F0})");
    }

    // The process's first crash, results screen and restart compile their code and their delayed calls once for the
    // whole process; a round of every mode, unmeasured, a whole line's length each (long enough to meet each of
    // its ends, results screens and restarts at least once), keeps that out of the first lines' figures.
    private static void WarmUpProcess(RaceOptions options)
    {
        foreach (var mode in options.Modes)
        {
            var world = RaceWorld.Start(RaceWorld.Scenes[0], mode, Seed);
            new HeadlessHost(world).Run(WarmUpSeconds + options.MeasuredSeconds);
            world.Shutdown();
        }
    }

    private static (double Speed, double SteadyBytes) Measure(string scene, RaceMode mode, double measuredSeconds, TextWriter output)
    {
        var world = RaceWorld.Start(scene, mode, Seed);
        var host = new HeadlessHost(world);
        host.Run(WarmUpSeconds);

        var sampler = new RaceSampler(world);
        host.AfterFrame = sampler.Sample;
        var process = Process.GetCurrentProcess();
        var cpuBefore = process.TotalProcessorTime;
        var collectionsBefore = GC.CollectionCount(0);
        var stats = host.Run(WarmUpSeconds + measuredSeconds);
        process.Refresh();
        var cores = (process.TotalProcessorTime - cpuBefore).TotalSeconds / stats.WallSeconds;
        var collections = GC.CollectionCount(0) - collectionsBefore;
        world.Shutdown();

        var topBandSpeed = sampler.TopBandSpeedup(host.FrameSeconds);
        var speed = stats.Frames * (double)host.FrameSeconds / stats.WallSeconds;
        output.WriteLine($"  {scene,-9} {mode.Label,-15} {speed,11:F0}  {stats.AllocatedBytesPerFrame,7:F2}  {stats.SteadyAllocatedBytesPerFrame,14:F2}  " +
                         $"{cores,10:F2}  {sampler.TopBandShare,5:P0}  {topBandSpeed,11:F0}  {sampler.TopBandBytesPerFrame,7:F2}  {sampler.TopBandTraffic,4:F1}  " +
                         $"{sampler.MeanSpeed,10:F1}  {sampler.SceneStarts,12}  {collections,8}");
        return (Math.Min(speed, topBandSpeed), Math.Max(stats.SteadyAllocatedBytesPerFrame, sampler.TopBandBytesPerFrame));
    }
}
