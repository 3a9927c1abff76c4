using System.Numerics;
using Laneweaver.Engine;
using Laneweaver.Engine.Rendering;
using Laneweaver.Game.Content.Kit;
using Laneweaver.Game.Presentation;

namespace Laneweaver.Game.Content.Desert;

/// <summary>
/// A roadside stop's sign on a tall post, its board turning back and forth in the hot wind: the post is
/// merged into its tile, the board is an object of its own.
/// </summary>
public static class SwingingSign
{
    /// <summary>Height of the board's pivot on top of its post.</summary>
    public const float PivotHeight = 4.2f;

    private static readonly Color Post = new(0.55f, 0.52f, 0.48f);

    /// <summary>Adds the post under a pivot at <paramref name="pivot"/>.</summary>
    public static void AddPost(MeshBuilder builder, Vector3 pivot) =>
        builder.AddBox(new Vector3(pivot.X, PivotHeight / 2f, pivot.Z), new Vector3(0.22f, PivotHeight, 0.22f), Post);

    /// <summary>Hangs the swinging board under a tile's look at <paramref name="pivot"/>.</summary>
    public static void AddBoard(Transform look, Vector3 pivot, Material material)
    {
        var board = new GameObject("SwingingSign");
        board.Transform.SetParent(look, keepWorldPose: false);
        board.Transform.LocalPosition = pivot;
        var renderer = board.AddComponent<MeshRenderer>();
        renderer.Mesh = MeshCache.Get("Swinging sign board", BuildBoard);
        renderer.Materials = [material];
        var swing = board.AddComponent<DirRot>();
        swing.Degrees = 55f;
        swing.Speed = 0.18f;
    }

    private static Mesh BuildBoard(string name)
    {
        var builder = new MeshBuilder();
        var red = new Color(0.78f, 0.16f, 0.12f);
        var cream = new Color(0.96f, 0.9f, 0.74f);
        builder.AddBox(new Vector3(0f, 0.15f, 0f), new Vector3(0.5f, 0.3f, 0.3f), Post);
        builder.AddBox(new Vector3(0f, 1.2f, 0f), new Vector3(3.2f, 1.8f, 0.12f), cream);
        foreach (var face in (ReadOnlySpan<float>)[-1f, 1f])
        {
            builder.AddBox(new Vector3(0f, 1.2f, face * 0.07f), new Vector3(2.9f, 1.5f, 0.03f), red);
            builder.AddBox(new Vector3(0f, 1.45f, face * 0.09f), new Vector3(2.2f, 0.22f, 0.02f), cream);
            builder.AddBox(new Vector3(0f, 0.95f, face * 0.09f), new Vector3(1.5f, 0.22f, 0.02f), cream);
            BevelBox.Add(builder, new Vector3(1.05f, 0.95f, face * 0.09f), new Vector3(0.3f, 0.3f, 0.02f), 0.005f, cream);
        }
        return builder.Build(name);
    }
}
