/*
 * Covers what happens when the game asks the ad manager to show a banner or an interstitial,
 * including a scene load waiting behind one. Loads take frames to finish, so each test alternates
 * requests with waits and then compares the presenter's record with the log. Log lines count how
 * often the manager went through its networks, which the presenter cannot tell.
 */
using Laneweaver.Engine;
using Laneweaver.Game.Ads;

namespace Laneweaver.Game.Tests.Ads;

public sealed class AdsDisplayTests
{
    [Fact]
    public void Banner_ShownTwiceInOneSize_LoadsOnceThenMovesWithThePanelsTold_AndANewSizeLoadsANewOne()
    {
        using var rig = new AdsRig();
        rig.Start([AdNetworks.Nimbo]);
        var told = new List<(BannerPositions, bool)>();
        rig.Manager.DelBannerAffectedPanels.Add((position, shown) => told.Add((position, shown)));

        rig.Manager.FncShowBanner(null, BannerTypes.Adaptive, BannerPositions.Top);
        Assert.Empty(rig.Presenter.Banners);
        rig.AwaitLoads();
        Assert.Equal([(BannerTypes.Adaptive, BannerPositions.Top)], rig.Presenter.Banners);
        Assert.Equal([(BannerPositions.Top, true)], told);
        // The view is kept to tell a move from a reload: the same object must survive a change of
        // position and be replaced on a change of size.
        var banner = rig.Manager.nimboBannerView;

        rig.Manager.FncShowBanner(null, BannerTypes.Adaptive, BannerPositions.Bottom);
        Assert.Same(banner, rig.Manager.nimboBannerView);
        Assert.Equal((BannerTypes.Adaptive, BannerPositions.Bottom), rig.Presenter.Banners[^1]);
        Assert.Equal((BannerPositions.Bottom, true), told[^1]);

        rig.Manager.FncShowBanner(null, BannerTypes.Large, BannerPositions.Bottom);
        Assert.NotSame(banner, rig.Manager.nimboBannerView);
        // The old banner comes down as soon as the new size is requested, leaving none up until
        // the load ends.
        Assert.False(rig.Presenter.BannerUp);
        rig.AwaitLoads();
        Assert.Equal((BannerTypes.Large, BannerPositions.Bottom), rig.Presenter.Banners[^1]);
        Assert.Single(AdsRig.Lines("Ad Height: 100, width: 320"));
    }

    [Fact]
    public void Interstitial_WithOnlyTheSecondNetworkReady_SaysTheFirstIsNotLoadedOnce_AndShowsTheSecondsAd()
    {
        using var rig = new AdsRig();
        rig.Start([AdNetworks.Nimbo, AdNetworks.Ozmo], r => r.Nimbo.Faults.NeverFill = true);
        rig.Ozmo.IsReady();
        rig.AwaitLoads();
        // Start-up lines are dropped so that the counts below belong to the one show request.
        Log.Clear();

        rig.Manager.FncShowInterstitial(null);

        Assert.Single(AdsRig.Lines("Ads not loaded."));
        Assert.Single(AdsRig.Lines("delegateShowInterstitial == ShowOzmoInterstitial"));
        Assert.Single(AdsRig.Lines("Show Ozmo Interstitial"));
        Assert.Equal([AdTypes.Interstitial], rig.Presenter.Cards);
        Assert.True(rig.Ozmo.IsShowing);
    }

    /// <summary>
    /// The last row's numbers follow from the arguments used below: three tries at five seconds
    /// make 15 seconds, and the first walk plus three more makes 4. With no network there is one
    /// walk and no wait.
    /// </summary>
    public static TheoryData<bool, bool, float, AdTypes[], int> PendingLoads => new()
    {
        // an interstitial ready, the network reachable, seconds before the menu loads, cards shown, walks that found nothing
        { true, true, 0f, [AdTypes.Interstitial], 0 },
        { false, false, 0f, [], 1 },
        // Three more tries, five seconds apart, and then the scene loads without an ad.
        { false, true, 15f, [], 4 },
    };

    [Theory]
    [MemberData(nameof(PendingLoads))]
    public void SceneLoadBehindAnInterstitial_StartsAsTheAdShows_OrWithoutOneOnceTheTriesRunOut(bool ready, bool reachable, float wait, AdTypes[] cards,
        int emptyWalks)
    {
        using var rig = new AdsRig();
        rig.Start([AdNetworks.Nimbo], r =>
        {
            r.Nimbo.Faults.NeverFill = !ready;
            r.Manager.NetworkReachable = () => reachable;
        });
        rig.AwaitLoads();

        rig.Manager.FncLoadSceneAfterAd(1, 5f, 3);
        rig.Manager.FncShowInterstitial(null);
        if (wait > 0f)
        {
            // For the 15 second row this stops at about 14 seconds, where the first scene must
            // still be active; the next second lets the last try run out.
            rig.RunSeconds(wait - 1f);
            Assert.Equal(0, rig.ActiveIndex);
            rig.RunSeconds(1f);
        }
        rig.Tick(2);

        Assert.Equal(1, rig.ActiveIndex);
        Assert.Equal(cards, rig.Presenter.Cards);
        Assert.Equal(emptyWalks, AdsRig.Lines("delegateShowInterstitial == null").Length);
        // The pending request must be cleared, or a later interstitial would find it still set.
        Assert.False(rig.Manager.loadSceneAfterAdDisplay);
    }
}
