/*
 * Plays a whole first crash and revival in the real highway scene: drive, crash, watch the video,
 * drive on. The run's distance and score are static, so they are noted before the crash and
 * compared while the game is frozen and again after it resumes. The presenter holds the video open
 * until the test closes it, which lets the paused state be examined.
 */
using Laneweaver.Engine;
using Laneweaver.Engine.Controls;
using Laneweaver.Engine.UI;
using Laneweaver.Game.Ads;
using Laneweaver.Game.Modes;
using Laneweaver.Game.Race;
using Laneweaver.Game.Tests.Harness;

namespace Laneweaver.Game.Tests.Ads;

public sealed class ReviveVideoTests
{
    [Fact]
    public void FirstCrash_WithAVideoWatchedToTheEnd_GoesOnWithTheSameRun_ItsDistanceAndScoreKept()
    {
        using var game = new GameHarness();
        SavedState.SetString("Mode", "Endless");
        // The presenter's holder has to exist before the scene loads, as the manager goes under
        // it.
        var videos = ScriptedPresenter.Install();
        game.Device.Press(Key.Up);
        game.Load("highway");
        game.Tick(5 * 60);
        var hud = GameObject.FindFirst<UiGamePlay>()!;
        var race = GamePlayController._instance!;
        var (distance, score) = (GamePlayController.distanceTravelled, GamePlayController.finalScore);
        Assert.True(distance > 0 && score > 0 && !GamePlayController.isGameEnded);

        // The speed is fixed by hand so that the crash does not depend on how fast the car had
        // become.
        CarController.actualSpeed = 9f;
        GameObject.FindFirst<CarController>()!.TakeContact(new GameObject("Traffic") { Tag = "trafficCar" });
        Assert.False(GamePlayController.isGameEnded);
        Assert.True(hud.Canvases.RevivePanel!.ActiveInHierarchy);
        Assert.Equal(0f, Time.TimeScale);
        // With the time scale at 0, a second of frames must add no distance or score.
        game.Tick(60);
        Assert.Equal((distance, score), (GamePlayController.distanceTravelled, GamePlayController.finalScore));

        hud.ReviveVideoButton!.GetComponent<Button>()!.Click();
        Assert.Equal([AdTypes.Rewarded], videos.Cards);
        game.Tick(60);
        Assert.True(hud.Canvases.RevivePanel.ActiveInHierarchy);
        videos.Close(ShowResult.Finished);

        Assert.False(hud.Canvases.RevivePanel.ActiveInHierarchy);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(1, AdTally.RevivesTaken);
        game.Tick(6 * 60);
        Assert.False(GamePlayController.isGameEnded);
        // Restarting the scene would bring a new controller, so the same instance shows that the
        // run itself went on.
        Assert.Same(race, GamePlayController._instance);
        Assert.True(GamePlayController.distanceTravelled > distance);
        Assert.True(GamePlayController.finalScore > score);
        game.AssertNoExceptions();
    }
}
