namespace Laneweaver.Game.Ads;

/// <summary>What the ads did in this process, for the run report.</summary>
public static class AdTally
{
    /// <summary>Times a banner went up.</summary>
    public static int BannersShown;

    /// <summary>Interstitials shown, splash ones included.</summary>
    public static int InterstitialsShown;

    /// <summary>Rewarded ads watched to the end.</summary>
    public static int RewardedFinished;

    /// <summary>Rewarded ads closed early.</summary>
    public static int RewardedSkipped;

    /// <summary>Rewarded ads that could not be had.</summary>
    public static int RewardedFailed;

    /// <summary>Runs taken up again after a watched video.</summary>
    public static int RevivesTaken;

    /// <summary>Coins the videos paid.</summary>
    public static int CoinsRewarded;

    /// <summary>Counts how a rewarded ad ended.</summary>
    public static void CountRewarded(ShowResult result)
    {
        if (result == ShowResult.Finished) RewardedFinished++;
        else if (result == ShowResult.Skipped) RewardedSkipped++;
        else RewardedFailed++;
    }

    internal static void ResetStatics()
    {
        BannersShown = InterstitialsShown = RewardedFinished = RewardedSkipped = RewardedFailed = RevivesTaken = CoinsRewarded = 0;
    }
}
