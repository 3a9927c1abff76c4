/*
 * Shapes three van bodies by adding parts to the TrafficBody they are given, with colours and
 * outer dimensions read from its design. Coordinates are the vehicle's own: y rises from the road,
 * z grows towards the front, and profile points are (z, y). The two box vans start with Cab, whose
 * result fixes where the load box begins, fill from there to d.Back, and end with Rear. The
 * delivery van shares neither helper, as its nose and load space form one outline.
 */
using System.Numerics;
using Laneweaver.Engine;
using Laneweaver.Game.Content.Cars;
using Laneweaver.Game.Content.Kit;

namespace Laneweaver.Game.Content.Traffic;

/// <summary>The bodies of the vans: the ice-cream truck, the delivery van and the ambulance.</summary>
internal static class TrafficVanShapes
{
    /// <summary>
    /// Fixed colours, unlike the design's Paint and Accent, so repainting a design leaves the cone
    /// and the delivery van's stripe as they are.
    /// </summary>
    private static readonly Color Pink = new(0.96f, 0.5f, 0.68f);
    private static readonly Color Waffle = new(0.86f, 0.6f, 0.3f);
    private static readonly Color Cream = new(0.98f, 0.93f, 0.82f);

    /// <summary>A tall box van with a serving hatch, a striped awning and a giant cone on the roof.</summary>
    public static void IceCreamTruck(TrafficBody b)
    {
        var d = b.Design;
        var boxFront = Cab(b, 0.8f, 0.26f);
        // Fixed rather than taken from d.Size.Y: a new design height changes the collider but not
        // this box or the cone on it.
        const float roof = 1.6f;
        var boxZ = (boxFront + d.Back) * 0.5f;
        // Centre and height come from the two edges: from 0.26 to 1.6 gives a centre at 0.93 and a
        // height of 1.34.
        b.Box(new Vector3(0f, (roof + 0.26f) * 0.5f, boxZ), new Vector3(d.Size.X, roof - 0.26f, boxFront - d.Back), d.Paint, 0.1f);
        b.Band(d.Back + 0.05f, boxFront - 0.05f, 0.3f, 0.62f, d.HalfWidth, d.Accent);
        b.Box(new Vector3(d.HalfWidth + 0.005f, 1.08f, boxZ), new Vector3(0.02f, 0.4f, 1.2f), TrimColors.Glass, 0.005f);
        // Six stripes 0.22 wide at a 0.22 step touch without gaps, from boxZ - 0.66 to boxZ +
        // 0.66, so the awning passes the 1.2 hatch by 0.06 at each end.
        for (var i = 0; i < 6; i++)
        {
            var stripe = i % 2 == 0 ? d.Accent : Color.White;
            b.Box(new Vector3(d.HalfWidth + 0.08f, 1.34f, boxZ - 0.55f + i * 0.22f), new Vector3(0.16f, 0.04f, 0.22f), stripe, 0.005f);
        }
        b.Box(new Vector3(0f, roof + 0.03f, boxZ), new Vector3(0.5f, 0.06f, 0.5f), TrimColors.Plastic, 0.01f);
        // Radius 0 at the lower end stands the cone on its tip, sunk 0.02 into the plinth.
        Cylinder.Add(b.Lit, new Vector3(0f, roof + 0.04f, boxZ), new Vector3(0f, roof + 0.5f, boxZ), 0f, 0.26f, 14, Waffle);
        Cylinder.Add(b.Lit, new Vector3(0f, roof + 0.5f, boxZ), new Vector3(0f, roof + 0.64f, boxZ), 0.3f, 0.25f, 14, Pink);
        Cylinder.Add(b.Lit, new Vector3(0f, roof + 0.64f, boxZ), new Vector3(0f, roof + 0.74f, boxZ), 0.25f, 0.08f, 14, Pink);
        Cylinder.Add(b.Lamps, new Vector3(0f, roof + 0.74f, boxZ), new Vector3(0f, roof + 0.78f, boxZ), 0.06f, 0.03f, 8, TrimColors.SirenRed);
        Rear(b, roof);
    }

    /// <summary>A panel van with a sloping nose, cab windows only and a coloured band along the load space.</summary>
    public static void DeliveryVan(TrafficBody b)
    {
        var d = b.Design;
        b.Hull([new(d.Back + 0.05f, 0.2f), new(d.Front - 0.05f, 0.2f), new(d.Front, 0.28f), new(d.Front, 0.62f), new(d.Front - 0.3f, 0.8f),
            new(d.Back, 0.82f), new(d.Back, 0.28f)], 0.01f, d.Paint);
        b.Cabin([new(d.Back, 0.81f), new(d.Front - 0.42f, 0.81f), new(d.Front - 0.85f, d.Size.Y), new(d.Back, d.Size.Y)], d.HalfWidth - 0.01f,
            d.HalfWidth - 0.06f, d.Paint, sideGlass: false, rearGlass: false);
        b.EndPane(d.Back - 0.01f, d.Size.X - 0.4f, 1.02f, 1.38f, TrimColors.Glass);
        // Lies 0.015 further out than the rear glass, so the door seam shows across it.
        b.EndPane(d.Back - 0.025f, 0.03f, 0.32f, d.Size.Y - 0.08f, TrimColors.Plastic);
        b.SideWindows(d.Front - 1.3f, d.Front - 0.75f, 0.9f, 1.3f, d.HalfWidth - 0.025f);
        b.Band(d.Back + 0.1f, d.Front - 1.45f, 0.5f, 1.25f, d.HalfWidth - 0.02f, d.Accent);
        // Sits 0.01 outside the accent band, which would otherwise cover it.
        b.Band(d.Back + 0.1f, d.Front - 1.45f, 0.62f, 0.7f, d.HalfWidth - 0.01f, Cream);
        b.Nose(d.Front, 0.5f, 0.25f, d.HalfWidth);
        b.EndPane(d.Front, 0.6f, 0.32f, 0.46f, TrimColors.Plastic);
        b.Tail(d.Back, 0.26f, d.HalfWidth);
        b.WheelWells();
    }

    /// <summary>A white box ambulance with a red band and crosses, and lamps on the cab roof.</summary>
    public static void Ambulance(TrafficBody b)
    {
        var d = b.Design;
        var boxFront = Cab(b, 0.75f, 0.26f);
        var roof = d.Size.Y - 0.05f;
        var boxZ = (boxFront + d.Back) * 0.5f;
        b.Box(new Vector3(0f, (roof + 0.26f) * 0.5f, boxZ), new Vector3(d.Size.X, roof - 0.26f, boxFront - d.Back), d.Paint, 0.06f);
        b.Band(d.Back + 0.03f, boxFront - 0.03f, 0.55f, 0.72f, d.HalfWidth, d.Accent);
        // An upright and a level bar with the same centre make the cross.
        b.Pair(new Vector3(d.HalfWidth + 0.01f, 1.15f, boxZ), new Vector3(0.015f, 0.44f, 0.14f), d.Accent);
        b.Pair(new Vector3(d.HalfWidth + 0.01f, 1.15f, boxZ), new Vector3(0.015f, 0.14f, 0.44f), d.Accent);
        // 1.45 repeats the cab roof height set in Cab; change both together.
        b.LightBar(1.45f, boxFront + 0.1f, d.HalfWidth - 0.1f);
        b.Pair(new Vector3(d.HalfWidth - 0.1f, roof - 0.06f, d.Back - 0.01f), new Vector3(0.12f, 0.1f, 0.03f), TrimColors.SirenBlue, lamp: true);
        Rear(b, roof);
    }

    // Cab of the box vans: a bonnet and glasshouse ahead of the box; returns the z where the box starts.
    private static float Cab(TrafficBody b, float boxFront, float floor)
    {
        var d = b.Design;
        // Starts 0.1 behind boxFront, so the cab runs into the box and leaves no gap at the joint.
        b.Hull([new(boxFront - 0.1f, floor), new(d.Front - 0.05f, floor), new(d.Front, floor + 0.08f), new(d.Front, 0.68f), new(d.Front - 0.3f, 0.84f),
            new(boxFront - 0.1f, 0.88f)], 0.02f, d.Paint);
        b.Cabin([new(boxFront - 0.1f, 0.87f), new(d.Front - 0.38f, 0.87f), new(d.Front - 0.72f, 1.45f), new(boxFront - 0.1f, 1.45f)],
            d.HalfWidth - 0.03f, d.HalfWidth - 0.08f, d.Paint);
        b.Nose(d.Front, 0.55f, 0.27f, d.HalfWidth);
        b.EndPane(d.Front, 0.6f, 0.35f, 0.5f, TrimColors.Chrome);
        return boxFront;
    }

    /// <summary>
    /// Window and seam heights hang from the roof: at 1.6 the glass spans 1.05 to 1.4.
    /// </summary>
    private static void Rear(TrafficBody b, float roof)
    {
        var d = b.Design;
        b.EndPane(d.Back - 0.01f, 0.02f, 0.35f, roof - 0.1f, TrimColors.Plastic);
        b.EndPane(d.Back - 0.01f, 0.8f, roof - 0.55f, roof - 0.2f, TrimColors.Glass);
        b.Tail(d.Back, 0.27f, d.HalfWidth);
        b.WheelWells();
    }
}
