/*
 * Builds a banner as a tree of UI objects under a given parent. Build has HouseAdBannerLayout
 * place the root, works out the same size in canvas units, and from its proportions picks Row or
 * Stack to fill it. Both measure their parts from that size and leave the kicker and title to
 * Words.
 */
using System.Numerics;
using Laneweaver.Engine;
using Laneweaver.Engine.UI;
using Laneweaver.Game.Ads;
using Laneweaver.Game.Content.Menu;
using Laneweaver.Game.Content.Ui;

namespace Laneweaver.Game.Content.Ads;

/// <summary>
/// A banner: a dark strip edged in the subject's colour with a thumbnail of its moving picture, its kicker and title,
/// and a call to action where there is room. A strip is laid out in a row; a box as tall as it is wide puts the
/// picture on top.
/// </summary>
public static class HouseAdBannerBuilder
{
    /// <summary>Name of a banner's root.</summary>
    public const string BannerName = "HouseAdBanner";

    /// <summary>
    /// Canvas width assumed for banners that span the screen; their contents are laid out to this
    /// figure, not to a measured width.
    /// </summary>
    private const float ScreenWidth = 1280f;
    private const float RoomForAction = 560f;
    private static readonly Vector2 MiddleRight = new(1f, 0.5f);
    private static readonly Color Fill = new(0.05f, 0.07f, 0.12f, 0.96f);

    /// <summary>Builds a banner of the given size at its place, showing at once.</summary>
    public static GameObject Build(Transform parent, BannerTypes type, BannerPositions position, HouseAdSubject subject)
    {
        var banner = RectTransform.Create(BannerName, parent);
        HouseAdBannerLayout.Place(banner, type, position);
        var points = HouseAdBannerLayout.Points(type) * HouseAdBannerLayout.UnitsPerPoint;
        // A width of 0 points spans the screen, so the real width is filled in here: 1280 - 2 * 6
        // = 1268 units. Without it the parts would be laid out in no width at all.
        var size = new Vector2(points.X > 0f ? points.X : ScreenWidth - 2f * HouseAdBannerLayout.Margin, points.Y);
        var strip = banner.GameObject.AddComponent<Image>();
        strip.Sprite = Sprite.Rounded(MathF.Min(12f, 0.22f * size.Y)).WithBorder(UiSkin.EdgeWidth, subject.Accent with { A = 0.7f });
        strip.Color = Fill;
        // A 320 by 50 banner is 400 by 62.5 units and becomes a row; the 300 by 250 one is 375 by
        // 312.5, less than twice as wide as tall, and is stacked.
        if (size.X >= 2f * size.Y) Row(banner.Transform, subject, size);
        else Stack(banner.Transform, subject, size);
        return banner.GameObject;
    }

    private static void Row(Transform banner, HouseAdSubject subject, Vector2 size)
    {
        var pad = 0.12f * size.Y;
        var picture = new Vector2(1.7f * (size.Y - 2f * pad), size.Y - 2f * pad);
        HouseAdPictureBuilder.Build(banner, subject, new Vector2(pad), picture, 0.14f * size.Y);
        HouseAdParts.AdBadge(banner, new Vector2(pad + 3f), new Vector2(0.4f * size.Y, 0.24f * size.Y), 0.16f * size.Y);
        var textLeft = pad + picture.X + 0.25f * size.Y;
        var textRight = pad;
        // At 585 units the 468-point banner gets a button, while the 400-unit ones keep the room
        // for their words.
        if (size.X >= RoomForAction)
        {
            var action = new Vector2(MathF.Min(0.22f * size.X, 200f), 0.56f * size.Y);
            HouseAdParts.CallToAction(banner, subject, MiddleRight, new Vector2(-2f * pad, 0f), action, 0.26f * size.Y);
            // The button stands 2 pads in from the right edge, so adding 2 pads to the one already
            // there leaves a pad between words and button.
            textRight += action.X + 2f * pad;
        }
        var width = size.X - textLeft - textRight;
        Words(banner, subject, new Vector2(textLeft, 0.14f * size.Y), width, 0.2f * size.Y, 0.36f * size.Y);
    }

    private static void Stack(Transform banner, HouseAdSubject subject, Vector2 size)
    {
        const float pad = 10f;
        var picture = new Vector2(size.X - 2f * pad, 0.54f * size.Y);
        HouseAdPictureBuilder.Build(banner, subject, new Vector2(pad), picture, 10f);
        HouseAdParts.AdBadge(banner, new Vector2(pad + 8f), new Vector2(40f, 24f), 14f);
        // For a banner 312.5 high, the picture ends at 178.75 and the words start at 184.75. The
        // title's box ends near 241.5, just above the 50-unit button, whose top is at 247.5;
        // larger text would run into it.
        Words(banner, subject, new Vector2(2f * pad, picture.Y + 1.6f * pad), size.X - 4f * pad, 16f, 30f);
        var action = new Vector2(size.X - 4f * pad, 0.16f * size.Y);
        HouseAdParts.CallToAction(banner, subject, MenuSkin.BottomCentre, new Vector2(0f, -1.5f * pad), action, 0.5f * action.Y);
    }

    private static void Words(Transform banner, HouseAdSubject subject, Vector2 topLeft, float width, float kickerSize, float titleSize)
    {
        UiSkin.Label(banner, "Kicker", MenuSkin.TopLeft, topLeft, new Vector2(width, 1.3f * kickerSize), subject.Kicker, kickerSize, HouseAdParts.OnDark(subject.Accent),
            TextAlignment.MiddleLeft);
        // The title starts 1.2 kicker sizes down, slightly inside the kicker's box of 1.3, which
        // keeps the two lines close.
        UiSkin.Label(banner, "Title", MenuSkin.TopLeft, topLeft + new Vector2(0f, 1.2f * kickerSize), new Vector2(width, 1.25f * titleSize), subject.Title,
            titleSize, alignment: TextAlignment.MiddleLeft);
    }
}
