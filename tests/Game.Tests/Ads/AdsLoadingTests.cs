/*
 * Follows banner and rewarded loads through failure, retry, showing and reloading on one local
 * network. Faults decide whether a load succeeds, frames are run to let the retry timers pass, and
 * the outcome is read from listeners, load flags and counted log lines. In the failure tests a
 * first load and three retries give four failures.
 */
using Laneweaver.Game.Ads;

namespace Laneweaver.Game.Tests.Ads;

public sealed class AdsLoadingTests
{
    private const string BannerAttempt = "Request Nimbo Banner Attempt: ";

    [Fact]
    public void BannerThatNeverLoads_IsAskedForAgainFiveSecondsAfterEachFailure_ThreeTimes_ThenLeftAlone()
    {
        using var rig = new AdsRig();
        rig.Start([AdNetworks.Nimbo], r => r.Nimbo.Faults.NeverFill = true);
        var told = new List<(BannerPositions, bool)>();
        rig.Manager.DelBannerAffectedPanels.Add((position, shown) => told.Add((position, shown)));

        rig.Manager.FncShowBanner(null, BannerTypes.Adaptive, BannerPositions.Top);
        // The first load takes about a second to fail and the retry follows five seconds later, at
        // about 6 seconds. So 5.5 seconds is still too early and 6.5 is late enough.
        rig.RunSeconds(5.5f);
        Assert.Empty(AdsRig.Lines(BannerAttempt));
        rig.RunSeconds(1f);
        Assert.Equal([BannerAttempt + "1"], AdsRig.Lines(BannerAttempt));
        // A minute is far longer than the remaining retries need, so a fourth attempt would have
        // time to appear in the log.
        rig.RunSeconds(60f);

        Assert.Equal([BannerAttempt + "1", BannerAttempt + "2", BannerAttempt + "3"], AdsRig.Lines(BannerAttempt));
        Assert.Equal(4, AdsRig.Lines("HandleFailedToReceiveAd event received with message: ").Length);
        // Panels hear of each failure as a banner that is not shown, four times in all.
        Assert.Equal(Enumerable.Repeat((BannerPositions.Top, false), 4), told);
        Assert.False(rig.Manager.isNimboBannerLoaded);
        Assert.Empty(rig.Presenter.Banners);
    }

    public static TheoryData<ShowResult[], ShowResult[]> Videos => new()
    {
        // how the player left each video in turn, what the reward listener heard
        { [ShowResult.Finished], [ShowResult.Finished] },
        { [ShowResult.Skipped], [ShowResult.Skipped] },
        // What a paid video leaves behind must not swallow how the next one ends.
        { [ShowResult.Finished, ShowResult.Skipped, ShowResult.Finished], [ShowResult.Finished, ShowResult.Skipped, ShowResult.Finished] },
        // A card that cannot be shown is spent all the same.
        { [ShowResult.Failed], [ShowResult.Skipped] },
    };

    [Theory]
    [MemberData(nameof(Videos))]
    public void RewardedVideo_ReportsHowItEndedOnce_ThenTheNextOneLoads(ShowResult[] played, ShowResult[] heard)
    {
        using var rig = new AdsRig();
        rig.Start([AdNetworks.Nimbo]);
        var results = new List<ShowResult>();
        rig.Manager.DelRewardPlayer = results.Add;

        foreach (var end in played)
        {
            // Closing a video leaves the ad unloaded, so each round waits for the reload before it
            // can show again.
            rig.AwaitLoads();
            Assert.True(rig.Manager.nimboRewardedAd!.IsLoaded);
            rig.Manager.FncShowRewarded(null);
            rig.Presenter.Close(end);
            Assert.False(rig.Manager.nimboRewardedAd.IsLoaded);
        }
        rig.AwaitLoads();

        Assert.Equal(heard, results);
        Assert.Equal(played.Length, AdsRig.Lines("HandleRewardedAdClosed event received").Length);
        // The reward line is counted apart from the closed line: for finished, skipped, finished
        // there are three closings but two rewards.
        Assert.Equal(played.Count(end => end == ShowResult.Finished), AdsRig.Lines("HandleRewardedAdRewarded event received for 1 reward").Length);
        Assert.True(rig.Manager.nimboRewardedAd!.IsLoaded);
    }

    [Fact]
    public void RewardedVideoThatCannotLoad_TellsTheListenerEachTime_AndOnceItsRetriesAreSpentIsNotAskedForAgain()
    {
        using var rig = new AdsRig();
        var results = new List<ShowResult>();
        rig.Start([AdNetworks.Nimbo], r =>
        {
            r.Nimbo.Faults.NeverFill = true;
            // The listener is attached before the manager starts, otherwise the failure of the
            // first load could go unheard.
            r.Manager.DelRewardPlayer = results.Add;
        });

        rig.RunSeconds(30f);
        // Loads could succeed from here on, so an ad that is still unavailable after another 30
        // seconds shows that no further request was made.
        rig.Nimbo.Faults.NeverFill = false;
        rig.RunSeconds(30f);

        Assert.Equal(Enumerable.Repeat(ShowResult.Failed, 4), results);
        Assert.Equal(3, AdsRig.Lines("Request Nimbo Rewarded Attempt: ").Length);
        Assert.False(rig.Manager.FncCheckRewardedAvailable([AdNetworks.Nimbo]));
    }
}
