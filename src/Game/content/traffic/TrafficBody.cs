using System.Numerics;
using Laneweaver.Engine;
using Laneweaver.Engine.Rendering;
using Laneweaver.Game.Content.Cars;
using Laneweaver.Game.Content.Kit;

namespace Laneweaver.Game.Content.Traffic;

/// <summary>
/// The parts a traffic body is made of, gathered into one mesh with a lit slot (paint, glass, trim) and a
/// slot of lamps that shine whatever the light. Boxes are bevelled so their edges catch the sun, except on a
/// body built to be seen from afar, where a bevel is under a pixel wide.
/// </summary>
public sealed class TrafficBody(TrafficDesign design, bool seenFromAfar = false)
{
    /// <summary>Slot of everything the sun lights.</summary>
    public const int LitSlot = 0;

    /// <summary>Slot of lamps in their own colours.</summary>
    public const int LampSlot = 1;

    private const float Lift = 0.006f;
    private readonly SlottedMesh _slots = new(2);

    /// <summary>The vehicle being shaped.</summary>
    public TrafficDesign Design { get; } = design;

    /// <summary>Builder of the lit parts, for shapes the helpers here do not make.</summary>
    public MeshBuilder Lit => _slots[LitSlot];

    /// <summary>Builder of the shining parts.</summary>
    public MeshBuilder Lamps => _slots[LampSlot];

    /// <summary>A bevelled box in the lit slot.</summary>
    public void Box(Vector3 center, Vector3 size, Color color, float bevel = 0.03f) => BevelBox.Add(Lit, center, size, seenFromAfar ? 0f : bevel, color);

    /// <summary>A box in the lamp slot.</summary>
    public void Lamp(Vector3 center, Vector3 size, Color color) => BevelBox.Add(Lamps, center, size, seenFromAfar ? 0f : 0.01f, color);

    /// <summary>The same box on both flanks, mirrored in x.</summary>
    public void Pair(Vector3 center, Vector3 size, Color color, bool lamp = false)
    {
        for (var side = -1f; side <= 1f; side += 2f)
        {
            var at = center with { X = side * center.X };
            if (lamp) Lamp(at, size, color);
            else Box(at, size, color, 0.01f);
        }
    }

    /// <summary>
    /// A glasshouse from its side outline (z, y), running back foot, front foot, front head, back head,
    /// with glass on the windscreen and, unless it is a closed load space, on the back and both flanks.
    /// </summary>
    public void Cabin(ReadOnlySpan<Vector2> outline, float halfBottom, float halfTop, Color color, bool sideGlass = true, bool rearGlass = true)
    {
        var cabin = new Prism(outline, halfBottom, halfTop);
        cabin.Add(Lit, color);
        cabin.AddPane(Lit, 1, 0.035f, Lift, TrimColors.BrightGlass);
        if (rearGlass) cabin.AddPane(Lit, 3, 0.035f, Lift, TrimColors.Glass);
        if (sideGlass) cabin.AddSidePanes(Lit, 0.035f, Vector2.UnitY, outline[0].Y + 0.04f, Lift, TrimColors.Glass);
    }

    /// <summary>A solid from a side outline (z, y), as wide as the vehicle at its foot and a little narrower on top.</summary>
    public void Hull(ReadOnlySpan<Vector2> outline, float narrowing, Color color) =>
        new Prism(outline, Design.HalfWidth, Design.HalfWidth - narrowing).Add(Lit, color);

    /// <summary>Glass panes flush on both flanks of a box body, from one z to another and one height to another.</summary>
    public void SideWindows(float zFrom, float zTo, float yFrom, float yTo, float halfWidth)
    {
        var size = new Vector3(0.02f, yTo - yFrom, zTo - zFrom);
        Pair(new Vector3(halfWidth + 0.005f, (yFrom + yTo) * 0.5f, (zFrom + zTo) * 0.5f), size, TrimColors.Glass);
    }

    /// <summary>A row of side windows with pillars between: the windows of a bus.</summary>
    public void WindowRow(float zFrom, float zTo, int count, float yFrom, float yTo, float halfWidth)
    {
        var pitch = (zTo - zFrom) / count;
        for (var i = 0; i < count; i++) SideWindows(zFrom + i * pitch + 0.04f, zFrom + (i + 1) * pitch - 0.04f, yFrom, yTo, halfWidth);
    }

    /// <summary>An upright pane across an end face at a z, centred, of a width and between two heights.</summary>
    public void EndPane(float z, float width, float yFrom, float yTo, Color color) =>
        Box(new Vector3(0f, (yFrom + yTo) * 0.5f, z + 0.005f), new Vector3(width, yTo - yFrom, 0.02f), color, 0.005f);

    /// <summary>A band of colour round both flanks of a box body.</summary>
    public void Band(float zFrom, float zTo, float yFrom, float yTo, float halfWidth, Color color) =>
        Pair(new Vector3(halfWidth + 0.004f, (yFrom + yTo) * 0.5f, (zFrom + zTo) * 0.5f), new Vector3(0.015f, yTo - yFrom, zTo - zFrom), color);

    /// <summary>Headlamps and a bumper on the front face at a z.</summary>
    public void Nose(float z, float lampHeight, float bumperHeight, float halfWidth)
    {
        Pair(new Vector3(halfWidth - 0.14f, lampHeight, z + 0.01f), new Vector3(0.17f, 0.09f, 0.03f), TrimColors.HeadLamp, lamp: true);
        Box(new Vector3(0f, bumperHeight, z + 0.03f), new Vector3(halfWidth * 2f + 0.02f, 0.1f, 0.08f), TrimColors.Plastic, 0.02f);
    }

    /// <summary>A bumper and a number plate on the back face at a z.</summary>
    public void Tail(float z, float bumperHeight, float halfWidth)
    {
        Box(new Vector3(0f, bumperHeight, z - 0.03f), new Vector3(halfWidth * 2f + 0.02f, 0.1f, 0.08f), TrimColors.Plastic, 0.02f);
        Box(new Vector3(0f, bumperHeight + 0.11f, z - 0.01f), new Vector3(0.28f, 0.08f, 0.02f), TrimColors.Plate, 0.005f);
    }

    /// <summary>A light bar across the roof at a height: red on the left, blue on the right.</summary>
    public void LightBar(float y, float z, float halfWidth)
    {
        Box(new Vector3(0f, y + 0.02f, z), new Vector3(halfWidth * 2f, 0.04f, 0.16f), TrimColors.Plastic, 0.01f);
        Lamp(new Vector3(-halfWidth * 0.5f, y + 0.08f, z), new Vector3(halfWidth * 0.95f, 0.08f, 0.13f), TrimColors.SirenRed);
        Lamp(new Vector3(halfWidth * 0.5f, y + 0.08f, z), new Vector3(halfWidth * 0.95f, 0.08f, 0.13f), TrimColors.SirenBlue);
    }

    /// <summary>Dark wheel wells on both flanks over every axle, so the wheels sit in the body rather than on it.</summary>
    public void WheelWells()
    {
        var r = Design.Wheels.Radius;
        foreach (var z in Design.AxleZs)
        {
            for (var side = -1f; side <= 1f; side += 2f)
            {
                Cylinder.AddArch(Lit, new Vector3(side * (Design.HalfWidth + Lift), r, z), new Vector3(side, 0f, 0f), r * 1.18f, 12, TrimColors.Shadow);
            }
        }
    }

    /// <summary>The finished mesh.</summary>
    public Mesh Build() => _slots.Build(Design.Name + "Body");
}
