/*
 * Turns a car design into one mesh with a slot for each material, and hands it out through
 * MeshCache. Build creates a BodyWork, which derives the hull and cabin solids, then passes it
 * through the steps that append geometry to its slots. The slots become a mesh only at the end, so
 * a new step must come before that call. Overlapping panels rely on their lift rather than on the
 * order of steps: glass lies at one Lift, the door pillar at two and the seams at three.
 */
using System.Numerics;
using Laneweaver.Engine.Rendering;
using Laneweaver.Game.Content.Kit;

namespace Laneweaver.Game.Content.Cars;

/// <summary>
/// Builds a car's body mesh from its design: the painted hull and cabin, glass, wheel wells, mirrors and
/// door seams here; the nose and tail and the car's own details in their builders. One mesh per car,
/// shared by all its copies.
/// </summary>
internal static class CarBodyMesh
{
    private const int ArchSides = 12;

    /// <summary>The shared body mesh of a car.</summary>
    public static Mesh For(CarDesign design) => MeshCache.Get(design, Build);

    private static Mesh Build(CarDesign design)
    {
        var work = new BodyWork(design);
        AddShell(work);
        AddWindows(work);
        AddWheelWells(work);
        AddMirrors(work);
        AddDoorSeams(work);
        CarBodyEnds.Add(work);
        CarBodyDetails.Add(work);
        CarRigDetails.Add(work);
        return work.Slots.Build(design.Name + "Body");
    }

    private static void AddShell(BodyWork work)
    {
        work.Hull.Add(work.Paint, work.Design.LowerTint);
        // Null unless the hull has a load bed, in which case Hull stops at the bed and this solid
        // carries the body on behind it.
        work.BedBase?.Add(work.Paint, work.Design.LowerTint);
        work.Cabin.Add(work.Paint, work.Design.UpperTint);
    }

    private static void AddWindows(BodyWork work)
    {
        var cabin = work.Design.Cabin;
        work.Cabin.AddPane(work.Glass, CabinShape.WindscreenFace, 0.04f, BodyWork.Lift, TrimColors.BrightGlass);
        work.Cabin.AddPane(work.Glass, CabinShape.RearWindowFace, 0.04f, BodyWork.Lift, TrimColors.Glass);
        var (sillNormal, sillOffset) = work.Shape.LineAboveTop(0.035f);
        work.Cabin.AddSidePanes(work.Glass, 0.04f, sillNormal, sillOffset, BodyWork.Lift, TrimColors.Glass);
        if (float.IsNaN(cabin.PillarZ)) return;
        // The pillar between the doors, painted over the glass.
        var foot = work.Shape.TopAt(cabin.PillarZ);
        var head = cabin.RoofHeight - 0.03f;
        BodyWork.BothSides(side =>
        {
            // Corner follows the cabin side's lean from foot to roof; the second Lift brings the
            // pillar in front of the glass.
            Vector3 At(float z, float y) => work.Cabin.Corner(new Vector2(z, y), side) + new Vector3(side * 2f * BodyWork.Lift, 0f, 0f);
            Facets.Quad(work.Paint, At(cabin.PillarZ - 0.025f, foot), At(cabin.PillarZ + 0.025f, foot), At(cabin.PillarZ + 0.025f, head),
                At(cabin.PillarZ - 0.025f, head), new Vector3(side, 0f, 0f), work.Design.UpperTint);
        });
    }

    private static void AddWheelWells(BodyWork work)
    {
        var wheels = work.Design.Wheels;
        var radius = wheels.Look.Radius;
        var center = wheels.CenterHeight;
        // With the floor at or above the hub there is no flank at that height to carry an arch, so
        // no wells are made.
        if (work.Shape.Floor >= center) return;
        Span<float> axles = [wheels.FrontZ, wheels.RearZ];
        foreach (var z in axles)
        {
            var flank = work.Hull.HalfWidthAt(center);
            var top = work.Shape.TopAt(z);
            BodyWork.BothSides(side =>
            {
                // Where the bonnet runs lower than the wheel, a flare rises over it, as on a wedge.
                if (top < center + radius + 0.09f)
                {
                    // With hub height and radius both 0.3, a body top under 0.69 gets a flare
                    // reaching 0.67. The dark arch has a radius of 0.335, so 0.035 of paint shows
                    // around it.
                    Cylinder.AddUpperHalf(work.Paint, new Vector3(side * (flank - 0.2f), center, z), new Vector3(side * flank, center, z),
                        radius + 0.07f, 16, work.Design.LowerTint);
                }
                Cylinder.AddArch(work.Trim, new Vector3(side * (flank + BodyWork.Lift), center, z), new Vector3(side, 0f, 0f),
                    radius + 0.035f, ArchSides, TrimColors.Shadow);
            });
        }
    }

    private static void AddMirrors(BodyWork work)
    {
        var cabin = work.Design.Cabin;
        var z = cabin.BaseFront.X - 0.1f;
        var y = work.Shape.TopAt(z) + 0.07f;
        BodyWork.BothSides(side =>
        {
            var x = side * (cabin.BaseHalfWidth + 0.055f);
            BevelBox.Add(work.Paint, new Vector3(x, y, z), new Vector3(0.09f, 0.055f, 0.05f), 0.012f, work.Design.UpperTint);
            // The arm is shifted inwards by 0.035, so it runs from 0.005 inside the cabin's foot
            // width to beneath the mirror.
            BevelBox.Add(work.Trim, new Vector3(x - side * 0.035f, y - 0.03f, z), new Vector3(0.05f, 0.015f, 0.02f), 0f, TrimColors.Plastic);
        });
    }

    private static void AddDoorSeams(BodyWork work)
    {
        var cabin = work.Design.Cabin;
        Span<float> seams = [cabin.BaseFront.X, cabin.PillarZ, cabin.RoofBack.X];
        foreach (var z in seams)
        {
            // NaN needs its own test because comparisons with it are false, so neither of the
            // other checks would skip a two-door car's missing pillar. A seam near a wheel or in
            // the load bed is dropped whole, not shortened.
            if (float.IsNaN(z) || NearWheel(work.Design.Wheels, z) || (work.Shape.HasBed && z < work.Shape.BedStart)) continue;
            work.Flank(work.Trim, z - 0.004f, z + 0.004f, work.Shape.Floor + 0.05f, work.Shape.TopAt(z) - 0.02f, 3f * BodyWork.Lift, TrimColors.Shadow);
        }
    }

    private static bool NearWheel(WheelLayout wheels, float z)
    {
        // The arch reaches radius + 0.035, so this keeps seams at least 0.025 clear of it. With a
        // radius of 0.32, a seam closer than 0.38 to an axle is left out.
        var reach = wheels.Look.Radius + 0.06f;
        return MathF.Abs(z - wheels.FrontZ) < reach || MathF.Abs(z - wheels.RearZ) < reach;
    }
}
