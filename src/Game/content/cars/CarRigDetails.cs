/*
 * Appends the boxes, tubes and flat strips of a car's working parts to the builders that its
 * BodyWork carries: Paint for the bed walls, Trim for the unpainted parts and Lamps for the lit
 * faces. Add tests the design's feature flags and calls one method for each part wanted. The part
 * methods share no state and place everything from the hull, cabin and wheel measurements, so a
 * changed design moves its parts along. In the car's space x runs right, y up from the road and z
 * forward from the middle of its length.
 */
using System.Numerics;
using Laneweaver.Game.Content.Kit;

namespace Laneweaver.Game.Content.Cars;

/// <summary>The working parts of trucks and the police car: load bed, frame and springs, roll bar, roof lamps, light bar and push bar.</summary>
internal static class CarRigDetails
{
    /// <summary>Adds every part the design asks for.</summary>
    public static void Add(BodyWork work)
    {
        var design = work.Design;
        // The flag alone is not enough: without a bed BedStart is NaN, which would spread into the
        // wall and floor positions.
        if (design.Has(CarFeature.OpenBed) && work.Shape.HasBed) AddBed(work);
        if (design.Has(CarFeature.Chassis)) AddChassis(work);
        if (design.Has(CarFeature.RollBar)) AddRollBar(work);
        if (design.Has(CarFeature.RoofLamps)) AddRoofLamps(work);
        if (design.Has(CarFeature.LightBar)) AddLightBar(work);
        if (design.Has(CarFeature.PushBar)) AddPushBar(work);
    }

    private static void AddBed(BodyWork work)
    {
        var hull = work.Shape;
        var tint = work.Design.LowerTint;
        var rail = hull.DeckHeight;
        var wall = rail - hull.BedFloor;
        var length = hull.BedStart - hull.Back;
        var middle = (hull.BedStart + hull.Back) * 0.5f;
        // The walls' outer faces lie at the hull's half width at deck height, so each 0.05 thick
        // wall is centred 0.025 further in.
        var outer = work.Hull.HalfWidthAt(rail);
        BodyWork.BothSides(side => BevelBox.Add(work.Paint, new Vector3(side * (outer - 0.025f), hull.BedFloor + wall * 0.5f, middle),
            new Vector3(0.05f, wall, length), 0.01f, tint));
        // The tailgate is 0.1 narrower than the bed to fit between the two side walls, and it
        // rises to TailHeight rather than to the rail.
        BevelBox.Add(work.Paint, new Vector3(0f, (hull.BedFloor + hull.TailHeight) * 0.5f, hull.Back + 0.025f),
            new Vector3(outer * 2f - 0.1f, hull.TailHeight - hull.BedFloor, 0.05f), 0.01f, tint);
        // A ribbed floor, so the bed reads as open from above.
        var floor = hull.BedFloor + BodyWork.Lift;
        FlatStrip.AddPlane(work.Trim, new Vector3(0f, floor, middle), outer * 2f - 0.1f, length - 0.05f, TrimColors.Plastic);
        for (var rib = -2; rib <= 2; rib++)
        {
            // Ribs lie a second Lift above the floor strip, because surfaces at the same height
            // would flicker.
            FlatStrip.AddPlane(work.Trim, new Vector3(rib * 0.17f, floor + BodyWork.Lift, middle), 0.03f, length - 0.1f, TrimColors.Shadow);
        }
    }

    private static void AddChassis(BodyWork work)
    {
        var hull = work.Shape;
        var wheels = work.Design.Wheels;
        var axle = wheels.CenterHeight;
        var rail = (axle + hull.Floor) * 0.5f;
        // The rails run 0.25 past each axle: axles at 1 and -1 give a length of 2.5.
        var railLength = wheels.FrontZ - wheels.RearZ + 0.5f;
        BodyWork.BothSides(side => BevelBox.Add(work.Trim, new Vector3(side * 0.3f, rail, (wheels.FrontZ + wheels.RearZ) * 0.5f),
            new Vector3(0.08f, 0.1f, railLength), 0.015f, TrimColors.Plastic));
        // Only the front axle is added here; a rear axle belongs to the wheel set, where it spins
        // with the wheels.
        Cylinder.Add(work.Trim, new Vector3(-wheels.Track * 0.5f, axle, wheels.FrontZ), new Vector3(wheels.Track * 0.5f, axle, wheels.FrontZ),
            0.045f, 0.045f, 10, TrimColors.Plastic);
        Span<float> axles = [wheels.FrontZ, wheels.RearZ];
        foreach (var z in axles)
        {
            BodyWork.BothSides(side =>
            {
                // Coil-over springs from the axle up to the body, leaning in.
                var foot = new Vector3(side * (wheels.Track * 0.5f - wheels.Look.Width * 0.5f - 0.07f), axle, z);
                var head = new Vector3(side * (hull.HalfWidth - 0.16f), hull.Floor + 0.02f, z);
                Cylinder.Add(work.Trim, foot, head, 0.05f, 0.05f, 10, TrimColors.Spring);
                // Vector3.Lerp does not clamp, so 1.15 carries the rod 15% past the spring's head,
                // up into the body.
                Cylinder.Add(work.Trim, foot, Vector3.Lerp(foot, head, 1.15f), 0.022f, 0.022f, 8, TrimColors.Chrome);
            });
        }
    }

    private static void AddRollBar(BodyWork work)
    {
        var hull = work.Shape;
        // Cabin profile points are (z, y), so X here is a position along the car.
        var z = work.Design.Cabin.BaseBack.X - 0.1f;
        var foot = hull.DeckHeight;
        var head = work.Design.Cabin.RoofHeight + 0.05f;
        var x = work.Hull.HalfWidthAt(foot) - 0.08f;
        BodyWork.BothSides(side => Cylinder.Add(work.Trim, new Vector3(side * x, foot, z), new Vector3(side * x, head, z), 0.03f, 0.03f, 10,
            TrimColors.Chrome));
        // The extra 0.03 at each end equals the tube radius and brings the crossbar flush with the
        // posts' outer sides.
        Cylinder.Add(work.Trim, new Vector3(-x - 0.03f, head, z), new Vector3(x + 0.03f, head, z), 0.03f, 0.03f, 10, TrimColors.Chrome);
        BodyWork.BothSides(side => Cylinder.Add(work.Trim, new Vector3(side * x, head, z), new Vector3(side * x * 0.6f, foot, z - 0.45f), 0.025f,
            0.025f, 8, TrimColors.Chrome));
    }

    private static void AddRoofLamps(BodyWork work)
    {
        var cabin = work.Design.Cabin;
        var y = cabin.RoofFront.Y + 0.04f;
        var z = cabin.RoofFront.X - 0.04f;
        BevelBox.Add(work.Trim, new Vector3(0f, y, z), new Vector3(cabin.RoofHalfWidth * 1.7f, 0.035f, 0.05f), 0.01f, TrimColors.Plastic);
        // Gives four lamps, at -1.5, -0.5, 0.5 and 1.5; these steps are exact in a float, so the
        // last is not lost to rounding.
        for (var lamp = -1.5f; lamp <= 1.5f; lamp += 1f)
        {
            var center = new Vector3(lamp * cabin.RoofHalfWidth * 0.42f, y + 0.04f, z + 0.005f);
            Cylinder.Add(work.Trim, center - new Vector3(0f, 0f, 0.03f), center, 0.04f, 0.04f, 12, TrimColors.Plastic);
            // The lit disc sits 0.002 ahead of the housing's front face to stay visible, and its
            // smaller radius leaves a dark rim.
            Cylinder.AddDisc(work.Lamps, center + new Vector3(0f, 0f, 0.002f), Vector3.UnitZ, 0.032f, 12, TrimColors.Amber);
        }
    }

    private static void AddLightBar(BodyWork work)
    {
        var cabin = work.Design.Cabin;
        var roof = cabin.RoofHeight;
        var z = (cabin.RoofFront.X + cabin.RoofBack.X) * 0.5f + 0.05f;
        var span = cabin.RoofHalfWidth * 0.85f;
        BevelBox.Add(work.Trim, new Vector3(0f, roof + 0.02f, z), new Vector3(span * 2f + 0.04f, 0.04f, 0.15f), 0.01f, TrimColors.Plastic);
        // Each lamp reaches from 0.035 to span + 0.005 off the centre, which clears the middle
        // lamp's half width of 0.03 and stays within the base.
        var lamp = new Vector3(span - 0.03f, 0.06f, 0.12f);
        BevelBox.Add(work.Lamps, new Vector3(-span * 0.5f - 0.02f, roof + 0.07f, z), lamp, 0.015f, TrimColors.SirenRed);
        BevelBox.Add(work.Lamps, new Vector3(span * 0.5f + 0.02f, roof + 0.07f, z), lamp, 0.015f, TrimColors.SirenBlue);
        BevelBox.Add(work.Lamps, new Vector3(0f, roof + 0.065f, z), new Vector3(0.06f, 0.05f, 0.1f), 0.01f, TrimColors.HeadLamp);
    }

    private static void AddPushBar(BodyWork work)
    {
        var hull = work.Shape;
        var z = hull.Front + 0.07f;
        var top = hull.Floor + 0.3f;
        BodyWork.BothSides(side => BevelBox.Add(work.Trim, new Vector3(side * 0.24f, (hull.Floor + top) * 0.5f, z), new Vector3(0.04f, top - hull.Floor, 0.04f),
            0.008f, TrimColors.Plastic));
        // The crossbars are slightly thicker than the 0.04 uprights, so their faces do not
        // coincide, and they overhang them by 0.04 at each end.
        BevelBox.Add(work.Trim, new Vector3(0f, top - 0.03f, z), new Vector3(0.6f, 0.045f, 0.045f), 0.01f, TrimColors.Plastic);
        BevelBox.Add(work.Trim, new Vector3(0f, hull.Floor + 0.08f, z), new Vector3(0.6f, 0.045f, 0.045f), 0.01f, TrimColors.Plastic);
    }
}
