using System.Numerics;
using Laneweaver.Engine;
using Laneweaver.Engine.Rendering;
using Laneweaver.Game.Content.Kit;
using Laneweaver.Game.Content.Scenes;

namespace Laneweaver.Game.Content.Highway;

/// <summary>
/// The farmland either side of the highway: a patchwork of fields with hedgerows along their edges,
/// single trees, and a rim of low hills far enough out that the haze softens them.
/// </summary>
public static class HighwayCountryside
{
    private const float FieldReach = 300f;

    private static readonly Color[] Fields =
    [
        new(0.3f, 0.47f, 0.2f), new(0.38f, 0.55f, 0.22f), new(0.62f, 0.58f, 0.28f), new(0.72f, 0.64f, 0.32f),
        new(0.45f, 0.35f, 0.22f), new(0.26f, 0.4f, 0.18f),
    ];

    private static readonly LandformSpread Hills = new(100f, new Vector2(60f, 55f), new Vector2(50f, 25f), 40f, 18f, 30f, 0.62f);

    private static readonly Color[] HillLayers = [new(0.3f, 0.44f, 0.24f), new(0.27f, 0.4f, 0.22f), new(0.24f, 0.36f, 0.2f)];

    /// <summary>Adds the countryside of one tile beyond <paramref name="inner"/> metres either side of the centre line.</summary>
    public static void Add(MeshBuilder builder, float centre, float inner, float length, Random random)
    {
        GroundPatches.Add(builder, centre, inner, FieldReach, length, 3, 4, Fields, random);
        AddHedgerows(builder, centre, inner, length, random);
        AddTrees(builder, centre, inner, length, random);
        Landform.Scatter(builder, centre, inner + FieldReach, length, Hills, HillLayers, random);
    }

    private static void AddHedgerows(MeshBuilder builder, float centre, float inner, float length, Random random)
    {
        var hedge = new Color(0.17f, 0.3f, 0.13f);
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            // Along the edge between the first two bands of fields, with gaps where a gate would be.
            var x = centre + side * (inner + FieldReach / 6f);
            for (var z = 0f; z < length; z += 50f)
            {
                var run = 20f + random.NextSingle() * 28f;
                var height = 2.5f + random.NextSingle() * 3f;
                BevelBox.Add(builder, new Vector3(x, height / 2f, z + run / 2f), new Vector3(3f, height, run), 1.2f, hedge * (0.9f + random.NextSingle() * 0.25f));
            }
        }
    }

    private static void AddTrees(MeshBuilder builder, float centre, float inner, float length, Random random)
    {
        var bark = new Color(0.36f, 0.25f, 0.15f);
        for (var i = 0; i < 18; i++)
        {
            var side = i % 2 == 0 ? -1f : 1f;
            var x = centre + side * (inner + 4.5f + random.NextSingle() * 55f);
            var z = random.NextSingle() * length;
            var height = 2.5f + random.NextSingle() * 2.5f;
            var leaves = new Color(0.16f + random.NextSingle() * 0.12f, 0.36f + random.NextSingle() * 0.15f, 0.14f);
            builder.AddBox(new Vector3(x, height * 0.25f, z), new Vector3(0.3f, height * 0.5f, 0.3f), bark);
            var crown = height * 0.45f;
            BevelBox.Add(builder, new Vector3(x, height * 0.5f + crown * 0.5f, z), new Vector3(crown), crown * 0.2f, leaves);
            BevelBox.Add(builder, new Vector3(x, height * 0.5f + crown * 1.2f, z), new Vector3(crown * 0.6f), crown * 0.15f, leaves * 1.15f);
        }
    }
}
