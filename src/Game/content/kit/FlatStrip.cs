using System.Numerics;
using Laneweaver.Engine;
using Laneweaver.Engine.Rendering;

namespace Laneweaver.Game.Content.Kit;

/// <summary>Flat pieces lying face up: ground planes, and painted lines, solid or dashed, running along z.</summary>
public static class FlatStrip
{
    /// <summary>Adds a face-up rectangle centred on a point, its width along x and its length along z.</summary>
    public static void AddPlane(MeshBuilder builder, Vector3 center, float width, float length, Color color)
    {
        float x0 = center.X - width * 0.5f, x1 = center.X + width * 0.5f;
        float z0 = center.Z - length * 0.5f, z1 = center.Z + length * 0.5f;
        Facets.Quad(builder, new Vector3(x0, center.Y, z0), new Vector3(x0, center.Y, z1), new Vector3(x1, center.Y, z1),
            new Vector3(x1, center.Y, z0), Vector3.UnitY, color);
    }

    /// <summary>
    /// Adds a dashed line along z at a given x: dashes of a length with gaps between, starting with a dash at
    /// <paramref name="zFrom"/>; the last dash is cut short at <paramref name="zTo"/>.
    /// </summary>
    public static void AddDashes(MeshBuilder builder, float x, float y, float zFrom, float zTo, float width, float dash, float gap, Color color)
    {
        if (dash <= 0f || gap < 0f) throw new ArgumentOutOfRangeException(nameof(dash), "Dashes need a positive length and a gap of zero or more");
        for (var z = zFrom; z < zTo; z += dash + gap)
        {
            var end = MathF.Min(z + dash, zTo);
            AddPlane(builder, new Vector3(x, y, (z + end) * 0.5f), width, end - z, color);
        }
    }
}
