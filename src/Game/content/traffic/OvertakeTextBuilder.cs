using Laneweaver.Engine;
using Laneweaver.Engine.Physics;
using Laneweaver.Engine.Rendering;
using Laneweaver.Game.Content.Ui;
using Laneweaver.Game.Presentation;

namespace Laneweaver.Game.Content.Traffic;

/// <summary>Builds the floating "+bonus" text a close overtake leaves behind.</summary>
public static class OvertakeTextBuilder
{
    /// <summary>Name of the template and so of its copies' stem.</summary>
    public const string Name = "OvertakeText";

    /// <summary>World height of one point of font size.</summary>
    public const float UnitsPerFontPoint = 0.04f;

    /// <summary>The bonus text template: a camera-facing text on a weightless body, so it can float up.</summary>
    public static readonly Template Template = new(Name, Build);

    private static void Build(GameObject root)
    {
        var text = root.AddComponent<TextMesh3D>();
        text.Text = "+100";
        text.Color = new Color(1f, 0.85f, 0.1f);
        text.CharacterSize = 12f * UnitsPerFontPoint;
        text.OutlineColor = UiSkin.TextOutline;
        text.FacesCamera = true;
        var body = root.AddComponent<Rigidbody>();
        body.UseGravity = false;
        root.AddComponent<FloatingText>();
    }
}
