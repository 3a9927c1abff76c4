/*
 * Checks what the HUD sets up from the mode, chase type, environment, level and saved settings,
 * and how the player's OK gets the run going. Setup is done by the rig's first physics step, so
 * values meant to influence it, or to survive it, are put in place beforehand. The timed mode
 * opens frozen behind its objective panel. The two known chase types run for about a second and a
 * half, then freeze behind an intro until their own OK call.
 */
using Laneweaver.Engine;
using Laneweaver.Engine.Audio;
using Laneweaver.Engine.Storage;
using Laneweaver.Engine.UI;
using Laneweaver.Game.Modes;
using Laneweaver.Game.Race;
using Laneweaver.Game.Traffic;
using static Laneweaver.Game.Tests.Modes.UiGamePlayRigForTests;

namespace Laneweaver.Game.Tests.Modes;

public class UiGamePlayModeTests
{
    /// <summary>
    /// Mode names are matched by exact case: endless in lower case gets neither the swapped layout
    /// nor a panel. Only TimeTrail opens with paused sound and a time scale of 0, and even there
    /// the clock waits for OK.
    /// </summary>
    [Theory]
    [InlineData("Endless", "", false, true, false, 1f)]
    [InlineData("TimeTrail", "", true, true, true, 0f)]
    [InlineData("Chase", "Police", false, false, false, 1f)]
    [InlineData("Chase", "Criminal", false, false, false, 1f)]
    [InlineData("endless", "", false, false, false, 1f)]
    public void EachMode_SetsUpItsPanelsLayoutAndStillness(string mode, string chase, bool objective, bool swapped, bool paused, float timeScale)
    {
        using var rig = new UiGamePlayRigForTests(mode, chase);
        var score = rig.Hud.Gos.scoreObj!.GetComponent<RectTransform>()!;
        var distance = rig.Hud.Gos.DistanceObj!.GetComponent<RectTransform>()!;
        // Read before the first step, because that step may exchange the two positions and the
        // starting ones would be lost.
        var (scoreAt, distanceAt) = (score.AnchoredPosition, distance.AnchoredPosition);
        rig.StepPhysics();

        Assert.Equal(objective, Shown(rig.Clock.ObjectivePanel));
        Assert.Equal(objective, Shown(rig.Clock.img_Time));
        Assert.Equal(swapped ? distanceAt : scoreAt, score.AnchoredPosition);
        Assert.Equal(swapped ? scoreAt : distanceAt, distance.AnchoredPosition);
        Assert.Equal(paused, Sound.Paused);
        Assert.Equal(timeScale, Time.TimeScale);
        Assert.False(rig.Clock.isTimeStart);
        rig.AssertNoExceptions();
    }

    /// <summary>
    /// On the Highway, level 1 sets the objective to 6 km and the clock to 80 seconds. The City
    /// doesn't take the row, so its clock keeps the 33 set before the step. The clock text is a
    /// plain 80 here, not yet the minutes and seconds that UpdateLevelTimer writes.
    /// </summary>
    [Theory]
    [InlineData("Highway", "Cover 6 km", 80f)]
    [InlineData("City", "", 33f)]
    public void TimedLevel_TakesTheSelectedRowOnlyOnTheHighway_AndStartsAtOk(string env, string objective, float timer)
    {
        using var rig = new UiGamePlayRigForTests("TimeTrail", env: env, level: 1);
        rig.Clock._timer = 33f;
        rig.StepPhysics();
        Assert.Equal(objective, rig.Clock.txt_Objective!.Value);
        Assert.Equal(timer, rig.Clock._timer);
        if (env == "Highway") Assert.Equal("80", rig.Clock.txt_time!.Value);

        rig.Hud.OnObjectiveOk();
        Assert.True(rig.Clock.isTimeStart);
        Assert.False(Shown(rig.Clock.ObjectivePanel));
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(Sound.Paused);
    }

    /// <summary>
    /// With no saved sign the label is the same as for 0. The value 7, neither 0 nor 1, leaves the
    /// label as it was, which the text set beforehand makes visible.
    /// </summary>
    [Theory]
    [InlineData(0, "KM/H")]
    [InlineData(1, "MP/H")]
    [InlineData(null, "KM/H")]
    [InlineData(7, "as built")]
    public void SpeedUnit_FollowsTheSavedSign(int? sign, string label)
    {
        using var rig = new UiGamePlayRigForTests("Endless");
        // The pattern doesn't match null, so that row saves no sign at all.
        if (sign is { } value) SavedState.SetInt("SpeedSign", value);
        rig.Hud.Texts.SpeedKM!.Value = "as built";
        rig.StepPhysics();
        Assert.Equal(label, rig.Hud.Texts.SpeedKM.Value);
    }

    [Fact]
    public void CriminalChase_ShowsTheEmptyCounterAtOnce_AndItsIntroAfterASecondAndAHalf()
    {
        using var rig = new UiGamePlayRigForTests("Chase", "Criminal");
        rig.StepPhysics();
        Assert.True(Shown(rig.HitCounter));
        Assert.Equal("HitCount :0/3", rig.Hud._clsCriminal.txt_HitCount!.Value);
        // 1.4 seconds and then 0.2 more bracket the opening of the intro at about 1.5. The counter
        // is up from the first step, well before it.
        rig.RunSeconds(1.4f);
        Assert.False(Shown(rig.Hud._clsCriminal.CriminalPanel));

        rig.RunSeconds(0.2f);
        var criminal = rig.Controller._CriminalCarScript!._clsCriminal;
        Assert.True(Shown(rig.Hud._clsCriminal.CriminalPanel));
        Assert.True(Shown(criminal._CriminalCamera));
        Assert.Equal(0f, Time.TimeScale);
        Assert.True(Sound.Paused);
        Assert.False(rig.Hud._clsCriminal.startCatch);

        // Overwritten so that the check after OK shows the speed being set again from
        // OrgCriminalSpeed.
        criminal.CriminalSpeed = 0f;
        rig.Hud.OnCriminalOk();
        Assert.False(Shown(rig.Hud._clsCriminal.CriminalPanel));
        Assert.False(Shown(criminal._CriminalCamera));
        Assert.Equal(criminal.OrgCriminalSpeed, criminal.CriminalSpeed);
        Assert.True(rig.Hud._clsCriminal.startCatch);
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(Sound.Paused);
        rig.AssertNoExceptions();
    }

    [Fact]
    public void PoliceChase_ReleasesThePursuer_OneSecondAfterOk()
    {
        using var rig = new UiGamePlayRigForTests("Chase", "Police");
        rig.RunSeconds(1.6f);
        var pursuer = GameObject.FindFirst<PoliceCarAI>()!;
        Assert.True(Shown(rig.Hud._clsPolice.PolicePanel));
        Assert.True(Shown(pursuer._PoliceCamera));
        Assert.False(Shown(rig.HitCounter));
        Assert.Equal(0f, Time.TimeScale);

        rig.Hud.OnPoliceOk();
        Assert.False(Shown(pursuer._PoliceCamera));
        // The pursuer is held back for about a second after OK: still waiting at 0.9 seconds,
        // released by 1.1.
        rig.RunSeconds(0.9f);
        Assert.False(pursuer.IsChaseStart);
        rig.RunSeconds(0.2f);
        Assert.True(pursuer.IsChaseStart);
        Assert.False(rig.Hud._clsCriminal.startCatch);
    }

    [Fact]
    public void UnknownChaseType_OpensNoIntro_AndLeavesTheCounterAsBuilt()
    {
        using var rig = new UiGamePlayRigForTests("Chase", "Ambush");
        // Switched on before setup, so that hiding it would be noticed. The two seconds run past
        // the moment when a known chase type would have opened its intro.
        rig.HitCounter.SetActive(true);
        rig.RunSeconds(2f);
        Assert.True(Shown(rig.HitCounter));
        Assert.Equal("as built", rig.Hud._clsCriminal.txt_HitCount!.Value);
        Assert.False(Shown(rig.Hud._clsCriminal.CriminalPanel));
        Assert.False(Shown(rig.Hud._clsPolice.PolicePanel));
        Assert.Equal(1f, Time.TimeScale);
    }
}
