using Laneweaver.Engine;
using Laneweaver.Engine.Audio;

namespace Laneweaver.Game.Modes;

public sealed partial class UiGamePlay
{
    private const float RevivedClockSeconds = 15f;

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
