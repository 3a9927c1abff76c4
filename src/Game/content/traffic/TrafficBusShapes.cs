/*
 * Shapes the school bus, city bus and semi by adding boxes, panes, bands and lamps to the
 * TrafficBody handed in. The methods return nothing: their result is the parts left in the body's
 * two slots, which its Build turns into a mesh. TrafficDesigns holds each method as the Shape of
 * one design. Outer faces follow the design's size, while joints and many trim heights are fixed
 * numbers, so a change of size means checking those too.
 */
using System.Numerics;
using Laneweaver.Engine;
using Laneweaver.Game.Content.Cars;
using Laneweaver.Game.Content.Kit;

namespace Laneweaver.Game.Content.Traffic;

/// <summary>The long bodies: the school bus, the city bus and the semi with its box trailer.</summary>
internal static class TrafficBusShapes
{
    /// <summary>
    /// Belongs to the city bus's roof unit, which keeps this grey whatever paint the design has.
    /// </summary>
    private static readonly Color Roof = new(0.8f, 0.8f, 0.82f);

    /// <summary>A yellow bus with a bonnet, black rub rails and a row of small windows.</summary>
    public static void SchoolBus(TrafficBody b)
    {
        var d = b.Design;
        // This z is fixed while front and back follow the length: at 5.6 long the bonnet fills 1.9
        // to 2.8 and the box 1.9 down to -2.8.
        const float boxFront = 1.9f;
        b.Box(new Vector3(0f, 0.32f, -0.3f), new Vector3(d.Size.X - 0.1f, 0.12f, d.Size.Z - 0.5f), TrimColors.Plastic, 0.02f);
        // The outline runs forward along the foot, up the nose and back over the bonnet. It starts
        // 0.1 inside the box, which buries the joint.
        b.Hull([new(boxFront - 0.1f, 0.3f), new(d.Front - 0.05f, 0.3f), new(d.Front, 0.38f), new(d.Front, 0.74f), new(d.Front - 0.2f, 0.86f),
            new(boxFront - 0.1f, 0.9f)], 0.1f, d.Paint);
        var boxZ = (boxFront + d.Back) * 0.5f;
        b.Box(new Vector3(0f, (d.Size.Y + 0.3f) * 0.5f, boxZ), new Vector3(d.Size.X, d.Size.Y - 0.3f, boxFront - d.Back), d.Paint, 0.1f);
        b.Band(d.Back + 0.05f, boxFront - 0.05f, 0.55f, 0.6f, d.HalfWidth, d.Accent);
        b.Band(d.Back + 0.05f, boxFront - 0.05f, 0.8f, 0.84f, d.HalfWidth, d.Accent);
        // Eight windows share 4.2 of length, a pitch of 0.525; WindowRow trims 0.04 from each end,
        // leaving panes of 0.445 and pillars of 0.08.
        b.WindowRow(d.Back + 0.3f, boxFront - 0.2f, 8, 0.95f, 1.35f, d.HalfWidth);
        b.EndPane(boxFront, d.Size.X - 0.2f, 0.98f, 1.45f, TrimColors.BrightGlass);
        b.EndPane(d.Front, 0.5f, 0.42f, 0.72f, TrimColors.Plastic);
        // Sits on the left flank alone, so it can't go through Pair, which would mirror it.
        b.Lamp(new Vector3(-d.HalfWidth - 0.01f, 0.95f, boxFront - 0.5f), new Vector3(0.02f, 0.22f, 0.22f), TrimColors.SirenRed);
        b.Pair(new Vector3(d.HalfWidth - 0.2f, d.Size.Y - 0.08f, d.Back - 0.01f), new Vector3(0.14f, 0.1f, 0.03f), TrimColors.Amber, lamp: true);
        // EndPane shifts its pane 0.005 forward, so a rear pane is set 0.01 further back to stand
        // out by the same 0.015 as a front one.
        b.EndPane(d.Back - 0.01f, 0.6f, 0.9f, 1.4f, TrimColors.Glass);
        b.Nose(d.Front, 0.6f, 0.34f, d.HalfWidth - 0.1f);
        b.Tail(d.Back, 0.34f, d.HalfWidth);
        b.WheelWells();
    }

    /// <summary>A flat-fronted city bus: big windows, a lit destination sign, a door, a roof unit.</summary>
    public static void CityBus(TrafficBody b)
    {
        var d = b.Design;
        // Leaves 0.12 for the roof unit, which fills 1.68 to 1.8 and so ends at the design's full
        // height.
        var roof = d.Size.Y - 0.12f;
        b.Box(new Vector3(0f, (roof + 0.26f) * 0.5f, 0f), new Vector3(d.Size.X, roof - 0.26f, d.Size.Z), d.Paint, 0.1f);
        b.Band(d.Back + 0.05f, d.Front - 0.05f, 0.3f, 0.62f, d.HalfWidth, d.Accent);
        b.Band(d.Back + 0.05f, d.Front - 0.05f, 0.76f, 1.58f, d.HalfWidth, TrimColors.Plastic);
        // The extra 0.006 keeps the glass clear of the dark band: its outer face is 0.021 off the
        // flank, the band's 0.0115. The row stops 1.0 short of the front, ahead of which the right
        // flank carries the door.
        b.WindowRow(d.Back + 0.3f, d.Front - 1.0f, 6, 0.82f, 1.52f, d.HalfWidth + 0.006f);
        b.Box(new Vector3(d.HalfWidth + 0.01f, 0.95f, d.Front - 0.55f), new Vector3(0.02f, 1.15f, 0.6f), TrimColors.Glass, 0.005f);
        b.EndPane(d.Front, d.Size.X - 0.1f, 0.72f, 1.56f, TrimColors.BrightGlass);
        // Fits the strip between the windscreen's top at 1.56 and the roof at 1.68.
        b.Lamp(new Vector3(0f, 1.62f, d.Front + 0.01f), new Vector3(0.8f, 0.09f, 0.02f), TrimColors.Amber);
        b.EndPane(d.Back - 0.01f, d.Size.X - 0.3f, 1.05f, 1.5f, TrimColors.Glass);
        b.Box(new Vector3(0f, roof + 0.06f, -0.6f), new Vector3(0.9f, 0.12f, 1.6f), Roof, 0.04f);
        b.Nose(d.Front, 0.45f, 0.32f, d.HalfWidth);
        b.Tail(d.Back, 0.32f, d.HalfWidth);
        b.WheelWells();
    }

    /// <summary>A cab-over tractor with chrome stacks pulling a long box trailer.</summary>
    public static void Semi(TrafficBody b)
    {
        var d = b.Design;
        // Cab and trailer stand 0.4 apart; the chassis box below runs under both and joins them.
        const float cabBack = 2.0f, trailerFront = 1.6f;
        b.Box(new Vector3(0f, 0.45f, 0f), new Vector3(0.9f, 0.16f, d.Size.Z - 0.2f), TrimColors.Plastic, 0.02f);
        var cabZ = (cabBack + d.Front) * 0.5f;
        b.Box(new Vector3(0f, 1.06f, cabZ), new Vector3(d.Size.X - 0.06f, 1.36f, d.Front - cabBack), d.Paint, 0.1f);
        b.EndPane(d.Front, d.Size.X - 0.26f, 1.05f, 1.6f, TrimColors.BrightGlass);
        b.EndPane(d.Front, 0.7f, 0.5f, 0.95f, TrimColors.Chrome);
        // The cab is 0.06 narrower than the vehicle, so the glass moves in 0.03 to stay on its
        // flank.
        b.SideWindows(cabZ - 0.05f, d.Front - 0.12f, 1.1f, 1.55f, d.HalfWidth - 0.03f);
        b.Box(new Vector3(0f, 1.82f, cabZ - 0.1f), new Vector3(d.Size.X - 0.2f, 0.18f, 0.9f), d.Paint, 0.06f);
        for (var side = -1f; side <= 1f; side += 2f)
        {
            var x = side * (d.HalfWidth - 0.1f);
            Cylinder.Add(b.Lit, new Vector3(x, 0.6f, cabBack - 0.08f), new Vector3(x, 2.0f, cabBack - 0.08f), 0.05f, 0.05f, 8, TrimColors.Chrome);
            // Lies along z from 1.8 to 2.3, between the wheel wells of the first two axles, which
            // end at about 2.6 and 1.6.
            Cylinder.Add(b.Lit, new Vector3(side * (d.HalfWidth - 0.08f), 0.5f, cabBack - 0.2f), new Vector3(side * (d.HalfWidth - 0.08f), 0.5f, cabBack + 0.3f),
                0.13f, 0.13f, 10, TrimColors.Chrome);
        }
        var trailerZ = (trailerFront + d.Back) * 0.5f;
        b.Box(new Vector3(0f, (d.Size.Y + 0.62f) * 0.5f, trailerZ), new Vector3(d.Size.X, d.Size.Y - 0.62f, trailerFront - d.Back), d.Accent, 0.05f);
        b.Band(trailerZ - 1.6f, trailerZ + 1.6f, 1.0f, 1.55f, d.HalfWidth, d.Paint);
        // At 0.02 wide this is a dark line down the middle of the trailer's back, not a window.
        b.EndPane(d.Back - 0.01f, 0.02f, 0.65f, d.Size.Y - 0.05f, TrimColors.Plastic);
        b.Nose(d.Front, 0.55f, 0.4f, d.HalfWidth);
        b.Tail(d.Back, 0.5f, d.HalfWidth);
        b.WheelWells();
    }
}
