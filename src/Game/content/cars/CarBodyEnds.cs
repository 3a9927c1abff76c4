/*
 * Shapes the two ends of a body from the hull's measurements and the design's feature flags.
 * CarBodyMesh calls Add while the body is being built, and each step appends boxes, discs and flat
 * panels to the lamp and trim slots. Steps share only the BodyWork and do not depend on one
 * another's output. PipeEnd stands apart from the building: it works out a flame's starting point
 * from the same hull figures as the tailpipes.
 */
using System.Numerics;
using Laneweaver.Game.Content.Kit;

namespace Laneweaver.Game.Content.Cars;

/// <summary>The nose and the tail of a car body: headlamps, grille, bumpers, number plate and tailpipes.</summary>
internal static class CarBodyEnds
{
    /// <summary>Adds both ends to a body.</summary>
    public static void Add(BodyWork work)
    {
        AddHeadlamps(work);
        AddGrille(work);
        AddBumpers(work);
        AddTail(work);
        AddTailpipes(work);
    }

    private static void AddHeadlamps(BodyWork work)
    {
        var hull = work.Shape;
        // Lamps hang 0.065 below the top of the nose but stay at least 0.05 above the chin. With
        // floor 0.2, chin 0.15 and nose 0.45, the second value wins: 0.4 over 0.385.
        var y = MathF.Max(hull.NoseHeight - 0.065f, hull.Floor + hull.Chin + 0.05f);
        var x = hull.HalfWidth - 0.16f;
        BodyWork.BothSides(side =>
        {
            if (work.Design.Has(CarFeature.RoundHeadlights))
            {
                var center = new Vector3(side * (x + 0.01f), y - 0.015f, hull.Front);
                Cylinder.AddDisc(work.Trim, center + new Vector3(0f, 0f, BodyWork.Lift), Vector3.UnitZ, 0.08f, 16, TrimColors.Chrome);
                Cylinder.AddDisc(work.Lamps, center + new Vector3(0f, 0f, 2f * BodyWork.Lift), Vector3.UnitZ, 0.062f, 16, TrimColors.HeadLamp);
                // Leaves only this side's call, so the other lamp is still made. Round lamps get
                // no amber indicator.
                return;
            }
            BevelBox.Add(work.Lamps, new Vector3(side * x, y, hull.Front), new Vector3(0.2f, 0.06f, 0.02f), 0.008f, TrimColors.HeadLamp);
            // A small amber indicator at the outer end of each lamp.
            BevelBox.Add(work.Lamps, new Vector3(side * (x + 0.125f), y, hull.Front), new Vector3(0.04f, 0.05f, 0.016f), 0.005f, TrimColors.Amber);
        });
    }

    private static void AddGrille(BodyWork work)
    {
        var hull = work.Shape;
        var bottom = hull.Floor + hull.Chin + 0.04f;
        // The minimum of 0.04 keeps the opening from turning upside down on a very low nose.
        var top = MathF.Max(bottom + 0.04f, hull.NoseHeight - 0.035f);
        // Tested first, so a design with both twin grille and chrome bumpers gets the twin grille.
        if (work.Design.Has(CarFeature.TwinGrille))
        {
            BodyWork.BothSides(side =>
            {
                BevelBox.Add(work.Trim, new Vector3(side * 0.075f, top - 0.05f, hull.Front), new Vector3(0.12f, 0.09f, 0.024f), 0.02f, TrimColors.Chrome);
                // The chrome surround stands 0.012 proud of the nose, so the dark panel needs
                // 0.014 to show in front of it.
                work.Nose(work.Trim, side * 0.025f, side * 0.125f, top - 0.088f, top - 0.012f, 0.014f, TrimColors.Shadow);
            });
            work.Nose(work.Trim, -0.3f, 0.3f, bottom - 0.02f, bottom + 0.04f, BodyWork.Lift, TrimColors.Shadow);
            return;
        }
        var half = hull.HalfWidth - 0.29f;
        if (work.Design.Has(CarFeature.ChromeBumpers))
        {
            work.Nose(work.Trim, -half, half, bottom, top, BodyWork.Lift, TrimColors.Chrome);
            for (var slat = 1; slat <= 3; slat++)
            {
                // Places three slats at the quarters: between 0.3 and 0.5 they lie at 0.35, 0.4
                // and 0.45.
                var y = bottom + (top - bottom) * slat / 4f;
                work.Nose(work.Trim, -half + 0.02f, half - 0.02f, y - 0.008f, y + 0.008f, 2f * BodyWork.Lift, TrimColors.Shadow);
            }
            return;
        }
        // The two openings leave a painted band between 30% and 45% of the height. From 0.3 to
        // 0.5, the upper opening starts at 0.39 and the lower one ends at 0.36.
        work.Nose(work.Trim, -half, half, bottom + (top - bottom) * 0.45f, top, BodyWork.Lift, TrimColors.Shadow);
        work.Nose(work.Trim, -half - 0.08f, half + 0.08f, bottom - 0.02f, bottom + (top - bottom) * 0.3f, BodyWork.Lift, TrimColors.Shadow);
    }

    private static void AddBumpers(BodyWork work)
    {
        var hull = work.Shape;
        var y = hull.Floor + hull.Chin * 0.5f + 0.02f;
        if (work.Design.Has(CarFeature.ChromeBumpers))
        {
            // Each chrome bar is 0.07 deep and centred 0.025 outside the body, so 0.01 of it is
            // sunk in and 0.06 stands out.
            var size = new Vector3(hull.Width * 1.02f, 0.085f, 0.07f);
            BevelBox.Add(work.Trim, new Vector3(0f, y, hull.Front + 0.025f), size, 0.025f, TrimColors.Chrome);
            BevelBox.Add(work.Trim, new Vector3(0f, y, hull.Back - 0.025f), size, 0.025f, TrimColors.Chrome);
            return;
        }
        BevelBox.Add(work.Trim, new Vector3(0f, hull.Floor + 0.03f, hull.Back - 0.01f), new Vector3(hull.Width * 0.8f, 0.06f, 0.05f), 0.015f,
            TrimColors.Plastic);
    }

    private static void AddTail(BodyWork work)
    {
        var hull = work.Shape;
        var plateY = hull.Floor + hull.Chin + 0.1f;
        work.Tail(work.Trim, -0.14f, 0.14f, plateY - 0.04f, plateY + 0.04f, BodyWork.Lift, TrimColors.Plate);
        // The surround is 0.01 larger all round and has half the plate's lift, so it lies behind
        // the plate although it is added after it.
        work.Tail(work.Trim, -0.15f, 0.15f, plateY - 0.05f, plateY + 0.05f, BodyWork.Lift * 0.5f, TrimColors.Plastic);
    }

    private static void AddTailpipes(BodyWork work)
    {
        var hull = work.Shape;
        // PipeEnd repeats this height and lies 0.01 behind the pipe's tip; change them together or
        // the flames leave the pipes.
        var y = hull.Floor + 0.045f;
        foreach (var x in work.Design.ExhaustXs)
        {
            var end = new Vector3(x, y, hull.Back - 0.05f);
            Cylinder.Add(work.Trim, new Vector3(x, y, hull.Back + 0.06f), end, 0.032f, 0.032f, 10, TrimColors.Chrome, false, false);
            Cylinder.AddDisc(work.Trim, end, -Vector3.UnitZ, 0.032f, 10, TrimColors.Shadow);
        }
    }

    /// <summary>Where the nitrous flames leave a tailpipe, in the car's own space.</summary>
    public static Vector3 PipeEnd(CarDesign design, float x) => new(x, design.Hull.Floor + 0.045f, design.Hull.Back - 0.06f);
}
