using System.Numerics;
using Laneweaver.Engine;
using Laneweaver.Engine.Rendering;

namespace Laneweaver.Game.Content.Kit;

/// <summary>
/// Adds triangles and quads facing a given way, whatever order their corners come in, so shapes built from
/// loops and profiles never end up inside out.
/// </summary>
public static class Facets
{
    /// <summary>Adds a flat quad whose front faces <paramref name="outward"/>.</summary>
    public static void Quad(MeshBuilder builder, Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 outward, Color color)
    {
        // The front of a clockwise face is where this cross product points, as the engine's normals take it.
        if (Vector3.Dot(Vector3.Cross(b - a, c - a) + Vector3.Cross(c - a, d - a), outward) >= 0f) builder.AddQuad(a, b, c, d, color);
        else builder.AddQuad(d, c, b, a, color);
    }

    /// <summary>Adds a triangle whose front faces <paramref name="outward"/>.</summary>
    public static void Triangle(MeshBuilder builder, Vector3 a, Vector3 b, Vector3 c, Vector3 outward, Color color)
    {
        if (Vector3.Dot(Vector3.Cross(b - a, c - a), outward) >= 0f) builder.AddTriangle(a, b, c, color);
        else builder.AddTriangle(c, b, a, color);
    }

    /// <summary>Adds a flat convex polygon as a fan from its first corner, its front facing <paramref name="outward"/>.</summary>
    public static void Polygon(MeshBuilder builder, ReadOnlySpan<Vector3> corners, Vector3 outward, Color color)
    {
        for (var i = 1; i + 1 < corners.Length; i++) Triangle(builder, corners[0], corners[i], corners[i + 1], outward, color);
    }
}
