using Laneweaver.Engine;
using Laneweaver.Engine.Physics;
using Laneweaver.Engine.Rendering;
using Laneweaver.Game.Content;
using Laneweaver.Game.Content.Ui;
using Laneweaver.Game.Presentation;
using Laneweaver.Game.Race;

namespace Laneweaver.Game.Content.Scenes;

/// <summary>The floating checkpoint bonus: a 3D text on a body the race controller lifts and carries along.</summary>
public static class CheckpointTextBuilder
{
    /// <summary>The text's template, registered under the race controller's resource path.</summary>
    public static Template Template { get; } = new(ResourcePaths.CheckpointText, Build);

    /// <summary>Registers the text template.</summary>
    public static void Register(AssetCatalog assets) => assets.Register(ResourcePaths.CheckpointText, Template);

    private static void Build(GameObject root)
    {
        var text = root.AddComponent<TextMesh3D>();
        text.CharacterSize = 0.55f;
        text.Color = new Color(1f, 0.85f, 0.2f);
        text.OutlineColor = UiSkin.TextOutline;
        text.FacesCamera = true;
        root.AddComponent<Rigidbody>();
        root.AddComponent<FloatingText>();
    }
}
