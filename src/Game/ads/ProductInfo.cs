namespace Laneweaver.Game.Ads;

/// <summary>
/// What describes this build: its names and version, and the outside pages the menu links to. A link left empty
/// has no button in the menu: this build has no store page of its own.
/// </summary>
public static class ProductInfo
{
    /// <summary>The maker's name.</summary>
    public const string CompanyName = "Laneweaver";

    /// <summary>The game's name.</summary>
    public const string ProductName = "Laneweaver";

    /// <summary>The package name.</summary>
    public const string PackageName = "laneweaver";

    /// <summary>The version players see.</summary>
    public const string Version = "1.0.1";

    /// <summary>The build's number, one up at every release.</summary>
    public const int BundleVersionCode = 11;

    /// <summary>The game's page in a store.</summary>
    public const string LinkRateUs = "";

    /// <summary>The maker's page in a store.</summary>
    public const string LinkMoreGames = "";

    /// <summary>The privacy policy online; the game also shows it itself.</summary>
    public const string LinkPrivacyPolicy = "";

    /// <summary>Network Nimbo's identifier of this game.</summary>
    public const string NimboAppId = "laneweaver-nimbo-app";

    /// <summary>Network Nimbo's banner unit.</summary>
    public const string NimboBannerId = "laneweaver-nimbo-banner";

    /// <summary>Network Nimbo's interstitial unit.</summary>
    public const string NimboInterstitialId = "laneweaver-nimbo-interstitial";

    /// <summary>Network Nimbo's second interstitial unit, for the splash.</summary>
    public const string NimboInterstitialSplashId = "laneweaver-nimbo-splash";

    /// <summary>Network Nimbo's rewarded unit: none in production, the network fills it by the application.</summary>
    public const string NimboRewardedVideoId = "";

    /// <summary>Network Ozmo's identifier of this game.</summary>
    public const string OzmoGameId = "laneweaver-ozmo-game";

    /// <summary>Network Ozmo's placement of rewarded ads.</summary>
    public const string OzmoRewardedPlacement = "rewardedVideo";

    /// <summary>Network Nimbo's test application, which only ever serves test ads.</summary>
    public const string NimboTestAppId = "nimbo-test-app";

    /// <summary>Network Nimbo's test banner unit.</summary>
    public const string NimboTestBannerId = "nimbo-test-banner";

    /// <summary>Network Nimbo's test interstitial unit.</summary>
    public const string NimboTestInterstitialId = "nimbo-test-interstitial";

    /// <summary>Network Nimbo's test video interstitial unit.</summary>
    public const string NimboTestInterstitialVideoId = "nimbo-test-interstitial-video";

    /// <summary>Network Nimbo's test rewarded video unit.</summary>
    public const string NimboTestRewardedVideoId = "nimbo-test-rewarded-video";

    /// <summary>Network Nimbo's test native unit.</summary>
    public const string NimboTestNativeAdvancedId = "nimbo-test-native";

    /// <summary>Network Nimbo's test native video unit.</summary>
    public const string NimboTestNativeAdvancedVideoId = "nimbo-test-native-video";

    /// <summary>Network Ozmo's test game.</summary>
    public const string OzmoTestGameId = "ozmo-test-game";

    /// <summary>Network Ozmo's test placement of rewarded ads.</summary>
    public const string OzmoTestRewardedPlacement = "rewardedVideo";
}
