namespace Laneweaver.Game.Ads;

/// <summary>How the manager uses network Nimbo: its identifiers, and how often and how soon a failed load is tried again.</summary>
public sealed class ClassNimbo
{
    /// <summary>Use the network's test identifiers instead of the configured ones.</summary>
    public bool IsTest;

    /// <summary>The application the network is set up for.</summary>
    public string AppId = "";

    /// <summary>The banner unit.</summary>
    public string BannerId = "";

    /// <summary>Seconds before a failed banner load is tried again.</summary>
    public float NimboBannerRequestRecallDelay = 5f;

    /// <summary>Banner retries allowed over the process's life.</summary>
    public int NimboBannerRequestAttemts = 3;

    /// <summary>The interstitial unit.</summary>
    public string InterstitialId = "";

    /// <summary>Seconds before a failed interstitial load is tried again.</summary>
    public float NimboInterstitialRequestRecallDelay = 5f;

    /// <summary>Interstitial retries allowed over the process's life.</summary>
    public int NimboInterstitialRequestAttemts = 3;

    /// <summary>The splash interstitial unit.</summary>
    public string InterstitialSplashId = "";

    /// <summary>Seconds before a failed splash interstitial load is tried again.</summary>
    public float NimboInterstitialSplashRequestRecallDelay = 5f;

    /// <summary>Splash interstitial retries allowed over the process's life.</summary>
    public int NimboInterstitialSplashRequestAttemts = 3;

    /// <summary>The rewarded unit.</summary>
    public string RewardedVideoId = "";

    /// <summary>Seconds before a failed rewarded load is tried again.</summary>
    public float NimboRewardRequestRecallDelay = 5f;

    /// <summary>Rewarded retries allowed over the process's life.</summary>
    public int NimboRewardRequestAttemts = 3;
}
