using System.Numerics;
using Laneweaver.Engine;
using Laneweaver.Engine.Rendering;
using Laneweaver.Game.Content;
using Laneweaver.Game.Content.Kit;
using Laneweaver.Game.Race;

namespace Laneweaver.Game.Content.Scenes;

/// <summary>
/// The checkpoint arch: two posts on the shoulders and a chequered banner across the road reading
/// "CHECKPOINT". Its origin sits 2 units above the road, where the race controller puts it.
/// </summary>
public static class CheckpointWallBuilder
{
    private const float HalfSpan = 4.1f;
    private const float Ground = -2f;
    // Low enough for the chase camera, which looks down at the road and never sees above its own height.
    private const float Band = 0.55f;
    private const float Top = Band + 0.85f;
    private static readonly Lazy<Mesh> Arch = new(BuildArch);
    private static readonly Material Paint = new("Checkpoint arch", Color.White);
    private static readonly Material Glow = new("Checkpoint lights", new Color(1f, 0.6f, 0.15f)) { Emission = new Color(1f, 0.55f, 0.1f) };

    /// <summary>The arch's template, registered under the race controller's resource path.</summary>
    public static Template Template { get; } = new(ResourcePaths.CheckpointWall, Build);

    /// <summary>Registers the arch template.</summary>
    public static void Register(AssetCatalog assets) => assets.Register(ResourcePaths.CheckpointWall, Template);

    private static void Build(GameObject root)
    {
        var renderer = root.AddComponent<MeshRenderer>();
        renderer.Mesh = Arch.Value;
        renderer.Materials = [Paint, Glow];

        var sign = new GameObject("CHECKPOINT");
        sign.Transform.SetParent(root.Transform, keepWorldPose: false);
        sign.Transform.LocalPosition = new Vector3(0f, Band, -0.2f);
        var text = sign.AddComponent<TextMesh3D>();
        text.Text = "CHECKPOINT";
        text.CharacterSize = 0.62f;
        text.Color = Color.White;
    }

    private static Mesh BuildArch()
    {
        var builder = new MeshBuilder();
        var post = new Color(0.85f, 0.12f, 0.1f);
        var dark = new Color(0.08f, 0.08f, 0.1f);
        var light = new Color(0.95f, 0.95f, 0.95f);
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            BevelBox.Add(builder, new Vector3(side * HalfSpan, (Ground + Top) / 2f, 0f), new Vector3(0.32f, Top - Ground, 0.32f), 0.05f, post);
            BevelBox.Add(builder, new Vector3(side * HalfSpan, Ground + 0.15f, 0f), new Vector3(0.7f, 0.3f, 0.7f), 0.08f, dark);
        }
        builder.AddBox(new Vector3(0f, Band, 0f), new Vector3(2f * HalfSpan, 0.7f, 0.24f), new Color(0.9f, 0.35f, 0.05f));
        const float square = 0.25f;
        var count = (int)(2f * HalfSpan / square);
        for (var row = 0; row < 2; row++)
        {
            for (var i = 0; i < count; i++)
            {
                var x = -HalfSpan + (i + 0.5f) * square;
                builder.AddBox(new Vector3(x, Band + 0.475f + row * square, 0f), new Vector3(square, square, 0.26f), (i + row) % 2 == 0 ? dark : light);
            }
        }
        builder.BeginSubMesh();
        builder.AddBox(new Vector3(0f, Band - 0.42f, -0.05f), new Vector3(2f * HalfSpan - 0.4f, 0.08f, 0.2f), Color.White);
        return builder.Build("Checkpoint arch");
    }
}
