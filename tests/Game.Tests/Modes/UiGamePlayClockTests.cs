/*
 * Checks the HUD's clock text, closing countdown, hit marker, win banner, cracked glass and camera
 * button. Each test builds its own rig for one mode, sets the fields that matter, then calls the
 * HUD directly or steps the rig. Results are read from the HUD, its clock and static members of
 * GamePlayController, CarController and carCamera. In a timed level one step must come before
 * OnObjectiveOk, and the clock runs only after that call.
 */
using System.Numerics;
using Laneweaver.Engine;
using Laneweaver.Engine.Storage;
using Laneweaver.Game.Presentation;
using Laneweaver.Game.Race;
using static Laneweaver.Game.Tests.Modes.UiGamePlayRigForTests;

namespace Laneweaver.Game.Tests.Modes;

public class UiGamePlayClockTests
{
    /// <summary>
    /// Seconds are rounded before they are split into minutes, so 59.6 becomes 60 and shows 01:00.
    /// Halves go to the even second: 0.5 gives 0, 2.5 gives 2 and 3.5 gives 4. Negative time shows
    /// as zero, and there is no hours field, so 3599.7 gives 60:00.
    /// </summary>
    [Theory]
    [InlineData(59.6f, "01:00 sec")]
    [InlineData(65.4f, "01:05 sec")]
    [InlineData(0.5f, "00:00 sec")]
    [InlineData(2.5f, "00:02 sec")]
    [InlineData(3.5f, "00:04 sec")]
    [InlineData(-4f, "00:00 sec")]
    [InlineData(3599.7f, "60:00 sec")]
    public void ClockText_RoundsTheSeconds_AndCarriesIntoTheMinutes(float seconds, string text)
    {
        using var rig = new UiGamePlayRigForTests("Endless");
        // RemainingTime depends on these two fields and not on the argument: 100 - 40 = 60 in
        // every row.
        rig.Hud._tlttime = 100f;
        rig.Clock._timer = 40f;
        rig.Hud.UpdateLevelTimer(seconds);
        Assert.Equal(text, rig.Clock.txt_time!.Value);
        Assert.Equal(60f, GamePlayController.RemainingTime);
    }

    [Fact]
    public void ClockText_IsMadeOncePerShownSecond()
    {
        using var rig = new UiGamePlayRigForTests("Endless");
        rig.Hud.UpdateLevelTimer(42.2f);
        var shown = rig.Clock.txt_time!.Value;
        // 42.2 and 41.9 both round to 42, so the very same string object must still be there;
        // equal text in a new string would fail. 41.4 rounds to 41 and must replace it.
        rig.Hud.UpdateLevelTimer(41.9f);
        Assert.Same(shown, rig.Clock.txt_time.Value);
        rig.Hud.UpdateLevelTimer(41.4f);
        Assert.Equal("00:41 sec", rig.Clock.txt_time.Value);
    }

    [Fact]
    public void Clock_RunsOutAtZero_AndTheCarEndsTheRun()
    {
        using var rig = new UiGamePlayRigForTests("TimeTrail");
        rig.StepPhysics();
        rig.Hud.OnObjectiveOk();
        // Set after OK, so the running clock has only 0.03 seconds left and passes zero within the
        // two steps below.
        rig.Clock._timer = 0.03f;
        rig.Hud.isCountActive = true;
        rig.StepPhysics(2);

        Assert.Equal("00:00 sec", rig.Clock.txt_time!.Value);
        Assert.True(rig.Clock.IsTimeFail);
        Assert.False(rig.Clock.isTimeStart);
        Assert.True(GamePlayController.isGameEnded);
        Assert.Equal(RunEnd.Timeout, CarController.lastRunEnd);
        var frozen = rig.Clock._timer;
        rig.RunSeconds(1f);
        Assert.Equal(frozen, rig.Clock._timer);
        Assert.Equal("00:00 sec", rig.Clock.txt_time.Value);
    }

    /// <summary>
    /// The row with Music saved as 0 expects the alert, so 0 means the music is on.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void ShortLevel_CountsDownFromTheClocksFirstFrame_WithTheAlertOnlyWithMusic(int music, bool alert)
    {
        using var rig = new UiGamePlayRigForTests("TimeTrail", level: 2);
        SavedState.SetInt("Music", music);
        rig.StepPhysics();
        rig.Hud.OnObjectiveOk();
        rig.StepPhysics();
        Assert.True(rig.Hud.isCountActive);
        // The countdown is already active on the first step after OK, but its first figure takes
        // about a second to appear.
        Assert.Empty(rig.Figures);

        rig.RunSeconds(1.1f);
        Assert.Equal(["Figure8(Clone)"], Names(rig.Figures));
        Assert.Equal(alert, SoundController.Static!._alertSound!.ActiveSelf);
        var camera = rig.Hud.Gos._camera!.Transform;
        Assert.Same(camera, rig.Hud.num!.Transform.Parent);
        Assert.Equal(camera.Position + new Vector3(0f, -1f, 5f), rig.Hud.num.Transform.Position);

        // About ten seconds in, the figures 8 to 0 have all appeared. The whole list is compared,
        // so a skipped, repeated or misplaced figure fails.
        rig.RunSeconds(9f);
        Assert.Equal(["Figure8(Clone)", "Figure7(Clone)", "Figure6(Clone)", "Figure5(Clone)", "Figure4(Clone)", "Figure3(Clone)",
            "Figure2(Clone)", "Figure1(Clone)", "Figure0(Clone)"], Names(rig.Figures));
        Assert.False(SoundController.Static._alertSound.ActiveSelf);
        rig.AssertNoExceptions();
    }

    [Fact]
    public void CriminalHit_MovesTheCounter_AndPlacesAMarkerBeforeTheCamera()
    {
        using var rig = new UiGamePlayRigForTests("Chase", "Criminal");
        rig.StepPhysics();
        rig.Hud.OnCriminalCatchHit(2);
        Assert.Equal("HitCount :2/3", rig.Hud._clsCriminal.txt_HitCount!.Value);
        Assert.Equal(["HitMarker(Clone)"], Names(rig.Figures));
        Assert.Equal(rig.Hud.Gos._camera!.Transform.Position + new Vector3(0f, -1f, 5f), rig.Hud.num!.Transform.Position);
    }

    [Fact]
    public void Banner_SlidesInAndHoldsForHalfTheWinDelay_ThenSlidesOffStayingActive()
    {
        using var rig = new UiGamePlayRigForTests("Endless");
        rig.StepPhysics();
        var banner = rig.Hud.Canvases.TimeCongrats!;
        // The banner's first child is the part that slides; the banner object itself is only
        // switched on.
        var slide = banner.Transform.GetChild(0).GameObject.GetComponent<Engine.UI.RectTransform>()!;
        rig.Hud.FncShowObj(banner);
        Assert.True(banner.ActiveSelf);
        // Counted from the call, the panel rests at zero at 0.6 seconds, is moving left at 1.1 and
        // is parked at x = -2165 by 2.1. ActiveSelf therefore doesn't tell whether the banner is
        // on screen.
        rig.RunSeconds(0.6f);
        Assert.Equal(Vector2.Zero, slide.AnchoredPosition);
        rig.RunSeconds(0.5f);
        Assert.InRange(slide.AnchoredPosition.X, -2165f, -1f);
        rig.RunSeconds(1f);
        Assert.Equal(new Vector2(-2165f, 0f), slide.AnchoredPosition);
        Assert.True(banner.ActiveSelf);
    }

    [Fact]
    public void EveryContact_FlashesTheCrackedGlass_ForASecond()
    {
        using var rig = new UiGamePlayRigForTests("Endless");
        rig.StepPhysics();
        rig.Hud.Showdamage();
        Assert.True(Shown(rig.Hud.Canvases.GlassDamage));
        // The two checks fall at 0.96 and 1.02 seconds, on either side of the one-second flash.
        rig.RunSeconds(0.96f);
        Assert.True(Shown(rig.Hud.Canvases.GlassDamage));
        rig.RunSeconds(0.06f);
        Assert.False(Shown(rig.Hud.Canvases.GlassDamage));
    }

    /// <summary>
    /// Modes 1, 2 and 3 form a cycle, with 3 going back to 1, and a step clears cameraChanged. 0
    /// and 4 lie outside it and leave both fields alone. The fields are static, so each row sets
    /// both before the call.
    /// </summary>
    [Theory]
    [InlineData(1, 2, false)]
    [InlineData(2, 3, false)]
    [InlineData(3, 1, false)]
    [InlineData(0, 0, true)]
    [InlineData(4, 4, true)]
    public void CameraButton_StepsThroughTheThreeViews(int mode, int next, bool changedStays)
    {
        using var rig = new UiGamePlayRigForTests("Endless");
        carCamera.cameraMode = mode;
        carCamera.cameraChanged = true;
        rig.Hud.ChangeCamView();
        Assert.Equal(next, carCamera.cameraMode);
        Assert.Equal(changedStays, carCamera.cameraChanged);
    }

    /// <summary>
    /// Keeps order and duplicates, so comparing the names also checks the sequence of the figures.
    /// </summary>
    private static List<string> Names(List<GameObject> objects)
    {
        var names = new List<string>();
        foreach (var o in objects) names.Add(o.Name);
        return names;
    }
}
