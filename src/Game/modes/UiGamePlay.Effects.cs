using System.Numerics;
using Laneweaver.Engine;
using Laneweaver.Engine.Tweens;
using Laneweaver.Engine.UI;
using Laneweaver.Game.Presentation;

namespace Laneweaver.Game.Modes;

public sealed partial class UiGamePlay
{
    private const int CatchHits = 3;
    private const float BannerInSeconds = 0.5f;
    private const float DamageSeconds = 1f;
    private static readonly Vector3 BannerGone = new(-2165f, 0f, 0f);
    private GameObject? _bannerSlide;

    /// <summary>Slides a banner's first child in, holds it, and slides it off to the left; the banner stays active.</summary>
    public void FncShowObj(GameObject ToShow)
    {
        ToShow.SetActive(true);
        _bannerSlide = ToShow.Transform.ChildCount > 0 ? ToShow.Transform.GetChild(0).GameObject : null;
        if (_bannerSlide == null) return;
        Slide(_bannerSlide, Vector3.Zero, BannerInSeconds);
        // A delayed call rather than a routine: a run's end then makes no iterator and no wait.
        Invoke(nameof(SlideBannerOff), _clsTimeMode.WinDely * 0.5f);
    }

    /// <summary>Slides the banner shown last off to the left.</summary>
    public void SlideBannerOff()
    {
        if (_bannerSlide != null) Slide(_bannerSlide, BannerGone, _clsTimeMode.WinDely * 0.5f);
    }

    // A banner on a canvas is placed by its anchoring, which the layout keeps over a moved position.
    private static void Slide(GameObject slide, Vector3 to, float seconds)
    {
        var rect = slide.GetComponent<RectTransform>();
        if (rect == null)
        {
            Tweening.MoveLocal(slide, to, seconds).SetEase(Ease.InOutBounce);
            return;
        }
        Tweening.MoveAnchored(rect, new Vector2(to.X, to.Y), seconds).SetEase(Ease.InOutBounce);
    }

    /// <summary>Flashes the cracked glass for a second; every contact books its own hide.</summary>
    public void Showdamage()
    {
        Canvases.GlassDamage?.SetActive(true);
        Invoke(nameof(HideDamage), DamageSeconds);
    }

    /// <summary>Hides the cracked glass.</summary>
    public void HideDamage() => Canvases.GlassDamage?.SetActive(false);

    /// <summary>The camera-view button: steps through the three views.</summary>
    public void ChangeCamView()
    {
        var mode = carCamera.cameraMode;
        if (mode < 1 || mode > 3) return;
        carCamera.cameraMode = mode == 3 ? 1 : mode + 1;
        carCamera.cameraChanged = false;
    }

    /// <summary>A counted hit on the criminal car: the counter moves on and a marker shows in front of the camera.</summary>
    public void OnCriminalCatchHit(int count)
    {
        if (_clsCriminal.txt_HitCount != null) _clsCriminal.txt_HitCount.Value = HitCountText(count);
        PlaceFigure(_clsCriminal.HitObj);
    }

    // Made once: the counter shows one of only these few texts, hit after hit.
    private static readonly string[] HitCountTexts = [.. Enumerable.Range(0, CatchHits + 1).Select(hits => $"HitCount :{hits}/{CatchHits}")];

    private static string HitCountText(int hits) => (uint)hits < (uint)HitCountTexts.Length ? HitCountTexts[hits] : $"HitCount :{hits}/{CatchHits}";
}
