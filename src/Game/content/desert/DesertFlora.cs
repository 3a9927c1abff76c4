/*
 * Merges cacti and scrub straight into the tile's mesh, so no plant is an object of its own. Every
 * position, size and shade comes from the caller's Random in call order, so the same seed regrows
 * the same tile, and an added or moved draw shifts every plant after it.
 */
using System.Numerics;
using Laneweaver.Engine;
using Laneweaver.Engine.Rendering;
using Laneweaver.Game.Content.Kit;

namespace Laneweaver.Game.Content.Desert;

/// <summary>What grows in a desert tile: tall cacti with upturned arms and low grey-green scrub.</summary>
public static class DesertFlora
{
    private static readonly Color CactusGreen = new(0.32f, 0.47f, 0.27f);
    private static readonly Color Scrub = new(0.45f, 0.47f, 0.3f);

    /// <summary>Adds the style's cacti and scrub beyond <paramref name="roadEdge"/> of the centre line.</summary>
    public static void Add(MeshBuilder builder, DesertStyle style, float roadEdge, float length, Random random)
    {
        for (var i = 0; i < style.Cacti; i++)
        {
            var side = i % 2 == 0 ? -1f : 1f;
            // With the default road, whose edge is 4.7 from the centre line, cacti stand 7.7 to
            // 67.7 out.
            var foot = new Vector3(style.Centre + side * (roadEdge + 3f + random.NextSingle() * 60f), 0f, random.NextSingle() * length);
            AddCactus(builder, foot, 2.8f + random.NextSingle() * 3f, random);
        }
        for (var i = 0; i < style.Shrubs; i++)
        {
            // Sides alternate opposite to the cacti, so odd counts of both don't leave their
            // extras on the same side.
            var side = i % 2 == 0 ? 1f : -1f;
            var size = 0.5f + random.NextSingle() * 1.1f;
            // The centre sits at 0.3 of the size, under half the 0.7 height, which sinks the base
            // into the sand.
            var at = new Vector3(style.Centre + side * (roadEdge + 1.5f + random.NextSingle() * 70f), size * 0.3f, random.NextSingle() * length);
            BevelBox.Add(builder, at, new Vector3(size * 1.4f, size * 0.7f, size * 1.2f), size * 0.3f, Scrub * (0.85f + random.NextSingle() * 0.3f));
        }
    }

    private static void AddCactus(MeshBuilder builder, Vector3 foot, float height, Random random)
    {
        var color = CactusGreen * (0.9f + random.NextSingle() * 0.2f);
        const float radius = 0.26f;
        Cylinder.Add(builder, foot, foot + new Vector3(0f, height, 0f), radius, radius * 0.8f, 6, color, capFrom: false);
        // Both ends of an arm's elbow are buried in the trunk and the upturn, so neither is capped.
        var arms = 1 + random.Next(2);
        for (var arm = 0; arm < arms; arm++)
        {
            // The second arm's slight z keeps the pair from lying in one flat plane.
            var out3 = arm == 0 ? new Vector3(1f, 0f, 0f) : new Vector3(-1f, 0f, 0.3f);
            var elbow = foot + new Vector3(0f, height * (0.4f + random.NextSingle() * 0.2f), 0f);
            var reach = elbow + out3 * (0.6f + random.NextSingle() * 0.3f);
            Cylinder.Add(builder, elbow, reach, radius * 0.65f, radius * 0.65f, 5, color, capFrom: false, capTo: false);
            // Upturns can overtop a short trunk: at height 2.8 an elbow near 1.68 plus 2.1 reaches
            // almost 3.8.
            Cylinder.Add(builder, reach, reach + new Vector3(0f, 0.9f + random.NextSingle() * 1.2f, 0f), radius * 0.65f, radius * 0.5f, 5, color, capFrom: false);
        }
    }
}
