using Laneweaver.Engine;
using Laneweaver.Engine.UI;

namespace Laneweaver.Game.Ads;

/// <summary>A panel that slides out of the banner's way while a banner shows at the top or the bottom.</summary>
public sealed class AffectedByBanner : Behaviour
{
    /// <summary>The state the panel takes with a banner at the top.</summary>
    public const string TopBannerShow = "TopBannerShow";

    /// <summary>The state the panel takes when the top banner goes.</summary>
    public const string TopBannerHide = "TopBannerHide";

    /// <summary>The state the panel takes with a banner at the bottom.</summary>
    public const string BottomBannerShow = "BottomBannerShow";

    /// <summary>The state the panel takes when the bottom banner goes.</summary>
    public const string BottomBannerHide = "BottomBannerHide";

    /// <summary>Plays the panel's four states.</summary>
    public PanelAnimator? myAnimator;

    private Action<BannerPositions, bool>? _listener;

    /// <summary>Moves the panel for a banner shown or gone at a place; a banner in the middle or nowhere moves nothing.</summary>
    public void ShowBanner(BannerPositions bannerPos, bool isBannerOn)
    {
        switch (bannerPos)
        {
            case BannerPositions.Top or BannerPositions.TopLeft or BannerPositions.TopRight:
                ShowBanner(true, isBannerOn);
                break;
            case BannerPositions.Bottom or BannerPositions.BottomLeft or BannerPositions.BottomRight:
                ShowBanner(false, isBannerOn);
                break;
        }
    }

    /// <summary>Moves the panel for a banner shown or gone at the top or the bottom.</summary>
    public void ShowBanner(bool isTop, bool isBannerOn)
    {
        if (isTop && isBannerOn) FncTopBannerIsShown();
        else if (isTop) FncTopBannerIsHidden();
        else if (isBannerOn) FncBottomBannerIsShown();
        else FncBottomBannerIsHidden();
    }

    /// <summary>Makes room for a banner at the top.</summary>
    public void FncTopBannerIsShown() => myAnimator?.Play(TopBannerShow);

    /// <summary>Takes back the room of the top banner.</summary>
    public void FncTopBannerIsHidden() => myAnimator?.Play(TopBannerHide);

    /// <summary>Makes room for a banner at the bottom.</summary>
    public void FncBottomBannerIsShown() => myAnimator?.Play(BottomBannerShow);

    /// <summary>Takes back the room of the bottom banner.</summary>
    public void FncBottomBannerIsHidden() => myAnimator?.Play(BottomBannerHide);

    /// <inheritdoc />
    protected override void OnEnabled()
    {
        var manager = AdsManager.Instance;
        if (manager == null) return;
        manager.DelBannerAffectedPanels.Add(_listener ??= ShowBanner);
        if (manager.bannerPosition == BannerPositions.Top) FncTopBannerIsShown();
        else if (manager.bannerPosition == BannerPositions.Bottom) FncBottomBannerIsShown();
    }

    /// <inheritdoc />
    protected override void OnDisabled()
    {
        if (_listener != null) AdsManager.Instance?.DelBannerAffectedPanels.Remove(_listener);
    }
}
