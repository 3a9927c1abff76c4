/*
 * Checks how the ad manager sets up its networks, which ids it uses in test mode, and how long its
 * single instance lives. Configuration is changed in the rig's configure step, because the manager
 * reads it when it first settles. Several of the values checked are static on the manager, so they
 * belong to the process and not to a scene.
 */
using Laneweaver.Engine;
using Laneweaver.Game.Ads;

namespace Laneweaver.Game.Tests.Ads;

public sealed class AdsManagerSetupTests
{
    /// <summary>
    /// Each Nimbo entry makes two interstitials and one rewarded ad, and repeats are not merged:
    /// two entries give 2 set-ups, 4 interstitials and 2 rewarded ads.
    /// </summary>
    public static TheoryData<AdNetworks[], int, int, int, bool> NetworkLists => new()
    {
        // the networks listed, Nimbo set-ups, interstitials made (plain and splash), rewarded ads made, Ozmo set up
        { [], 0, 0, 0, false },
        { [AdNetworks.Nimbo, AdNetworks.Nimbo], 2, 4, 2, false },
        { [AdNetworks.Ozmo, AdNetworks.Nimbo], 1, 2, 1, true },
    };

    [Theory]
    [MemberData(nameof(NetworkLists))]
    public void Start_SetsUpEveryListedNetworkInTurn_OncePerProcess_EvenWhenNoneIsListed(AdNetworks[] networks, int nimboSetUps, int interstitials,
        int rewarded, bool ozmoSetUp)
    {
        using var rig = new AdsRig();
        RecordingNimbo? nimbo = null;
        // The recorder replaces the manager's network, so the rig's Nimbo property, which casts to
        // the local type, cannot be used after this; the counts are read through the local
        // variable.
        rig.Start(networks, r => r.Manager.Nimbo = nimbo = new RecordingNimbo(r.Nimbo));

        // A second request must leave the counts as they were.
        rig.Manager.InitializeAdNetworks();
        rig.Tick();

        Assert.True(AdsManager.isInitialized);
        Assert.Equal((nimboSetUps, interstitials, rewarded), (nimbo!.SetUps, nimbo.InterstitialsMade, nimbo.RewardedAdsMade));
        Assert.Equal(ozmoSetUp, rig.Ozmo.GameId.Length > 0);
        Assert.Null(rig.Manager.nimboBannerView);
    }

    [Theory]
    [InlineData("our-game", "our-game")]
    [InlineData("", ProductInfo.OzmoTestGameId)]
    public void OzmoInTestMode_KeepsAConfiguredGameId_AndAlwaysTakesTheTestPlacement(string configured, string used)
    {
        using var rig = new AdsRig();
        rig.Start([AdNetworks.Ozmo], r =>
        {
            r.Manager.ClsOzmo.IsTest = true;
            r.Manager.ClsOzmo.AppId = configured;
            r.Manager.ClsOzmo.RewardedZone = "elsewhere";
        });

        Assert.Equal((used, true), (rig.Ozmo.GameId, rig.Ozmo.TestMode));
        // Test mode replaces the placement, here "elsewhere", even where it keeps the configured
        // game id.
        Assert.Equal("rewardedVideo", rig.Manager.ClsOzmo.RewardedZone);
    }

    [Fact]
    public void NimboInTestMode_UsesTheTestUnits_TheSplashSharingTheInterstitials()
    {
        using var rig = new AdsRig();
        rig.Start([AdNetworks.Nimbo], r => r.Manager.ClsNimbo.IsTest = true);

        var units = rig.Manager.ClsNimbo;
        Assert.Equal(ProductInfo.NimboTestAppId, rig.Nimbo.AppId);
        Assert.Equal((ProductInfo.NimboTestBannerId, ProductInfo.NimboTestInterstitialId, ProductInfo.NimboTestInterstitialId, ProductInfo.NimboTestRewardedVideoId),
            (units.BannerId, units.InterstitialId, units.InterstitialSplashId, units.RewardedVideoId));
    }

    [Fact]
    public void Instance_IsMadeOnceUnderItsHolder_AndOutlivesTheScene_UntilTheApplicationQuits()
    {
        using var rig = new AdsRig();
        var manager = AdsManager.Instance!;
        rig.Settle();

        Assert.Same(manager, AdsManager.Instance);
        Assert.Equal(AdsManager.HolderName, manager.Transform.Parent!.GameObject.Name);
        // The line is logged when the manager is put under its holder, so a single one means a
        // single creation.
        Assert.Single(AdsRig.Lines("Parent is " + AdsManager.HolderName));
        rig.World.Scenes.Load(1);
        rig.Tick(2);
        Assert.Equal(1, rig.ActiveIndex);
        Assert.True(manager.IsAlive);
        Assert.Same(manager, AdsManager.Instance);

        rig.World.Shutdown();
        Assert.True(AdsManager.isApplicationQuitting);
        // The reference is cleared by hand so that the getter has nothing to return; it must then
        // give null rather than make a new manager during shutdown.
        AdsManager.instance = null;
        Assert.Null(AdsManager.Instance);
    }
}
