using System.Numerics;
using Laneweaver.Engine;
using Laneweaver.Engine.Rendering;
using Laneweaver.Game.Content.Highway;
using Laneweaver.Game.Content.Kit;
using Laneweaver.Game.Presentation;

namespace Laneweaver.Game.Content.Scenes;

/// <summary>
/// The highway's road: four lanes between solid edge lines, shoulders, guard rails, lamp posts and now and
/// then a sign gantry or a farm track's bridge, through farmland, laid as a row of 200 m tiles that share three meshes.
/// </summary>
public static class HighwayRoad
{
    /// <summary>Length of one tile along the road.</summary>
    public const float TileLength = 200f;

    /// <summary>x of the road's centre line.</summary>
    public const float Centre = 271.5f;

    /// <summary>Half the width of the four-lane carriageway.</summary>
    public const float HalfWidth = 3.5f;

    /// <summary>x of the lane centres, inside the player car's road limits.</summary>
    public static float[] LaneCentres() => RoadDeck.LaneCentres(Centre, HalfWidth);

    private const float Shoulder = 0.8f;
    private const float RailOffset = HalfWidth + 1.1f;
    private const float VergeEnd = RailOffset + 1.5f;
    private const float GantryZ = 100f;
    private const float BridgeZ = 150f;
    private static readonly RoadPaint Paint = new(new Color(0.2f, 0.21f, 0.23f), new Color(0.93f, 0.93f, 0.88f), new Color(0.95f, 0.85f, 0.35f));
    private static readonly Lazy<RoadTileLook[]> Tiles = new(() => [BuildTile(11, 0), BuildTile(23, 1), BuildTile(37, 2)]);
    private static readonly Material Surface = new("Highway", Color.White);
    private static readonly Material Lamps = new("Highway lamps", new Color(1f, 0.93f, 0.75f)) { Emission = new Color(1f, 0.9f, 0.65f) };

    /// <summary>Lays the highway's tile row from <paramref name="startZ"/> forward (see <see cref="RoadTileRow.Lay"/>).</summary>
    public static Visibility Lay(float startZ, int tiles, float margin) =>
        RoadTileRow.Lay(startZ, tiles, TileLength, margin, Tiles.Value, [Surface, Lamps]);

    // Past the fog only the ground, the country and the big structures keep their outline; the rails and lamps
    // are lost in it.
    private static RoadTileLook BuildTile(int seed, int variant)
    {
        var builder = new MeshBuilder { InSilhouette = true };
        var half = TileLength / 2f;
        RoadDeck.Add(builder, Centre, HalfWidth, TileLength, Paint);
        AddVerges(builder, half);
        builder.InSilhouette = false;
        AddRails(builder, half);
        builder.InSilhouette = true;
        HighwayCountryside.Add(builder, Centre, VergeEnd, TileLength, new Random(seed));
        builder.InSilhouette = false;
        AddLampPoles(builder);
        builder.InSilhouette = true;
        if (variant == 1) AddGantry(builder);
        if (variant == 2) AddOverpass(builder);
        builder.InSilhouette = false;
        builder.BeginSubMesh();
        AddLampHeads(builder);
        var name = "Highway tile " + seed;
        return new RoadTileLook(builder.Build(name), builder.BuildSilhouette(name + " silhouette"));
    }

    private static void AddVerges(MeshBuilder builder, float half)
    {
        var shoulder = new Color(0.29f, 0.29f, 0.3f);
        var verge = new Color(0.36f, 0.5f, 0.24f);
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            builder.AddBox(new Vector3(Centre + side * (HalfWidth + Shoulder / 2f), -0.06f, half), new Vector3(Shoulder, 0.1f, TileLength), shoulder);
            var vergeWidth = VergeEnd - HalfWidth - Shoulder;
            builder.AddBox(new Vector3(Centre + side * (HalfWidth + Shoulder + vergeWidth / 2f), -0.09f, half), new Vector3(vergeWidth, 0.1f, TileLength), verge);
        }
    }

    private static void AddRails(MeshBuilder builder, float half)
    {
        var steel = new Color(0.7f, 0.72f, 0.75f);
        var postColor = new Color(0.45f, 0.46f, 0.48f);
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var x = Centre + side * RailOffset;
            builder.AddBox(new Vector3(x, 0.6f, half), new Vector3(0.06f, 0.28f, TileLength), steel);
            for (var z = 2f; z < TileLength; z += 4f) AddRailPost(builder, x + side * 0.06f, z, side, postColor);
        }
    }

    // Only the two faces a driver can see, the one towards the traffic and the one towards the road: the rails
    // carry a hundred posts a tile, and full boxes made them half the tile's vertices.
    private static void AddRailPost(MeshBuilder builder, float x, float z, float side, Color color)
    {
        const float half = 0.05f;
        const float height = 0.7f;
        var near = z - half;
        var inner = x - side * half;
        var outer = x + side * half;
        Facets.Quad(builder, new Vector3(inner, 0f, near), new Vector3(outer, 0f, near), new Vector3(outer, height, near),
            new Vector3(inner, height, near), -Vector3.UnitZ, color);
        Facets.Quad(builder, new Vector3(inner, 0f, near), new Vector3(inner, 0f, z + half), new Vector3(inner, height, z + half),
            new Vector3(inner, height, near), new Vector3(-side, 0f, 0f), color);
    }

    private static void AddLampPoles(MeshBuilder builder)
    {
        var pole = new Color(0.5f, 0.52f, 0.55f);
        for (var z = 25f; z < TileLength; z += 50f)
        {
            var side = LampSide(z);
            var x = Centre + side * (RailOffset + 0.5f);
            builder.AddBox(new Vector3(x, 3f, z), new Vector3(0.16f, 6f, 0.16f), pole);
            builder.AddBox(new Vector3(x - side * 0.9f, 6f, z), new Vector3(1.8f, 0.1f, 0.12f), pole);
        }
    }

    // Lamps stand on alternate sides, arms reaching over the road.
    private static float LampSide(float z) => (int)(z / 50f) % 2 == 0 ? 1f : -1f;

    private static void AddLampHeads(MeshBuilder builder)
    {
        for (var z = 25f; z < TileLength; z += 50f)
        {
            var side = LampSide(z);
            builder.AddBox(new Vector3(Centre + side * (RailOffset + 0.5f - 1.7f), 5.92f, z), new Vector3(0.6f, 0.1f, 0.3f), Color.White);
        }
    }

    // A direction sign across the carriageway, its face towards oncoming drivers.
    private static void AddGantry(MeshBuilder builder)
    {
        var steel = new Color(0.55f, 0.57f, 0.6f);
        var span = RailOffset + 0.7f;
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            builder.AddBox(new Vector3(Centre + side * span, 3.6f, GantryZ), new Vector3(0.35f, 7.2f, 0.35f), steel);
        builder.AddBox(new Vector3(Centre, 7.05f, GantryZ), new Vector3(2f * span, 0.3f, 0.3f), steel);
        builder.AddBox(new Vector3(Centre, 5.9f, GantryZ - 0.25f), new Vector3(7.4f, 2.3f, 0.08f), new Color(0.92f, 0.93f, 0.92f));
        builder.AddBox(new Vector3(Centre, 5.9f, GantryZ - 0.3f), new Vector3(7.1f, 2f, 0.08f), new Color(0.1f, 0.38f, 0.2f));
        var ink = new Color(0.95f, 0.95f, 0.92f);
        foreach (var lane in (ReadOnlySpan<float>)[-2.6f, 2.6f])
        {
            builder.AddBox(new Vector3(Centre + lane, 5.75f, GantryZ - 0.36f), new Vector3(0.16f, 1.1f, 0.04f), ink);
            builder.AddBox(new Vector3(Centre + lane, 5.2f, GantryZ - 0.36f), new Vector3(0.5f, 0.16f, 0.04f), ink);
        }
        for (var row = 0; row < 3; row++)
            builder.AddBox(new Vector3(Centre, 6.45f - row * 0.38f, GantryZ - 0.36f), new Vector3(2.6f - row * 0.5f, 0.14f, 0.04f), ink);
    }

    // A farm track crossing over on a concrete deck, carried down to the fields on earth ramps.
    private static void AddOverpass(MeshBuilder builder)
    {
        var concrete = new Color(0.66f, 0.65f, 0.62f);
        var track = new Color(0.45f, 0.4f, 0.33f);
        var bank = new Color(0.34f, 0.48f, 0.22f);
        const float deck = 6.2f;
        const float span = 26f;
        builder.AddBox(new Vector3(Centre, deck, BridgeZ), new Vector3(2f * span, 0.7f, 7f), concrete);
        builder.AddBox(new Vector3(Centre, deck + 0.36f, BridgeZ), new Vector3(2f * span, 0.02f, 5f), track);
        foreach (var edge in (ReadOnlySpan<float>)[-3.3f, 3.3f])
            builder.AddBox(new Vector3(Centre, deck + 0.8f, BridgeZ + edge), new Vector3(2f * span, 0.9f, 0.25f), concrete);
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            builder.AddBox(new Vector3(Centre + side * (RailOffset + 1.2f), deck / 2f, BridgeZ), new Vector3(0.9f, deck, 5f), concrete * 0.92f);
            Landform.Add(builder, new Vector3(Centre + side * (span + 14f), -0.1f, BridgeZ), new Vector2(24f, 12f), new Vector2(10f, 3.5f), deck + 0.3f, bank);
        }
    }
}
