using Laneweaver.Engine.Storage;
using Xunit.Abstractions;

namespace Laneweaver.Soak.Tests;

/// <summary>
/// Twenty game minutes of the autopilot on every race scene in every mode: runs end, the results
/// screen banks, the race starts again, dozens of times. Any exception, car gone astray, screen left
/// stuck, coin miscounted, or object count or heap that creeps up run after run fails the row.
/// </summary>
public sealed class SoakTests(SoakFleet fleet, ITestOutputHelper output) : IClassFixture<SoakFleet>
{
    private const int SeveralRuns = 5;

    // Objects are counted right after the same scene's build, so any growth is something left behind.
    private const int ObjectGrowthAllowed = 0;

    // After a full collection the heap still moves by a few tens of kilobytes of jitter and warm-up, and the run
    // ledger's own entries grow it by about a hundred bytes a run up to the thousand it keeps; a scene's worth of
    // leaked objects is far more.
    private const long HeapGrowthAllowed = 64 * 1024;

    private const int Window = 3;

    public static TheoryData<string, SoakMode> Cases()
    {
        var cases = new TheoryData<string, SoakMode>();
        foreach (var scene in SoakFleet.Scenes)
        {
            foreach (var mode in Enum.GetValues<SoakMode>()) cases.Add(scene, mode);
        }
        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public async Task TwentyGameMinutesOfRuns_EndCleanlyAndBankEveryResult_AndStayFlat(string scene, SoakMode mode)
    {
        var soak = await fleet.ResultOf(new SoakCase(scene, mode));
        Assert.True(soak.ExitCode == 0 && soak.Report != null, soak.Explain($"exit status {soak.ExitCode}"));
        var report = soak.Report;
        var runs = report.Runs;
        var followed = runs.Where(r => r.WasFollowed).ToArray();
        output.WriteLine(
            $"{soak.Case.Name}: {runs.Count(r => r.IsFinished)} runs in {report.WallSeconds:F1} s " +
            $"({report.SimulatedSecondsPerWallSecond} game s per wall s); " +
            (followed.Length > 0 ? $"objects {followed[0].Objects} -> {followed[^1].Objects}, heap {followed[0].ManagedBytes} -> {followed[^1].ManagedBytes} bytes" : ""));

        Assert.True(report.Exceptions == 0, soak.Explain($"{report.Exceptions} exceptions"));
        Assert.True(report.PositionFaults == 0, soak.Explain(
            $"{report.PositionFaults} frames with a car out of place, by run: {string.Join(", ", runs.Select(r => r.PositionFaults))}"));
        Assert.True(runs.Count(r => r.IsFinished) >= SeveralRuns, soak.Explain(
            $"only {runs.Count(r => r.IsFinished)} runs ended in {SoakCase.GameSeconds} game seconds: {string.Join(", ", runs.Select(r => r.Outcome))}"));

        AssertEveryResultsScreenFinishedAndBankedItsCash(soak);
        AssertSavedCoinsMatch(soak);
        AssertFlat(soak, "objects", followed.Select(r => (long)r.Objects).ToArray(), ObjectGrowthAllowed);
        AssertFlat(soak, "managed bytes", followed.Select(r => r.ManagedBytes).ToArray(), HeapGrowthAllowed);
        SoakFleet.Discard(soak);
    }

    private static void AssertEveryResultsScreenFinishedAndBankedItsCash(SoakResult soak)
    {
        var runs = soak.Report!.Runs;
        for (var i = 0; i < runs.Count; i++)
        {
            var run = runs[i];
            if (!run.WasFollowed) continue;
            Assert.True(run.ResultsFinished, soak.Explain($"run {i} ({run.Outcome}) was left before its results screen had counted up"));
            Assert.True(run.BankedCoins == Banked(soak.Case, run), soak.Explain(
                $"run {i} ({run.Outcome}, totalCash {run.TotalCash}, failed {run.IsGameFailed}, {run.RemainingSeconds} s left) " +
                $"banked {run.BankedCoins} coins instead of {Banked(soak.Case, run)}"));
        }
    }

    // The results screen banks the run's cash, nothing for a lost level, and twice the seconds left for a won one.
    private static int Banked(SoakCase soak, SoakRun run)
    {
        if (!soak.IsTimeTrial) return run.TotalCash;
        return run.IsGameFailed ? 0 : run.TotalCash + 2 * (int)run.RemainingSeconds;
    }

    private static void AssertSavedCoinsMatch(SoakResult soak)
    {
        var report = soak.Report!;
        var problems = new List<string>();
        int saved;
        using (var store = new FileKeyValueStore(soak.DataFolder, problems.Add)) saved = store.GetInt("TotalCoins");
        Assert.True(problems.Count == 0, soak.Explain($"the saved state did not load cleanly: {string.Join("; ", problems)}"));
        var banked = report.Runs.Sum(r => r.BankedCoins);
        Assert.True(saved == report.TotalCoinsEnd && saved == report.TotalCoinsStart + banked, soak.Explain(
            $"saved TotalCoins {saved}, report's totalCoinsEnd {report.TotalCoinsEnd}, totalCoinsStart {report.TotalCoinsStart} + banked {banked}"));
    }

    // The smallest of the last few figures against the largest of the first few: a creeping leak lifts them all.
    private static void AssertFlat(SoakResult soak, string what, long[] figures, long allowed)
    {
        Assert.True(figures.Length >= 2 * Window, soak.Explain($"only {figures.Length} runs were measured for {what}"));
        var early = figures[..Window].Max();
        var late = figures[^Window..].Min();
        Assert.True(late - early <= allowed, soak.Explain(
            $"{what} grew from {early} over the first runs to {late} over the last (by {late - early}, {allowed} allowed): {string.Join(", ", figures)}"));
    }
}
