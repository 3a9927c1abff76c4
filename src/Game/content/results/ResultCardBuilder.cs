/*
 * Lays out the figures of a result layer, which ResultLayersBuilder fills by calling Build for the
 * card and CashBlock for the total beside it. Build sizes the card from its row count, then adds
 * the header, the rows and the score block, and passes up the sticker that Score gets from
 * Sticker; the caller hands it to the score displayer. Figures start at "0" under object names
 * taken from TavGameEndScoreDisplayer's constants, so those labels must keep using the constants.
 */
using System.Numerics;
using Laneweaver.Engine;
using Laneweaver.Engine.UI;
using Laneweaver.Game.Content.Ui;
using Laneweaver.Game.Modes;
using Names = Laneweaver.Game.Modes.TavGameEndScoreDisplayer;

namespace Laneweaver.Game.Content.Results;

/// <summary>
/// The figures of a result layer: a card with one row per earning (caption, figure, coins), the score
/// under them with the new-high-score sticker, and the big cash total beside the card.
/// </summary>
public static class ResultCardBuilder
{
    private const float RowHeight = 60f;
    private const float FirstRow = 62f;
    /// <summary>
    /// Height kept under the last row for the score block, whose parts hang from the card's bottom
    /// edge; the rule sits 132 up, so 18 units part it from the rows' area.
    /// </summary>
    private const float ScoreSpace = 150f;
    private static readonly Vector2 TopLeft = Vector2.Zero;
    private static readonly Vector2 Centre = new(0.5f);
    private static readonly Color Stripe = new(1f, 1f, 1f, 0.05f);

    // Denser than the HUD's glass: these figures are read, not glanced at over the road.
    private static readonly Color CardFill = UiSkin.PanelFill with { A = 0.9f };

    /// <summary>Builds the card of rows and the score under them; returns the hidden new-high-score sticker.</summary>
    public static GameObject Build(Transform layer, bool isTimePanel)
    {
        // Must equal the number of Row calls below, since the height follows from it: five rows
        // give 62 + 300 + 150 = 512, four give 452.
        var rows = isTimePanel ? 5 : 4;
        var height = FirstRow + rows * RowHeight + ScoreSpace;
        var panel = UiSkin.Panel(layer, "ResultCard", Centre, new Vector2(-190f, 36f), new Vector2(700f, height));
        panel.Color = CardFill;
        var card = panel.Transform;
        Header(card);
        var row = 0;
        // The index only advances when the time row is built, so DISTANCE lands at 122 under it on
        // a time panel and moves up to 62 otherwise, leaving no gap.
        if (isTimePanel) Row(card, row++, "TIME", Names.TimeName, Names.TimeCashName);
        Row(card, row++, "DISTANCE", Names.DistanceName, Names.DistanceCashName);
        Row(card, row++, "HIGH SPEED", Names.HighSpeedName, Names.HighSpeedCashName);
        Row(card, row++, "OVERTAKES", Names.OvertakesName, Names.OvertakesCashName);
        Row(card, row, "CHECKPOINTS", Names.CheckpointsName, Names.CheckpointsCashName);
        return Score(card);
    }

    /// <summary>The cash earned, in big figures, beside the card, under a bar of the given colour.</summary>
    public static void CashBlock(Transform layer, Color tint)
    {
        var panel = UiSkin.Panel(layer, "CashBlock", Centre, new Vector2(330f, -158f), new Vector2(380f, 190f));
        panel.Color = CardFill;
        var block = panel.Transform;
        var glow = RectTransform.Create("CashGlow", block);
        // Kept inside the straight part of the top edge, clear of the rounded corners.
        glow.Place(new Vector2(0.5f, 0f), new Vector2(0f, 2f), new Vector2(380f - 4f * UiSkin.PanelRadius, 5f));
        var bar = glow.GameObject.AddComponent<Image>();
        // The tint colours this bar alone; the figure below starts in the plain text colour.
        bar.Color = tint;
        bar.RaycastTarget = false;
        UiSkin.Label(block, "CashTitle", new Vector2(0.5f, 0f), new Vector2(0f, 18f), new Vector2(360f, 28f), "CASH EARNED", UiSkin.LabelSize, UiSkin.MutedText);
        // The figure grows to the right of a fixed coin, so the coin always sits beside it.
        CoinMark.Build(block, Vector2.Zero, new Vector2(34f, 88f), 46f);
        var cash = UiSkin.Label(block, Names.CashName, Vector2.Zero, new Vector2(94f, 58f), new Vector2(270f, 104f), "0", 84f,
            UiSkin.TextColor, TextAlignment.MiddleLeft);
        cash.ShadowOffset = new Vector2(3f, 4f);
    }

    private static void Header(Transform card)
    {
        UiSkin.Label(card, "ResultsTitle", TopLeft, new Vector2(30f, 20f), new Vector2(300f, 28f), "RUN RESULTS", UiSkin.LabelSize, UiSkin.MutedText, TextAlignment.MiddleLeft);
        UiSkin.Label(card, "CoinsTitle", new Vector2(1f, 0f), new Vector2(-30f, 20f), new Vector2(200f, 28f), "COINS", UiSkin.LabelSize, UiSkin.MutedText, TextAlignment.MiddleRight);
    }

    /// <summary>
    /// Builds one earning as a stripe with its caption, figure, coins and coin mark as children, so
    /// their offsets count from the stripe's corner and not the card's.
    /// </summary>
    private static void Row(Transform card, int index, string caption, string valueName, string cashName)
    {
        // Index 0 gives 62 and index 4 gives 302.
        var y = FirstRow + index * RowHeight;
        var stripe = RectTransform.Create(caption + "Row", card);
        // Eight units short of the row pitch, which leaves a gap between stripes; 668 is the
        // card's 700 less 16 on either side.
        stripe.Place(TopLeft, new Vector2(16f, y), new Vector2(668f, RowHeight - 8f));
        var fill = stripe.GameObject.AddComponent<Image>();
        fill.Sprite = Sprite.Rounded(8f);
        fill.Color = Stripe;
        fill.RaycastTarget = false;
        var rowBox = stripe.Transform;
        UiSkin.Label(rowBox, caption + "Caption", TopLeft, new Vector2(16f, 0f), new Vector2(240f, RowHeight - 8f), caption, 24f, UiSkin.MutedText, TextAlignment.MiddleLeft);
        UiSkin.Label(rowBox, valueName, TopLeft, new Vector2(250f, 0f), new Vector2(200f, RowHeight - 8f), "0", 32f, UiSkin.TextColor, TextAlignment.MiddleRight);
        UiSkin.Label(rowBox, cashName, TopLeft, new Vector2(470f, 0f), new Vector2(140f, RowHeight - 8f), "0", 32f, UiSkin.Cash, TextAlignment.MiddleRight);
        // An offset of 13 centres the 26-unit coin in the 52-unit stripe, and 622 starts it 12
        // units after the coins figure ends at 610.
        CoinMark.Build(rowBox, TopLeft, new Vector2(622f, 13f), 26f);
    }

    private static GameObject Score(Transform card)
    {
        var rule = RectTransform.Create("ScoreRule", card);
        // Anchored to the bottom edge with a negative offset going up, like the labels below, so
        // the block fits both card heights unchanged.
        rule.Place(new Vector2(0.5f, 1f), new Vector2(0f, -132f), new Vector2(640f, 2f));
        var line = rule.GameObject.AddComponent<Image>();
        line.Color = UiSkin.PanelEdge;
        line.RaycastTarget = false;
        UiSkin.Label(card, "ScoreTitle", new Vector2(0f, 1f), new Vector2(32f, -82f), new Vector2(200f, 30f), "SCORE", UiSkin.LabelSize, UiSkin.MutedText, TextAlignment.MiddleLeft);
        UiSkin.Label(card, Names.ScoreName, new Vector2(0f, 1f), new Vector2(30f, -20f), new Vector2(330f, 64f), "0", 54f, UiSkin.TextColor, TextAlignment.MiddleLeft);
        return Sticker(card);
    }

    private static GameObject Sticker(Transform card)
    {
        var badge = UiSkin.Panel(card, "NewSticker", new Vector2(1f, 1f), new Vector2(-36f, -34f), new Vector2(270f, 64f));
        badge.Color = UiSkin.Accent;
        // The radius is half the 64-unit height, which makes the ends full half circles.
        badge.Sprite = Sprite.Rounded(32f).WithBorder(UiSkin.EdgeWidth, new Color(1f, 1f, 1f, 0.7f));
        // Five degrees, in the radians the call expects; the caption is a child of the badge and
        // tilts with it.
        badge.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 5f * MathF.PI / 180f);
        var caption = UiSkin.Label(badge.Transform, "NewStickerText", Centre, Vector2.Zero, new Vector2(260f, 60f), "NEW HIGH SCORE!", 28f);
        caption.ShadowColor = new Color(0.4f, 0.15f, 0f, 0.6f);
        // Hiding the badge hides its caption too, so whoever holds the returned object needs to
        // activate only that.
        badge.GameObject.SetActive(false);
        return badge.GameObject;
    }
}
