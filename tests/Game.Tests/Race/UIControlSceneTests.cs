/*
 * Drives the built highway race through the simulated keyboard and window focus, and reads the
 * outcome from the time scale, the pause menu and the pause button. Each test first runs 200
 * frames, then acts.
 */
using Laneweaver.Engine;
using Laneweaver.Engine.Controls;
using Laneweaver.Game.Race;
using Laneweaver.Game.Tests.Harness;

namespace Laneweaver.Game.Tests.Race;

/// <summary>The pause keys and focus loss in the highway race as it is built.</summary>
public sealed class UIControlSceneTests
{
    private const int PastTheTiltHint = 200;

    [Fact]
    public void Escape_InTheHighwayRace_PausesAndResumesThroughItsButtons()
    {
        using var game = new GameHarness();
        game.Load("highway");
        game.Tick(PastTheTiltHint);
        var control = UIControl.instance!;

        // The key is held for one frame and two are run, so it is up again before the next Hold,
        // which then counts as a new press.
        game.Device.Hold(Key.Escape, 1);
        game.Tick(2);
        Assert.Equal(0f, Time.TimeScale);
        Assert.True(control.pauseMenu!.ActiveInHierarchy);
        Assert.False(control.pauseButton!.ActiveSelf);

        game.Device.Hold(Key.Escape, 1);
        game.Tick(2);
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(control.pauseMenu.ActiveInHierarchy);
        Assert.True(control.pauseButton.ActiveSelf);
        game.AssertNoExceptions();
    }

    [Fact]
    public void FocusLost_MidRace_PausesOnceAndStaysPaused()
    {
        using var game = new GameHarness();
        game.Load("highway");
        game.Tick(PastTheTiltHint);

        game.Device.SetFocus(false);
        game.Tick(5);
        Assert.Equal(0f, Time.TimeScale);
        Assert.True(UIControl.instance!.pauseMenu!.ActiveInHierarchy);

        game.Device.SetFocus(true);
        game.Tick();
        // Getting focus back must not resume the run by itself: the menu has to be still up a
        // frame later.
        Assert.True(UIControl.instance.pauseMenu.ActiveInHierarchy);
        game.AssertNoExceptions();
    }
}
