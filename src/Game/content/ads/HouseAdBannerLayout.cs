using System.Numerics;
using Laneweaver.Engine.UI;
using Laneweaver.Game.Ads;

namespace Laneweaver.Game.Content.Ads;

/// <summary>
/// Where a banner goes and how big it is: the usual banner sizes, in points, at a quarter more canvas units each so
/// they read on a desktop screen; the smart and adaptive ones span the screen's width. A banner stands a few units
/// off the edges it is put against.
/// </summary>
public static class HouseAdBannerLayout
{
    /// <summary>Canvas units of one point of a banner size.</summary>
    public const float UnitsPerPoint = 1.25f;

    /// <summary>Units between a banner and the screen edges it sits against.</summary>
    public const float Margin = 6f;

    /// <summary>A banner's size in points; a width of 0 spans the screen.</summary>
    public static Vector2 Points(BannerTypes type) => type switch
    {
        BannerTypes.Adaptive => new Vector2(0f, 60f),
        BannerTypes.Smart => new Vector2(0f, 50f),
        BannerTypes.Large => new Vector2(320f, 100f),
        BannerTypes.IabMediumRectangle => new Vector2(300f, 250f),
        BannerTypes.IabFullSize => new Vector2(468f, 60f),
        BannerTypes.IabLeaderboard => new Vector2(728f, 90f),
        _ => new Vector2(320f, 50f),
    };

    /// <summary>The point of the screen a banner is anchored to; none means the top, where banners usually go.</summary>
    public static Vector2 Anchor(BannerPositions position) => position switch
    {
        BannerPositions.Bottom => new Vector2(0.5f, 1f),
        BannerPositions.TopLeft => Vector2.Zero,
        BannerPositions.TopRight => new Vector2(1f, 0f),
        BannerPositions.BottomLeft => new Vector2(0f, 1f),
        BannerPositions.BottomRight => Vector2.One,
        BannerPositions.Center => new Vector2(0.5f),
        _ => new Vector2(0.5f, 0f),
    };

    /// <summary>Lays a banner's rectangle out at its place with its size.</summary>
    public static void Place(RectTransform banner, BannerTypes type, BannerPositions position)
    {
        var anchor = Anchor(position);
        var size = Points(type) * UnitsPerPoint;
        // Off each edge it touches: 0 leaves it against the left or top, 1 the right or bottom, a half touches neither.
        var inwards = new Vector2(Inwards(anchor.X), Inwards(anchor.Y)) * Margin;
        if (size.X > 0f)
        {
            banner.Place(anchor, inwards, size);
            return;
        }
        banner.AnchorMin = new Vector2(0f, anchor.Y);
        banner.AnchorMax = new Vector2(1f, anchor.Y);
        banner.Pivot = new Vector2(0.5f, anchor.Y);
        banner.AnchoredPosition = new Vector2(0f, inwards.Y);
        banner.SizeDelta = new Vector2(-2f * Margin, size.Y);
    }

    private static float Inwards(float anchor) => anchor switch
    {
        0f => 1f,
        1f => -1f,
        _ => 0f,
    };
}
