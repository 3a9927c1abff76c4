/*
 * Builds the object tree of a full-screen house ad and returns the HouseAdCard that holds the
 * parts to be changed later. Build lays out what both layouts share, adds either a close button
 * behind a wait or the video controls, and finishes with Dress, which applies the subject. Dress
 * can also be called alone to show another subject on a finished card. Positions are offsets from
 * an anchor with x growing right and y growing down, so moving inward from a right or bottom edge
 * takes a negative number.
 */
using System.Numerics;
using Laneweaver.Engine;
using Laneweaver.Engine.UI;
using Laneweaver.Game.Ads;
using Laneweaver.Game.Content.Menu;
using Laneweaver.Game.Content.Ui;

namespace Laneweaver.Game.Content.Ads;

/// <summary>
/// The full-screen house ad: the screen dimmed to near black so nothing under it can be clicked, and in its middle
/// a card with the subject's moving picture, its kicker, title and line and a call to action. An interstitial's
/// close button waits in the top-right corner behind a short count; a video has a countdown ring there, a bar
/// filling under its picture and a skip button from the start.
/// </summary>
public static class HouseAdCardBuilder
{
    private static readonly Vector2 CardSize = new(940f, 556f);
    /// <summary>
    /// The picture sits 20 in from the card's left and top, so its width is 940 - 2 * 20 = 900 and
    /// its lower edge lies at 20 + 330 = 350. The text rows and the progress bar are placed to
    /// match.
    /// </summary>
    private static readonly Vector2 PictureSize = new(900f, 330f);
    private static readonly Vector2 CornerButtonSize = new(170f, 50f);
    private static readonly Vector2 CornerPosition = new(-28f, 24f);
    private const float RingDiameter = 66f;
    private const float TextLeft = 40f;
    /// <summary>
    /// This is 26 below the picture's edge at 350. The title then starts at 402 and the line at
    /// 474, whose box ends at 534, inside the card's height of 556.
    /// </summary>
    private const float TextTop = 376f;
    private static readonly Color Dim = new(0.01f, 0.015f, 0.03f, 0.9f);
    private static readonly Color CardFill = new(0.05f, 0.07f, 0.12f, 0.98f);

    /// <summary>Builds the card for an ad of the given kind, dressed as the subject; it shows once started.</summary>
    public static HouseAdCard Build(Transform parent, AdTypes kind, HouseAdSubject subject)
    {
        var layer = RectTransform.Create("HouseAdCard", parent);
        layer.Stretch();
        layer.GameObject.AddComponent<Image>().Color = Dim;
        var card = UiSkin.Panel(layer.Transform, "Card", MenuSkin.Centre, Vector2.Zero, CardSize);
        card.Color = CardFill;
        var box = card.Transform;

        var shown = layer.GameObject.AddComponent<HouseAdCard>();
        shown.Kind = kind;
        shown.Panel = box;
        shown.Picture = HouseAdPictureBuilder.Build(box, subject, new Vector2(20f), PictureSize, 16f);
        HouseAdParts.AdBadge(box, new Vector2(34f), new Vector2(48f, 28f), 16f);
        shown.Kicker = UiSkin.Label(box, "Kicker", MenuSkin.TopLeft, new Vector2(TextLeft, TextTop), new Vector2(560f, 28f), subject.Kicker, 20f,
            alignment: TextAlignment.MiddleLeft);
        shown.Title = UiSkin.Label(box, "Title", MenuSkin.TopLeft, new Vector2(TextLeft, TextTop + 26f), new Vector2(600f, 66f), subject.Title, 56f,
            alignment: TextAlignment.MiddleLeft);
        shown.Title.ShadowOffset = new Vector2(3f, 4f);
        shown.Line = MenuSkin.Paragraph(box, "Line", MenuSkin.TopLeft, new Vector2(TextLeft, TextTop + 98f), new Vector2(540f, 60f), subject.Line, 21f,
            alignment: TextAlignment.TopLeft);
        shown.Action = HouseAdParts.CallToAction(box, subject, MenuSkin.BottomRight, new Vector2(-40f, -36f), new Vector2(260f, 72f), 28f);
        // Only the exact value Rewarded gets video controls; other values get the wait. Both
        // branches must set Close, since the listener is added to it straight afterwards.
        if (kind == AdTypes.Rewarded) VideoControls(layer.Transform, box, shown);
        else CloseAfterWait(layer.Transform, shown);
        shown.Close.AddListener(shown.Dismiss);
        // Comes last because it also colours the ring and the progress bar, which exist only after
        // the branch above has run.
        Dress(shown, subject);
        return shown;
    }

    /// <summary>Puts a subject on a card built before: its picture, words and colours.</summary>
    public static void Dress(HouseAdCard card, HouseAdSubject subject)
    {
        // The edge takes the accent as it is at three-quarter opacity, while the kicker, ring and
        // bar use the OnDark version so that a dark paint still shows on the card.
        card.Panel!.GameObject.GetComponent<Image>()!.Sprite = Sprite.Rounded(24f).WithBorder(UiSkin.EdgeWidth, subject.Accent with { A = 0.75f });
        HouseAdPictureBuilder.Dress(card.Picture!, subject);
        var accent = HouseAdParts.OnDark(subject.Accent);
        card.Kicker!.Value = subject.Kicker;
        card.Kicker.Color = accent;
        card.Title!.Value = subject.Title;
        card.Line!.Value = subject.Line;
        HouseAdParts.DressCallToAction(card.Action!, subject);
        // The ring and the bar are set for a rewarded card alone, so on other cards these two are
        // null and passed over.
        if (card.CountdownRing != null) card.CountdownRing.Color = accent;
        if (card.Progress != null) card.Progress.Color = accent;
    }

    private static void CloseAfterWait(Transform layer, HouseAdCard shown)
    {
        var wait = MenuSkin.Bar(layer, "CloseWait", MenuSkin.TopRight, CornerPosition, CornerButtonSize, HouseAdParts.Smoke, Sprite.Rounded(UiSkin.ButtonRadius));
        shown.CloseWait = UiSkin.Label(wait.Transform, "Text", MenuSkin.Centre, Vector2.Zero, CornerButtonSize, "", 20f, UiSkin.MutedText);
        shown.Close = CloseButton(layer, CornerPosition, "CLOSE");
        // The button covers the same place and size as the wait panel, so it starts inactive and
        // cannot be clicked during the count.
        shown.Close.GameObject.SetActive(false);
    }

    private static void VideoControls(Transform layer, Transform card, HouseAdCard shown)
    {
        // Raised by 8, half of 66 - 50, so the ring and the skip button share a middle line: 16 +
        // 33 = 24 + 25 = 49 from the top.
        var back = MenuSkin.Bar(layer, "Countdown", MenuSkin.TopRight, new Vector2(CornerPosition.X, CornerPosition.Y - 8f), new Vector2(RingDiameter), HouseAdParts.Smoke, Sprite.Disc);
        var ring = MenuSkin.Bar(back.Transform, "Ring", MenuSkin.Centre, Vector2.Zero, new Vector2(RingDiameter - 6f), UiSkin.Accent, Sprite.Ring(5f));
        ring.FillMethod = FillMethod.Radial360;
        shown.CountdownRing = ring;
        shown.Countdown = UiSkin.Label(back.Transform, "Seconds", MenuSkin.Centre, Vector2.Zero, new Vector2(RingDiameter), "", 28f);
        // The offset -28 - 66 - 14 = -108 leaves a gap of 14 between the button and the ring.
        shown.Close = CloseButton(layer, new Vector2(CornerPosition.X - RingDiameter - 14f, CornerPosition.Y), "SKIP");
        UiSkin.Label(card, "RewardNote", MenuSkin.TopRight, new Vector2(-TextLeft, TextTop), new Vector2(320f, 28f), "WATCH TO THE END FOR YOUR REWARD", 16f,
            UiSkin.MutedText, TextAlignment.MiddleRight);
        // Laid over the picture's lower edge: the top is 20 + 330 - 16 = 334 and the bar ends at
        // 340, 10 above the picture's end. Starting at 36 with a width of 868 leaves 16 free on
        // both sides.
        var track = MenuSkin.Bar(card, "ProgressTrack", MenuSkin.TopLeft, new Vector2(36f, 20f + PictureSize.Y - 16f), new Vector2(PictureSize.X - 32f, 6f), HouseAdParts.Smoke);
        var fill = MenuSkin.Bar(track.Transform, "Fill", MenuSkin.TopLeft, Vector2.Zero, track.RectTransform.SizeDelta, UiSkin.Accent);
        fill.FillMethod = FillMethod.Horizontal;
        // The fill has the track's full size and shows progress through its fill share, so an
        // empty bar is a share of 0, not a width of 0.
        fill.FillAmount = 0f;
        shown.Progress = fill;
    }

    private static Button CloseButton(Transform layer, Vector2 position, string caption) =>
        MenuSkin.Button(layer, HouseAdScreen.CloseButtonName, MenuSkin.TopRight, position, CornerButtonSize, caption, null, MenuSkin.QuietFill, 22f);
}
