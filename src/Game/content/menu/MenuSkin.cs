using System.Numerics;
using Laneweaver.Engine;
using Laneweaver.Engine.UI;
using Laneweaver.Game.Content.Ui;
using Laneweaver.Game.Menu;
using Laneweaver.Game.Presentation;

namespace Laneweaver.Game.Content.Menu;

/// <summary>
/// The menu's screens on top of the house look: full-screen panels, their headings, cards that are buttons, the
/// back button every sub-screen has in the same corner, and buttons that brighten under the mouse or the keys.
/// </summary>
internal static class MenuSkin
{
    public static readonly Vector2 TopLeft = Vector2.Zero;
    public static readonly Vector2 TopCentre = new(0.5f, 0f);
    public static readonly Vector2 TopRight = new(1f, 0f);
    public static readonly Vector2 Centre = new(0.5f);
    public static readonly Vector2 BottomLeft = new(0f, 1f);
    public static readonly Vector2 BottomCentre = new(0.5f, 1f);
    public static readonly Vector2 BottomRight = new(1f, 1f);

    /// <summary>The dimmed garage behind a screen that has the whole view.</summary>
    public static readonly Color Shade = new(0.01f, 0.015f, 0.03f, 0.6f);

    /// <summary>A card's fill.</summary>
    public static readonly Color CardFill = new(0.06f, 0.08f, 0.13f, 0.94f);

    /// <summary>Buttons that are not the main way on.</summary>
    public static readonly Color QuietFill = new(0.14f, 0.17f, 0.24f, 0.95f);

    /// <summary>A back button, in the bottom-left corner of every sub-screen.</summary>
    public static readonly Vector2 BackSize = new(200f, 64f);

    /// <summary>Buttons sit a little dim and light up fully under the mouse or the keys.</summary>
    private static readonly SelectableColors Lighting = new(
        new Color(0.86f, 0.86f, 0.86f), Color.White, new Color(0.7f, 0.7f, 0.7f), new Color(0.6f, 0.6f, 0.6f, 0.55f));

    private const float CardRadius = 18f;
    private const float ReferenceWidth = 1280f;

    /// <summary>A full-screen panel, hidden; with a shade over the garage when it has the whole view.</summary>
    public static Transform Screen(Transform canvas, string name, bool shaded)
    {
        var screen = RectTransform.Create(name, canvas);
        screen.Stretch();
        if (shaded) screen.GameObject.AddComponent<Image>().Color = Shade;
        screen.GameObject.SetActive(false);
        return screen.Transform;
    }

    /// <summary>The left edge of card <paramref name="index"/> of a row of equal cards centred across the reference screen.</summary>
    public static float RowLeft(int index, int count, float width, float gap) =>
        ReferenceWidth * 0.5f - (count * width + (count - 1) * gap) * 0.5f + index * (width + gap);

    /// <summary>A screen's title at the top middle, with its line of explanation under it.</summary>
    public static void Heading(Transform screen, string title, string explanation)
    {
        UiSkin.Label(screen, "Title", TopCentre, new Vector2(0f, 48f), new Vector2(900f, 70f), title, UiSkin.TitleSize).ShadowOffset = new Vector2(3f, 4f);
        Bar(screen, "TitleBar", TopCentre, new Vector2(0f, 122f), new Vector2(96f, 5f), UiSkin.Accent);
        UiSkin.Label(screen, "Explanation", TopCentre, new Vector2(0f, 136f), new Vector2(900f, 34f), explanation, 22f, UiSkin.MutedText);
    }

    /// <summary>A styled button with its caption.</summary>
    public static Button Button(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, string caption, Action? onClick,
        Color? fill = null, float fontSize = UiSkin.ButtonSize)
    {
        var button = UiSkin.Button(parent, name, anchor, position, size, caption, fill);
        button.Colors = Lighting;
        button.Transform.Find("Text")!.GameObject.GetComponent<Text>()!.FontSize = fontSize;
        if (onClick != null) button.AddListener(onClick);
        return button;
    }

    /// <summary>The back button in the bottom-left corner.</summary>
    public static Button Back(Transform screen, string name, Action? onClick) =>
        Button(screen, name, BottomLeft, new Vector2(40f, -36f), BackSize, "BACK", onClick, QuietFill);

    /// <summary>An empty card that is a button; its content goes on as children.</summary>
    public static Button Card(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Action? onClick)
    {
        var box = RectTransform.Create(name, parent);
        box.Place(anchor, position, size);
        var image = box.GameObject.AddComponent<Image>();
        image.Sprite = Sprite.Rounded(CardRadius).WithBorder(UiSkin.EdgeWidth, UiSkin.PanelEdge);
        image.Color = CardFill;
        var button = box.GameObject.AddComponent<Button>();
        button.TargetGraphic = image;
        button.Colors = Lighting;
        if (onClick != null) button.AddListener(onClick);
        return button;
    }

    /// <summary>Sends the button's clicks to the controller's handler, which tells the buttons apart by name.</summary>
    public static Button Handled(Button button, TavMenuController menu)
    {
        button.AddListener(() => menu.ButtonHandler(button.GameObject));
        return button;
    }

    /// <summary>A flat coloured strip or block.</summary>
    public static Image Bar(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color color, Sprite? sprite = null)
    {
        var bar = RectTransform.Create(name, parent);
        bar.Place(anchor, position, size);
        var image = bar.GameObject.AddComponent<Image>();
        image.Color = color;
        image.Sprite = sprite ?? Sprite.Rounded(size.Y * 0.5f);
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A paragraph that wraps inside its box.</summary>
    public static Text Paragraph(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, string value, float fontSize,
        Color? color = null, TextAlignment alignment = TextAlignment.Center)
    {
        var text = UiSkin.Label(parent, name, anchor, position, size, value, fontSize, color ?? UiSkin.MutedText, alignment);
        text.WordWrap = true;
        text.Bold = false;
        return text;
    }

    /// <summary>The click every menu button makes.</summary>
    public static void Click() => SoundController.Static?.PlayButtonClickSound();
}
