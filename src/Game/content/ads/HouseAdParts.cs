using System.Numerics;
using Laneweaver.Engine;
using Laneweaver.Engine.UI;
using Laneweaver.Game.Content.Menu;
using Laneweaver.Game.Content.Ui;

namespace Laneweaver.Game.Content.Ads;

/// <summary>The pieces every house ad carries, card or banner: the "AD" tag and the call to action.</summary>
public static class HouseAdParts
{
    /// <summary>The see-through dark of tags and waiting controls.</summary>
    public static readonly Color Smoke = new(0.03f, 0.04f, 0.07f, 0.78f);

    /// <summary>The small "AD" tag, its top-left corner at a point of the parent.</summary>
    public static void AdBadge(Transform parent, Vector2 topLeft, Vector2 size, float fontSize)
    {
        var badge = MenuSkin.Bar(parent, "AdBadge", MenuSkin.TopLeft, topLeft, size, Smoke, Sprite.Rounded(0.3f * size.Y));
        UiSkin.Label(badge.Transform, "Text", MenuSkin.Centre, Vector2.Zero, size, "AD", fontSize, UiSkin.MutedText).ShadowColor = Color.Clear;
    }

    /// <summary>
    /// The subject's call to action as a lit pill. It only looks like a button: the ad is the game's own, so there is
    /// nowhere to send the player.
    /// </summary>
    public static Transform CallToAction(Transform parent, HouseAdSubject subject, Vector2 anchor, Vector2 position, Vector2 size, float fontSize)
    {
        var pill = MenuSkin.Bar(parent, "Action", anchor, position, size, subject.Accent);
        UiSkin.Label(pill.Transform, "Text", MenuSkin.Centre, Vector2.Zero, size, subject.Action, fontSize);
        DressCallToAction(pill.Transform, subject);
        return pill.Transform;
    }

    /// <summary>Puts another subject's colour and words on a call to action made before.</summary>
    public static void DressCallToAction(Transform pill, HouseAdSubject subject)
    {
        var fill = pill.GameObject.GetComponent<Image>()!;
        var height = fill.RectTransform.SizeDelta.Y;
        fill.Color = subject.Accent;
        fill.Sprite = Sprite.Gradient(subject.Accent * 0.72f, cornerRadius: 0.5f * height).WithBorder(MathF.Min(UiSkin.EdgeWidth, 0.05f * height),
            Color.White with { A = 0.35f });
        var caption = pill.GetChild(0).GameObject.GetComponent<Text>()!;
        caption.Value = subject.Action;
        caption.Color = Ink(subject.Accent);
        caption.ShadowColor = caption.Color != UiSkin.TextColor ? Color.Clear : UiSkin.TextShadow;
    }

    /// <summary>The subject's colour for words on the ads' dark fill: a dark paint, such as a navy saloon's, is lifted.</summary>
    public static Color OnDark(Color accent) => Lightness(accent) < 0.4f ? Color.Lerp(accent, Color.White, 0.55f) : accent;

    // White reads on the game's own colours, but not on a pale paint such as the old saloon's cream.
    private static Color Ink(Color fill) => Lightness(fill) > 0.7f ? new Color(0.08f, 0.09f, 0.12f) : UiSkin.TextColor;

    private static float Lightness(Color color) => 0.3f * color.R + 0.59f * color.G + 0.11f * color.B;
}
