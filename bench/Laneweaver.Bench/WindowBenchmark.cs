using System.Diagnostics;
using System.Reflection;
using Laneweaver.Engine.Hosting;
using Laneweaver.Engine.Raylib;
using Laneweaver.Game.Content;

namespace Laneweaver.Bench;

/// <summary>
/// Frame time in a 1280x720 window: the empty scene (a clear and a present) and the engine's load-test scene as
/// the references, then every race scene in full traffic with the autopilot driving, in one window, in rounds.
/// </summary>
public static class WindowBenchmark
{
    /// <summary>The name that runs the window part in the current display instead of a virtual one.</summary>
    public const string HereName = "window-here";

    private const int Width = 1280;
    private const int Height = 720;
    private const double ReferenceSeconds = 8;
    private const double RaceSeconds = 15;
    private const int Rounds = 2;
    private const int Seed = 3;

    /// <summary>Runs the window part in a virtual display of its own, or says why it cannot.</summary>
    public static void Run(TextWriter output)
    {
        const string virtualDisplay = "xvfb-run";
        if (!OnPath(virtualDisplay))
        {
            output.WriteLine($"Window: skipped, {virtualDisplay} is not installed (it comes with the xvfb package); " +
                             $"'{HereName}' measures in the current display instead.");
            return;
        }
        var start = new ProcessStartInfo(virtualDisplay) { RedirectStandardOutput = true };
        foreach (var argument in (string[])["-a", "-s", $"-screen 0 {Width}x{Height}x24"]) start.ArgumentList.Add(argument);
        start.ArgumentList.Add(Environment.ProcessPath!);
        if (!IsAppHost()) start.ArgumentList.Add(Assembly.GetEntryAssembly()!.Location);
        start.ArgumentList.Add(HereName);
        using var child = Process.Start(start)!;
        while (child.StandardOutput.ReadLine() is { } line) output.WriteLine(line);
        child.WaitForExit();
        if (child.ExitCode != 0) output.WriteLine($"Window: the run in the virtual display ended with status {child.ExitCode}.");
    }

    /// <summary>Opens a window in the current display and measures the reference frames and every race scene's in it.</summary>
    public static void RunHere(TextWriter output)
    {
        using var window = WindowHost.Open(new WindowSettings { Width = Width, Height = Height, Vsync = false });
        output.WriteLine($"Window {Width}x{Height}, vsync off, first {WindowHost.WarmUpSeconds:F0} s of each run left out; " +
                         $"the race scenes with the {RaceWorld.Driver} autopilot in Endless, seed {Seed}");
        output.WriteLine("  scene             seconds  frames  mean ms  p99 ms  draw calls  steady B/frame  scene starts  load average");
        for (var round = 0; round < Rounds; round++)
        {
            Measure(window, EngineTestEmptyBuilder.SceneName, ReferenceSeconds, output);
            var reference = Measure(window, EngineTestLoadBuilder.SceneName, ReferenceSeconds, output);
            foreach (var scene in RaceWorld.Scenes)
            {
                var race = Measure(window, scene, RaceSeconds, output);
                var ratio = race.MeanFrameMs / reference.MeanFrameMs;
                output.WriteLine($"    mean {race.MeanFrameMs:F2} ms: {Budget.Verdict(race.MeanFrameMs < Budget.MeanFrameMs)} (quiet budget {Budget.MeanFrameMs} ms, " +
                                 $"{Budget.LoadedMeanFrameMs} ms under load); p99 {race.P99FrameMs:F2} ms: {Budget.Verdict(race.P99FrameMs < Budget.P99FrameMs)} " +
                                 $"(budget {Budget.P99FrameMs} ms); {ratio:F1}x the load-test scene: {Budget.Verdict(ratio <= Budget.LoadSceneRatio)} (budget {Budget.LoadSceneRatio}x)");
            }
        }
    }

    private static RunStats Measure(WindowHost window, string scene, double seconds, TextWriter output)
    {
        var world = RaceWorld.Start(scene, RaceMode.All[0], Seed, window.Services);
        var starts = 0;
        world.Scenes.Loaded += _ => starts++;
        var stats = window.Run(world, seconds);
        world.Shutdown();
        output.WriteLine($"  {scene,-16}  {seconds,7:F0}  {stats.Frames,6}  {stats.MeanFrameMs,7:F2}  {stats.P99FrameMs,6:F2}  " +
                         $"{stats.DrawCallsPerFrame,10:F1}  {stats.SteadyAllocatedBytesPerFrame,14:F2}  {starts,12}  {MachineReport.LoadAverage()}");
        return stats;
    }

    private static bool OnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
            .Any(folder => folder.Length > 0 && File.Exists(Path.Combine(folder, program)));

    // Started through the dotnet host, the process needs the assembly's path to run it again.
    private static bool IsAppHost() => Path.GetFileNameWithoutExtension(Environment.ProcessPath) != "dotnet";
}
