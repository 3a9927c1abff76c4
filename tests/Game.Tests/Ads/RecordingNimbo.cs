/*
 * Wraps another Nimbo network and forwards each call to it, counting set-ups, interstitials and
 * rewarded ads on the way, so a test can check how many were requested while the ads still behave
 * normally.
 */
using Laneweaver.Game.Ads;
using Laneweaver.Game.Ads.Networks;

namespace Laneweaver.Game.Tests.Ads;

/// <summary>Network Nimbo as the local stand-in serves it, with every set-up and every ad made counted.</summary>
public sealed class RecordingNimbo(INimboNetwork inner) : INimboNetwork
{
    public int SetUps { get; private set; }

    public int InterstitialsMade { get; private set; }

    public int RewardedAdsMade { get; private set; }

    public INimboFullScreenAd RewardBasedVideo => inner.RewardBasedVideo;

    public void Initialize(string appId)
    {
        // The count goes up before the call is forwarded, so it records requests, including one
        // that throws.
        SetUps++;
        inner.Initialize(appId);
    }

    public INimboBanner CreateBanner(string unitId, BannerTypes size, NimboAdPosition position) => inner.CreateBanner(unitId, size, position);

    public INimboFullScreenAd CreateInterstitial(string unitId)
    {
        InterstitialsMade++;
        return inner.CreateInterstitial(unitId);
    }

    public INimboFullScreenAd CreateRewardedAd(string unitId)
    {
        RewardedAdsMade++;
        return inner.CreateRewardedAd(unitId);
    }
}
