using System.Numerics;
using Laneweaver.Engine;
using Laneweaver.Engine.Rendering;
using Laneweaver.Game.Content.Kit;
using Laneweaver.Game.Content.Scenes;

namespace Laneweaver.Game.Content.Desert;

/// <summary>The stone of a desert tile: boulders near the road, buttes crowding it, mesas far out on the plain.</summary>
public static class DesertRocks
{
    // Close enough to the road to wall it in, with gaps so the light still reaches the sand.
    private static readonly LandformSpread Buttes = new(50f, new Vector2(10f, 14f), new Vector2(14f, 12f), 30f, 22f, 38f, 0.9f);
    private static readonly LandformSpread Mesas = new(100f, new Vector2(40f, 35f), new Vector2(50f, 15f), 120f, 16f, 26f, 0.93f);

    /// <summary>Adds the style's rocks, canyon walls and far mesas beyond <paramref name="roadEdge"/> of the centre line.</summary>
    public static void Scatter(MeshBuilder builder, DesertStyle style, float roadEdge, float length, Random random)
    {
        AddBoulders(builder, style, roadEdge, length, random);
        Landform.Scatter(builder, style.Centre, roadEdge + 24f, length, Buttes, style.CanyonWalls, random);
        Landform.Scatter(builder, style.Centre, roadEdge + 260f, length, Mesas, style.FarMesas, random);
    }

    private static void AddBoulders(MeshBuilder builder, DesertStyle style, float roadEdge, float length, Random random)
    {
        for (var i = 0; i < style.Rocks; i++)
        {
            var side = i % 2 == 0 ? -1f : 1f;
            var size = 0.3f + random.NextSingle() * random.NextSingle() * 2.2f;
            var x = style.Centre + side * (roadEdge + 2f + size + random.NextSingle() * 45f);
            var z = random.NextSingle() * length;
            var shape = new Vector3(size * (1f + random.NextSingle()), size * (0.6f + random.NextSingle() * 0.5f), size * (1f + random.NextSingle()));
            var turn = Quaternion.CreateFromYawPitchRoll(random.NextSingle() * MathF.Tau, (random.NextSingle() - 0.5f) * 0.4f, (random.NextSingle() - 0.5f) * 0.4f);
            var color = style.Rock[random.Next(style.Rock.Length)] * (0.9f + random.NextSingle() * 0.2f);
            BevelBox.Add(builder, new Vector3(x, shape.Y * 0.35f, z), shape, size * 0.3f, turn, color);
        }
    }
}
