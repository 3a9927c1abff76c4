/*
 * Drives a HouseAdScreen frame by frame in an otherwise empty scene and checks its full-screen
 * cards and banners. xUnit makes a new instance of the class for each test, so the harness, the
 * presenter and the list of results start fresh each time. A test shows an ad with _results.Add as
 * its callback, lets time pass with TickSeconds, closes the card through simulated input, and then
 * reads the results, the clock, the sound and the UI navigation. Comparing the whole results list
 * catches a callback that comes twice as well as one that is missing.
 */
using Laneweaver.Engine;
using Laneweaver.Engine.Audio;
using Laneweaver.Engine.Controls;
using Laneweaver.Engine.UI;
using Laneweaver.Game.Ads;
using Laneweaver.Game.Content.Ads;
using Laneweaver.Game.Tests.Harness;

namespace Laneweaver.Game.Tests.Content;

public sealed class HouseAdScreenTests : IDisposable
{
    private const string NextScene = "AfterTheAd";

    private readonly GameHarness _game = GameHarness.Bare("Ads");
    private readonly HouseAdScreen _ads;
    private readonly List<ShowResult> _results = [];

    public HouseAdScreenTests()
    {
        // Both scenes are empty; the second is there only so that a test can load it while a card
        // is up.
        _game.World.Scenes.SetBuildList([new SceneDefinition("Ads", _ => { }), new SceneDefinition(NextScene, _ => { })]);
        var holder = new GameObject("AdsHolder");
        // Without this the presenter would go away with its scene, and the scene change test needs
        // it to live on.
        holder.KeepAcrossScenes();
        _ads = holder.AddComponent<HouseAdScreen>();
        _game.Settle();
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The video runs for six seconds, so closing at 2 or at 5.5 seconds is early and counts as
    /// skipped. With no input it plays to its end and counts as finished.
    /// </summary>
    [Theory]
    [InlineData("skip button", 2f, ShowResult.Skipped)]
    [InlineData("escape", 5.5f, ShowResult.Skipped)]
    [InlineData("nothing", 0f, ShowResult.Finished)]
    public void RewardedVideo_EndsOnce_SkippedWhenClosedEarly_FinishedWhenPlayedThrough(string closedBy, float after, ShowResult expected)
    {
        _ads.ShowFullScreen(AdTypes.Rewarded, _results.Add);
        TickSeconds(after);
        if (closedBy == "skip button") ClickCentreOf(CloseButton()!);
        if (closedBy == "escape") Tap(Key.Escape);
        // Ten more seconds run past the end of the video in every case, so a card that was skipped
        // would show up here if it also reported a finish.
        TickSeconds(10f);

        Assert.Equal([expected], _results);
        Assert.Null(_ads.ShowingCard);
        Assert.Equal(1f, Time.TimeScale);
        _game.AssertNoExceptions();
    }

    [Fact]
    public void RewardedVideo_CountsDownItsSixSeconds_AndFinishesAtTheEnd()
    {
        _ads.ShowFullScreen(AdTypes.Rewarded, _results.Add);
        TickSeconds(2.5f);
        // After 2.5 of the six seconds 3.5 are left, and the label shows 4.
        Assert.Equal("4", Named<Text>("Seconds").Value);
        Assert.NotNull(CloseButton());

        // This brings the video to 5.9 seconds, just short of its end, and the next 0.2 seconds
        // take it to 6.1.
        TickSeconds(3.4f);
        Assert.Empty(_results);
        TickSeconds(0.2f);
        Assert.Equal([ShowResult.Finished], _results);
    }

    [Fact]
    public void Interstitial_PausesTheGame_ShowsItsCloseButtonAfterThreeSeconds_AndClosingPutsTheGameBack()
    {
        _ads.ShowFullScreen(AdTypes.Interstitial, _results.Add);
        _game.Tick();
        // An ad takes hold of three things together: the clock, the sound and the menu navigation.
        // The same three are checked again after closing, since leaving one held would spoil the
        // game underneath.
        Assert.Equal((0f, true, false), (Time.TimeScale, Sound.Paused, _game.World.Ui.NavigationEnabled));

        TickSeconds(2.9f);
        Assert.Null(CloseButton());
        // At about 2.9 seconds the button is not there yet, so Escape must do nothing either. The
        // two frames of the tap still end before the three seconds are up.
        Tap(Key.Escape);
        Assert.NotNull(_ads.ShowingCard);

        TickSeconds(0.2f);
        ClickCentreOf(CloseButton()!);
        Assert.Equal([ShowResult.Finished], _results);
        Assert.Null(_ads.ShowingCard);
        Assert.Equal((1f, false, true), (Time.TimeScale, Sound.Paused, _game.World.Ui.NavigationEnabled));
        _game.AssertNoExceptions();
    }

    [Theory]
    [InlineData("escape")]
    [InlineData("enter")]
    [InlineData("pad select")]
    [InlineData("pad back")]
    [InlineData("mouse")]
    public void Interstitial_ClosesByKeyboardPadOrMouse_OnceItsButtonShows(string control)
    {
        _ads.ShowFullScreen(AdTypes.InterstitialSplash, _results.Add);
        TickSeconds(HouseAdCard.CloseDelay + 0.1f);
        switch (control)
        {
            case "escape": Tap(Key.Escape); break;
            case "enter": Tap(Key.Enter); break;
            case "pad select": TapPad(GamepadButton.South); break;
            case "pad back": TapPad(GamepadButton.East); break;
            default: ClickCentreOf(CloseButton()!); break;
        }

        // Closing an interstitial reports Finished whichever control did it; Skipped is what a
        // rewarded video reports when closed early.
        Assert.Equal([ShowResult.Finished], _results);
        Assert.Null(_ads.ShowingCard);
    }

    [Fact]
    public void ASecondFullScreenAd_WhileOneIsUp_Fails_AndLeavesTheFirstUp_AsDoesABannerAskedForFullScreen()
    {
        _ads.ShowFullScreen(AdTypes.Interstitial, _results.Add);
        var first = _ads.ShowingCard;
        _game.Tick();

        _ads.ShowFullScreen(AdTypes.Rewarded, _results.Add);
        // The refusal arrives inside the call itself, with no frame run in between, and the
        // callback is the second caller's. The first card stays the same object and reports its
        // own result later.
        Assert.Equal([ShowResult.Failed], _results);
        Assert.Same(first, _ads.ShowingCard);
        Assert.True(_ads.IsShowingFullScreen);

        TickSeconds(HouseAdCard.CloseDelay + 0.1f);
        Tap(Key.Escape);
        Assert.Equal([ShowResult.Failed, ShowResult.Finished], _results);
        // A banner is not a full-screen ad.
        _ads.ShowFullScreen(AdTypes.Banner, _results.Add);
        Assert.Equal([ShowResult.Failed, ShowResult.Finished, ShowResult.Failed], _results);
        Assert.False(_ads.IsShowingFullScreen);
    }

    [Fact]
    public void ACardUpAcrossASceneChange_KeepsTheNewSceneWaiting_ThenLetsItRun()
    {
        // Shown from a paused screen, as the results screen's way to the menu does, just as the scene change is asked for.
        Time.TimeScale = 0f;
        _ads.ShowFullScreen(AdTypes.Interstitial, _results.Add);
        _game.World.Scenes.Load(NextScene);
        // The load is carried out during this frame, so the new scene is already active when the
        // clock is set below.
        _game.Tick();
        // The new scene starts its clock, as the menu does.
        Time.TimeScale = 1f;
        _game.Tick();

        Assert.Equal(NextScene, _game.World.Scenes.Active.Name);
        Assert.True(_ads.ShowingCard is { IsAlive: true, ActiveInHierarchy: true });
        // The scene set the clock to 1, yet the card has put it back to 0. On closing, the clock
        // must come back as 1, the value the new scene asked for, and not as the 0 it had when the
        // ad was shown.
        Assert.Equal(0f, Time.TimeScale);

        TickSeconds(HouseAdCard.CloseDelay);
        ClickCentreOf(CloseButton()!);
        Assert.Equal([ShowResult.Finished], _results);
        Assert.Equal((1f, false), (Time.TimeScale, Sound.Paused));
    }

    [Fact]
    public void APresenterTakenAwayMidCard_LetsTheGameRunOn_WithoutCallingBack()
    {
        _ads.ShowFullScreen(AdTypes.Rewarded, _results.Add);
        var card = _ads.ShowingCard!;
        _game.Tick();
        // Destroying the presenter is not a way of closing the ad, so no result is reported, but
        // the clock, sound and navigation it held must still be let go.
        GameObject.Destroy(_ads.GameObject);
        _game.Tick();

        Assert.Equal((1f, false, true), (Time.TimeScale, Sound.Paused, _game.World.Ui.NavigationEnabled));
        Assert.False(card.IsAlive);
        Assert.Empty(_results);
        _game.AssertNoExceptions();
    }

    /// <summary>
    /// At 1280 by 720 the margin is 6 and the sizes are scaled by 1.25, so a 320 by 50 banner
    /// becomes 400 by 62.5. Top right then starts at 1280 - 6 - 400 = 874, and a full-width banner
    /// is 1280 - 12 = 1268 wide. At 1920 by 1080 it all grows by half, giving a margin of 9 and a
    /// width of 600.
    /// </summary>
    [Theory]
    [InlineData(BannerTypes.Standard, BannerPositions.TopLeft, 1280, 720, 6f, 6f, 400f, 62.5f)]
    [InlineData(BannerTypes.Large, BannerPositions.TopRight, 1280, 720, 874f, 6f, 400f, 125f)]
    [InlineData(BannerTypes.Smart, BannerPositions.Bottom, 1280, 720, 6f, 651.5f, 1268f, 62.5f)]
    [InlineData(BannerTypes.Adaptive, BannerPositions.Top, 1280, 720, 6f, 6f, 1268f, 75f)]
    [InlineData(BannerTypes.IabMediumRectangle, BannerPositions.Center, 1280, 720, 452.5f, 203.75f, 375f, 312.5f)]
    [InlineData(BannerTypes.IabLeaderboard, BannerPositions.BottomRight, 1280, 720, 364f, 601.5f, 910f, 112.5f)]
    [InlineData(BannerTypes.IabFullSize, BannerPositions.BottomLeft, 1280, 720, 6f, 639f, 585f, 75f)]
    [InlineData(BannerTypes.Standard, BannerPositions.TopLeft, 1920, 1080, 9f, 9f, 600f, 93.75f)]
    public void Banner_TakesItsSizeAndPlace_ScaledWithTheWindow(BannerTypes type, BannerPositions position, int width, int height,
        float x, float y, float w, float h)
    {
        var screen = (HeadlessServices)_game.World.Services;
        (screen.ScreenWidth, screen.ScreenHeight) = (width, height);
        _ads.ShowBanner(type, position);
        _game.Tick();

        var rect = _ads.ShowingBanner!.GetComponent<RectTransform>()!.ScreenRect;
        Assert.Equal(new UiRect(x, y, w, h), rect);
    }

    [Fact]
    public void ABanner_ReplacesTheOneShowing_AndHidingTakesItAway()
    {
        _ads.ShowBanner(BannerTypes.Standard, BannerPositions.Top);
        _game.Tick();
        var first = _ads.ShowingBanner!;
        var layer = first.Transform.Parent!;
        _ads.ShowBanner(BannerTypes.Large, BannerPositions.Bottom);
        _game.Tick();

        Assert.False(first.IsAlive);
        // The layer is the parent both banners share, so a single child proves that the old one
        // was removed and not merely covered.
        Assert.Equal(1, layer.ChildCount);
        Assert.Same(_ads.ShowingBanner, layer.GetChild(0).GameObject);
        _ads.HideBanner();
        _game.Tick();
        Assert.Equal(0, layer.ChildCount);
        Assert.Null(_ads.ShowingBanner);
    }

    [Fact]
    public void ABannerAndAPlayingVideo_AllocateNothingPerFrame()
    {
        _ads.ShowBanner(BannerTypes.Smart, BannerPositions.Bottom);
        _ads.ShowFullScreen(AdTypes.Rewarded, _results.Add);
        var drawn = new UiDrawList();
        void Frames(int count)
        {
            for (var i = 0; i < count; i++)
            {
                _game.Tick();
                _game.World.Ui.CollectDrawList(drawn);
            }
        }

        // The first frames let lists and caches grow to their working size, so that the count
        // below covers steady running only. At sixty frames a second the 270 frames take 4.5
        // seconds, which keeps the six-second video playing throughout.
        Frames(30);
        var before = GC.GetAllocatedBytesForCurrentThread();
        Frames(240);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Empty(_results);
    }

    /// <summary>
    /// Rounds to the nearest frame, because a float division that lands just under a whole number
    /// would lose a frame if it were cut off.
    /// </summary>
    private void TickSeconds(float seconds) => _game.Tick((int)MathF.Round(seconds / GameHarness.FrameSeconds));

    /// <summary>
    /// The key is down for one frame and up for the next, so handlers for either edge get their
    /// turn before the test looks at the outcome.
    /// </summary>
    private void Tap(Key key)
    {
        _game.Device.Press(key);
        _game.Tick();
        _game.Device.Release(key);
        _game.Tick();
    }

    private void TapPad(GamepadButton button)
    {
        _game.Device.PressGamepad(button);
        _game.Tick();
        _game.Device.ReleaseGamepad(button);
        _game.Tick();
    }

    // Through the pointer, so a button drawn under something else, or not yet shown, is not pressed.
    private void ClickCentreOf(Button button)
    {
        _game.Device.ClickPointer(button.RectTransform.ScreenRect.Center);
        _game.Tick(2);
    }

    /// <summary>
    /// Gives null when no card is up or when its button cannot be pressed yet, which is how the
    /// tests tell that the close delay is still running. Two matching buttons would throw.
    /// </summary>
    private Button? CloseButton()
    {
        var buttons = new List<Button>();
        _ads.ShowingCard?.GetComponentsInChildren(buttons);
        return buttons.SingleOrDefault(button => button.GameObject.Name == HouseAdScreen.CloseButtonName && button.IsInteractable);
    }

    /// <summary>
    /// Needs a card to be showing and exactly one part of that type and name, and throws otherwise.
    /// The cast goes through object because T is only known to be a class.
    /// </summary>
    private T Named<T>(string name) where T : class
    {
        var found = new List<T>();
        _ads.ShowingCard!.GetComponentsInChildren(found);
        return found.Single(part => ((Component)(object)part).GameObject.Name == name);
    }
}
