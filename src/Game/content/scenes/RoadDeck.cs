using System.Numerics;
using Laneweaver.Engine.Rendering;
using Laneweaver.Game.Content.Kit;

namespace Laneweaver.Game.Content.Scenes;

/// <summary>
/// The paved part every race road shares: a carriageway of four equal lanes, solid lines along both edges and
/// dashed lines between the lanes, one tile long from z = 0.
/// </summary>
public static class RoadDeck
{
    /// <summary>Lanes across the carriageway.</summary>
    public const int Lanes = 4;

    private const float LineHeight = 0.005f;
    private const float Dash = 3f;
    private const float DashPeriod = 10f;

    /// <summary>x of the lane centres of a carriageway around <paramref name="centre"/>, left to right.</summary>
    public static float[] LaneCentres(float centre, float halfWidth)
    {
        var laneWidth = 2f * halfWidth / Lanes;
        var lanes = new float[Lanes];
        for (var i = 0; i < Lanes; i++) lanes[i] = centre - halfWidth + (i + 0.5f) * laneWidth;
        return lanes;
    }

    /// <summary>Adds the asphalt with its top at y = 0, then the lines a hair above it.</summary>
    public static void Add(MeshBuilder builder, float centre, float halfWidth, float length, RoadPaint paint)
    {
        builder.AddBox(new Vector3(centre, -0.05f, length / 2f), new Vector3(2f * halfWidth, 0.1f, length), paint.Asphalt);
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            FlatStrip.AddPlane(builder, new Vector3(centre + side * (halfWidth - 0.12f), LineHeight, length / 2f), 0.12f, length, paint.EdgeLines);
        var laneWidth = 2f * halfWidth / Lanes;
        for (var line = 1; line < Lanes; line++)
        {
            var x = centre - halfWidth + line * laneWidth;
            FlatStrip.AddDashes(builder, x, LineHeight, (DashPeriod - Dash) / 2f, length, 0.1f, Dash, DashPeriod - Dash, paint.LaneLines);
        }
    }
}
