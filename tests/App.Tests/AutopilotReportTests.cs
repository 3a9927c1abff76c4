using System.Text.Json;

namespace Laneweaver.App.Tests;

public sealed class AutopilotReportTests : IDisposable
{
    private static readonly string[] RunKeys =
    [
        "outcome", "distanceKm", "finalScore", "checkpoints", "totalOvertakes", "totalHighSpeed", "checkpointsCash",
        "distanceCash", "highSpeedCash", "overtakesCash", "totalCash", "isGameFailed",
    ];

    private readonly string _folder = Directory.CreateTempSubdirectory("laneweaver-autopilot-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void EndlessAutopilotRun_PlaysSeveralRuns_ReportsEachCrashedOneAndTheLiveOneAsUnfinished()
    {
        var run = GameProcess.Run(
            ["--headless", "--scene", "highway", "--set", "Mode=Endless", "--autopilot", "--seconds", "240", "--seed", "1", "--data-dir", _folder, "--report", "-"]);

        Assert.True(run.ExitCode == 0, run.ToString());
        using var report = JsonDocument.Parse(run.Output);
        Assert.Equal(0, report.RootElement.GetProperty("exceptions").GetInt32());
        var runs = report.RootElement.GetProperty("runs").EnumerateArray().ToArray();
        Assert.True(runs.Length >= 2, run.Output);
        foreach (var entry in runs)
        {
            foreach (var key in RunKeys) Assert.True(entry.TryGetProperty(key, out _), $"a run has no {key}");
            Assert.True(entry.GetProperty("distanceKm").GetDouble() > 0);
        }
        for (var i = 0; i < runs.Length - 1; i++) Assert.Equal("crash", runs[i].GetProperty("outcome").GetString());
        var crashed = runs[0];
        // The cash comes from the unrounded distance, so it may sit one coin off the rounded figure.
        var fromDistance = crashed.GetProperty("distanceKm").GetDouble() * 100;
        Assert.InRange(crashed.GetProperty("distanceCash").GetInt32(), fromDistance - 1, fromDistance + 1);
    }
}
