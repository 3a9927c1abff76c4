using System.Numerics;
using Laneweaver.Engine;
using Laneweaver.Engine.Rendering;

namespace Laneweaver.Game.Content.Kit;

/// <summary>
/// Boxes with every edge cut off at 45 degrees: six faces, twelve edge strips and eight corner triangles.
/// The chamfers catch the light, which keeps small parts from reading as flat cards.
/// </summary>
public static class BevelBox
{
    /// <summary>Adds an axis-aligned bevelled box.</summary>
    public static void Add(MeshBuilder builder, Vector3 center, Vector3 size, float bevel, Color color) =>
        Add(builder, center, size, bevel, Quaternion.Identity, color);

    /// <summary>
    /// Adds a bevelled box turned about its centre; the bevel is held below half the smallest side. One that sits
    /// on a surface can leave out its underside (its own -y, turned), which nothing ever sees; one with no bevel
    /// is a plain box and keeps all six sides.
    /// </summary>
    public static void Add(MeshBuilder builder, Vector3 center, Vector3 size, float bevel, Quaternion rotation, Color color, bool openBelow = false)
    {
        var half = size * 0.5f;
        var cut = Math.Clamp(bevel, 0f, 0.98f * MathF.Min(half.X, MathF.Min(half.Y, half.Z)));
        if (cut <= 0f)
        {
            builder.AddBox(Matrix4x4.CreateScale(size) * Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(center), color);
            return;
        }
        var box = new BoxFrame(center, half, cut, rotation);
        for (var axis = 0; axis < 3; axis++)
        {
            for (var sign = -1; sign <= 1; sign += 2)
            {
                if (!(openBelow && axis == 1 && sign < 0)) AddFace(builder, box, axis, sign, color);
            }
        }
        for (var a = 0; a < 3; a++)
        {
            var c = (a + 1) % 3;
            for (var sa = -1; sa <= 1; sa += 2)
            {
                for (var sc = -1; sc <= 1; sc += 2)
                {
                    var below = (a == 1 && sa < 0) || (c == 1 && sc < 0);
                    if (!(openBelow && below)) AddEdge(builder, box, a, sa, c, sc, color);
                }
            }
        }
        for (var corner = 0; corner < 8; corner++)
        {
            var signs = new Vector3((corner & 1) == 0 ? -1 : 1, (corner & 2) == 0 ? -1 : 1, (corner & 4) == 0 ? -1 : 1);
            if (openBelow && signs.Y < 0) continue;
            Facets.Triangle(builder, box.Point(signs, 0), box.Point(signs, 1), box.Point(signs, 2), box.Outward(signs), color);
        }
    }

    private static void AddFace(MeshBuilder builder, BoxFrame box, int axis, int sign, Color color)
    {
        var u = (axis + 1) % 3;
        var v = (axis + 2) % 3;
        Vector3 Corner(int su, int sv) => box.Point(Signs(axis, sign, u, su, v, sv), axis);
        Facets.Quad(builder, Corner(-1, -1), Corner(1, -1), Corner(1, 1), Corner(-1, 1),
            box.Outward(Signs(axis, sign, u, 0, v, 0)), color);
    }

    private static void AddEdge(MeshBuilder builder, BoxFrame box, int a, int sa, int c, int sc, Color color)
    {
        var e = 3 - a - c;
        Vector3 Corner(int full, int se) => box.Point(Signs(a, sa, c, sc, e, se), full);
        Facets.Quad(builder, Corner(a, -1), Corner(a, 1), Corner(c, 1), Corner(c, -1),
            box.Outward(Signs(a, sa, c, sc, e, 0)), color);
    }

    private static Vector3 Signs(int axis1, int sign1, int axis2, int sign2, int axis3, int sign3)
    {
        Span<float> signs = stackalloc float[3];
        signs[axis1] = sign1;
        signs[axis2] = sign2;
        signs[axis3] = sign3;
        return new Vector3(signs[0], signs[1], signs[2]);
    }
}
