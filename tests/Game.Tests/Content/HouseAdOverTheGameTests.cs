/*
 * Checks that the key or pad button which closes a full-screen ad does not also work the menu or
 * race beneath it. Both tests start a running scene, add a presenter through Presenter, show an
 * interstitial, wait out the close delay and then press. The proof lies in the state underneath:
 * the same menu panels as before, or a clock at 1 with no pause menu.
 */
using Laneweaver.Engine;
using Laneweaver.Engine.Controls;
using Laneweaver.Game.Ads;
using Laneweaver.Game.Content.Ads;
using Laneweaver.Game.Content.Menu;
using Laneweaver.Game.Race;
using Laneweaver.Game.Tests.Harness;
using Laneweaver.Game.Tests.Menu;

namespace Laneweaver.Game.Tests.Content;

public sealed class HouseAdOverTheGameTests
{
    [Theory]
    [InlineData(Key.Escape, GamepadButton.East, false)]
    [InlineData(Key.Enter, GamepadButton.South, false)]
    [InlineData(Key.Escape, GamepadButton.East, true)]
    [InlineData(Key.Enter, GamepadButton.South, true)]
    public void TheKeyThatClosesAnAd_DoesNotAlsoWorkTheMenuUnderIt_AndTheMenuKeysComeBackAfter(Key key, GamepadButton button, bool gamepad)
    {
        using var rig = new MainMenuSceneRig();
        rig.Game.Device.ConnectGamepad();
        // In the showroom the back key works on its way down and on its way up.
        rig.OpenShowroom();
        var ads = Presenter();
        var results = new List<ShowResult>();
        var shown = rig.ShownPanels();

        ads.ShowFullScreen(AdTypes.Interstitial, results.Add);
        // This push comes before the close delay has run out, so it must neither close the ad nor
        // reach the showroom.
        rig.Push(key, button, gamepad);
        Assert.Equal(shown, rig.ShownPanels());
        rig.Game.Tick((int)(HouseAdCard.CloseDelay * MainMenuSceneRig.Second));
        Assert.True(ads.IsShowingFullScreen);
        rig.Push(key, button, gamepad);
        rig.Game.Tick(3);

        Assert.Equal([ShowResult.Finished], results);
        Assert.Equal(shown, rig.ShownPanels());
        // With the ad gone the back key works the menu again, which shows as the quit panel coming
        // up.
        rig.Push(Key.Escape, GamepadButton.East, gamepad);
        Assert.Contains(MenuPanelNames.Quit, rig.ShownPanels());
        rig.Game.AssertNoExceptions();
    }

    [Fact]
    public void Escape_ClosingAnAdMidRace_DoesNotAlsoPauseTheRace()
    {
        using var game = new GameHarness();
        game.Load("highway");
        game.Tick(200);
        var ads = Presenter();
        var results = new List<ShowResult>();

        ads.ShowFullScreen(AdTypes.Interstitial, results.Add);
        // The cast drops a part frame, so one more frame makes sure the delay has passed.
        game.Tick((int)(HouseAdCard.CloseDelay / GameHarness.FrameSeconds) + 1);
        game.Device.Hold(Key.Escape, 1);
        game.Tick(3);

        Assert.Equal([ShowResult.Finished], results);
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(UIControl.instance!.pauseMenu!.ActiveInHierarchy);
        game.AssertNoExceptions();
    }

    private static HouseAdScreen Presenter()
    {
        var holder = new GameObject("AdsHolder");
        holder.KeepAcrossScenes();
        return holder.AddComponent<HouseAdScreen>();
    }
}
