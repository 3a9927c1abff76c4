using System.Collections;
using Laneweaver.Engine;
using Laneweaver.Engine.UI;
using Laneweaver.Game.Menu;

namespace Laneweaver.Game.Ads;

/// <summary>
/// An ad trigger on a scene object: which ad, from which networks, on what (a click, the object showing, the
/// object going), after what delay, whether a scene load waits behind it, and which game operations hear how a
/// rewarded ad ended. A click is its object's button being clicked, by pointer, keys or pad.
/// </summary>
public sealed class AdHandler : Behaviour
{
    /// <summary>What sets the trigger off.</summary>
    public enum ActionTypes
    {
        None = 0,
        Click = 1,
        OnEnable = 2,
        OnDisable = 3,
    }

    /// <summary>The networks to try, first choice first; empty for the manager's own list.</summary>
    public List<AdNetworks> IncludedAdNetworks = [];

    /// <summary>Which ad.</summary>
    public AdTypes AdType;

    /// <summary>For a banner: show, hide or destroy.</summary>
    public BannerActions BannerAction = BannerActions.Show;

    /// <summary>For a banner: its size.</summary>
    public BannerTypes BannerType = BannerTypes.Adaptive;

    /// <summary>For a banner: its place.</summary>
    public BannerPositions BannerPosition = BannerPositions.Top;

    /// <summary>What sets the trigger off.</summary>
    public ActionTypes ActionType = ActionTypes.Click;

    /// <summary>Game seconds between the trigger and the ad.</summary>
    public float ActionDelay;

    /// <summary>For an interstitial: load <see cref="TargetSceneId"/> behind it.</summary>
    public bool LoadSceneAfterAdDisplay;

    /// <summary>Build index of the scene loaded behind the ad.</summary>
    public int TargetSceneId = 1;

    /// <summary>Seconds between tries to show the ad when none is ready.</summary>
    public float AdReloadDelay = 5f;

    /// <summary>Tries to show the ad before the scene loads without it.</summary>
    public int Attempts = 3;

    /// <summary>Called first whenever the trigger acts.</summary>
    public List<Action> EventFunctions = [];

    /// <summary>Called when a rewarded ad was watched to the end.</summary>
    public List<Action> RewardPassCallback = [];

    /// <summary>Called when a rewarded ad failed.</summary>
    public List<Action> RewardFailCallback = [];

    /// <summary>Called when a rewarded ad was closed early.</summary>
    public List<Action> RewardSkipCallback = [];

    // Made with the trigger, as its offer or screen first shows in the middle of a run.
    private readonly Action _clicked;
    private readonly Action<ShowResult> _rewardListener;

    /// <summary>A trigger that acts on a click.</summary>
    public AdHandler()
    {
        _clicked = Clicked;
        _rewardListener = RewardCallbackHandler;
    }

    private static AdsManager? Manager => AdsManager.Instance;

    /// <summary>The trigger's click: acts when it is set off by clicks.</summary>
    public void Clicked()
    {
        if (Enabled && ActionType == ActionTypes.Click) PerformAction();
    }

    /// <summary>Acts now, or after <see cref="ActionDelay"/>.</summary>
    public void PerformAction()
    {
        if (ActionDelay > 0f) StartRoutine(ActAfterDelay());
        else Action();
    }

    /// <summary>Calls the bound operations, then asks the manager for the ad.</summary>
    public void Action()
    {
        foreach (var call in EventFunctions) call();
        var manager = Manager;
        if (manager == null) return;
        var fullScreen = AdType is AdTypes.Interstitial or AdTypes.InterstitialSplash;
        if (fullScreen && LoadSceneAfterAdDisplay) manager.FncLoadSceneAfterAd(TargetSceneId, AdReloadDelay, Attempts);
        // With ads between runs turned off, only what the player asks for is shown; a scene waiting behind an ad goes ahead.
        if (AdType != AdTypes.Rewarded && !DesktopSettings.AdsBetweenRuns)
        {
            if (AdType == AdTypes.Banner) manager.FncHideBanner();
            manager.LoadSceneAfterAd();
            return;
        }
        switch (AdType)
        {
            case AdTypes.Banner:
                Banner(manager);
                break;
            case AdTypes.Interstitial:
                manager.FncShowInterstitial(IncludedAdNetworks);
                break;
            case AdTypes.InterstitialSplash:
                manager.FncShowInterstitialSplash(IncludedAdNetworks);
                break;
            case AdTypes.Rewarded:
                manager.FncShowRewarded(IncludedAdNetworks);
                break;
        }
    }

    /// <summary>Hands how a rewarded ad ended to the bound operations, while this trigger is enabled.</summary>
    public void RewardCallbackHandler(ShowResult result)
    {
        // The trigger's own switch, not its object's: a watch button hides itself while its video plays.
        if (!Enabled) return;
        AdsManager.LogResult(result);
        var calls = result switch
        {
            ShowResult.Finished => RewardPassCallback,
            ShowResult.Skipped => RewardSkipCallback,
            _ => RewardFailCallback,
        };
        foreach (var call in calls) call();
    }

    /// <inheritdoc />
    protected override void OnCreated()
    {
        if (GameObject.FindFirst<AdsManager>() == null) Manager?.InitializeAdNetworks();
        GetComponent<Button>()?.AddListener(_clicked);
    }

    /// <inheritdoc />
    protected override void OnEnabled()
    {
        var manager = Manager;
        if (manager != null && RewardPassCallback.Count + RewardFailCallback.Count + RewardSkipCallback.Count > 0)
            manager.DelRewardPlayer = _rewardListener;
        if (ActionType == ActionTypes.OnEnable) PerformAction();
        if (AdType == AdTypes.Rewarded) GameObject.SetActive(manager?.FncCheckRewardedAvailable(IncludedAdNetworks) == true);
    }

    /// <inheritdoc />
    protected override void OnDisabled()
    {
        if (Enabled && ActionType == ActionTypes.OnDisable) PerformAction();
    }

    /// <inheritdoc />
    protected override void OnDestroyed()
    {
        // The manager outlives the scene: left holding this listener, it would keep the whole old scene alive.
        if (AdsManager.instance is { } manager && manager.DelRewardPlayer == _rewardListener) manager.DelRewardPlayer = null;
    }

    private IEnumerator ActAfterDelay()
    {
        yield return Wait.Seconds(ActionDelay);
        Action();
    }

    private void Banner(AdsManager manager)
    {
        switch (BannerAction)
        {
            case BannerActions.Show:
                manager.FncShowBanner(IncludedAdNetworks, BannerType, BannerPosition);
                break;
            case BannerActions.Hide:
                manager.FncHideBanner();
                break;
            case BannerActions.Destroy:
                manager.FncDestroyBanner();
                break;
        }
    }
}
