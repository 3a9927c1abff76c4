using System.Numerics;
using Laneweaver.Engine;

namespace Laneweaver.Game.Content.City;

/// <summary>
/// The city race scenes' main street: four lanes between kerbs, sidewalks, and a cross street with zebra
/// crossings at both ends of every block. Its measures place the road where the race controller's city road
/// limits expect it.
/// </summary>
public static class CityStreet
{
    /// <summary>x of the street's centre line.</summary>
    public const float Centre = -86.35f;

    /// <summary>Half the width of the carriageway, kerb to kerb.</summary>
    public const float HalfWidth = 3.4f;

    /// <summary>Width of one lane.</summary>
    public const float LaneWidth = 1.7f;

    /// <summary>Distance from the centre line to the building line, past the sidewalk.</summary>
    public const float BuildingLine = 8f;

    /// <summary>Length of one tile along the street: two blocks and their cross streets.</summary>
    public const float TileLength = 120f;

    /// <summary>Width of a cross street along the main street.</summary>
    public const float CrossStreetWidth = 12f;

    /// <summary>z of the cross streets' near edges within a tile.</summary>
    public static ReadOnlySpan<float> CrossStreets => [0f, TileLength / 2f];

    private const float KerbWidth = 0.25f;
    private const float KerbHeight = 0.15f;
    private const float CrossReach = 70f;

    /// <summary>x of the lane centres, inside the player car's road limits.</summary>
    public static float[] LaneCentres() =>
        [Centre - 1.5f * LaneWidth, Centre - 0.5f * LaneWidth, Centre + 0.5f * LaneWidth, Centre + 1.5f * LaneWidth];

    /// <summary>The z ranges of the two blocks of a tile, between its cross streets.</summary>
    public static IReadOnlyList<(float From, float To)> Blocks { get; } =
        [(CrossStreetWidth, TileLength / 2f), (TileLength / 2f + CrossStreetWidth, TileLength)];

    /// <summary>Adds the street's surfaces to a tile.</summary>
    public static void Add(TileMeshLayers layers, CityPalette palette)
    {
        var solid = layers.Solid;
        // The ground is the silhouette's floor: past the fog, what stands on it shows against it or the sky.
        solid.InSilhouette = true;
        solid.AddBox(new Vector3(Centre, -0.05f, TileLength / 2f), new Vector3(2f * HalfWidth, 0.1f, TileLength), palette.Asphalt);
        solid.AddBox(new Vector3(Centre, -0.14f, TileLength / 2f), new Vector3(2f * CrossReach + 40f, 0.1f, TileLength), palette.Ground);
        solid.InSilhouette = false;
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            foreach (var z in CrossStreets)
            {
                var x = Centre + side * (HalfWidth + CrossReach / 2f);
                solid.AddBox(new Vector3(x, -0.06f, z + CrossStreetWidth / 2f), new Vector3(CrossReach, 0.1f, CrossStreetWidth), palette.Asphalt);
            }
            foreach (var (from, to) in Blocks) AddSidewalk(layers, palette, side, from, to);
            solid.AddBox(new Vector3(Centre + side * (HalfWidth - 0.15f), 0.005f, TileLength / 2f), new Vector3(0.1f, 0.01f, TileLength), palette.Marking);
        }
        AddLaneLines(layers, palette);
        foreach (var z in CrossStreets) AddCrossing(layers, palette, z);
    }

    private static void AddSidewalk(TileMeshLayers layers, CityPalette palette, float side, float from, float to)
    {
        var length = to - from;
        var middle = (from + to) / 2f;
        var walkWidth = BuildingLine - HalfWidth - KerbWidth;
        layers.Solid.AddBox(new Vector3(Centre + side * (HalfWidth + KerbWidth / 2f), KerbHeight / 2f - 0.05f, middle),
            new Vector3(KerbWidth, KerbHeight + 0.1f, length), palette.Kerb);
        layers.Solid.AddBox(new Vector3(Centre + side * (HalfWidth + KerbWidth + walkWidth / 2f), KerbHeight / 2f - 0.05f, middle),
            new Vector3(walkWidth, KerbHeight + 0.1f, length), palette.Sidewalk);
    }

    private static void AddLaneLines(TileMeshLayers layers, CityPalette palette)
    {
        const float dash = 3f;
        const float period = 8f;
        for (var line = -1; line <= 1; line++)
        {
            foreach (var (from, to) in Blocks)
            {
                for (var z = from + period / 2f; z < to - 4f; z += period)
                    layers.Solid.AddBox(new Vector3(Centre + line * LaneWidth, 0.005f, z), new Vector3(0.1f, 0.01f, dash), palette.Marking);
            }
        }
    }

    // Zebra stripes across the whole carriageway just before the cross street, with a stop line behind them.
    private static void AddCrossing(TileMeshLayers layers, CityPalette palette, float z)
    {
        var stripes = (int)(2f * HalfWidth / 0.9f);
        for (var i = 0; i < stripes; i++)
        {
            var x = Centre - HalfWidth + 0.45f + i * 0.9f;
            layers.Solid.AddBox(new Vector3(x, 0.006f, z + 2f), new Vector3(0.5f, 0.01f, 3f), palette.Marking);
        }
        layers.Solid.AddBox(new Vector3(Centre, 0.006f, z - 0.6f), new Vector3(2f * HalfWidth, 0.01f, 0.3f), palette.Marking);
    }
}
