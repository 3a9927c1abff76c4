/*
 * Shapes the hatchback, patrol car, pickup, caravan pair and cash truck by adding parts to the
 * TrafficBody handed in. A method lays down a hull, seats a cabin on it and adds trim, nose, tail
 * and wheel wells; the result is what the body then holds, not a return value. TrafficDesigns
 * holds each method as the Shape of one design. Ends and widths follow the design, but many
 * heights and cabin points are fixed, so check them whenever a Size changes.
 */
using System.Numerics;
using Laneweaver.Engine;
using Laneweaver.Game.Content.Cars;
using Laneweaver.Game.Content.Kit;

namespace Laneweaver.Game.Content.Traffic;

/// <summary>The bodies of the car-sized traffic: the hatchback, the patrol car, the pickup, the car with a caravan, the cash truck.</summary>
internal static class TrafficCarShapes
{
    /// <summary>A short, round-roofed hatchback.</summary>
    public static void SmallCar(TrafficBody b)
    {
        var d = b.Design;
        // Points run forward along the foot, up the nose, back over the top and down the tail; the
        // other hulls go round the same way.
        b.Hull([new(d.Back + 0.05f, 0.14f), new(d.Front - 0.05f, 0.14f), new(d.Front, 0.2f), new(d.Front, 0.45f), new(d.Front - 0.3f, 0.56f),
            new(d.Back + 0.03f, 0.6f), new(d.Back, 0.55f), new(d.Back, 0.2f)], 0.03f, d.Paint);
        // Cabin reads its four points by position: back foot, front foot, front head, back head.
        // In another order the windscreen would land on the wrong side. The foot's half width,
        // 0.46, stays inside the hull's narrowed top, 0.47, so the cabin doesn't overhang.
        b.Cabin([new(d.Back + 0.08f, 0.58f), new(0.5f, 0.58f), new(0f, 0.95f), new(d.Back + 0.2f, 0.95f)], d.HalfWidth - 0.04f, d.HalfWidth - 0.1f, d.Paint);
        b.Nose(d.Front, 0.42f, 0.2f, d.HalfWidth);
        b.Tail(d.Back, 0.22f, d.HalfWidth);
        b.WheelWells();
    }

    /// <summary>A saloon in white with dark doors and a light bar.</summary>
    public static void PoliceCar(TrafficBody b)
    {
        var d = b.Design;
        b.Hull([new(d.Back + 0.05f, 0.15f), new(d.Front - 0.05f, 0.15f), new(d.Front, 0.22f), new(d.Front, 0.48f), new(d.Front - 0.35f, 0.58f),
            new(d.Back + 0.25f, 0.6f), new(d.Back, 0.55f), new(d.Back, 0.22f)], 0.02f, d.Paint);
        b.Cabin([new(-0.85f, 0.6f), new(0.45f, 0.6f), new(0.05f, 0.95f), new(-0.6f, 0.95f)], d.HalfWidth - 0.05f, d.HalfWidth - 0.13f, d.Paint);
        // Drawn in by 0.01 as the hull narrows upwards; the band's outer face, at 0.5515, still
        // clears the hull's widest 0.55.
        b.Band(-0.8f, 0.5f, 0.24f, 0.54f, d.HalfWidth - 0.01f, d.Accent);
        // Stands on the roof at 0.95, near the middle of its run from -0.6 to 0.05. The lamps top
        // out at 1.07, just under the design's 1.08.
        b.LightBar(0.95f, -0.27f, 0.36f);
        b.Nose(d.Front, 0.44f, 0.22f, d.HalfWidth);
        // Begins 0.065 ahead of the front face, while Nose's bumper reaches 0.07, so the two meet
        // without a gap.
        b.Box(new Vector3(0f, 0.22f, d.Front + 0.09f), new Vector3(0.7f, 0.2f, 0.05f), TrimColors.Plastic, 0.02f);
        b.Tail(d.Back, 0.22f, d.HalfWidth);
        b.WheelWells();
    }

    /// <summary>A tall cab with a chrome grille and an open bed behind.</summary>
    public static void Pickup(TrafficBody b)
    {
        var d = b.Design;
        b.Hull([new(-0.2f, 0.2f), new(d.Front - 0.05f, 0.2f), new(d.Front, 0.27f), new(d.Front, 0.64f), new(d.Front - 0.2f, 0.74f), new(-0.2f, 0.76f)], 0.02f, d.Paint);
        b.Cabin([new(-0.2f, 0.75f), new(0.72f, 0.75f), new(0.42f, 1.18f), new(-0.15f, 1.18f)], d.HalfWidth - 0.03f, d.HalfWidth - 0.1f, d.Paint);
        // The -0.2 is the back of the cab, also written into the hull and cabin outlines above;
        // move all of them together or the bed parts from the cab. Here the bed is 1.25 long,
        // centred at -0.825.
        var bedLength = -0.2f - d.Back;
        var bedZ = d.Back + bedLength * 0.5f;
        b.Box(new Vector3(0f, 0.33f, bedZ), new Vector3(d.Size.X, 0.26f, bedLength), d.Paint);
        // The bed's floor lies on the base's top at 0.46. Its bevel is off, as the default 0.03 is
        // more than its whole 0.02 thickness.
        b.Box(new Vector3(0f, 0.47f, bedZ), new Vector3(d.Size.X - 0.14f, 0.02f, bedLength - 0.1f), TrimColors.Plastic, 0f);
        // Walls 0.07 thick end flush with the flanks, leaving 1.01 between them, exactly the
        // floor's width. Their top at 0.76 meets the hull's.
        b.Pair(new Vector3(d.HalfWidth - 0.035f, 0.61f, bedZ), new Vector3(0.07f, 0.3f, bedLength), d.Paint);
        b.Box(new Vector3(0f, 0.61f, d.Back + 0.035f), new Vector3(d.Size.X, 0.3f, 0.07f), d.Paint);
        b.EndPane(d.Front, 0.62f, 0.36f, 0.6f, TrimColors.Chrome);
        b.Nose(d.Front, 0.55f, 0.25f, d.HalfWidth);
        b.Tail(d.Back, 0.27f, d.HalfWidth);
        b.WheelWells();
    }

    /// <summary>An estate car towing a caravan on a bar.</summary>
    public static void CaravanTow(TrafficBody b)
    {
        var d = b.Design;
        // The car takes only the front of the vehicle's length, 0.1 to 2.5, and the caravan the
        // rest behind a gap.
        const float carBack = 0.1f;
        b.Hull([new(carBack + 0.05f, 0.2f), new(d.Front - 0.05f, 0.2f), new(d.Front, 0.28f), new(d.Front, 0.6f), new(d.Front - 0.3f, 0.7f),
            new(carBack, 0.72f), new(carBack, 0.28f)], 0.03f, d.Paint);
        b.Cabin([new(carBack + 0.05f, 0.71f), new(1.65f, 0.71f), new(1.3f, 1.1f), new(carBack + 0.1f, 1.1f)], d.HalfWidth - 0.04f, d.HalfWidth - 0.1f, d.Paint);
        b.Nose(d.Front, 0.52f, 0.26f, d.HalfWidth);
        const float caravanFront = -0.45f;
        var caravanLength = caravanFront - d.Back;
        var caravanZ = d.Back + caravanLength * 0.5f;
        // The bar spans the 0.55 gap plus 0.05 into each body, so neither end shows.
        b.Box(new Vector3(0f, 0.3f, (caravanFront + carBack) * 0.5f), new Vector3(0.08f, 0.06f, carBack - caravanFront + 0.1f), TrimColors.Plastic, 0.01f);
        b.Box(new Vector3(0f, (d.Size.Y + 0.28f) * 0.5f, caravanZ), new Vector3(d.Size.X, d.Size.Y - 0.28f, caravanLength), d.Accent, 0.12f);
        b.Band(d.Back + 0.1f, caravanFront - 0.1f, 0.55f, 0.62f, d.HalfWidth, d.Paint);
        b.SideWindows(caravanZ - 0.5f, caravanZ + 0.3f, 0.8f, 1.15f, d.HalfWidth);
        b.EndPane(caravanFront, 0.7f, 0.85f, 1.2f, TrimColors.Glass);
        b.EndPane(d.Back - 0.01f, 0.5f, 0.9f, 1.2f, TrimColors.Glass);
        // The caravan carries the tail for the whole vehicle; the car gets none of its own.
        b.Tail(d.Back, 0.34f, d.HalfWidth);
        // One call serves both bodies, since AxleZs lists the car's two axles and the caravan's
        // one.
        b.WheelWells();
    }

    /// <summary>A squat armoured cash truck: small cab windows, riveted box, heavy bumper.</summary>
    public static void ArmoredTruck(TrafficBody b)
    {
        var d = b.Design;
        const float boxFront = 0.6f;
        b.Box(new Vector3(0f, 0.32f, 0f), new Vector3(d.Size.X - 0.1f, 0.16f, d.Size.Z - 0.1f), TrimColors.Plastic, 0.02f);
        b.Hull([new(boxFront - 0.1f, 0.28f), new(d.Front - 0.05f, 0.28f), new(d.Front, 0.34f), new(d.Front, 0.76f), new(d.Front - 0.2f, 0.86f),
            new(boxFront - 0.1f, 0.88f)], 0.02f, d.Paint);
        b.Cabin([new(boxFront - 0.1f, 0.87f), new(1.32f, 0.87f), new(1.18f, 1.3f), new(boxFront - 0.1f, 1.3f)], d.HalfWidth - 0.03f, d.HalfWidth - 0.08f, d.Paint);
        var boxLength = boxFront - d.Back;
        var boxZ = d.Back + boxLength * 0.5f;
        // The centre of 0.95 is fixed and suits a height of 1.6, where the box runs from 0.3 to
        // 1.6; change it along with Size.Y.
        b.Box(new Vector3(0f, 0.95f, boxZ), new Vector3(d.Size.X, d.Size.Y - 0.3f, boxLength), d.Paint, 0.08f);
        // Three thin ribs in scaled-down paint, with feet at 0.55, 0.95 and 1.35.
        for (var i = 0; i < 3; i++) b.Band(d.Back + 0.05f, boxFront - 0.05f, 0.55f + i * 0.4f, 0.58f + i * 0.4f, d.HalfWidth, d.Paint * 0.75f);
        // Pushed out 0.004 more than the ribs so that it covers the middle one instead of sharing
        // its plane.
        b.Band(boxZ - 0.45f, boxZ + 0.45f, 0.9f, 1.3f, d.HalfWidth + 0.004f, d.Accent);
        b.EndPane(d.Back - 0.01f, 0.03f, 0.4f, 1.5f, d.Paint * 0.6f);
        b.EndPane(d.Front, 0.8f, 0.4f, 0.72f, TrimColors.Plastic);
        b.Nose(d.Front, 0.62f, 0.32f, d.HalfWidth);
        // Starts 0.05 ahead of the face, inside the bumper Nose has just added, and reaches 0.15.
        b.Box(new Vector3(0f, 0.34f, d.Front + 0.1f), new Vector3(d.Size.X + 0.06f, 0.18f, 0.1f), TrimColors.Plastic, 0.03f);
        b.Tail(d.Back, 0.34f, d.HalfWidth);
        b.WheelWells();
    }
}
