/*
 * Follows the autopilot through the screens that interrupt or end a race: results, level
 * objective, revive offer and pause. Drive saves the mode, switches the autopilot on and loads the
 * highway; the tests then tick the game and never click themselves. What the driver pressed is
 * read from the UI's last clicked element, and TickUntil bounds every wait in frames. A reload
 * replaces the race objects, so the tests watch the old ones die and look the new ones up again.
 */
using Laneweaver.Engine;
using Laneweaver.Game.Ads;
using Laneweaver.Game.Content.Hud;
using Laneweaver.Game.Content.Results;
using Laneweaver.Game.Modes;
using Laneweaver.Game.Race;
using Laneweaver.Game.Tests.Ads;
using Laneweaver.Game.Tests.Harness;
using Laneweaver.Game.Tools;

namespace Laneweaver.Game.Tests.Tools;

public sealed class AutopilotScreenTests
{
    /// <summary>
    /// Frames in a second of play, so waits can be written as multiples of it.
    /// </summary>
    private const int Second = 60;

    [Fact]
    public void AnEndlessRunThatCrashes_ReachesItsResults_AndIsRestartedOnlyOnceTheyHaveCountedUp()
    {
        using var game = Drive("Endless");
        game.Tick(6 * Second);
        Assert.True(CarController.actualSpeed > 5f);
        var race = GamePlayController._instance!;
        var hud = GameObject.FindFirst<UiGamePlay>()!;

        GameObject.FindFirst<CarController>()!.TakeContact(GameObject.FindWithTag("trafficCar")!);
        Assert.True(GamePlayController.isGameEnded);
        var results = hud.Canvases.LevelComplete!;
        var displayer = results.GetComponent<TavGameEndScoreDisplayer>()!;
        // The driver may press a result button only after the count-up. That is why no click is
        // expected at the moment the displayer finishes, and one is expected within the next three
        // seconds.
        TickUntil(game, () => displayer.IsFinished, 20 * Second);
        Assert.True(results.ActiveInHierarchy);
        Assert.True(race.IsAlive);
        Assert.Null(ClickedResultButton(game));

        TickUntil(game, () => ClickedResultButton(game) != null, 3 * Second);
        Assert.Equal(ResultButtonsBuilder.PlayAgainName, ClickedResultButton(game));
        // The old race object dying is the sign that the scene was reloaded. One more tick lets
        // the new race start before its state is read.
        TickUntil(game, () => !race.IsAlive, 5 * Second);
        game.Tick();

        Assert.Equal("highway", game.World.Scenes.Active.Name);
        Assert.False(GamePlayController.isGameEnded);
        Assert.NotNull(GameObject.FindFirst<Autopilot>());
        game.AssertNoExceptions();
    }

    [Fact]
    public void AWonLevel_IsDrivenOnceMore_AndThenTheNextOneIsTaken()
    {
        using var game = Drive("TimeTrail");
        var hud = GameObject.FindFirst<UiGamePlay>()!;
        var levels = hud.lvls;
        // A short first level, so the driver wins it in a few seconds.
        levels[0].DistanceToCover = 0.03f;
        var objective = hud._clsTimeMode.ObjectivePanel!;
        game.Tick();
        Assert.True(objective.ActiveInHierarchy);

        // The objective panel must close by itself through the driver's click, with one second
        // allowed beyond its reading time. The level clock is expected to run only after that.
        TickUntil(game, () => !objective.ActiveSelf, (int)((ScreenClicker.ReadSeconds + 1f) * Second));
        Assert.True(hud._clsTimeMode.isTimeStart);
        TickUntil(game, () => GamePlayController.isGameEnded, 20 * Second);
        Assert.True(hud._clsTimeMode.isTimeLevelComplete);
        TickUntil(game, () => ClickedResultButton(game) != null, 30 * Second);

        Assert.Equal(ResultButtonsBuilder.PlayAgainName, ClickedResultButton(game));
        TickUntil(game, () => !hud.IsAlive, 5 * Second);
        game.Tick();
        var replay = GameObject.FindFirst<UiGamePlay>()!;
        // The saved level is counted from zero, so 0 is still the first level and the replay shows
        // the same objective.
        Assert.Equal(0, SavedState.GetInt("HighwaySelcLvl"));
        Assert.Equal(levels[0].Objective, replay._clsTimeMode.txt_Objective!.Value);

        TickUntil(game, () => GamePlayController.isGameEnded, 120 * Second);
        Assert.True(replay._clsTimeMode.isTimeLevelComplete);
        // Waits for the next-level button by name, because the play-again click from the first win
        // may still be the last one recorded and would satisfy a check for any result button.
        TickUntil(game, () => ClickedResultButton(game) == ResultButtonsBuilder.NextLevelName, 30 * Second);
        TickUntil(game, () => !replay.IsAlive, 5 * Second);
        game.Tick();
        Assert.Equal(1, SavedState.GetInt("HighwaySelcLvl"));
        Assert.Equal(levels[1].Objective, GameObject.FindFirst<UiGamePlay>()!._clsTimeMode.txt_Objective!.Value);
        game.AssertNoExceptions();
    }

    [Fact]
    public void ARevivingOffer_IsDeclinedAfterAMoment_AndTheRunEnds()
    {
        using var game = Drive("Endless");
        game.Tick(5 * Second);
        var hud = GameObject.FindFirst<UiGamePlay>()!;
        // The offer is put up by hand. Its time is set to 60 so that the driver's answer, not the
        // offer running out, is what closes it.
        hud._clsTimeMode.isGetRevive = true;
        hud._clsTimeMode.ReviveTime = 60f;
        hud.tlt_revivetime = 60f;
        hud.Canvases.RevivePanel!.SetActive(true);

        // Five frames short of the reading time the offer must still be open, and within the next
        // second it must have been declined.
        game.Tick((int)(ScreenClicker.ReadSeconds * Second) - 5);
        Assert.True(hud.Canvases.RevivePanel.ActiveSelf);
        TickUntil(game, () => GamePlayController.isGameEnded, Second);

        Assert.Equal(HudButtonNames.NoThanks, game.World.Ui.LastClicked?.Name);
        Assert.True(hud._clsTimeMode.isReviveFailed);
    }

    [Fact]
    public void AGameFoundPaused_IsResumed_AndTheRunGoesOn()
    {
        using var game = Drive("Endless");
        game.Tick(5 * Second);
        var hud = GameObject.FindFirst<UiGamePlay>()!;
        hud.PauseBtnFunc();
        // A time scale of zero stops scaled game time, so the driver has to count its wait in some
        // other way to resume within these 120 frames.
        Assert.Equal(0f, Time.TimeScale);

        TickUntil(game, () => Time.TimeScale == 1f, 2 * Second);

        Assert.Equal(UIControl.ResumeButtonName, game.World.Ui.LastClicked?.Name);
        Assert.False(hud.Canvases.Pause!.ActiveSelf);
        Assert.False(GamePlayController.isGameEnded);
    }

    [Fact]
    public void ReviveOffers_AreDeclinedAndTakenInTurn_AndATakenVideoIsLeftToPlayThrough()
    {
        using var game = Drive("Endless", withVideos: true);
        var videos = GameObject.FindFirst<ScriptedPresenter>()!;
        // Plays one race up to its crash and returns the name of the button the driver pressed on
        // the revive offer. It looks the HUD up afresh, as the second call runs in a newly loaded
        // scene.
        string? Answer()
        {
            game.Tick(6 * Second);
            var hud = GameObject.FindFirst<UiGamePlay>()!;
            CarController.actualSpeed = 9f;
            GameObject.FindFirst<CarController>()!.TakeContact(new GameObject("Traffic") { Tag = "trafficCar" });
            Assert.True(hud.Canvases.RevivePanel!.ActiveInHierarchy);
            // Only a click inside the revive panel counts, so a button pressed earlier elsewhere
            // is not taken for the answer.
            TickUntil(game, () => game.World.Ui.LastClicked?.Transform.IsChildOf(hud.Canvases.RevivePanel.Transform) == true, 3 * Second);
            return game.World.Ui.LastClicked!.Name;
        }

        Assert.Equal(HudButtonNames.NoThanks, Answer());
        Assert.Empty(videos.Cards);
        // Loading again gives a fresh race for the second offer, while the driver's turn carries
        // over: the first offer was declined, so this one is taken.
        game.Load("highway");
        Assert.Equal(HudButtonNames.WatchVideo, Answer());
        Assert.Equal([AdTypes.Rewarded], videos.Cards);
        // The video stays up for five seconds untouched, which shows that the driver does not
        // close it or press on past it.
        game.Tick(5 * Second);
        Assert.True(videos.IsShowingFullScreen);

        // The reward follows from the video being reported as finished, so the revival is counted
        // only after this call.
        videos.Close(ShowResult.Finished);
        game.Tick(Second);
        Assert.Equal(1, AdTally.RevivesTaken);
        Assert.False(GamePlayController.isGameEnded);
    }

    // The autopilot at the wheel; without videos unless asked for, so a crash ends the run.
    private static GameHarness Drive(string mode, bool withVideos = false)
    {
        // The harness comes first because the saved mode and the autopilot belong to its world,
        // and both must be in place before the scene loads.
        var game = new GameHarness();
        SavedState.SetString("Mode", mode);
        SavedState.SetString("Env", "Highway");
        Autopilot.DriveEveryRace(game.World, AutopilotSkill.Careful);
        if (withVideos) ScriptedPresenter.Install();
        game.Load("highway");
        if (!withVideos) game.WithoutVideos();
        return game;
    }

    /// <summary>
    /// Gives the name of a result button if that was the last click, and null for any other click
    /// or none, so null means the results are still unanswered.
    /// </summary>
    private static string? ClickedResultButton(GameHarness game) =>
        game.World.Ui.LastClicked?.Name is ResultButtonsBuilder.PlayAgainName or ResultButtonsBuilder.NextLevelName
            ? game.World.Ui.LastClicked.Name
            : null;

    private static void TickUntil(GameHarness game, Func<bool> done, int frames)
    {
        // The condition is checked before each tick, so one that already holds costs no frames. It
        // is evaluated once more after the loop, which lets it come true on the very last tick.
        for (var i = 0; i < frames && !done(); i++) game.Tick();
        Assert.True(done(), "did not happen in time");
    }
}
