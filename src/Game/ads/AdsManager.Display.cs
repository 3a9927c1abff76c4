using Laneweaver.Engine;
using Laneweaver.Game.Ads.Networks;

namespace Laneweaver.Game.Ads;

public sealed partial class AdsManager
{
    /// <summary>The networks of the last show request, for a later try.</summary>
    public readonly List<AdNetworks> adNetworksToRecallAd = new(4);

    /// <summary>The interstitial show chosen last, or null.</summary>
    public Action? delegateShowInterstitial;

    /// <summary>The splash interstitial show chosen last, or null.</summary>
    public Action? delegateShowInterstitialSplash;

    /// <summary>The rewarded show chosen last, or null.</summary>
    public Action? delegateShowRewarded;

    private readonly Action _requestNimboBanner;
    private readonly Action _showNimboInterstitial;
    private readonly Action _showNimboInterstitialSplash;
    private readonly Action _showOzmoInterstitial;
    private readonly Action _showNimboRewardedAd;
    private readonly Action _showOzmoRewarded;
    private readonly Action<ShowResult> _ozmoResult;

    /// <summary>Makes the bound operations once, so that telling which one was chosen costs nothing.</summary>
    public AdsManager()
    {
        _requestNimboBanner = RequestNimboBanner;
        _showNimboInterstitial = ShowNimboInterstitial;
        _showNimboInterstitialSplash = ShowNimboInterstitialSplash;
        _showOzmoInterstitial = ShowOzmoInterstitial;
        _showNimboRewardedAd = ShowNimboRewardedAd;
        _showOzmoRewarded = ShowOzmoRewarded;
        _ozmoResult = OzmoAdCallbackHandleShowResult;
        _reloadNimboRewardedAd = ReloadNimboRewardedAd;
    }

    /// <summary>Shows an interstitial of the first network of the list that has one, behind the pending scene load if any.</summary>
    public void FncShowInterstitial(List<AdNetworks>? ads)
    {
        delegateShowInterstitial = null;
        var list = Networks(ads);
        delegateShowInterstitial = ChooseInterstitial(list, nimboInterstitial, _showNimboInterstitial, "delegateShowInterstitial", nameof(ShowNimboInterstitial));
        ShowChosen(delegateShowInterstitial, "delegateShowInterstitial", AdTypes.Interstitial, list);
    }

    /// <summary>The same as <see cref="FncShowInterstitial"/> with the splash interstitial.</summary>
    public void FncShowInterstitialSplash(List<AdNetworks>? ads)
    {
        delegateShowInterstitialSplash = null;
        var list = Networks(ads);
        delegateShowInterstitialSplash = ChooseInterstitial(list, nimboInterstitialSplash, _showNimboInterstitialSplash, "delegateShowInterstitialSplash",
            nameof(ShowNimboInterstitialSplash));
        ShowChosen(delegateShowInterstitialSplash, "delegateShowInterstitialSplash", AdTypes.InterstitialSplash, list);
    }

    /// <summary>Shows a rewarded ad of the first network of the list that has one ready; with none, nothing happens.</summary>
    public void FncShowRewarded(List<AdNetworks>? ads)
    {
        delegateShowRewarded = null;
        var list = Networks(ads);
        foreach (var network in list)
        {
            if (network == AdNetworks.Nimbo && nimboRewardedAd is { IsLoaded: true })
            {
                delegateShowRewarded = _showNimboRewardedAd;
                Log.Info("delegateShowRewarded == ShowNimboRewardedAd");
                break;
            }
            if (network == AdNetworks.Ozmo && Ozmo?.IsReady(ClsOzmo.RewardedZone) == true)
            {
                delegateShowRewarded = _showOzmoRewarded;
                Log.Info("delegateShowRewarded == ShowOzmoRewarded");
                break;
            }
        }
        delegateShowRewarded?.Invoke();
        Remember(list);
    }

    /// <summary>Shows the interstitial if it is loaded.</summary>
    public void ShowNimboInterstitial() => ShowNimboFullScreen(nimboInterstitial, "Interstitial is not ready yet.");

    /// <summary>Shows the splash interstitial if it is loaded.</summary>
    public void ShowNimboInterstitialSplash() => ShowNimboFullScreen(nimboInterstitialSplash, "Interstitial Splash is not ready yet.");

    /// <summary>Shows the rewarded ad if it is loaded.</summary>
    public void ShowNimboRewardedAd() => ShowNimboRewarded(nimboRewardedAd);

    /// <summary>Shows the shared reward-based video if it is loaded.</summary>
    public void ShowNimboRewardBasedVideo() => ShowNimboRewarded(nimboRewardBasedVideo);

    /// <summary>Shows network Ozmo's ad of the default placement if one is ready.</summary>
    public void ShowOzmoInterstitial()
    {
        if (Ozmo?.IsReady() != true)
        {
            Log.Info("Ozmo Interstitial not loaded");
            return;
        }
        Ozmo.Show(null, null);
        AdTally.InterstitialsShown++;
        Log.Info("Show Ozmo Interstitial");
    }

    /// <summary>Shows network Ozmo's rewarded placement if it is ready.</summary>
    public void ShowOzmoRewarded() => ShowOzmoAd(ClsOzmo.RewardedZone);

    /// <summary>Shows a placement of network Ozmo, the default one for an empty name, if it is ready.</summary>
    public void ShowOzmoAd(string? zone)
    {
        if (Ozmo?.IsReady(zone) == true) Ozmo.Show(zone, _ozmoResult);
    }

    /// <summary>Shows network Ozmo's placement "rewardedVideo" if it is ready.</summary>
    public void ShowRewardedAd() => ShowOzmoAd(ProductInfo.OzmoRewardedPlacement);

    /// <summary>Hands network Ozmo's result to the reward listener and logs it.</summary>
    public void OzmoAdCallbackHandleShowResult(ShowResult result)
    {
        Report(result);
        LogResult(result);
    }

    /// <summary>Whether some network of the list has a rewarded ad ready.</summary>
    public bool FncCheckRewardedAvailable(List<AdNetworks>? ads)
    {
        foreach (var network in Networks(ads))
        {
            if (network == AdNetworks.Nimbo && nimboRewardedAd is { IsLoaded: true }) return true;
            if (network == AdNetworks.Ozmo && Ozmo?.IsReady(ClsOzmo.RewardedZone) == true) return true;
        }
        return false;
    }

    /// <summary>Logs how a rewarded ad ended, the failure as an error.</summary>
    public static void LogResult(ShowResult result)
    {
        switch (result)
        {
            case ShowResult.Failed:
                Log.Error("The ad failed to be shown.");
                break;
            case ShowResult.Skipped:
                Log.Info("The ad was skipped before reaching the end.");
                break;
            default:
                Log.Info("The ad was successfully shown.");
                break;
        }
    }

    private List<AdNetworks> Networks(List<AdNetworks>? ads) => ads is { Count: > 0 } ? ads : IncludedAdNetworks;

    // The walk of both interstitials: the first network of the list with an ad ready, which starts the pending scene load.
    private Action? ChooseInterstitial(List<AdNetworks> list, INimboFullScreenAd? nimboAd, Action showNimbo, string field, string nimboShow)
    {
        foreach (var network in list)
        {
            Action chosen;
            string shown;
            if (network == AdNetworks.Nimbo && nimboAd is { IsLoaded: true }) (chosen, shown) = (showNimbo, nimboShow);
            else if (network == AdNetworks.Ozmo && Ozmo?.IsReady() == true) (chosen, shown) = (_showOzmoInterstitial, nameof(ShowOzmoInterstitial));
            else
            {
                Log.Info("Ads not loaded.");
                continue;
            }
            Log.Info(field + " == " + shown);
            LoadSceneAfterAd();
            return chosen;
        }
        return null;
    }

    private void ShowChosen(Action? chosen, string field, AdTypes kind, List<AdNetworks> list)
    {
        if (chosen == null)
        {
            Log.Info(field + " == null");
            if (loadSceneAfterAdDisplay) StartRoutine(DelayTryToShowAdAgain(kind));
        }
        chosen?.Invoke();
        Remember(list);
    }

    private void ShowNimboFullScreen(INimboFullScreenAd? ad, string notReady)
    {
        if (ad is not { IsLoaded: true })
        {
            Log.Info(notReady);
            return;
        }
        AdTally.InterstitialsShown++;
        ad.Show();
    }

    private void ShowNimboRewarded(INimboFullScreenAd? ad)
    {
        if (ad is not { IsLoaded: true })
        {
            Log.Info("Reward based video ad is not ready yet");
            return;
        }
        // The flag that a reward was paid belongs to one ad; left set, it would swallow every later result.
        isRewardedAdFinished = false;
        ad.Show();
    }

    private void Remember(List<AdNetworks> list)
    {
        if (ReferenceEquals(list, adNetworksToRecallAd)) return;
        adNetworksToRecallAd.Clear();
        adNetworksToRecallAd.AddRange(list);
    }
}
