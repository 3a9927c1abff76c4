using System.Collections;
using Laneweaver.Engine;
using Laneweaver.Game.SceneFlow;

namespace Laneweaver.Game.Ads;

public sealed partial class AdsManager
{
    /// <summary>A scene load waits behind a full-screen ad.</summary>
    public bool loadSceneAfterAdDisplay;

    /// <summary>Build index of that scene.</summary>
    public int sceneId;

    /// <summary>Seconds between two tries to show the ad the scene load waits behind.</summary>
    public float adReloadDelay;

    /// <summary>Tries left to show that ad before the scene loads without one.</summary>
    public int attempts;

    /// <summary>Seconds <see cref="LoadSceneMainMenu"/> waits.</summary>
    public float mainMenuLoadDelay = 2f;

    /// <summary>Has a scene load wait behind the next full-screen ad.</summary>
    public void FncLoadSceneAfterAd(int id, float delay, int tries)
    {
        sceneId = id;
        adReloadDelay = delay;
        loadSceneAfterAdDisplay = true;
        attempts = tries;
    }

    /// <summary>Starts the scene load that waits, if one does.</summary>
    public void LoadSceneAfterAd()
    {
        if (!loadSceneAfterAdDisplay) return;
        SceneLoader.Instance.FncLoadScene(sceneId);
        loadSceneAfterAdDisplay = false;
        adNetworksToRecallAd.Clear();
        attempts = 0;
    }

    /// <summary>Tries again to show the ad a scene load waits behind, or loads the scene without it.</summary>
    public IEnumerator DelayTryToShowAdAgain(AdTypes adType)
    {
        if (!NetworkReachable() || attempts <= 0)
        {
            LoadSceneAfterAd();
            yield break;
        }
        yield return Wait.Seconds(adReloadDelay);
        attempts--;
        if (!loadSceneAfterAdDisplay) yield break;
        switch (adType)
        {
            case AdTypes.Banner:
                FncShowBanner(adNetworksToRecallAd, BannerTypes.Adaptive, BannerPositions.Top);
                break;
            case AdTypes.Interstitial:
                FncShowInterstitial(adNetworksToRecallAd);
                break;
            case AdTypes.InterstitialSplash:
                FncShowInterstitialSplash(adNetworksToRecallAd);
                break;
            case AdTypes.Rewarded:
                FncShowRewarded(adNetworksToRecallAd);
                break;
        }
    }

    /// <summary>Shows network Ozmo's default placement as soon as it is ready.</summary>
    public IEnumerator ShowAdWhenReady()
    {
        while (Ozmo?.IsReady() != true) yield return null;
        Ozmo.Show(null, null);
    }

    /// <summary>Holds the game still while network Ozmo shows an ad.</summary>
    public IEnumerator WaitForAd()
    {
        var scale = Time.TimeScale;
        Time.TimeScale = 0f;
        yield return null;
        while (Ozmo?.IsShowing == true) yield return null;
        Time.TimeScale = scale;
    }

    /// <summary>Loads the main menu after <see cref="mainMenuLoadDelay"/>.</summary>
    public IEnumerator LoadSceneMainMenu()
    {
        yield return Wait.Seconds(mainMenuLoadDelay);
        World.Scenes.Load(SceneNames.MainMenuIndex);
    }
}
