/*
 * Loads the highway race scene and checks that its HUD is wired and behaves as the race code
 * expects. Some tests inspect the built objects: references, shapes, scale and the level table.
 * Others play: StartRace saves a mode, loads the scene and runs past the opening hint, then Click
 * presses buttons found by HudButton and the test reads the clock, the active panels and the race
 * flags. Saved settings are written before the scene loads, because the scene is built from them.
 * The camera mode and the race controller are static and so are reached without going through the
 * HUD.
 */
using System.Collections;
using System.Reflection;
using Laneweaver.Engine;
using Laneweaver.Game.Ads;
using Laneweaver.Engine.Rendering;
using Laneweaver.Engine.UI;
using Laneweaver.Game.Content.Hud;
using Laneweaver.Game.Modes;
using Laneweaver.Game.Presentation;
using Laneweaver.Game.Race;
using Laneweaver.Game.Tests.Harness;

namespace Laneweaver.Game.Tests.Content;

public sealed class HudCanvasTests
{
    // Every reference the mode rules, the read-outs, the outcomes and the chases read from the HUD.
    private static readonly string[] WiredFields =
    [
        "Canvases.GamePlay", "Canvases.Pause", "Canvases.LevelComplete", "Canvases.GlassDamage", "Canvases.TimeLevelFailed",
        "Canvases.TimeLevelComplete", "Canvases.TimeCongrats", "Canvases.TimeFailedMessage", "Canvases.RevivePanel",
        "Images.BtnRace", "Images.BtnBrake", "Images.img_ReviveBar", "Images._HitImages", "Sprites.Race", "Sprites.Brake",
        "Texts.Speed", "Texts.Distance", "Texts.Distancetitle", "Texts.DistanceKM", "Texts.SpeedKM", "Texts.HighSpeed",
        "Texts.Score", "Texts.OvertakeCombo",
        "Gos.OvertakeCombo", "Gos.HighSpeed", "Gos._numbersCount", "Gos._camera", "Gos.scoreObj", "Gos.DistanceObj", "Gos.TutorialParent",
        "_clsTimeMode.txt_time", "_clsTimeMode.txt_Objective", "_clsTimeMode.ObjectivePanel", "_clsTimeMode.img_Time",
        "_clsTimeMode._timelvlFont", "_clsTimeMode._EndlessFont",
        "_clsCriminal.CriminalPanel", "_clsCriminal.txt_HitCount", "_clsCriminal.HitObj", "_clsPolice.PolicePanel", "lvls",
    ];

    /// <summary>
    /// A size of 125 percent gives a factor of 1.25. The value 175 is not one of the sizes on
    /// offer, so the HUD falls back to 1 and does not grow to 1.75.
    /// </summary>
    [Theory]
    [InlineData(100, 1f)]
    [InlineData(125, 1.25f)]
    [InlineData(150, 1.5f)]
    [InlineData(175, 1f)]
    public void TheHudSize_ScalesTheRaceHud_ButNotTheDialogsOverIt(int percent, float scale)
    {
        using var game = new GameHarness();
        SavedState.SetInt("HudScale", percent);
        game.Load("highway");
        game.Tick();

        Assert.Equal(scale, GameObject.Find("HUD")!.GetComponent<Canvas>()!.ScaleFactor, 3);
        // The dialogs have a canvas of their own, which is what keeps them at full size while the
        // read-outs grow.
        Assert.Equal(1f, GameObject.Find("HUDDialogs")!.GetComponent<Canvas>()!.ScaleFactor, 3);
    }

    [Fact]
    public void TheRaceHud_WiresEveryReferenceTheModesRead()
    {
        using var game = new GameHarness().Load("highway");
        game.Tick();
        var hud = GameObject.FindFirst<UiGamePlay>()!;

        var missing = new List<string>();
        foreach (var path in WiredFields)
        {
            var value = Resolve(hud, path);
            // An empty collection counts as missing too, since the code that reads it would find
            // nothing to show.
            if (value == null || value is ICollection { Count: 0 }) missing.Add(path);
        }

        Assert.Empty(missing);
        Assert.Equal(ModeBadgesBuilder.PoliceHits, hud.Images._HitImages.Count);
        // Being set is not enough for these; the HUD and the pause controls must point at the very
        // same objects, or one would hide a panel that the other still believes is open.
        Assert.Same(GameObject.FindWithTag("MainCamera"), hud.Gos._camera);
        Assert.Equal("TavPauseMenu", hud.Canvases.Pause!.Name);
        Assert.Same(hud.Canvases.Pause, UIControl.instance!.pauseMenu);
        Assert.Same(GameObject.Find("TavPauseAbleUI"), UIControl.instance.pauseButton);
    }

    [Fact]
    public void ThePartsTheModesMoveAndCount_HaveTheShapesTheyNeed()
    {
        using var game = new GameHarness().Load("highway");
        var hud = GameObject.FindFirst<UiGamePlay>()!;

        // The countdown picks a figure by its index, so entry n has to show the digit n, from 0 to
        // 9.
        for (var n = 0; n < 10; n++)
        {
            var figure = hud.Gos._numbersCount[n].Create();
            Assert.Equal(n.ToString(), figure.GetComponent<TextMesh3D>()!.Text);
        }
        // The criminal chase hides and shows the counter through the label's parent.
        Assert.Equal("HitCounter", hud._clsCriminal.txt_HitCount!.Transform.Parent!.GameObject.Name);
        // The moving strip is the first child of each banner and has to start off screen, or the
        // banner would be seen before its slide begins.
        foreach (var banner in new[] { hud.Canvases.TimeCongrats!, hud.Canvases.TimeFailedMessage! })
            Assert.Equal(OutcomeOverlaysBuilder.BannerOffScreenX, banner.Transform.GetChild(0).GameObject.GetComponent<RectTransform>()!.AnchoredPosition.X);
        // A bar with no fill method is drawn whole and could not run down.
        Assert.NotEqual(FillMethod.None, hud.Images.img_ReviveBar!.FillMethod);
        // Nothing has opened the revive panel in this test, so hidden objects must be included in
        // the search for its button.
        var video = HudButton(hud.Canvases.RevivePanel!, HudButtonNames.WatchVideo, includeHidden: true).GetComponent<AdHandler>()!;
        // Each way the video can end has one listener, so whether it is watched, skipped or failed
        // the offer gets an answer.
        Assert.Equal((AdTypes.Rewarded, 1, 1, 1), (video.AdType, video.RewardPassCallback.Count, video.RewardSkipCallback.Count, video.RewardFailCallback.Count));
    }

    [Fact]
    public void ABanner_SlidesOnScreenAndOffAgain()
    {
        using var game = StartRace("Endless");
        var hud = GameObject.FindFirst<UiGamePlay>()!;
        var banner = hud.Canvases.TimeCongrats!;
        var strip = banner.Transform.GetChild(0).GameObject.GetComponent<RectTransform>()!;
        var screen = new UiRect(0f, 0f, game.World.Services.ScreenWidth, game.World.Services.ScreenHeight);

        hud.FncShowObj(banner);
        game.Tick(40);
        Assert.True(screen.Contains(strip.ScreenRect.Center));
        // WinDely is in seconds and a second is sixty frames; the ten extra frames leave room for
        // the slide out.
        game.Tick((int)(hud._clsTimeMode.WinDely * 60f) + 10);

        // Only the strip moves away, to the left of the screen; the banner object itself stays
        // active.
        Assert.True(banner.ActiveSelf);
        Assert.True(strip.ScreenRect.Right < 0f);
    }

    /// <summary>
    /// The figure outlives 30 frames of running time, then 120 frames with the clock stopped, and
    /// is gone after 30 more running frames. Its life is therefore counted in scaled time, and a
    /// pause during the countdown does not use it up.
    /// </summary>
    [Fact]
    public void ACountdownFigure_GoesAwayByItself_OnGameTime()
    {
        using var game = StartRace("Endless");
        var figure = HudFigures.Numbers[5].Create();

        game.Tick(30);
        Assert.True(figure.IsAlive);
        Time.TimeScale = 0f;
        game.Tick(120);
        Assert.True(figure.IsAlive);
        Time.TimeScale = 1f;
        game.Tick(30);

        Assert.False(figure.IsAlive);
    }

    /// <summary>
    /// The pace is the distance divided by the time allowed; 1 km in 90 seconds is about 11 metres
    /// a second. Distance must rise at each step, while the pace may stay level but never drop. The
    /// messages count levels from 1, so index i is reported as i + 1.
    /// </summary>
    [Fact]
    public void TheLevelLadder_GrowsInDistance_AndAsksForMorePaceAsItGoes()
    {
        var levels = HighwayLevels.Build();

        Assert.Equal("Drive 1 km in 90 sec", levels[0].Objective);
        for (var i = 1; i < levels.Length; i++)
        {
            Assert.True(levels[i].DistanceToCover > levels[i - 1].DistanceToCover, $"level {i + 1}");
            Assert.True(levels[i].DistanceToCover / levels[i].lvlTime >= levels[i - 1].DistanceToCover / levels[i - 1].lvlTime, $"level {i + 1}");
        }
    }

    /// <summary>
    /// Pausing has to change five things together: the clock, the pause panel, the race HUD, the
    /// group with the pause button and the saved IsPaused flag. The on-screen controls are faded
    /// through their group's alpha. Resuming must undo them all.
    /// </summary>
    [Fact]
    public void ThePauseButtonAndResume_WorkTheHudAndThePauseControlsTogether()
    {
        using var game = StartRace("Endless");
        var hud = GameObject.FindFirst<UiGamePlay>()!;
        var group = GameObject.Find("TavPauseAbleUI")!;

        var controls = GameObject.Find(ControlsOutOfTheWay.RaceControlsName)!;

        Click(game, HudButton(group, "PauseButton"));
        Assert.Equal((0f, true, false, false), (Time.TimeScale, hud.Canvases.Pause!.ActiveSelf, hud.Canvases.GamePlay!.ActiveSelf, group.ActiveSelf));
        Assert.Equal(1, SavedState.GetInt("IsPaused"));
        Assert.Equal(0f, controls.GetComponent<CanvasGroup>()!.Alpha);

        Click(game, HudButton(hud.Canvases.Pause, "ResumeButton"));
        Assert.Equal((1f, false, true, true), (Time.TimeScale, hud.Canvases.Pause.ActiveSelf, hud.Canvases.GamePlay.ActiveSelf, group.ActiveSelf));
        Assert.Equal(0, SavedState.GetInt("IsPaused"));
        Assert.Equal(1f, controls.GetComponent<CanvasGroup>()!.Alpha);
        game.AssertNoExceptions();
    }

    [Fact]
    public void TheCameraButton_StepsTheViewOnce()
    {
        using var game = StartRace("Endless");
        // Starting from a known mode makes the count exact: one click goes from 2 to 3, and a
        // click handled on both press and release would step further.
        carCamera.cameraMode = 2;

        Click(game, HudButton(GameObject.Find("TavPauseAbleUI")!, HudButtonNames.CameraView));

        Assert.Equal(3, carCamera.cameraMode);
    }

    /// <summary>
    /// The mode and chase mode are read from the saved state, so they are set before the scene
    /// loads. Each pair brings up its own panel, which holds the clock at 0 until its button is
    /// clicked.
    /// </summary>
    [Theory]
    [InlineData("TimeTrail", "", "ObjectivePanel")]
    [InlineData("Chase", "Criminal", "CriminalPanel")]
    [InlineData("Chase", "Police", "PolicePanel")]
    public void AnIntroPanelsOk_ClosesIt_AndLetsTheRunGo(string mode, string chase, string panelName)
    {
        using var game = new GameHarness();
        SavedState.SetString("Mode", mode);
        SavedState.SetString("ChaseMode", chase);
        SavedState.SetString("Env", "Highway");
        game.Load("highway");
        var hud = GameObject.FindFirst<UiGamePlay>()!;
        game.Tick(2 * 60);
        var panel = GameObject.Find(panelName)!;
        Assert.True(panel.ActiveInHierarchy);
        Assert.Equal(0f, Time.TimeScale);

        Click(game, HudButton(panel, HudButtonNames.Ok));

        Assert.False(panel.ActiveSelf);
        Assert.Equal(1f, Time.TimeScale);
        // Closing a panel starts only its own mode: the timer runs for TimeTrail alone and the
        // catch for the Criminal chase alone.
        Assert.Equal(mode == "TimeTrail", hud._clsTimeMode.isTimeStart);
        Assert.Equal(chase == "Criminal", hud._clsCriminal.startCatch);
        game.AssertNoExceptions();
    }

    [Theory]
    [InlineData("RestartButton", "highway")]
    [InlineData("MenuButton", "MainMenu")]
    public void ThePauseMenusWayOut_LeavesForItsScene(string buttonName, string scene)
    {
        using var game = StartRace("Endless");
        // Kept from before the click, because a restart loads a scene of the same name. Only the
        // death of the old controller proves that the scene was really left and built again.
        var race = GamePlayController._instance;
        var hud = GameObject.FindFirst<UiGamePlay>()!;
        Click(game, HudButton(GameObject.Find("TavPauseAbleUI")!, "PauseButton"));

        Click(game, HudButton(hud.Canvases.Pause!, buttonName));
        game.Tick(4 * 60);

        Assert.Equal(scene, game.World.Scenes.Active.Name);
        Assert.False(race!.IsAlive);
        game.AssertNoExceptions();
    }

    [Fact]
    public void NoThanks_DeclinesTheReviveOffer_AndTheRunEnds()
    {
        using var game = StartRace("Endless");
        var hud = GameObject.FindFirst<UiGamePlay>()!;
        // Puts the run into the state of a revive offer directly, which spares the test from
        // having to crash the car.
        hud._clsTimeMode.isGetRevive = true;
        hud.Canvases.RevivePanel!.SetActive(true);

        Click(game, HudButton(hud.Canvases.RevivePanel, HudButtonNames.NoThanks));
        game.Tick(2);

        Assert.False(hud.Canvases.RevivePanel.ActiveSelf);
        Assert.True(hud._clsTimeMode.isReviveFailed);
        Assert.True(GamePlayController.isGameEnded);
        Assert.True(hud.GetComponent<ControlsOutOfTheWay>()!.IsAway);
    }

    /// <summary>
    /// The mode is saved before the load, as the scene reads it while starting. The caller owns the
    /// harness and must dispose of it.
    /// </summary>
    private static GameHarness StartRace(string mode)
    {
        var game = new GameHarness();
        SavedState.SetString("Mode", mode);
        game.Load("highway");
        // The tilt hint closes after three seconds and the run begins.
        game.Tick(4 * 60);
        return game;
    }

    // Clicks through the pointer, so a button covered by anything else or laid out off screen is not reached.
    private static void Click(GameHarness game, Button button)
    {
        // This frame lays out a panel that was switched on just before the call, so the button's
        // rectangle is right when its centre is read.
        game.Tick();
        game.Device.ClickPointer(button.RectTransform.ScreenRect.Center);
        game.Tick(2);
    }

    /// <summary>
    /// Throws unless exactly one button of that name is found, so a renamed or doubled button fails
    /// the test at once. Hidden buttons are passed over unless asked for.
    /// </summary>
    private static Button HudButton(GameObject root, string name, bool includeHidden = false)
    {
        var buttons = new List<Button>();
        root.GetComponentsInChildren(buttons, includeHidden);
        return buttons.Single(b => b.GameObject.Name == name);
    }

    /// <summary>
    /// Walks a dotted path one public instance field at a time; "Canvases.Pause" reads Canvases
    /// from the HUD and then Pause from that. A null on the way ends the walk with null, which the
    /// caller lists as missing, while a name that matches no field fails the test here.
    /// </summary>
    private static object? Resolve(object owner, string path)
    {
        object? value = owner;
        foreach (var name in path.Split('.'))
        {
            var field = value!.GetType().GetField(name, BindingFlags.Public | BindingFlags.Instance);
            Assert.True(field != null, $"no field {path}");
            value = field.GetValue(value);
            if (value == null) return null;
        }
        return value;
    }
}
