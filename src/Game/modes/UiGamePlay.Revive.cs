using Laneweaver.Engine;
using Laneweaver.Engine.Audio;
using Laneweaver.Game.Ads;

namespace Laneweaver.Game.Modes;

public sealed partial class UiGamePlay
{
    private const float RevivedClockSeconds = 15f;

    /// <summary>The offer's watch button, which hides itself as the offer opens when no video can be had.</summary>
    public GameObject? ReviveVideoButton;

    /// <summary>
    /// After a crash: opens the revive offer with the game stopped behind it, once a run. False when this run has had
    /// its offer or no video can be had, so the crash ends the run.
    /// </summary>
    public bool OfferRevive()
    {
        var offer = _clsTimeMode;
        if (offer.isGetRevive) return false;
        ReviveVideoButton?.SetActive(true);
        Show(Canvases.RevivePanel, true);
        if (ReviveVideoButton is { ActiveSelf: false })
        {
            Show(Canvases.RevivePanel, false);
            return false;
        }
        offer.isGetRevive = true;
        offer.ReviveTime = tlt_revivetime;
        Time.TimeScale = 0f;
        return true;
    }

    /// <summary>The player chose to watch the revive video: the offer's timer stands still.</summary>
    public void WatchVideo()
    {
        _clsTimeMode.ExtraLife = true;
        StopCountdowns();
        _clsTimeMode.ReviveTime = tlt_revivetime;
    }

    /// <summary>The revive video was watched to the end: a short countdown, then the level goes on.</summary>
    public void WatchRewardVideo()
    {
        AdTally.RevivesTaken++;
        Time.TimeScale = 1f;
        if (_Cc != null) _Cc.carSpeed = RollOnSpeed;
        Show(Canvases.RevivePanel, false);
        Show(Canvases.GlassDamage, false);
        Sound.Paused = false;
        _clsTimeMode.IsAfterReviveTime = true;
        if (!_clsTimeMode.TimeRevivalFail) return;
        _clsTimeMode.ReviveTime = tlt_revivetime;
        _clsTimeMode._timer = RevivedClockSeconds;
    }

    /// <summary>The revive video was skipped or failed, or the offer declined: the run ends on the next frame.</summary>
    public void WatchRewardVideoSkip()
    {
        if (_clsTimeMode.ReviveTime > 0f) _clsTimeMode.ReviveTime = 0f;
        _clsTimeMode.ExtraLife = false;
        _clsTimeMode.isReviveFailed = false;
        Time.TimeScale = 1f;
        Show(Canvases.RevivePanel, false);
        Show(Canvases.GlassDamage, false);
        Sound.Paused = false;
    }

    /// <summary>No revive video could be had: the offer's timer runs on.</summary>
    public void WatchVideoFailed() => _clsTimeMode.ExtraLife = false;

    private void RunReviveOffer()
    {
        var offer = _clsTimeMode;
        if (!offer.isGetRevive || offer.isReviveFailed || offer.ExtraLife) return;
        offer.ReviveTime -= Time.UnscaledDeltaTime;
        if (Images.img_ReviveBar != null && tlt_revivetime > 0f) Images.img_ReviveBar.FillAmount = offer.ReviveTime / tlt_revivetime;
        if (offer.ReviveTime > 0f) return;
        offer.isReviveFailed = true;
        Time.TimeScale = 1f;
        Show(Canvases.RevivePanel, false);
    }
}
