using System.Collections;
using System.Globalization;
using Laneweaver.Engine;
using Laneweaver.Game.Ads.Networks;

namespace Laneweaver.Game.Ads;

public sealed partial class AdsManager
{
    /// <summary>Set when a rewarded ad has paid out; cleared as the next one is shown.</summary>
    public bool isRewardedAdFinished;

    /// <summary>A banner has loaded.</summary>
    public bool isNimboBannerLoaded;

    /// <summary>The banner, or null.</summary>
    public INimboBanner? nimboBannerView;

    /// <summary>The interstitial.</summary>
    public INimboFullScreenAd? nimboInterstitial;

    /// <summary>The splash interstitial.</summary>
    public INimboFullScreenAd? nimboInterstitialSplash;

    /// <summary>The network's shared reward-based video.</summary>
    public INimboFullScreenAd? nimboRewardBasedVideo;

    /// <summary>The rewarded ad.</summary>
    public INimboFullScreenAd? nimboRewardedAd;

    /// <summary>Banner retries still allowed; filled once, at start, and never again.</summary>
    public int nimboBannerRequestAttemts;

    /// <summary>Interstitial retries still allowed.</summary>
    public int nimboInterstitialRequestAttemts;

    /// <summary>Splash interstitial retries still allowed.</summary>
    public int nimboInterstitialSplashRequestAttemts;

    /// <summary>Rewarded retries still allowed.</summary>
    public int nimboRewardRequestAttemts;

    /// <summary>Hears how each rewarded ad ended; one listener, replaced on assignment.</summary>
    public Action<ShowResult>? DelRewardPlayer;

    private static readonly VideoLogLines RewardedAdLines = new("RewardedAd");
    private static readonly VideoLogLines RewardBasedVideoLines = new("RewardBasedVideo");

    // The rewarded ad is loaded again in place after every show; the listeners it is given are made once.
    private Action<string>? _rewardedAdFailedToLoad;
    private Action<NimboReward>? _rewardedAdPaid;
    private Action? _rewardedAdClosed;
    private readonly Action _reloadNimboRewardedAd;

    // A request carries nothing, so one serves every load.
    private static readonly NimboAdRequest NothingInParticular = new();

    /// <summary>Told where the banner is whenever it shows or goes.</summary>
    public readonly List<Action<BannerPositions, bool>> DelBannerAffectedPanels = [];

    /// <summary>A request that asks for nothing in particular.</summary>
    public static NimboAdRequest CreateAdRequest() => NothingInParticular;

    /// <summary>Replaces the banner with a new one of the chosen size and place, which shows itself once loaded.</summary>
    public void RequestNimboBanner()
    {
        nimboBannerView?.Destroy();
        nimboBannerView = null;
        if (Nimbo == null) return;
        var size = bannerType == BannerTypes.None ? BannerTypes.Adaptive : bannerType;
        var banner = Nimbo.CreateBanner(ClsNimbo.BannerId, size, nimboBannerPosition);
        banner.Loaded += HandleAdLoaded;
        banner.FailedToLoad += HandleFailedToReceiveAd;
        banner.Opening += HandleAdOpened;
        banner.Closed += HandleAdClosed;
        banner.LeftApplication += HandleAdLeftApplication;
        nimboBannerView = banner;
        banner.Load(CreateAdRequest());
    }

    /// <summary>Replaces the interstitial with a new one and loads it.</summary>
    public void RequestNimboInterstitial() => nimboInterstitial =
        NewInterstitial(nimboInterstitial, ClsNimbo.InterstitialId, "Interstitial", RequestNimboInterstitial, DelayRequestNimboInterstitialAgain);

    /// <summary>Replaces the splash interstitial with a new one and loads it.</summary>
    public void RequestNimboInterstitialSplash() => nimboInterstitialSplash =
        NewInterstitial(nimboInterstitialSplash, ClsNimbo.InterstitialSplashId, "InterstitialSplash", RequestNimboInterstitialSplash,
            DelayRequestNimboInterstitialSplashAgain);

    /// <summary>Makes a new rewarded ad the current one and loads it.</summary>
    public void CreateAndLoadNimboRewardedAd() => nimboRewardedAd = RequestNimboRewardedAd(ClsNimbo.RewardedVideoId);

    /// <summary>Loads the current rewarded ad again, as after a show or a failed load; makes one if there is none.</summary>
    public void ReloadNimboRewardedAd()
    {
        if (nimboRewardedAd == null) CreateAndLoadNimboRewardedAd();
        else nimboRewardedAd.Load(CreateAdRequest());
    }

    /// <summary>A new rewarded ad for a unit, with its call-backs, already loading.</summary>
    public INimboFullScreenAd? RequestNimboRewardedAd(string adUnitId)
    {
        var ad = Nimbo?.CreateRewardedAd(adUnitId);
        if (ad == null) return null;
        ad.Loaded += () => Log.Info("HandleRewardedAdLoaded event received");
        ad.FailedToLoad += _rewardedAdFailedToLoad ??= message =>
        {
            VideoFailedToLoad(RewardedAdLines, message);
            StartRoutine(DelayRequestNimboRewardAgain());
        };
        ad.Opening += () => Log.Info("HandleRewardedAdOpening event received");
        ad.FailedToShow += message => Log.Info("HandleRewardedAdFailedToShow event received with message: " + message);
        ad.UserEarnedReward += _rewardedAdPaid ??= reward => VideoPaid(RewardedAdLines, reward);
        ad.Closed += _rewardedAdClosed ??= () => VideoClosed(RewardedAdLines, _reloadNimboRewardedAd);
        ad.Load(CreateAdRequest());
        return ad;
    }

    /// <summary>Takes the network's shared reward-based video and listens to it; nothing in the game asks for it.</summary>
    public void RequestNimboRewardBasedVideo()
    {
        nimboRewardBasedVideo = Nimbo?.RewardBasedVideo;
        if (nimboRewardBasedVideo == null) return;
        nimboRewardBasedVideo.Loaded += () => Log.Info("HandleRewardBasedVideoLoaded event received");
        nimboRewardBasedVideo.FailedToLoad += message => VideoFailedToLoad(RewardBasedVideoLines, message);
        nimboRewardBasedVideo.Opening += () => Log.Info("HandleRewardBasedVideoOpened event received");
        nimboRewardBasedVideo.Started += () => Log.Info("HandleRewardBasedVideoStarted event received");
        nimboRewardBasedVideo.UserEarnedReward += reward => VideoPaid(RewardBasedVideoLines, reward);
        nimboRewardBasedVideo.Closed += () => VideoClosed(RewardBasedVideoLines, LoadNimboRewardBasedVideo);
        nimboRewardBasedVideo.LeftApplication += () => Log.Info("HandleRewardBasedVideoLeftApplication event received");
    }

    /// <summary>Loads the shared reward-based video for the rewarded unit.</summary>
    public void LoadNimboRewardBasedVideo()
    {
        if (nimboRewardBasedVideo == null) return;
        nimboRewardBasedVideo.UnitId = ClsNimbo.RewardedVideoId;
        nimboRewardBasedVideo.Load(CreateAdRequest());
    }

    /// <summary>Asks for a banner again after the recall delay while banner retries last.</summary>
    public IEnumerator DelayRequestNimboBannerAgain() => RequestAgain(AdTypes.Banner);

    /// <summary>Asks for an interstitial again after the recall delay while interstitial retries last.</summary>
    public IEnumerator DelayRequestNimboInterstitialAgain() => RequestAgain(AdTypes.Interstitial);

    /// <summary>Asks for a splash interstitial again after the recall delay while its retries last.</summary>
    public IEnumerator DelayRequestNimboInterstitialSplashAgain() => RequestAgain(AdTypes.InterstitialSplash);

    /// <summary>Asks for a rewarded ad again after the recall delay while rewarded retries last.</summary>
    public IEnumerator DelayRequestNimboRewardAgain() => RequestAgain(AdTypes.Rewarded);

    private IEnumerator RequestAgain(AdTypes kind)
    {
        if (RetriesLeft(kind) <= 0) yield break;
        var (delay, allowed, line) = kind switch
        {
            AdTypes.Banner => (ClsNimbo.NimboBannerRequestRecallDelay, ClsNimbo.NimboBannerRequestAttemts, "Request Nimbo Banner Attempt: "),
            AdTypes.Interstitial => (ClsNimbo.NimboInterstitialRequestRecallDelay, ClsNimbo.NimboInterstitialRequestAttemts, "Request Nimbo Interstitial Attempt: "),
            AdTypes.InterstitialSplash => (ClsNimbo.NimboInterstitialSplashRequestRecallDelay, ClsNimbo.NimboInterstitialSplashRequestAttemts,
                "Request Nimbo Interstitial Splash Attempt: "),
            _ => (ClsNimbo.NimboRewardRequestRecallDelay, ClsNimbo.NimboRewardRequestAttemts, "Request Nimbo Rewarded Attempt: "),
        };
        yield return Wait.Seconds(delay);
        Action request = kind switch
        {
            AdTypes.Banner => RequestNimboBanner,
            AdTypes.Interstitial => RequestNimboInterstitial,
            AdTypes.InterstitialSplash => RequestNimboInterstitialSplash,
            _ => ReloadNimboRewardedAd,
        };
        request();
        RetriesLeft(kind)--;
        Log.Info(line + (allowed - RetriesLeft(kind)).ToString(CultureInfo.InvariantCulture));
    }

    private ref int RetriesLeft(AdTypes kind)
    {
        if (kind == AdTypes.Banner) return ref nimboBannerRequestAttemts;
        if (kind == AdTypes.Interstitial) return ref nimboInterstitialRequestAttemts;
        if (kind == AdTypes.InterstitialSplash) return ref nimboInterstitialSplashRequestAttemts;
        return ref nimboRewardRequestAttemts;
    }

    // The two interstitials differ only in their unit, the name in their log lines, and how they are asked for again.
    private INimboFullScreenAd? NewInterstitial(INimboFullScreenAd? old, string unitId, string name, Action next, Func<IEnumerator> retry)
    {
        old?.Destroy();
        var ad = Nimbo?.CreateInterstitial(unitId);
        if (ad == null) return null;
        ad.Loaded += () => Log.Info("Handle" + name + "Loaded event received");
        ad.FailedToLoad += message =>
        {
            Log.Info("Handle" + name + "FailedToLoad event received with message: " + message);
            StartRoutine(retry());
        };
        ad.Opening += () => Log.Info("Handle" + name + "Opened event received");
        ad.Closed += () =>
        {
            Log.Info("Handle" + name + "Closed event received");
            next();
        };
        ad.LeftApplication += () => Log.Info("Handle" + name + "LeftApplication event received");
        ad.Load(CreateAdRequest());
        return ad;
    }

    private void HandleAdLoaded()
    {
        Log.Info("HandleAdLoaded event received");
        var height = nimboBannerView?.HeightInPixels ?? 0f;
        var width = nimboBannerView?.WidthInPixels ?? 0f;
        Log.Info(string.Format(CultureInfo.InvariantCulture, "Ad Height: {0}, width: {1}", height, width));
        isNimboBannerLoaded = true;
        AdTally.BannersShown++;
        NotifyPanels(true);
    }

    private void HandleFailedToReceiveAd(string message)
    {
        Log.Info("HandleFailedToReceiveAd event received with message: " + message);
        isNimboBannerLoaded = false;
        NotifyPanels(false);
        StartRoutine(DelayRequestNimboBannerAgain());
    }

    private static void HandleAdOpened() => Log.Info("HandleAdOpened event received");

    private void HandleAdClosed()
    {
        Log.Info("HandleAdClosed event received");
        NotifyPanels(false);
    }

    private static void HandleAdLeftApplication() => Log.Info("HandleAdLeftApplication event received");

    // The two rewarded objects differ only in the name in their log lines and in how the next video is asked for.
    private void VideoFailedToLoad(VideoLogLines lines, string message)
    {
        Log.Info(lines.FailedToLoad(message));
        if (!isRewardedAdFinished) Report(ShowResult.Failed);
    }

    private void VideoPaid(VideoLogLines lines, NimboReward reward)
    {
        Log.Info(lines.Paid(reward));
        isRewardedAdFinished = true;
        Report(ShowResult.Finished);
    }

    private void VideoClosed(VideoLogLines lines, Action next)
    {
        Log.Info(lines.Closed);
        next();
        if (!isRewardedAdFinished) Report(ShowResult.Skipped);
    }

    private void NotifyPanels(bool shown)
    {
        // A panel told may step out of the list on the spot.
        for (var i = DelBannerAffectedPanels.Count - 1; i >= 0; i--)
        {
            if (i < DelBannerAffectedPanels.Count) DelBannerAffectedPanels[i](bannerPosition, shown);
        }
    }

    private void Report(ShowResult result)
    {
        AdTally.CountRewarded(result);
        DelRewardPlayer?.Invoke(result);
    }
}
