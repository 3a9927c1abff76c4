using System.Numerics;
using Laneweaver.Engine;
using Laneweaver.Engine.Rendering;

namespace Laneweaver.Game.Content;

/// <summary>Plain models for the engine's test scenes: a car of a few hundred triangles, a road tile, a box.</summary>
public static class EngineTestModels
{
    private const int WheelSides = 16;

    /// <summary>Length of a road tile along +z.</summary>
    public const float TileLength = 4f;

    /// <summary>A car painted white where the material's colour should show.</summary>
    public static Mesh Car()
    {
        var builder = new MeshBuilder();
        builder.AddBox(new Vector3(0f, 0.55f, 0f), new Vector3(1.8f, 0.6f, 4.2f), Color.White);
        builder.AddBox(new Vector3(0f, 1.1f, -0.2f), new Vector3(1.5f, 0.5f, 2f), new Color(0.15f, 0.18f, 0.22f));
        foreach (var x in (ReadOnlySpan<float>)[-0.85f, 0.85f])
        {
            foreach (var z in (ReadOnlySpan<float>)[-1.3f, 1.3f]) AddWheel(builder, new Vector3(x, 0.35f, z), 0.35f, 0.3f);
        }
        return builder.Build("Test car");
    }

    /// <summary>Twelve metres of asphalt with two lane dashes.</summary>
    public static Mesh RoadTile()
    {
        var builder = new MeshBuilder();
        AddUpFacing(builder, -6f, 6f, 0f, TileLength, 0f, new Color(0.27f, 0.27f, 0.3f));
        foreach (var x in (ReadOnlySpan<float>)[-3f, 3f]) AddUpFacing(builder, x - 0.1f, x + 0.1f, 0.5f, 2.5f, 0.01f, new Color(0.92f, 0.92f, 0.92f));
        return builder.Build("Test road tile");
    }

    /// <summary>A white box of the given size around the origin.</summary>
    public static Mesh Box(Vector3 size)
    {
        var builder = new MeshBuilder();
        builder.AddBox(Vector3.Zero, size, Color.White);
        return builder.Build("Test box");
    }

    /// <summary>A flat quad facing up, between two x and two z values at a height.</summary>
    public static void AddUpFacing(MeshBuilder builder, float left, float right, float near, float far, float height, Color color) =>
        AddOutward(builder, new Vector3(left, height, near), new Vector3(left, height, far), new Vector3(right, height, far),
            new Vector3(right, height, near), Vector3.UnitY, color);

    private static void AddWheel(MeshBuilder builder, Vector3 center, float radius, float width)
    {
        var tyre = new Color(0.08f, 0.08f, 0.08f);
        var half = new Vector3(width * 0.5f, 0f, 0f);
        for (var side = 0; side < WheelSides; side++)
        {
            var from = Rim(center, radius, side);
            var to = Rim(center, radius, side + 1);
            var outward = (from + to) * 0.5f - center;
            AddOutward(builder, from - half, from + half, to + half, to - half, outward, tyre);
            AddTriangleOutward(builder, center + half, from + half, to + half, Vector3.UnitX, tyre);
            AddTriangleOutward(builder, center - half, to - half, from - half, -Vector3.UnitX, tyre);
        }
    }

    private static Vector3 Rim(Vector3 center, float radius, int side)
    {
        var angle = MathF.Tau * side / WheelSides;
        return center + new Vector3(0f, MathF.Cos(angle) * radius, MathF.Sin(angle) * radius);
    }

    // Faces must wind clockwise seen from the front; these flip a face whose corners came the other way round.
    private static void AddOutward(MeshBuilder builder, Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 outward, Color color)
    {
        if (Vector3.Dot(Vector3.Cross(b - a, c - a), outward) >= 0f) builder.AddQuad(a, b, c, d, color);
        else builder.AddQuad(d, c, b, a, color);
    }

    private static void AddTriangleOutward(MeshBuilder builder, Vector3 a, Vector3 b, Vector3 c, Vector3 outward, Color color)
    {
        if (Vector3.Dot(Vector3.Cross(b - a, c - a), outward) >= 0f) builder.AddTriangle(a, b, c, color);
        else builder.AddTriangle(a, c, b, color);
    }
}
