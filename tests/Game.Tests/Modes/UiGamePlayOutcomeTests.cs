/*
 * Checks how a run ends in each mode: which screens appear and when, which sound plays, what
 * becomes of the car and which level is selected and unlocked next. Started brings a rig to a
 * running game; End raises the flag for the wanted outcome and calls EndRun, which picks the
 * ending from it. Screens are named by strings and looked up through Layer, since attribute
 * arguments must be constants. WinDelay is the wait between a win and its results screen.
 */
using Laneweaver.Engine;
using Laneweaver.Engine.Audio;
using Laneweaver.Engine.Storage;
using Laneweaver.Game.Modes;
using Laneweaver.Game.Presentation;
using Laneweaver.Game.Race;
using static Laneweaver.Game.Tests.Modes.UiGamePlayRigForTests;

namespace Laneweaver.Game.Tests.Modes;

public class UiGamePlayOutcomeTests
{
    /// <summary>
    /// All samples are zero; the tests look only at the number of active voices, not at what is
    /// heard.
    /// </summary>
    private static readonly AudioClip Marker = new("marker", new float[48000], 48000);

    public enum Ending { Crash, CriminalCaught, PlayerCaught, LevelWon, TimedOut }

    /// <summary>
    /// A null atOnce means no layer opens at the end itself, and a null later means nothing
    /// follows. A won run waits WinDelay for its results. A lost timed level shows its message at
    /// once and the failed screen after 2 seconds, whether it timed out or crashed. A caught player
    /// gets the results at once, but an unknown chase type shows no layer.
    /// </summary>
    [Theory]
    [InlineData("Endless", "", Ending.Crash, "LevelComplete", null, 0f)]
    [InlineData("Chase", "Criminal", Ending.CriminalCaught, null, "LevelComplete", WinDelay)]
    [InlineData("Chase", "Criminal", Ending.PlayerCaught, "LevelComplete", null, 0f)]
    [InlineData("Chase", "Police", Ending.CriminalCaught, null, "LevelComplete", WinDelay)]
    [InlineData("Chase", "Police", Ending.PlayerCaught, "LevelComplete", null, 0f)]
    [InlineData("Chase", "Ambush", Ending.PlayerCaught, null, null, 0f)]
    [InlineData("TimeTrail", "", Ending.LevelWon, "TimeCongrats", "TimeLevelComplete", WinDelay)]
    [InlineData("TimeTrail", "", Ending.TimedOut, "TimeFailedMessage", "TimeLevelFailed", 2f)]
    [InlineData("TimeTrail", "", Ending.Crash, "TimeFailedMessage", "TimeLevelFailed", 2f)]
    public void EachModeAndOutcome_ShowsItsScreen_AfterItsDelay(string mode, string chase, Ending ending, string? atOnce, string? later, float delay)
    {
        using var rig = Started(mode, chase);
        End(rig, ending);
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(Sound.Paused);
        // Every listed layer is checked, so an extra one that opens fails too. When atOnce is null
        // the comparison is false each time and all of them must be hidden.
        foreach (var name in LayerNames) Assert.Equal(name == atOnce, Shown(Layer(rig.Hud, name)));
        if (later == null)
        {
            rig.RunSeconds(3f);
            foreach (var name in LayerNames) Assert.Equal(name == atOnce, Shown(Layer(rig.Hud, name)));
            return;
        }
        // Looks 0.1 seconds before and after the delay: for a delay of 2, hidden at 1.9 and shown
        // at 2.1.
        rig.RunSeconds(delay - 0.1f);
        Assert.False(Shown(Layer(rig.Hud, later)));
        rig.RunSeconds(0.2f);
        Assert.True(Shown(Layer(rig.Hud, later)));
        Assert.False(Shown(rig.Controller._TrafficParent));
        rig.AssertNoExceptions();
    }

    /// <summary>
    /// Catching the criminal or winning the level plays WinSound, and the player being caught plays
    /// CarCrashSound. The Endless crash and the timeout play neither.
    /// </summary>
    [Theory]
    [InlineData("Endless", "", Ending.Crash, false, false)]
    [InlineData("Chase", "Criminal", Ending.CriminalCaught, true, false)]
    [InlineData("Chase", "Criminal", Ending.PlayerCaught, false, true)]
    [InlineData("Chase", "Police", Ending.CriminalCaught, true, false)]
    [InlineData("Chase", "Police", Ending.PlayerCaught, false, true)]
    [InlineData("TimeTrail", "", Ending.LevelWon, true, false)]
    [InlineData("TimeTrail", "", Ending.TimedOut, false, false)]
    public void EachOutcome_PlaysItsSound(string mode, string chase, Ending ending, bool win, bool crash)
    {
        // Each row is run twice from the start, with only one of the two clips set each time, so a
        // new voice can be put down to that clip.
        Assert.Equal(win, PlaysWhenArmed(mode, chase, ending, armWin: true));
        Assert.Equal(crash, PlaysWhenArmed(mode, chase, ending, armWin: false));
    }

    [Fact]
    public void WonLevel_RollsTheCarOnUnderTheWinCamera_ThenShowsTheResults()
    {
        using var rig = Started("TimeTrail", "");
        var car = rig.Hud._Cc!;
        // Starts as an inactive child of the car, so that both switching it on and detaching it
        // can be seen. Once detached, it no longer moves along with the car.
        var winCamera = new GameObject("WinCam");
        winCamera.Transform.SetParent(car.Transform);
        winCamera.SetActive(false);
        car._WinCam = winCamera;
        End(rig, Ending.LevelWon);

        // The car is slowed rather than stopped, and keeps rolling until it is hidden when the
        // results come up.
        Assert.Equal(0.3f, car.carSpeed);
        Assert.Equal(ControlTypes.Steering, car.ControlType);
        Assert.True(winCamera.ActiveSelf);
        Assert.Null(winCamera.Transform.Parent);
        Assert.False(GamePlayController.isGameFailed);
        rig.RunSeconds(WinDelay + 0.1f);
        Assert.False(Shown(rig.Hud.Canvases.TimeCongrats));
        Assert.False(winCamera.ActiveSelf);
        Assert.False(Shown(rig.Controller.playerObj));
        Assert.True(rig.Controller.isGameComplete);
    }

    [Fact]
    public void LostLevel_CountsAsFailed_AndHidesTheCar()
    {
        using var rig = Started("TimeTrail", "");
        End(rig, Ending.Crash);
        Assert.True(GamePlayController.isGameFailed);
        Assert.Equal(0.3f, rig.Hud._Cc!.carSpeed);
        rig.RunSeconds(2.1f);
        Assert.False(Shown(rig.Controller.playerObj));
    }

    /// <summary>
    /// A win selects the next level but never goes past 3, and raises the unlocked level without
    /// lowering it. Winning 0 with 2 unlocked gives 1 and 2; winning 3 with 3 unlocked gives 3 and
    /// 4, so the unlocked value can pass the last selectable one. A loss, or a win in the City,
    /// changes neither key.
    /// </summary>
    [Theory]
    [InlineData("Highway", 0, 0, true, 1, 1)]
    [InlineData("Highway", 2, 2, true, 3, 3)]
    [InlineData("Highway", 2, 3, true, 3, 3)]
    [InlineData("Highway", 0, 2, true, 1, 2)]
    [InlineData("Highway", 3, 3, true, 3, 4)]
    [InlineData("Highway", 1, 1, false, 1, 1)]
    [InlineData("City", 1, 1, true, 1, 1)]
    public void WonLevel_UnlocksAndSelectsTheNext_AndTheLastStaysSelected(string env, int selected, int unlocked, bool won, int nextSelected, int nextUnlocked)
    {
        using var rig = new UiGamePlayRigForTests("TimeTrail", env: env, level: selected);
        SavedState.SetInt("HighwayCurrLvl", unlocked);
        rig.StepPhysics();
        rig.Hud.OnObjectiveOk();
        End(rig, won ? Ending.LevelWon : Ending.TimedOut);
        rig.RunSeconds(WinDelay + 0.1f);
        Assert.Equal(nextSelected, SavedState.GetInt("HighwaySelcLvl"));
        Assert.Equal(nextUnlocked, SavedState.GetInt("HighwayCurrLvl"));
    }

    /// <summary>
    /// The selection is held to the last level: a saved 9 plays the 8 km level with 120 seconds.
    /// </summary>
    [Fact]
    public void Selection_SavedPastTheTable_PlaysTheLastLevel()
    {
        using var rig = new UiGamePlayRigForTests("TimeTrail", level: 9);
        rig.StepPhysics();
        Assert.Equal("Cover 8 km", rig.Clock.txt_Objective!.Value);
        Assert.Equal(120f, rig.Clock._timer);
    }

    [Fact]
    public void RunEnd_TakesThePauseMenuDown()
    {
        using var rig = Started("Endless", "");
        rig.Hud.Canvases.Pause!.SetActive(true);
        rig.EndRun();
        Assert.False(Shown(rig.Hud.Canvases.Pause));
    }

    private static readonly string[] LayerNames =
        ["LevelComplete", "TimeLevelComplete", "TimeLevelFailed", "TimeCongrats", "TimeFailedMessage"];

    /// <summary>
    /// A name added to LayerNames needs a case here too, or the lookup throws.
    /// </summary>
    private static GameObject? Layer(UiGamePlay hud, string name) => name switch
    {
        "LevelComplete" => hud.Canvases.LevelComplete,
        "TimeLevelComplete" => hud.Canvases.TimeLevelComplete,
        "TimeLevelFailed" => hud.Canvases.TimeLevelFailed,
        "TimeCongrats" => hud.Canvases.TimeCongrats,
        "TimeFailedMessage" => hud.Canvases.TimeFailedMessage,
        _ => throw new ArgumentOutOfRangeException(nameof(name)),
    };

    /// <summary>
    /// The first step sets up the mode. A timed level then stands at time scale 0 until OK, so that
    /// call is needed before the run can end in play. The caller disposes the rig.
    /// </summary>
    private static UiGamePlayRigForTests Started(string mode, string chase)
    {
        var rig = new UiGamePlayRigForTests(mode, chase);
        rig.StepPhysics();
        if (mode == "TimeTrail") rig.Hud.OnObjectiveOk();
        return rig;
    }

    /// <summary>
    /// The flag has to be up before EndRun is called. Crash has no case, because it is the ending
    /// with no flag raised.
    /// </summary>
    private static void End(UiGamePlayRigForTests rig, Ending ending)
    {
        switch (ending)
        {
            case Ending.CriminalCaught: CarController.isCriminalCatch = true; break;
            case Ending.PlayerCaught: CarController.isPoliceCatch = true; break;
            case Ending.LevelWon: rig.Clock.isTimeLevelComplete = true; break;
            case Ending.TimedOut: rig.Clock.IsTimeFail = true; break;
        }
        rig.EndRun();
    }

    /// <summary>
    /// Tells whether the ending starts a voice. The count is taken after Started and right before
    /// End, so sounds from the start of the run are already included in it.
    /// </summary>
    private static bool PlaysWhenArmed(string mode, string chase, Ending ending, bool armWin)
    {
        using var rig = Started(mode, chase);
        var sound = SoundController.Static!;
        sound.WinSound = armWin ? Marker : null;
        sound.CarCrashSound = armWin ? null : Marker;
        var before = rig.World.Audio.ActiveVoiceCount;
        End(rig, ending);
        return rig.World.Audio.ActiveVoiceCount > before;
    }
}
