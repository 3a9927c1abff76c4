/*
 * Checks how ad triggers on buttons and banner-aware panels behave inside a scene, using local
 * networks and a scripted presenter in place of real ads. A test starts the rig, runs frames until
 * loads are over, then builds its trigger, because a trigger decides what to show at the moment
 * its object becomes active. Clicks go through the ad manager to a network and on to the
 * presenter, whose lists of cards and banners are read back. A full-screen card stays up until the
 * test closes it with a result, and that result travels back to the trigger's callbacks.
 */
using Laneweaver.Engine;
using Laneweaver.Engine.UI;
using Laneweaver.Game.Ads;
using Laneweaver.Game.Menu;

namespace Laneweaver.Game.Tests.Ads;

public sealed class AdHandlerTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void RewardedButton_ShowsItselfExactlyWhenAVideoIsReady(bool videoReady)
    {
        using var rig = new AdsRig();
        // The fault is set in the configure step, which runs before the manager is settled, so the
        // first load already sees it.
        rig.Start([AdNetworks.Nimbo], r => r.Nimbo.Faults.NeverFill = !videoReady);
        rig.AwaitLoads();

        var button = Trigger("Watch", AdTypes.Rewarded, _ => { });

        // Trigger ends by activating the object, so an inactive button here was switched off again
        // by its own components.
        Assert.Equal(videoReady, button.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(AdNetworks.Nimbo, ShowResult.Finished, "watch pass")]
    [InlineData(AdNetworks.Nimbo, ShowResult.Skipped, "watch skip")]
    [InlineData(AdNetworks.Ozmo, ShowResult.Finished, "watch pass")]
    [InlineData(AdNetworks.Ozmo, ShowResult.Failed, "watch fail")]
    public void RewardedButton_Clicked_PlaysTheVideo_AndOnlyTheLastTriggerShownHearsHowItEnded(AdNetworks network, ShowResult end, string heard)
    {
        using var rig = new AdsRig();
        // A card that fails is one the network cannot put up at all.
        rig.Start([network], r => r.Ozmo.Faults.FailToShow = end == ShowResult.Failed);
        // The answer is discarded; the call is made for its effect on the rewarded placement ahead
        // of the wait below.
        rig.Ozmo.IsReady(rig.Manager.ClsOzmo.RewardedZone);
        rig.AwaitLoads();
        var calls = new List<string>();
        void Listen(AdHandler handler, string name)
        {
            handler.RewardPassCallback.Add(() => calls.Add(name + " pass"));
            handler.RewardSkipCallback.Add(() => calls.Add(name + " skip"));
            handler.RewardFailCallback.Add(() => calls.Add(name + " fail"));
        }
        // This listener goes first so that a result delivered to both triggers would add an
        // "earlier" entry and break the one-entry check at the end.
        Trigger("Earlier", AdTypes.Rewarded, handler => Listen(handler, "earlier"));
        var button = Trigger("Watch", AdTypes.Rewarded, handler => Listen(handler, "watch"));

        button.Click();
        // No card goes up in the failing case, and the presenter's Close throws when none is up,
        // so the result must arrive from the click alone.
        if (end != ShowResult.Failed)
        {
            Assert.Equal([AdTypes.Rewarded], rig.Presenter.Cards);
            rig.Presenter.Close(end);
        }

        Assert.Equal([heard], calls);
    }

    [Fact]
    public void AdsBetweenRunsOff_KeepTheBannerAndTheInterstitialAway_TheVideosStay_AndTheSceneBehindLoadsAtOnce()
    {
        using var rig = new AdsRig();
        // The setting is saved ahead of Start, so the manager and the triggers find it in place.
        SavedState.SetInt(SavedKeys.AdsBetweenRuns, 0);
        rig.Start([AdNetworks.Nimbo]);
        rig.AwaitLoads();
        var banner = Trigger("Banner", AdTypes.Banner, _ => { });
        var interstitial = Trigger("Menu", AdTypes.Interstitial, handler => handler.LoadSceneAfterAdDisplay = true);
        var video = Trigger("Watch", AdTypes.Rewarded, _ => { });

        banner.Click();
        video.Click();
        rig.Presenter.Close(ShowResult.Finished);
        interstitial.Click();
        rig.AwaitLoads();

        Assert.Empty(rig.Presenter.Banners);
        Assert.Equal([AdTypes.Rewarded], rig.Presenter.Cards);
        // The rig begins on scene 0, so index 1 means the interstitial's click still loaded the
        // next scene although its card was withheld.
        Assert.Equal(1, rig.ActiveIndex);
    }

    /// <summary>
    /// A null state means the animator has been given none. TopRight leaves the panel alone as it
    /// shows but still plays the top hide afterwards, while Center plays nothing either time.
    /// </summary>
    public static TheoryData<BannerPositions, string?, string?> PanelStates => new()
    {
        // where the banner sits as the panel shows, the panel's state then, and after the banner goes
        { BannerPositions.Top, AffectedByBanner.TopBannerShow, AffectedByBanner.TopBannerHide },
        { BannerPositions.Bottom, AffectedByBanner.BottomBannerShow, AffectedByBanner.BottomBannerHide },
        { BannerPositions.TopRight, null, AffectedByBanner.TopBannerHide },
        { BannerPositions.Center, null, null },
    };

    [Theory]
    [MemberData(nameof(PanelStates))]
    public void BannerAwarePanel_TakesItsPlaceForTheBannerAsItShows_AndFollowsTheBannerGoing(BannerPositions position, string? shown, string? afterHide)
    {
        using var rig = new AdsRig();
        rig.Start([AdNetworks.Nimbo]);
        rig.Manager.SetBannerPosition(position);
        var panel = RectTransform.Create("Panel", null).GameObject;
        // The panel is hidden while it is put together, so the animator has its states and is
        // assigned before activation makes the panel look for a banner.
        panel.SetActive(false);
        var animator = panel.AddComponent<PanelAnimator>();
        // All four states exist in each case, so a wrong choice shows up as a wrong name.
        foreach (var state in new[] { AffectedByBanner.TopBannerShow, AffectedByBanner.TopBannerHide, AffectedByBanner.BottomBannerShow, AffectedByBanner.BottomBannerHide })
            animator.AddState(state, System.Numerics.Vector2.Zero);
        panel.AddComponent<AffectedByBanner>().myAnimator = animator;

        panel.SetActive(true);
        Assert.Equal(shown, animator.State);
        rig.Manager.HideNimboBanner();
        Assert.Equal(afterHide, animator.State);

        panel.SetActive(false);
        // The manager outlives scenes, so a hidden panel has to take its listener out of the
        // manager's list or it would go on being called.
        Assert.Empty(rig.Manager.DelBannerAffectedPanels);
    }

    // A button with a trigger, set up while its object is hidden and then shown, as a scene's are.
    private static Button Trigger(string name, AdTypes ad, Action<AdHandler> setUp)
    {
        var button = RectTransform.Create(name, null).GameObject;
        button.SetActive(false);
        var click = button.AddComponent<Button>();
        var handler = button.AddComponent<AdHandler>();
        handler.AdType = ad;
        setUp(handler);
        button.SetActive(true);
        return click;
    }
}
