namespace Laneweaver.Game.Ads.Networks;

/// <summary>Network Nimbo: banners, interstitials and rewarded ads by ad-unit identifier.</summary>
public interface INimboNetwork
{
    /// <summary>Sets the network up for an application.</summary>
    void Initialize(string appId);

    /// <summary>A new banner for a unit, of a size, at a place; not yet loaded.</summary>
    INimboBanner CreateBanner(string unitId, BannerTypes size, NimboAdPosition position);

    /// <summary>A new interstitial for a unit; not yet loaded.</summary>
    INimboFullScreenAd CreateInterstitial(string unitId);

    /// <summary>A new rewarded ad for a unit; not yet loaded.</summary>
    INimboFullScreenAd CreateRewardedAd(string unitId);

    /// <summary>The one reward-based video the network shares, loaded again after each show.</summary>
    INimboFullScreenAd RewardBasedVideo { get; }
}
