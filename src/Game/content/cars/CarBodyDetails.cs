/*
 * Builds the optional trim of a car body, one helper for each feature flag in the design.
 * CarBodyMesh calls Add once the shell and both ends are in place, and the helpers append to the
 * paint and trim slots of the shared BodyWork. They take positions from the hull, cabin and wheel
 * layout, with x across the car, y up and z towards the nose. None reads what another added, so
 * flags combine freely. Thin panels are stacked by multiples of BodyWork.Lift, the higher multiple
 * lying on top.
 */
using System.Numerics;
using Laneweaver.Game.Content.Kit;

namespace Laneweaver.Game.Content.Cars;

/// <summary>The details of road and sports cars: wings, scoops, stripes, flaps, discs, intakes, louvres, trim and livery panels.</summary>
internal static class CarBodyDetails
{
    /// <summary>
    /// Stripe edges measured from the centreline and mirrored, giving two bands 0.10 wide with 0.26
    /// between them.
    /// </summary>
    private const float StripeInner = 0.13f;
    private const float StripeOuter = 0.23f;

    /// <summary>Adds every detail the design asks for.</summary>
    public static void Add(BodyWork work)
    {
        var design = work.Design;
        if (design.Has(CarFeature.Spoiler)) AddSpoiler(work);
        if (design.Has(CarFeature.RearWing)) AddRearWing(work);
        if (design.Has(CarFeature.HoodScoop)) AddHoodScoop(work);
        if (design.Has(CarFeature.RacingStripes)) AddStripes(work);
        if (design.Has(CarFeature.MudFlaps)) AddMudFlaps(work);
        if (design.Has(CarFeature.Roundels)) AddRoundels(work);
        if (design.Has(CarFeature.SideIntakes)) AddSideIntakes(work);
        if (design.Has(CarFeature.EngineLouvres)) AddLouvres(work);
        if (design.Has(CarFeature.SideTrim)) AddSideTrim(work);
        if (design.Has(CarFeature.DoorPanels)) AddDoorPanels(work);
    }

    private static void AddSpoiler(BodyWork work)
    {
        var hull = work.Shape;
        // The box is 0.1 deep, so the extra 0.05 puts its back edge exactly TailRun ahead of the
        // hull's back. Its centre is raised by half its height, so it rests on the deck.
        var z = hull.Back + hull.TailRun + 0.05f;
        BevelBox.Add(work.Paint, new Vector3(0f, hull.TopAt(z) + 0.02f, z), new Vector3(hull.Width * 0.86f, 0.04f, 0.1f), 0.015f, work.Design.LowerTint);
    }

    private static void AddRearWing(BodyWork work)
    {
        var hull = work.Shape;
        var z = hull.Back + 0.11f;
        var deck = hull.TopAt(z);
        var height = 0.14f;
        BodyWork.BothSides(side =>
        {
            // The post is centred at half its height, so it runs from the deck up to deck + 0.14.
            // The blade's underside is at about deck + 0.136, which buries the post's top and
            // leaves no gap.
            BevelBox.Add(work.Trim, new Vector3(side * 0.3f, deck + height * 0.5f, z), new Vector3(0.03f, height, 0.07f), 0.008f, TrimColors.Plastic);
            BevelBox.Add(work.Trim, new Vector3(side * hull.Width * 0.47f, deck + height, z - 0.01f), new Vector3(0.014f, 0.1f, 0.21f), 0.004f,
                TrimColors.Plastic);
        });
        var tilt = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.12f);
        BevelBox.Add(work.Paint, new Vector3(0f, deck + height + 0.01f, z), new Vector3(hull.Width * 0.93f, 0.028f, 0.18f), 0.01f, tilt,
            work.Design.LowerTint);
    }

    private static void AddHoodScoop(BodyWork work)
    {
        var hull = work.Shape;
        var z = hull.Front - hull.NoseRun - 0.32f;
        var top = hull.TopAt(z);
        // The box reaches from 0.02 below the bonnet to 0.05 above it; the sunken part keeps a
        // sloping bonnet from showing a gap underneath.
        BevelBox.Add(work.Paint, new Vector3(0f, top + 0.015f, z), new Vector3(0.24f, 0.07f, 0.36f), 0.03f, work.Design.LowerTint);
        // The scoop is 0.36 long, so its front is at z + 0.18; the dark mouth sits 0.001 ahead of
        // that to stay visible.
        Facets.Quad(work.Trim, new Vector3(-0.09f, top + 0.012f, z + 0.181f), new Vector3(0.09f, top + 0.012f, z + 0.181f),
            new Vector3(0.09f, top + 0.042f, z + 0.181f), new Vector3(-0.09f, top + 0.042f, z + 0.181f), Vector3.UnitZ, TrimColors.Shadow);
    }

    private static void AddStripes(BodyWork work)
    {
        const float lift = 2f * BodyWork.Lift;
        for (var face = 0; face < work.Hull.FaceCount; face++)
        {
            // Skips the underside and the upright ends, so the stripes run only over hull faces
            // that look up. The roof belongs to the cabin solid and is striped separately below.
            if (!work.Hull.FacesUp(face)) continue;
            work.Hull.AddStrip(work.Trim, face, StripeInner, StripeOuter, lift, TrimColors.Stripe);
            work.Hull.AddStrip(work.Trim, face, -StripeOuter, -StripeInner, lift, TrimColors.Stripe);
        }
        work.Cabin.AddStrip(work.Trim, CabinShape.RoofFace, StripeInner, StripeOuter, lift, TrimColors.Stripe);
        work.Cabin.AddStrip(work.Trim, CabinShape.RoofFace, -StripeOuter, -StripeInner, lift, TrimColors.Stripe);
    }

    private static void AddMudFlaps(BodyWork work)
    {
        var wheels = work.Design.Wheels;
        var radius = wheels.Look.Radius;
        Span<float> axles = [wheels.FrontZ, wheels.RearZ];
        foreach (var z in axles)
        {
            // Hangs 0.05 behind the tyre: with a radius of 0.3 the flap is 0.35 behind the axle.
            // It spans heights 0.02 to 0.18, so a taller flap needs its centre raised too.
            BodyWork.BothSides(side => BevelBox.Add(work.Trim, new Vector3(side * wheels.Track * 0.5f, 0.1f, z - radius - 0.05f),
                new Vector3(wheels.Look.Width * 0.95f, 0.16f, 0.012f), 0f, TrimColors.Plastic));
        }
    }

    private static void AddRoundels(BodyWork work)
    {
        var hull = work.Shape;
        var cabin = work.Design.Cabin;
        // Cabin points store z in X, so this is the z midway between the windscreen's foot and the
        // rear window's head.
        var z = (cabin.BaseFront.X + cabin.RoofBack.X) * 0.5f;
        var y = (hull.Floor + hull.TopAt(z)) * 0.5f + 0.02f;
        BodyWork.BothSides(side =>
        {
            var flank = new Vector3(side * (work.Hull.HalfWidthAt(y) + BodyWork.Lift), y, z);
            var facing = new Vector3(side, 0f, 0f);
            Cylinder.AddDisc(work.Trim, flank, facing, 0.125f, 18, TrimColors.Stripe);
            // One more Lift puts the smaller disc over the larger, leaving a rim 0.015 wide.
            Cylinder.AddDisc(work.Trim, flank + facing * BodyWork.Lift, facing, 0.11f, 18, TrimColors.Plate);
        });
    }

    private static void AddSideIntakes(BodyWork work)
    {
        var hull = work.Shape;
        var wheels = work.Design.Wheels;
        var z0 = wheels.RearZ + wheels.Look.Radius + 0.1f;
        var z1 = z0 + 0.3f;
        work.Flank(work.Trim, z0, z1, hull.Floor + 0.09f, hull.TopAt(z1) - 0.06f, BodyWork.Lift, TrimColors.Shadow);
        for (var slat = 1; slat <= 2; slat++)
        {
            // Divides the panel's height into thirds. With the floor at 0.2 and the top at 0.8,
            // the panel runs from 0.29 to 0.74 and the slats lie at 0.44 and 0.59. The 0.15 is the
            // sum of the panel's two margins, 0.09 and 0.06, and must change with them.
            var y = hull.Floor + 0.09f + (hull.TopAt(z1) - 0.15f - hull.Floor) * slat / 3f;
            work.Flank(work.Trim, z0, z1, y - 0.008f, y + 0.008f, 2f * BodyWork.Lift, TrimColors.Plastic);
        }
    }

    private static void AddLouvres(BodyWork work)
    {
        var hull = work.Shape;
        var from = work.Design.Cabin.BaseBack.X - 0.06f;
        var to = hull.Back + hull.TailRun + 0.06f;
        // Steps backwards from the rear window, each slot 0.045 long with 0.04 of body after it.
        // From -1.0 to -1.3 it makes four slots, starting at -1.0, -1.085, -1.17 and -1.255. A
        // deck too short for one slot gets none.
        for (var z = from; z - 0.04f > to; z -= 0.085f)
        {
            Vector3 At(float x, float along) => new(x, hull.TopAt(along) + 2f * BodyWork.Lift, along);
            Facets.Quad(work.Trim, At(-0.34f, z), At(0.34f, z), At(0.34f, z - 0.045f), At(-0.34f, z - 0.045f), Vector3.UnitY, TrimColors.Shadow);
        }
    }

    private static void AddSideTrim(BodyWork work)
    {
        var hull = work.Shape;
        // Measured from the lower of bonnet and deck, so one level strip stays below both.
        var y = MathF.Min(hull.HoodHeight, hull.DeckHeight) - 0.09f;
        work.Flank(work.Trim, hull.Back + 0.04f, hull.Front - 0.04f, y - 0.012f, y + 0.012f, 2f * BodyWork.Lift, TrimColors.Chrome);
    }

    private static void AddDoorPanels(BodyWork work)
    {
        var hull = work.Shape;
        var wheels = work.Design.Wheels;
        // Keeps the panel 0.07 clear of both tyres, so it spans only the flank between the wheels.
        var reach = wheels.Look.Radius + 0.07f;
        var top = MathF.Min(hull.HoodHeight, hull.DeckHeight) - 0.015f;
        var z0 = wheels.RearZ + reach;
        var z1 = wheels.FrontZ - reach;
        work.Flank(work.Paint, z0, z1, hull.Floor + 0.04f, top, BodyWork.Lift, work.Design.UpperTint);
        var band = (hull.Floor + top) * 0.5f;
        work.Flank(work.Trim, z0, z1, band - 0.025f, band + 0.025f, 2f * BodyWork.Lift, TrimColors.Navy);
    }
}
