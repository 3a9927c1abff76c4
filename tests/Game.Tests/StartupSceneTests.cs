using Laneweaver.Engine;
using Laneweaver.Game.Tests.Harness;

namespace Laneweaver.Game.Tests;

public sealed class StartupSceneTests
{
    [Fact]
    public void StartupScene_ShowsTheTitle_AndRunsCleanly()
    {
        using var game = new GameHarness().Load("Splash");

        game.Tick(120);

        Assert.NotNull(GameObject.Find("Title"));
        game.AssertNoExceptions();
    }
}
