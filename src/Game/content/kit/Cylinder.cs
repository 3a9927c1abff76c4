using System.Numerics;
using Laneweaver.Engine;
using Laneweaver.Engine.Rendering;

namespace Laneweaver.Game.Content.Kit;

/// <summary>
/// Round parts between two points: cylinders, cones and cut cones (a radius of 0 makes a point), flat discs,
/// rings and half discs for wheel arches.
/// </summary>
public static class Cylinder
{
    /// <summary>Adds a round solid from one centre to another; each end is closed unless told otherwise.</summary>
    public static void Add(MeshBuilder builder, Vector3 from, Vector3 to, float radiusFrom, float radiusTo, int sides, Color color,
        bool capFrom = true, bool capTo = true)
    {
        var axis = to - from;
        var (right, up) = Basis(axis);
        for (var i = 0; i < sides; i++)
        {
            var (d0, d1, mid) = Spokes(right, up, sides, i, 0f, MathF.Tau);
            var a = from + d0 * radiusFrom;
            var b = from + d1 * radiusFrom;
            var c = to + d1 * radiusTo;
            var d = to + d0 * radiusTo;
            if (radiusFrom <= 0f) Facets.Triangle(builder, from, c, d, mid, color);
            else if (radiusTo <= 0f) Facets.Triangle(builder, a, b, to, mid, color);
            else Facets.Quad(builder, a, b, c, d, mid, color);
        }
        if (capFrom && radiusFrom > 0f) AddDisc(builder, from, -axis, radiusFrom, sides, color);
        if (capTo && radiusTo > 0f) AddDisc(builder, to, axis, radiusTo, sides, color);
    }

    /// <summary>
    /// Adds the upper half of a cylinder lying across the world's up, closed at both ends and underneath: a
    /// wheel arch's flare or a rounded rail.
    /// </summary>
    public static void AddUpperHalf(MeshBuilder builder, Vector3 from, Vector3 to, float radius, int sides, Color color)
    {
        var axis = to - from;
        var (right, up) = Basis(axis);
        for (var i = 0; i < sides; i++)
        {
            var (d0, d1, mid) = Spokes(right, up, sides, i, 0f, MathF.PI);
            Facets.Quad(builder, from + d0 * radius, from + d1 * radius, to + d1 * radius, to + d0 * radius, mid, color);
        }
        AddSector(builder, from, -axis, 0f, radius, sides, 0f, MathF.PI, color);
        AddSector(builder, to, axis, 0f, radius, sides, 0f, MathF.PI, color);
        var across = right * radius;
        Facets.Quad(builder, from - across, from + across, to + across, to - across, -up, color);
    }

    /// <summary>Adds a flat disc facing <paramref name="facing"/>.</summary>
    public static void AddDisc(MeshBuilder builder, Vector3 center, Vector3 facing, float radius, int sides, Color color) =>
        AddRing(builder, center, facing, 0f, radius, sides, color);

    /// <summary>Adds a flat ring between two radii facing <paramref name="facing"/>; an inner radius of 0 fills it.</summary>
    public static void AddRing(MeshBuilder builder, Vector3 center, Vector3 facing, float inner, float outer, int sides, Color color) =>
        AddSector(builder, center, facing, inner, outer, sides, 0f, MathF.Tau, color);

    /// <summary>
    /// Adds the upper half of a disc facing sideways, such as the dark wheel well above a wheel; the half is
    /// the one on the world-up side.
    /// </summary>
    public static void AddArch(MeshBuilder builder, Vector3 center, Vector3 facing, float radius, int sides, Color color) =>
        AddSector(builder, center, facing, 0f, radius, sides, 0f, MathF.PI, color);

    private static void AddSector(MeshBuilder builder, Vector3 center, Vector3 facing, float inner, float outer, int sides,
        float start, float sweep, Color color)
    {
        var (right, up) = Basis(facing);
        for (var i = 0; i < sides; i++)
        {
            var (d0, d1, _) = Spokes(right, up, sides, i, start, sweep);
            if (inner <= 0f) Facets.Triangle(builder, center, center + d0 * outer, center + d1 * outer, facing, color);
            else Facets.Quad(builder, center + d0 * inner, center + d0 * outer, center + d1 * outer, center + d1 * inner, facing, color);
        }
    }

    /// <summary>Two directions across an axis; the second is the one nearest world up, so arches stand upright.</summary>
    internal static (Vector3 Right, Vector3 Up) Basis(Vector3 axis)
    {
        var forward = Vector3.Normalize(axis);
        var reference = MathF.Abs(Vector3.Dot(forward, Vector3.UnitY)) > 0.95f ? Vector3.UnitZ : Vector3.UnitY;
        var up = Vector3.Normalize(reference - forward * Vector3.Dot(reference, forward));
        return (Vector3.Cross(up, forward), up);
    }

    private static (Vector3 From, Vector3 To, Vector3 Middle) Spokes(Vector3 right, Vector3 up, int sides, int i, float start, float sweep)
    {
        var step = sweep / sides;
        float a0 = start + step * i, a1 = a0 + step, am = a0 + step * 0.5f;
        return (Around(right, up, a0), Around(right, up, a1), Around(right, up, am));
    }

    private static Vector3 Around(Vector3 right, Vector3 up, float angle) => right * MathF.Cos(angle) + up * MathF.Sin(angle);
}
