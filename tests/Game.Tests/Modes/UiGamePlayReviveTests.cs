/*
 * Checks the three ends of a revive offer: it runs out, the video is skipped, or the video is
 * watched and the level goes on. OfferOpen puts a timed level by hand into the state of an open
 * offer, frozen at time scale 0, and Tick then lets real time pass while the game stands still.
 */
using Laneweaver.Engine;
using Laneweaver.Engine.Audio;
using Laneweaver.Game.Race;
using static Laneweaver.Game.Tests.Modes.UiGamePlayRigForTests;

namespace Laneweaver.Game.Tests.Modes;

public class UiGamePlayReviveTests
{
    /// <summary>
    /// The time scale is set last, because OnObjectiveOk sets it to 1 and would undo the freeze.
    /// The caller disposes the rig.
    /// </summary>
    private static UiGamePlayRigForTests OfferOpen(float offerSeconds)
    {
        var rig = new UiGamePlayRigForTests("TimeTrail");
        rig.Clock.ReviveTime = offerSeconds;
        rig.StepPhysics();
        rig.Hud.OnObjectiveOk();
        rig.StepPhysics();
        rig.Clock.isTimeStart = false;
        rig.Clock.isGetRevive = true;
        rig.Hud.Canvases.RevivePanel!.SetActive(true);
        rig.Hud.Canvases.GlassDamage!.SetActive(true);
        Time.TimeScale = 0f;
        return rig;
    }

    [Fact]
    public void ReviveOffer_RunsDownOnRealTime_AndEndsTheRunWhenItRunsOut()
    {
        using var rig = OfferOpen(2f);
        // 60 ticks take about one second off the offer of 2, which leaves the bar half full; 62
        // more carry it past zero.
        rig.Tick(60);
        Assert.InRange(rig.Clock.ReviveTime, 0.95f, 1.05f);
        Assert.InRange(rig.Hud.Images.img_ReviveBar!.FillAmount, 0.47f, 0.53f);
        Assert.False(GamePlayController.isGameEnded);

        rig.Tick(62);
        Assert.True(rig.Clock.isReviveFailed);
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(Shown(rig.Hud.Canvases.RevivePanel));
        Assert.True(GamePlayController.isGameEnded);
        Assert.Equal(RunEnd.ReviveLost, CarController.lastRunEnd);
    }

    [Fact]
    public void SkippedVideo_WithTimeLeft_EndsTheRunOnTheNextFrame()
    {
        using var rig = OfferOpen(5f);
        rig.Tick(60);
        rig.Hud.WatchRewardVideoSkip();
        Assert.False(Shown(rig.Hud.Canvases.RevivePanel));
        Assert.False(Shown(rig.Hud.Canvases.GlassDamage));
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(Sound.Paused);
        Assert.False(GamePlayController.isGameEnded);

        // The skip itself only closes the panel and restarts time. The run ends in the steps that
        // follow, although about four seconds of the offer were left.
        rig.StepPhysics(2);
        Assert.True(GamePlayController.isGameEnded);
        Assert.Equal(RunEnd.ReviveLost, CarController.lastRunEnd);
    }

    /// <summary>
    /// With TimeRevivalFail set, the level clock restarts at 15 seconds; otherwise it keeps its 50.
    /// </summary>
    [Theory]
    [InlineData(false, 50f)]
    [InlineData(true, 15f)]
    public void WatchedVideo_FreezesTheOfferThenCountsDown_AndTheLevelGoesOn(bool timeRevival, float clockAfter)
    {
        using var rig = OfferOpen(5f);
        rig.Clock.TimeRevivalFail = timeRevival;
        rig.Clock._timer = 50f;
        rig.Hud.tlt_revivetime = 5f;
        rig.Tick(30);
        rig.Hud.WatchVideo();
        // Half a second has already gone, so 5 shows that WatchVideo refills the offer to
        // tlt_revivetime. The 120 ticks after it must take nothing off.
        Assert.Equal(5f, rig.Clock.ReviveTime);
        rig.Tick(120);
        Assert.Equal(5f, rig.Clock.ReviveTime);

        rig.Hud.WatchRewardVideo();
        Assert.Equal(0.3f, rig.Hud._Cc!.carSpeed);
        Assert.False(Shown(rig.Hud.Canvases.RevivePanel));
        Assert.Equal(clockAfter, rig.Clock._timer);
        // The figures 2, 1 and 0 have all appeared by 3.5 seconds, yet the clock is still held. A
        // second later it runs and the car is back from 0.3 to full speed.
        rig.RunSeconds(3.5f);
        Assert.Equal(["Figure2(Clone)", "Figure1(Clone)", "Figure0(Clone)"], rig.Figures.ConvertAll(f => f.Name));
        Assert.False(rig.Clock.isTimeStart);

        rig.RunSeconds(1f);
        Assert.False(rig.Clock.IsAfterReviveTime);
        Assert.True(rig.Clock.isTimeStart);
        Assert.Equal(1f, rig.Hud._Cc.carSpeed);
        Assert.False(GamePlayController.isGameEnded);
        rig.AssertNoExceptions();
    }
}
