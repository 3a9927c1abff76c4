using System.Text.Json;

namespace Laneweaver.App.Tests;

/// <summary>An exception no component's guard catches: progress saved, the trace in the log, one line for the player, status 1.</summary>
public sealed class LastGuardTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("laneweaver-guard-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Theory]
    [InlineData("Splash")] // while the session is made, before the first frame
    [InlineData("MainMenu")] // inside a frame, from the scene loader
    public void AnUnhandledException_SavesTheState_LogsTheTrace_AndExitsWithStatusOne(string failingScene)
    {
        var run = GameProcess.Run(
            ["--headless", "--seconds", "60", "--data-dir", _folder, "--set", "TotalCoins=321"],
            new Dictionary<string, string?> { [DeliberateFailure.Variable] = failingScene });

        Assert.True(run.ExitCode == 1, run.ToString());
        var log = Path.Combine(_folder, "laneweaver.log");
        var line = Assert.Single(run.ErrorLines, l => l.StartsWith("laneweaver: ", StringComparison.Ordinal));
        Assert.Contains($"the game stopped on an unexpected error (InvalidOperationException: Failing on purpose on loading {failingScene}", line);
        Assert.EndsWith($"the details are in {log}", line);
        Assert.DoesNotContain("   at ", run.Errors);

        var trace = File.ReadAllText(log);
        Assert.Contains("[Error] The game stopped on an unhandled exception: System.InvalidOperationException", trace);
        Assert.Contains("at Laneweaver.Engine.SceneDirector.", trace);

        using var saved = JsonDocument.Parse(File.ReadAllText(Path.Combine(_folder, "saved.json")));
        Assert.Equal(321, saved.RootElement.GetProperty("TotalCoins").GetInt32());
        Assert.Equal(failingScene, saved.RootElement.GetProperty(DeliberateFailure.SavedKey).GetString());
    }
}
