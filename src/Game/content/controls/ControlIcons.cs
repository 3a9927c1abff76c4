using System.Numerics;
using Laneweaver.Engine;
using Laneweaver.Engine.UI;
using Laneweaver.Game.Content.Ui;

namespace Laneweaver.Game.Content.Controls;

/// <summary>The pictures of the three schemes, drawn from shapes: a tilted phone, a pair of arrows and a wheel.</summary>
internal static class ControlIcons
{
    private static readonly Color Screen = new(0.35f, 0.6f, 0.95f);
    private static readonly Color Hub = new(0.1f, 0.12f, 0.18f);

    /// <summary>A phone held landscape, turned by some degrees (positive leans it right).</summary>
    public static RectTransform Phone(Transform parent, string name, Vector2 position, float width, float leanDegrees)
    {
        var body = ControlWidgets.Centred(parent, name, new Vector2(0.5f), position, new Vector2(width, width * 0.52f));
        ControlWidgets.Paint(body, Sprite.Rounded(width * 0.1f), UiSkin.TextColor);
        body.Transform.LocalRotation = Lean(leanDegrees);
        ControlWidgets.Shape(body.Transform, "Screen", Vector2.Zero, new Vector2(width * 0.78f, width * 0.38f), Sprite.Rounded(width * 0.04f), Screen);
        return body;
    }

    /// <summary>Left and right arrows either side of a point.</summary>
    public static void SideArrows(Transform parent, Vector2 centre, float spread, float size)
    {
        var arrow = new Vector2(size, size * 0.7f);
        ControlWidgets.Shape(parent, "ArrowLeft", centre - new Vector2(spread, 0f), arrow, Sprite.Arrow(ShapeDirection.Left), UiSkin.TextColor);
        ControlWidgets.Shape(parent, "ArrowRight", centre + new Vector2(spread, 0f), arrow, Sprite.Arrow(ShapeDirection.Right), UiSkin.TextColor);
    }

    /// <summary>A steering wheel filling a square box: rim, three spokes, hub and a mark at the top.</summary>
    public static void Wheel(RectTransform box, float size, bool hittable)
    {
        var rim = size * 0.11f;
        ControlWidgets.Paint(box, Sprite.Ring(rim), UiSkin.TextColor, hittable);
        var spoke = new Vector2(size * 0.5f - rim, size * 0.09f);
        ControlWidgets.Shape(box.Transform, "SpokeLeft", new Vector2(-size * 0.25f, 0f), spoke, Sprite.Rectangle, UiSkin.TextColor);
        ControlWidgets.Shape(box.Transform, "SpokeRight", new Vector2(size * 0.25f, 0f), spoke, Sprite.Rectangle, UiSkin.TextColor);
        ControlWidgets.Shape(box.Transform, "SpokeDown", new Vector2(0f, size * 0.25f), new Vector2(spoke.Y, spoke.X), Sprite.Rectangle, UiSkin.TextColor);
        ControlWidgets.Shape(box.Transform, "Hub", Vector2.Zero, new Vector2(size * 0.26f), Sprite.Disc, Hub);
        ControlWidgets.Shape(box.Transform, "TopMark", new Vector2(0f, -size * 0.5f + rim * 0.5f), new Vector2(size * 0.08f, rim), Sprite.Rectangle, UiSkin.Accent);
    }

    /// <summary>A turn about the screen's depth axis; positive degrees lean clockwise, as a phone tipped right.</summary>
    public static Quaternion Lean(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -degrees * (MathF.PI / 180f));
}
