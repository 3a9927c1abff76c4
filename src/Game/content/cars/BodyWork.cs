using System.Numerics;
using Laneweaver.Engine;
using Laneweaver.Engine.Rendering;
using Laneweaver.Game.Content.Kit;

namespace Laneweaver.Game.Content.Cars;

/// <summary>
/// A car body while it is being built: the design, the slots its parts go into, the hull and cabin solids,
/// and helpers for panels laid on the flanks, the nose and the tail.
/// </summary>
internal sealed class BodyWork
{
    // Panels sit this far off the surface beneath them so the two never flicker.
    public const float Lift = 0.003f;

    public BodyWork(CarDesign design)
    {
        Design = design;
        var hull = design.Hull;
        var outline = hull.Outline();
        var top = MathF.Max(hull.HoodHeight, hull.DeckHeight);
        var halfWidth = hull.HalfWidth;
        if (hull.HasBed)
        {
            Hull = new Prism(ConvexOutline.Keep(outline, Vector2.UnitX, hull.BedStart), halfWidth, halfWidth * 0.95f, hull.Floor, top);
            BedBase = new Prism(ConvexOutline.Keep(ConvexOutline.Keep(outline, -Vector2.UnitX, -hull.BedStart), -Vector2.UnitY, -hull.BedFloor),
                halfWidth, halfWidth * 0.95f, hull.Floor, top);
        }
        else
        {
            Hull = new Prism(outline, halfWidth, halfWidth * 0.95f);
        }
        var cabin = design.Cabin;
        Cabin = new Prism(cabin.Outline(), cabin.BaseHalfWidth, cabin.RoofHalfWidth);
    }

    public CarDesign Design { get; }

    public SlottedMesh Slots { get; } = new(CarMaterials.SlotCount);

    /// <summary>The hull, or with a load bed its front part up to the bed.</summary>
    public Prism Hull { get; }

    /// <summary>The hull under the load bed, or null without one.</summary>
    public Prism? BedBase { get; }

    public Prism Cabin { get; }

    public MeshBuilder Paint => Slots[CarMaterials.PaintSlot];

    public MeshBuilder Glass => Slots[CarMaterials.GlassSlot];

    public MeshBuilder Trim => Slots[CarMaterials.TrimSlot];

    public MeshBuilder Lamps => Slots[CarMaterials.LampSlot];

    public HullShape Shape => Design.Hull;

    /// <summary>A rectangle on both flanks between two z and two heights, following the hull's narrowing.</summary>
    public void Flank(MeshBuilder builder, float z0, float z1, float y0, float y1, float lift, Color color)
    {
        for (var side = -1f; side <= 1f; side += 2f)
        {
            Vector3 At(float z, float y) => new(side * (Hull.HalfWidthAt(y) + lift), y, z);
            Facets.Quad(builder, At(z0, y0), At(z1, y0), At(z1, y1), At(z0, y1), new Vector3(side, 0f, 0f), color);
        }
    }

    /// <summary>A rectangle on the upright front between two x and two heights.</summary>
    public void Nose(MeshBuilder builder, float x0, float x1, float y0, float y1, float lift, Color color) =>
        Upright(builder, Shape.Front + lift, x0, x1, y0, y1, Vector3.UnitZ, color);

    /// <summary>A rectangle on the upright back between two x and two heights.</summary>
    public void Tail(MeshBuilder builder, float x0, float x1, float y0, float y1, float lift, Color color) =>
        Upright(builder, Shape.Back - lift, x0, x1, y0, y1, -Vector3.UnitZ, color);

    /// <summary>A pair of mirrored parts: the action runs once for each side, given the side's sign.</summary>
    public static void BothSides(Action<float> part)
    {
        part(-1f);
        part(1f);
    }

    private static void Upright(MeshBuilder builder, float z, float x0, float x1, float y0, float y1, Vector3 facing, Color color) =>
        Facets.Quad(builder, new Vector3(x0, y0, z), new Vector3(x1, y0, z), new Vector3(x1, y1, z), new Vector3(x0, y1, z), facing, color);
}
