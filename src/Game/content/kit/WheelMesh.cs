using System.Numerics;
using Laneweaver.Engine;
using Laneweaver.Engine.Rendering;

namespace Laneweaver.Game.Content.Kit;

/// <summary>
/// Wheels with the axle along x and the centre at the origin: a tyre with rounded shoulders, a rim face with
/// spokes or a hub cap on both sides (so one mesh serves left and right), and tread blocks for off-road tyres.
/// The spokes are what shows the wheel turning. Each look also comes in low detail for wheels seen from afar:
/// half the sides, square shoulders, flat spokes and plain tread blocks, the same colours in the same places.
/// </summary>
public static class WheelMesh
{
    /// <summary>Distance from the camera past which a wheel is drawn in low detail, some 20 pixels across at most.</summary>
    public const float DetailedWithin = 30f;

    private static readonly Lazy<Mesh> Nothing = new(() => new MeshBuilder().Build("No wheel"));
    private static readonly Detail Near = new(20, Fine: true);
    private static readonly Detail Far = new(10, Fine: false);
    private static readonly Color Whitewall = new(0.92f, 0.92f, 0.88f);

    /// <summary>The shared mesh of a wheel look.</summary>
    public static Mesh For(WheelLook look) => MeshCache.Get(look, key => Build(key, Near));

    /// <summary>The shared low-detail mesh of a wheel look.</summary>
    public static Mesh DistantFor(WheelLook look) => MeshCache.Get((nameof(DistantFor), look), key => Build(key.look, Far));

    /// <summary>
    /// The low-detail mesh of a wheel look with only the side facing out on the flank given (+1 right, -1 left)
    /// in full: for a wheel merged into a body, whose inner side faces under the car, where a sliver of it shows
    /// at most, so that side is a plain disc in the tyre's colour.
    /// </summary>
    public static Mesh DistantOutsideFor(WheelLook look, float flank)
    {
        var outward = MathF.Sign(flank);
        return MeshCache.Get((nameof(DistantOutsideFor), look, outward), key => Build(key.look, Far, key.outward));
    }

    /// <summary>Draws a wheel look on a renderer, in low detail once it is far enough away for nobody to tell.</summary>
    public static void Fit(MeshRenderer renderer, WheelLook look)
    {
        renderer.Mesh = For(look);
        renderer.LowDetailMesh = DistantFor(look);
        renderer.LowDetailBeyond = DetailedWithin;
    }

    /// <summary>
    /// Draws a wheel look on a renderer only as long as the car's body is near enough to be drawn in detail; past
    /// that, the body's low-detail mesh carries the wheels merged in.
    /// </summary>
    public static void FitUntilMerged(MeshRenderer renderer, WheelLook look, MeshRenderer body)
    {
        renderer.Mesh = For(look);
        renderer.LowDetailMesh = Nothing.Value;
        renderer.LowDetailBeyond = DetailedWithin;
        renderer.LowDetailJudgedBy = body;
    }

    // A flank of 0 builds both sides in full.
    private static Mesh Build(WheelLook look, Detail detail, int flank = 0)
    {
        var builder = new MeshBuilder();
        var sides = detail.Sides;
        var r = look.Radius;
        var w = look.Width * 0.5f;
        var shoulder = detail.Fine ? MathF.Min(0.3f * w, 0.2f * r) : 0f;
        var rim = r * look.RimShare;
        Cylinder.Add(builder, new Vector3(-w + shoulder, 0f, 0f), new Vector3(w - shoulder, 0f, 0f), r, r, sides, look.Tyre, false, false);
        for (var side = -1; side <= 1; side += 2)
        {
            var axis = new Vector3(side, 0f, 0f);
            if (flank != 0 && side != flank)
            {
                Cylinder.AddDisc(builder, axis * w, axis, r - shoulder, sides, look.Tyre);
                continue;
            }
            if (detail.Fine) Cylinder.Add(builder, axis * (w - shoulder), axis * w, r, r - shoulder, sides, look.Tyre, false, false);
            AddSidewall(builder, axis * w, axis, rim, r - shoulder, look, sides);
            AddRim(builder, axis, w, rim, look, detail);
        }
        AddTreadBlocks(builder, look, detail);
        return builder.Build($"{(detail.Fine ? "" : "Distant")}Wheel{look.Radius:0.00}");
    }

    private static void AddSidewall(MeshBuilder builder, Vector3 center, Vector3 facing, float inner, float outer, WheelLook look, int sides)
    {
        if (!look.Whitewall)
        {
            Cylinder.AddRing(builder, center, facing, inner, outer, sides, look.Tyre);
            return;
        }
        var band0 = inner + (outer - inner) * 0.3f;
        var band1 = inner + (outer - inner) * 0.75f;
        Cylinder.AddRing(builder, center, facing, inner, band0, sides, look.Tyre);
        Cylinder.AddRing(builder, center, facing, band0, band1, sides, Whitewall);
        Cylinder.AddRing(builder, center, facing, band1, outer, sides, look.Tyre);
    }

    private static void AddRim(MeshBuilder builder, Vector3 axis, float w, float rim, WheelLook look, Detail detail)
    {
        var sides = detail.Sides;
        var face = axis * (w - 0.004f);
        var hub = rim * 0.28f;
        if (look.Spokes == 0)
        {
            // A domed hub cap: a bright outer ring, a shaded dish and a centre boss.
            Cylinder.AddRing(builder, face, axis, rim * 0.82f, rim, sides, look.Rim);
            Cylinder.Add(builder, face, axis * (w + 0.02f), rim * 0.82f, hub, sides, look.Rim * 0.8f, false, false);
            Cylinder.Add(builder, axis * (w + 0.02f), axis * (w + 0.03f), hub, hub * 0.7f, sides, look.Hub, false);
            return;
        }
        Cylinder.AddDisc(builder, face, axis, rim, sides, look.Rim * 0.35f);
        Cylinder.AddRing(builder, face + axis * 0.002f, axis, rim * 0.88f, rim, sides, look.Rim);
        var spokeLength = rim * 0.9f - hub * 0.5f;
        var spokeWidth = MathF.Max(0.012f, rim * 0.9f / look.Spokes);
        for (var i = 0; i < look.Spokes; i++)
        {
            var angle = MathF.Tau * i / look.Spokes;
            var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitX, angle);
            var middle = face + axis * 0.006f + Vector3.Transform(Vector3.UnitY, turn) * (hub * 0.5f + spokeLength * 0.5f);
            if (detail.Fine) BevelBox.Add(builder, middle, new Vector3(0.012f, spokeLength, spokeWidth), 0f, turn, look.Rim);
            else AddFlatSpoke(builder, middle + axis * 0.006f, axis, turn, spokeLength, spokeWidth, look.Rim);
        }
        Cylinder.Add(builder, face, axis * (w + 0.02f), hub, hub * 0.8f, sides / 2, look.Hub, false);
    }

    // Only a spoke's outer face, where the box's would be: its sides are a pixel wide from afar.
    private static void AddFlatSpoke(MeshBuilder builder, Vector3 middle, Vector3 axis, Quaternion turn, float length, float width, Color color)
    {
        var along = Vector3.Transform(Vector3.UnitY, turn) * (length * 0.5f);
        var across = Vector3.Transform(Vector3.UnitZ, turn) * (width * 0.5f);
        Facets.Quad(builder, middle - along - across, middle + along - across, middle + along + across, middle - along + across, axis, color);
    }

    private static void AddTreadBlocks(MeshBuilder builder, WheelLook look, Detail detail)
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
            BevelBox.Add(builder, middle, new Vector3(look.Width * 0.72f, depth, length), detail.Fine ? depth * 0.3f : 0f, turn, look.Tyre, openBelow: true);
        }
    }

    /// <summary>How finely a wheel is built: sides around, and whether it has shoulders, bevels and solid spokes.</summary>
    private readonly record struct Detail(int Sides, bool Fine);
}
