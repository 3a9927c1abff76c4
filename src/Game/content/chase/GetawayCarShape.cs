using System.Numerics;
using Laneweaver.Game.Content.Cars;
using Laneweaver.Game.Content.Traffic;

namespace Laneweaver.Game.Content.Chase;

/// <summary>The getaway car's body: a long, low fastback in black with twin red stripes, a wing and a bull bar.</summary>
internal static class GetawayCarShape
{
    /// <summary>Adds the body's parts.</summary>
    public static void Shape(TrafficBody b)
    {
        var d = b.Design;
        b.Hull([new(d.Back + 0.05f, 0.14f), new(d.Front - 0.06f, 0.14f), new(d.Front, 0.2f), new(d.Front, 0.42f), new(d.Front - 0.5f, 0.52f),
            new(d.Back + 0.1f, 0.56f), new(d.Back, 0.5f), new(d.Back, 0.2f)], 0.03f, d.Paint);
        b.Cabin([new(-1.05f, 0.55f), new(0.3f, 0.53f), new(-0.15f, 0.88f), new(-0.6f, 0.88f)], d.HalfWidth - 0.06f, d.HalfWidth - 0.16f, d.Paint);
        // Two stripes over bonnet, roof and boot, so the car reads as the quarry from behind and above.
        for (var side = -1f; side <= 1f; side += 2f)
        {
            b.Box(new Vector3(side * 0.13f, 0.53f, 0.9f), new Vector3(0.1f, 0.02f, 0.95f), d.Accent, 0.005f);
            b.Box(new Vector3(side * 0.13f, 0.885f, -0.37f), new Vector3(0.1f, 0.02f, 0.42f), d.Accent, 0.005f);
            b.Box(new Vector3(side * 0.13f, 0.565f, d.Back + 0.3f), new Vector3(0.1f, 0.02f, 0.5f), d.Accent, 0.005f);
        }
        b.Pair(new Vector3(d.HalfWidth - 0.1f, 0.68f, d.Back + 0.12f), new Vector3(0.05f, 0.14f, 0.06f), TrimColors.Plastic);
        b.Box(new Vector3(0f, 0.76f, d.Back + 0.12f), new Vector3(d.Size.X - 0.08f, 0.03f, 0.2f), TrimColors.Plastic, 0.01f);
        b.Box(new Vector3(0f, 0.25f, d.Front + 0.07f), new Vector3(d.Size.X - 0.2f, 0.16f, 0.06f), TrimColors.Chrome, 0.02f);
        b.Nose(d.Front, 0.4f, 0.2f, d.HalfWidth);
        b.Tail(d.Back, 0.22f, d.HalfWidth);
        b.WheelWells();
    }
}
