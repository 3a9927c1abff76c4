using System.Numerics;
using Laneweaver.Engine;
using Laneweaver.Engine.UI;

namespace Laneweaver.Game.Content.Ui;

/// <summary>
/// The game's one look for screens: a palette, font sizes and corner radii at the 1280 x 720 reference, and
/// makers for the styled panel, label and button every screen is put together from.
/// </summary>
public static class UiSkin
{
    /// <summary>Dark glass behind panels.</summary>
    public static readonly Color PanelFill = new(0.05f, 0.07f, 0.12f, 0.72f);

    /// <summary>The faint light edge around a panel.</summary>
    public static readonly Color PanelEdge = new(1f, 1f, 1f, 0.18f);

    /// <summary>The highlight colour: main buttons, selected items, key figures.</summary>
    public static readonly Color Accent = new(1f, 0.55f, 0.1f);

    /// <summary>Warnings and losses.</summary>
    public static readonly Color Warning = new(0.92f, 0.18f, 0.16f);

    /// <summary>Figures and button captions.</summary>
    public static readonly Color TextColor = Color.White;

    /// <summary>Captions and secondary text.</summary>
    public static readonly Color MutedText = new(0.72f, 0.8f, 0.92f);

    /// <summary>Soft shadow under text so it reads over the road.</summary>
    public static readonly Color TextShadow = new(0f, 0f, 0f, 0.5f);

    /// <summary>Dark edge round text that floats over the road and the sky.</summary>
    public static readonly Color TextOutline = new(0.1f, 0.05f, 0f, 0.9f);

    /// <summary>Money earned: gold, whatever the outcome.</summary>
    public static readonly Color Cash = new(1f, 0.8f, 0.15f);

    /// <summary>Font size of a HUD figure.</summary>
    public const float ValueSize = 46f;

    /// <summary>Font size of a HUD caption.</summary>
    public const float LabelSize = 19f;

    /// <summary>Font size of a button caption.</summary>
    public const float ButtonSize = 26f;

    /// <summary>Font size of a screen title.</summary>
    public const float TitleSize = 56f;

    /// <summary>Corner radius of panels.</summary>
    public const float PanelRadius = 14f;

    /// <summary>Corner radius of buttons.</summary>
    public const float ButtonRadius = 12f;

    /// <summary>Width of panel and button edges.</summary>
    public const float EdgeWidth = 2f;

    /// <summary>A dark rounded panel anchored to a point of its parent (pivot at the same point).</summary>
    public static Image Panel(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var image = Place(parent, name, anchor, position, size).GameObject.AddComponent<Image>();
        image.Sprite = Sprite.Rounded(PanelRadius).WithBorder(EdgeWidth, PanelEdge);
        image.Color = PanelFill;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A single line of bold text anchored to a point of its parent; white unless a colour is given.</summary>
    public static Text Label(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, string value, float fontSize,
        Color? color = null, TextAlignment alignment = TextAlignment.Center)
    {
        var text = Place(parent, name, anchor, position, size).GameObject.AddComponent<Text>();
        Style(text, value, fontSize, color ?? TextColor, alignment);
        return text;
    }

    /// <summary>A rounded button with its caption, filled with the accent unless another fill is given.</summary>
    public static Button Button(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, string caption, Color? fill = null)
    {
        var box = Place(parent, name, anchor, position, size);
        var image = box.GameObject.AddComponent<Image>();
        image.Sprite = Sprite.Rounded(ButtonRadius).WithBorder(EdgeWidth, PanelEdge);
        image.Color = fill ?? Accent;
        var button = box.GameObject.AddComponent<Button>();
        button.TargetGraphic = image;
        var label = RectTransform.Create("Text", box.Transform);
        label.Stretch();
        Style(label.GameObject.AddComponent<Text>(), caption, ButtonSize, TextColor, TextAlignment.Center);
        return button;
    }

    private static RectTransform Place(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var box = RectTransform.Create(name, parent);
        box.Place(anchor, position, size);
        return box;
    }

    private static void Style(Text text, string value, float fontSize, Color color, TextAlignment alignment)
    {
        text.Value = value;
        text.FontSize = fontSize;
        text.Color = color;
        text.Alignment = alignment;
        text.Bold = true;
        text.WordWrap = false;
        text.ShadowColor = TextShadow;
    }
}
