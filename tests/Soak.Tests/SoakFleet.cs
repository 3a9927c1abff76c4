using System.Diagnostics;
using Laneweaver.Tests.Shared;

namespace Laneweaver.Soak.Tests;

/// <summary>
/// Starts every soak at once, each its own process of the real game, as many side by side as there are
/// cores, so the whole table takes about as long as its slowest few rows.
/// </summary>
public sealed class SoakFleet : IDisposable
{
    public static readonly string[] Scenes = ["highway", "City", "City_New", "Desert2", "Desert3"];

    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(5);

    private readonly string _root = Directory.CreateTempSubdirectory("laneweaver-soak-").FullName;
    private readonly SemaphoreSlim _cores = new(Math.Max(1, Environment.ProcessorCount / 2));
    private readonly Dictionary<SoakCase, Task<SoakResult>> _soaks = [];
    private readonly MachineTurn _turn = MachineTurn.Alone();

    public SoakFleet()
    {
        foreach (var scene in Scenes)
        {
            foreach (var mode in Enum.GetValues<SoakMode>())
            {
                var soak = new SoakCase(scene, mode);
                _soaks[soak] = Task.Run(() => Play(soak));
            }
        }
    }

    /// <summary>The game's assembly, copied beside the tests by the project reference.</summary>
    public static string Game => Path.Combine(AppContext.BaseDirectory, "Laneweaver.dll");

    public Task<SoakResult> ResultOf(SoakCase soak) => _soaks[soak];

    /// <summary>Removes a passed soak's files; a failed one's stay for the message that points at them.</summary>
    public static void Discard(SoakResult result) => Directory.Delete(result.Folder, recursive: true);

    public void Dispose()
    {
        Task.WaitAll([.. _soaks.Values]);
        _turn.Dispose();
        if (!Directory.EnumerateFileSystemEntries(_root).Any()) Directory.Delete(_root);
        _cores.Dispose();
    }

    private async Task<SoakResult> Play(SoakCase soak)
    {
        var folder = Directory.CreateDirectory(Path.Combine(_root, soak.Name)).FullName;
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(Game);
        foreach (var argument in soak.Arguments) start.ArgumentList.Add(argument);
        foreach (var argument in (string[])["--report", SoakResult.ReportIn(folder), "--data-dir", SoakResult.DataIn(folder)])
            start.ArgumentList.Add(argument);

        await _cores.WaitAsync();
        try
        {
            var clock = Stopwatch.StartNew();
            using var game = Process.Start(start)!;
            // Anything else on the machine goes first.
            game.PriorityClass = ProcessPriorityClass.Idle;
            var output = game.StandardOutput.ReadToEndAsync();
            var errors = game.StandardError.ReadToEndAsync();
            using var timeout = new CancellationTokenSource(Patience);
            try
            {
                await game.WaitForExitAsync(timeout.Token);
            }
            catch (OperationCanceledException)
            {
                game.Kill(entireProcessTree: true);
                return new SoakResult(soak, folder, -1, $"did not finish within {Patience.TotalMinutes} min\n{await errors}", clock.Elapsed.TotalSeconds, null);
            }
            await output;
            var report = File.Exists(SoakResult.ReportIn(folder)) ? SoakReport.Read(SoakResult.ReportIn(folder)) : null;
            return new SoakResult(soak, folder, game.ExitCode, await errors, clock.Elapsed.TotalSeconds, report);
        }
        finally
        {
            _cores.Release();
        }
    }
}
