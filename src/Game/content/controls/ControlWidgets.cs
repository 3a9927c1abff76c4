using System.Numerics;
using Laneweaver.Engine;
using Laneweaver.Engine.UI;
using Laneweaver.Game.Content.Ui;

namespace Laneweaver.Game.Content.Controls;

/// <summary>The few building blocks every on-screen control is made of: placed boxes, shapes, labels and buttons.</summary>
internal static class ControlWidgets
{
    /// <summary>A box anchored to one point of its parent, with its pivot at the same point.</summary>
    public static RectTransform Box(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var box = RectTransform.Create(name, parent);
        box.Place(anchor, position, size);
        return box;
    }

    /// <summary>A box centred on a point of its parent.</summary>
    public static RectTransform Centred(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var box = Box(parent, name, anchor, position, size);
        box.Pivot = new Vector2(0.5f);
        return box;
    }

    /// <summary>A shape filling a box; decoration lets the pointer through to the control beneath.</summary>
    public static Image Paint(RectTransform box, Sprite sprite, Color color, bool hittable = false)
    {
        var image = box.GameObject.AddComponent<Image>();
        image.Sprite = sprite;
        image.Color = color;
        image.RaycastTarget = hittable;
        return image;
    }

    /// <summary>A shape in its own centred box.</summary>
    public static Image Shape(Transform parent, string name, Vector2 position, Vector2 size, Sprite sprite, Color color) =>
        Paint(Centred(parent, name, new Vector2(0.5f), position, size), sprite, color);

    /// <summary>A single line of the skin's text centred on a point of its parent.</summary>
    public static Text Label(Transform parent, string name, Vector2 position, Vector2 size, string value, float fontSize) =>
        UiSkin.Label(parent, name, new Vector2(0.5f), position, size, value, fontSize);

    /// <summary>The skin's dark panel filling a box; hittable where it must stop the pointer reaching the road.</summary>
    public static Image Backing(RectTransform box, bool hittable = false) =>
        Paint(box, Sprite.Rounded(UiSkin.PanelRadius).WithBorder(UiSkin.EdgeWidth, UiSkin.PanelEdge), UiSkin.PanelFill, hittable);

    /// <summary>
    /// A pressable control drawn by its own image. Race controls stay out of the arrow keys' reach, as
    /// those keys steer while racing.
    /// </summary>
    public static Button Pressable(RectTransform box, Sprite sprite, Color color)
    {
        Paint(box, sprite, color, hittable: true);
        var button = box.GameObject.AddComponent<Button>();
        button.Navigable = false;
        return button;
    }
}
