/*
 * Launches the game headless with --scene and reads the scene's name back from the JSON report on
 * standard output, which shows what was started rather than what was asked for.
 */
using System.Text.Json;
using Laneweaver.Game.Content;
using Laneweaver.Game.Content.Traffic;

namespace Laneweaver.App.Tests;

public sealed class SceneOptionTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("laneweaver-scene-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// A scene asked for by name must be reported under that same name, while the text 2 is taken
    /// as an index and must come back as highway.
    /// </summary>
    [Theory]
    [InlineData(EngineTestLoadBuilder.SceneName, EngineTestLoadBuilder.SceneName)]
    [InlineData(TrafficLineupBuilder.SideSceneName, TrafficLineupBuilder.SideSceneName)]
    [InlineData("2", "highway")]
    public void Scene_StartsADesignSceneByName_OrABuildListSceneByIndex(string asked, string started)
    {
        var run = GameProcess.Run(["--headless", "--scene", asked, "--seconds", "1", "--data-dir", _folder, "--report", "-"]);

        Assert.True(run.ExitCode == 0, run.ToString());
        using var report = JsonDocument.Parse(run.Output);
        Assert.Equal(started, report.RootElement.GetProperty("scene").GetString());
        Assert.Equal(0, report.RootElement.GetProperty("exceptions").GetInt32());
    }
}
