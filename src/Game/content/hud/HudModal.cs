using System.Numerics;
using Laneweaver.Engine;
using Laneweaver.Engine.UI;
using Laneweaver.Game.Content.Ui;

namespace Laneweaver.Game.Content.Hud;

/// <summary>
/// The one shape of every HUD dialog: a dimmed screen that swallows clicks meant for the road controls,
/// and a card in its middle with a title, a line of text and a row of buttons along its foot.
/// </summary>
public static class HudModal
{
    private static readonly Vector2 Centre = new(0.5f);
    private static readonly Vector2 Top = new(0.5f, 0f);
    private static readonly Vector2 Bottom = new(0.5f, 1f);
    private static readonly Color Dim = new(0f, 0f, 0f, 0.55f);
    private static readonly Color CardFill = new(0.05f, 0.07f, 0.12f, 0.97f);

    /// <summary>Width of a dialog button.</summary>
    public const float ButtonWidth = 220f;

    /// <summary>Height of a dialog button.</summary>
    public const float ButtonHeight = 64f;

    /// <summary>Builds a hidden dialog layer under a parent; returns the layer, with its card handed out.</summary>
    public static GameObject Layer(Transform parent, string name, Vector2 cardSize, string title, out Transform card)
    {
        var layer = RectTransform.Create(name, parent);
        layer.Stretch();
        var dim = layer.GameObject.AddComponent<Image>();
        dim.Color = Dim;
        var panel = UiSkin.Panel(layer.Transform, "Card", Centre, Vector2.Zero, cardSize);
        panel.Color = CardFill;
        panel.Sprite = Sprite.Rounded(22f).WithBorder(UiSkin.EdgeWidth, UiSkin.Accent with { A = 0.6f });
        card = panel.Transform;
        UiSkin.Label(card, "Title", Top, new Vector2(0f, 26f), new Vector2(cardSize.X - 40f, 60f), title, 44f, UiSkin.Accent);
        layer.GameObject.SetActive(false);
        return layer.GameObject;
    }

    /// <summary>A wrapped paragraph across the card's middle.</summary>
    public static Text Body(Transform card, string name, float y, float height, string value, float fontSize = 30f)
    {
        var width = card.GameObject.GetComponent<RectTransform>()!.SizeDelta.X - 60f;
        var text = UiSkin.Label(card, name, Top, new Vector2(0f, y), new Vector2(width, height), value, fontSize);
        text.WordWrap = true;
        return text;
    }

    /// <summary>A button on the card's foot, its centre <paramref name="x"/> from the card's middle.</summary>
    public static Button FootButton(Transform card, string name, float x, string caption, Action onClick, Color? fill = null)
    {
        var button = UiSkin.Button(card, name, Bottom, new Vector2(x, -28f), new Vector2(ButtonWidth, ButtonHeight), caption, fill);
        button.AddListener(onClick);
        return button;
    }
}
