/*
 * Checks pausing, resuming and leaving a run. Pausing stops time and sound, mutes the engine and
 * saves a flag; each way out must set the time scale back to 1, whether the button belongs to the
 * HUD or to TavGamePlayController. Leaving goes through SceneFade, whose cover appears first and
 * is then followed by the scene change as the rig ticks.
 */
using Laneweaver.Engine;
using Laneweaver.Engine.Audio;
using Laneweaver.Engine.Storage;
using Laneweaver.Engine.UI;
using Laneweaver.Game.Modes;
using Laneweaver.Game.Presentation;
using Laneweaver.Game.Race;
using static Laneweaver.Game.Tests.Modes.UiGamePlayRigForTests;

namespace Laneweaver.Game.Tests.Modes;

public class UiGamePlayPauseTests
{
    [Fact]
    public void Pause_StandsEverythingStill_BehindThePauseMenu()
    {
        using var rig = new UiGamePlayRigForTests("Endless");
        rig.StepPhysics();
        var engine = SoundController.Static!.boostAudioControl!;
        // Any value but 0 would do to make the muting visible. Resuming doesn't restore it: the
        // volume is still 0 afterwards.
        engine.Volume = 0.8f;
        rig.Hud.PauseBtnFunc();

        Assert.Equal(1, SavedState.GetInt("IsPaused"));
        Assert.True(Sound.Paused);
        Assert.Equal(0f, engine.Volume);
        Assert.Equal(0f, Time.TimeScale);
        Assert.False(Shown(rig.Hud.Canvases.GamePlay));
        Assert.True(Shown(rig.Hud.Canvases.Pause));

        rig.Hud.ResumetheGame();
        Assert.Equal(0, SavedState.GetInt("IsPaused"));
        Assert.False(Sound.Paused);
        Assert.Equal(0f, engine.Volume);
        Assert.True(Shown(rig.Hud.Canvases.GamePlay));
        Assert.False(Shown(rig.Hud.Canvases.Pause));
    }

    /// <summary>
    /// A null scene means play goes on in place with no fade; otherwise it names the scene the fade
    /// must lead to.
    /// </summary>
    [Theory]
    [InlineData("ResumetheGame", null)]
    [InlineData("ResumeCall", null)]
    [InlineData("OpenScene", "MainMenu")]
    [InlineData("RestartThisLevel", "highway")]
    [InlineData("OnCompleteNext", "highway")]
    [InlineData("LoadLevel", "City")]
    [InlineData("ControllerRestart", "highway")]
    public void EveryWayOutOfThePause_GivesTheGameItsTimeBack(string way, string? scene)
    {
        using var rig = new UiGamePlayRigForTests("Endless");
        var buttons = rig.Hud.GameObject.AddComponent<TavGamePlayController>();
        // Added only when there is no instance yet, so that a second one isn't created.
        if (UIControl.instance == null) new GameObject("UIControl").AddComponent<UIControl>();
        rig.StepPhysics();
        rig.Hud.PauseBtnFunc();
        var hud = rig.Hud;
        switch (way)
        {
            case "ResumetheGame": hud.ResumetheGame(); break;
            case "ResumeCall": buttons.ResumeCall(); break;
            case "OpenScene": hud.OpenScene("MainMenu"); break;
            case "RestartThisLevel": hud.RestartThisLevel(); break;
            case "OnCompleteNext": hud.OnCompleteNext(); break;
            case "LoadLevel": buttons.LoadLevel("City"); break;
            case "ControllerRestart": buttons.RestartThisLevel(); break;
        }
        // Checked before any tick, so time must run again as soon as the button's call returns and
        // not only once the new scene is in.
        Assert.Equal(1f, Time.TimeScale);
        if (scene == null)
        {
            Assert.Null(SceneFade.Current);
            return;
        }
        // Only the HUD's own buttons clear the saved flag; nothing reads it back.
        Assert.Equal(way is "LoadLevel" or "ControllerRestart" ? 1 : 0, SavedState.GetInt("IsPaused"));
        Assert.Equal(scene, SceneFade.Current!.SceneName);
        Assert.Equal(Color.White with { A = 0f }, SceneFade.Current.Image.Color);
        // The scene object is kept because a restart may load a scene of the same name, and the
        // name alone wouldn't show that anything was loaded.
        var leaving = rig.World.Scenes.Active;
        rig.Tick(32);
        Assert.NotSame(leaving, rig.World.Scenes.Active);
        Assert.Equal(scene, rig.World.Scenes.Active.Name);
        rig.AssertNoExceptions();
    }

    [Fact]
    public void Leaving_StopsTheClockAndTheCountdown_AndHidesTheTraffic()
    {
        using var rig = new UiGamePlayRigForTests("TimeTrail", level: 2);
        rig.StepPhysics();
        rig.Hud.OnObjectiveOk();
        rig.RunSeconds(1.1f);
        var figures = rig.Figures.Count;
        rig.Hud.OpenScene("MainMenu");

        Assert.False(rig.Clock.isTimeStart);
        // Unlike resuming, leaving for another scene keeps the sound paused.
        Assert.True(Sound.Paused);
        Assert.False(Shown(rig.Controller._TrafficParent));
        rig.StepPhysics(20);
        Assert.Equal(figures, rig.Figures.Count);
    }

    [Fact]
    public void TimedLevel_RestartedThroughTheFade_FinishesTheCoverOnItsStart()
    {
        using var rig = new UiGamePlayRigForTests("TimeTrail");
        rig.StepPhysics();
        rig.Hud.RestartThisLevel();
        // Held in a local because SceneFade.Current becomes null when the fade is done. A timed
        // level opens at time scale 0, so the cover mustn't depend on scaled time to clear: it is
        // finishing after 32 ticks and gone after 20 more.
        var cover = SceneFade.Current!;
        rig.Tick(32);
        Assert.True(cover.IsFinishing);
        rig.Tick(20);
        Assert.Null(SceneFade.Current);
    }
}
