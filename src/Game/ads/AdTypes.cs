namespace Laneweaver.Game.Ads;

/// <summary>The kinds of ad a scene can ask for.</summary>
public enum AdTypes
{
    None = 0,
    Banner = 1,
    Interstitial = 2,
    InterstitialSplash = 3,
    Rewarded = 4,
}
