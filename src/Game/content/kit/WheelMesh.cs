using System.Numerics;
using Laneweaver.Engine;
using Laneweaver.Engine.Rendering;

namespace Laneweaver.Game.Content.Kit;

/// <summary>
/// Wheels with the axle along x and the centre at the origin: a tyre with rounded shoulders, a rim face with
/// spokes or a hub cap on both sides (so one mesh serves left and right), and tread blocks for off-road tyres.
/// The spokes are what shows the wheel turning.
/// </summary>
public static class WheelMesh
{
    private const int Sides = 20;
    private static readonly Color Whitewall = new(0.92f, 0.92f, 0.88f);

    /// <summary>The shared mesh of a wheel look.</summary>
    public static Mesh For(WheelLook look) => MeshCache.Get(look, Build);

    private static Mesh Build(WheelLook look)
    {
        var builder = new MeshBuilder();
        var r = look.Radius;
        var w = look.Width * 0.5f;
        var shoulder = MathF.Min(0.3f * w, 0.2f * r);
        var rim = r * look.RimShare;
        Cylinder.Add(builder, new Vector3(-w + shoulder, 0f, 0f), new Vector3(w - shoulder, 0f, 0f), r, r, Sides, look.Tyre, false, false);
        for (var side = -1f; side <= 1f; side += 2f)
        {
            var axis = new Vector3(side, 0f, 0f);
            Cylinder.Add(builder, axis * (w - shoulder), axis * w, r, r - shoulder, Sides, look.Tyre, false, false);
            AddSidewall(builder, axis * w, axis, rim, r - shoulder, look);
            AddRim(builder, axis, w, rim, look);
        }
        AddTreadBlocks(builder, look);
        return builder.Build($"Wheel{look.Radius:0.00}");
    }

    private static void AddSidewall(MeshBuilder builder, Vector3 center, Vector3 facing, float inner, float outer, WheelLook look)
    {
        if (!look.Whitewall)
        {
            Cylinder.AddRing(builder, center, facing, inner, outer, Sides, look.Tyre);
            return;
        }
        var band0 = inner + (outer - inner) * 0.3f;
        var band1 = inner + (outer - inner) * 0.75f;
        Cylinder.AddRing(builder, center, facing, inner, band0, Sides, look.Tyre);
        Cylinder.AddRing(builder, center, facing, band0, band1, Sides, Whitewall);
        Cylinder.AddRing(builder, center, facing, band1, outer, Sides, look.Tyre);
    }

    private static void AddRim(MeshBuilder builder, Vector3 axis, float w, float rim, WheelLook look)
    {
        var face = axis * (w - 0.004f);
        var hub = rim * 0.28f;
        if (look.Spokes == 0)
        {
            // A domed hub cap: a bright outer ring, a shaded dish and a centre boss.
            Cylinder.AddRing(builder, face, axis, rim * 0.82f, rim, Sides, look.Rim);
            Cylinder.Add(builder, face, axis * (w + 0.02f), rim * 0.82f, hub, Sides, look.Rim * 0.8f, false, false);
            Cylinder.Add(builder, axis * (w + 0.02f), axis * (w + 0.03f), hub, hub * 0.7f, Sides, look.Hub, false);
            return;
        }
        Cylinder.AddDisc(builder, face, axis, rim, Sides, look.Rim * 0.35f);
        Cylinder.AddRing(builder, face + axis * 0.002f, axis, rim * 0.88f, rim, Sides, look.Rim);
        var spokeLength = rim * 0.9f - hub * 0.5f;
        var spokeWidth = MathF.Max(0.012f, rim * 0.9f / look.Spokes);
        for (var i = 0; i < look.Spokes; i++)
        {
            var angle = MathF.Tau * i / look.Spokes;
            var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitX, angle);
            var middle = face + axis * 0.006f + Vector3.Transform(Vector3.UnitY, turn) * (hub * 0.5f + spokeLength * 0.5f);
            BevelBox.Add(builder, middle, new Vector3(0.012f, spokeLength, spokeWidth), 0f, turn, look.Rim);
        }
        Cylinder.Add(builder, face, axis * (w + 0.02f), hub, hub * 0.8f, Sides / 2, look.Hub, false);
    }

    private static void AddTreadBlocks(MeshBuilder builder, WheelLook look)
    {
        var depth = look.Radius * 0.07f;
        var length = MathF.Tau * look.Radius / Math.Max(1, look.TreadBlocks) * 0.5f;
        for (var i = 0; i < look.TreadBlocks; i++)
        {
            var angle = MathF.Tau * i / look.TreadBlocks;
            var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitX, angle);
            // Alternate blocks lean to either shoulder, as on a chunky mud tyre.
            var offset = (i % 2 == 0 ? 0.12f : -0.12f) * look.Width;
            var middle = new Vector3(offset, 0f, 0f) + Vector3.Transform(Vector3.UnitY, turn) * (look.Radius + depth * 0.5f);
            BevelBox.Add(builder, middle, new Vector3(look.Width * 0.72f, depth, length), depth * 0.3f, turn, look.Tyre);
        }
    }
}
