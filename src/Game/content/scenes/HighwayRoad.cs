using System.Numerics;
using Laneweaver.Engine;
using Laneweaver.Engine.Rendering;
using Laneweaver.Game.Content.Kit;
using Laneweaver.Game.Presentation;

namespace Laneweaver.Game.Content.Scenes;

/// <summary>
/// The highway's road: four lanes between solid edge lines, shoulders, guard rails, grass, lamp posts and
/// trees, laid as a row of 200 m tiles that share three meshes.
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
    public static float[] LaneCentres() => [268.875f, 270.625f, 272.375f, 274.125f];

    private const float Shoulder = 0.8f;
    private const float RailOffset = HalfWidth + 1.1f;
    private const float GrassReach = 220f;
    private static readonly Lazy<Mesh[]> Tiles = new(() => [BuildTile(11), BuildTile(23), BuildTile(37)]);
    private static readonly Material Surface = new("Highway", Color.White);
    private static readonly Material Lamps = new("Highway lamps", new Color(1f, 0.93f, 0.75f)) { Emission = new Color(1f, 0.9f, 0.65f) };

    /// <summary>Lays the highway's tile row from <paramref name="startZ"/> forward (see <see cref="RoadTileRow.Lay"/>).</summary>
    public static Visibility Lay(float startZ, int tiles, float margin) =>
        RoadTileRow.Lay(startZ, tiles, TileLength, margin, Tiles.Value, [Surface, Lamps]);

    private static Mesh BuildTile(int seed)
    {
        var builder = new MeshBuilder();
        var half = TileLength / 2f;
        AddGround(builder, half);
        AddMarkings(builder, half);
        AddRails(builder, half);
        var random = new Random(seed);
        AddTrees(builder, random);
        AddLampPoles(builder);
        builder.BeginSubMesh();
        AddLampHeads(builder);
        return builder.Build("Highway tile " + seed);
    }

    private static void AddGround(MeshBuilder builder, float half)
    {
        var asphalt = new Color(0.2f, 0.21f, 0.23f);
        var shoulder = new Color(0.29f, 0.29f, 0.3f);
        var grass = new Color(0.3f, 0.47f, 0.2f);
        var verge = new Color(0.36f, 0.5f, 0.24f);
        builder.AddBox(new Vector3(Centre, -0.05f, half), new Vector3(2f * HalfWidth, 0.1f, TileLength), asphalt);
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            builder.AddBox(new Vector3(Centre + side * (HalfWidth + Shoulder / 2f), -0.06f, half), new Vector3(Shoulder, 0.1f, TileLength), shoulder);
            var vergeWidth = RailOffset + 1.5f - HalfWidth - Shoulder;
            builder.AddBox(new Vector3(Centre + side * (HalfWidth + Shoulder + vergeWidth / 2f), -0.09f, half), new Vector3(vergeWidth, 0.1f, TileLength), verge);
            var inner = RailOffset + 1.5f;
            builder.AddBox(new Vector3(Centre + side * (inner + GrassReach / 2f), -0.1f, half), new Vector3(GrassReach, 0.1f, TileLength), grass);
        }
    }

    private static void AddMarkings(MeshBuilder builder, float half)
    {
        var paint = new Color(0.93f, 0.93f, 0.88f);
        var edge = new Color(0.95f, 0.85f, 0.35f);
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            builder.AddBox(new Vector3(Centre + side * (HalfWidth - 0.12f), 0.005f, half), new Vector3(0.12f, 0.01f, TileLength), edge);
        const float dash = 3f;
        const float period = 10f;
        var laneWidth = HalfWidth / 2f;
        for (var line = -1; line <= 1; line++)
        {
            for (var z = period / 2f; z < TileLength; z += period)
                builder.AddBox(new Vector3(Centre + line * laneWidth, 0.005f, z), new Vector3(0.1f, 0.01f, dash), paint);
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
            for (var z = 2f; z < TileLength; z += 4f) builder.AddBox(new Vector3(x + side * 0.06f, 0.35f, z), new Vector3(0.1f, 0.7f, 0.1f), postColor);
        }
    }

    private static void AddTrees(MeshBuilder builder, Random random)
    {
        var bark = new Color(0.36f, 0.25f, 0.15f);
        for (var i = 0; i < 18; i++)
        {
            var side = i % 2 == 0 ? -1f : 1f;
            var x = Centre + side * (RailOffset + 6f + random.NextSingle() * 55f);
            var z = random.NextSingle() * TileLength;
            var height = 2.5f + random.NextSingle() * 2.5f;
            var leaves = new Color(0.16f + random.NextSingle() * 0.12f, 0.36f + random.NextSingle() * 0.15f, 0.14f);
            builder.AddBox(new Vector3(x, height * 0.25f, z), new Vector3(0.3f, height * 0.5f, 0.3f), bark);
            var crown = height * 0.45f;
            BevelBox.Add(builder, new Vector3(x, height * 0.5f + crown * 0.5f, z), new Vector3(crown), crown * 0.2f, leaves);
            BevelBox.Add(builder, new Vector3(x, height * 0.5f + crown * 1.2f, z), new Vector3(crown * 0.6f), crown * 0.15f, leaves * 1.15f);
        }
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
}
