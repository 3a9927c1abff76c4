using System.Numerics;
using Laneweaver.Engine;
using Laneweaver.Engine.Rendering;
using Laneweaver.Game.Content.Kit;
using Laneweaver.Game.Content.Scenes;
using Laneweaver.Game.Presentation;

namespace Laneweaver.Game.Content.Desert;

/// <summary>
/// A desert road in the way of a <see cref="DesertStyle"/>: four lanes across the sand, laid as a row of
/// 200 m tiles that share three meshes; only the turning wheels and swinging signs are objects of their own.
/// </summary>
public static class DesertRoad
{
    /// <summary>Length of one tile along the road.</summary>
    public const float TileLength = 200f;

    /// <summary>Tile meshes each style takes turns through.</summary>
    public const int Variants = 3;

    private const float Shoulder = 1.2f;

    /// <summary>x of the lane centres of the style's road.</summary>
    public static float[] LaneCentres(DesertStyle style) => RoadDeck.LaneCentres(style.Centre, style.HalfWidth);

    /// <summary>Lays the style's tile row from <paramref name="startZ"/> forward (see <see cref="RoadTileRow.Lay"/>).</summary>
    public static Visibility Lay(DesertStyle style, float startZ, int tiles, float margin)
    {
        var looks = new RoadTileLook[Variants];
        for (var i = 0; i < Variants; i++) looks[i] = MeshCache.Get((style.Name, i), key => BuildTile(style, key.i));
        var surface = new Material(style.Name, Color.White);
        return RoadTileRow.Lay(startZ, tiles, TileLength, margin, looks, [surface], (look, variant) => Dress(style, look, variant, surface));
    }

    /// <summary>Where the wheel hub of a tile's <paramref name="index"/>th wind pump turns, in the tile's own space.</summary>
    public static Vector3 WindmillHub(DesertStyle style, int variant, int index)
    {
        var side = (index + variant) % 2 == 0 ? -1f : 1f;
        var x = style.Centre + side * (12f + 6f * variant + 4f * index);
        return new Vector3(x, Windmill.HubHeight, 35f + 25f * variant + index * TileLength / Math.Max(1, style.Windmills));
    }

    /// <summary>Where a tile's swinging sign turns on its post, in the tile's own space.</summary>
    public static Vector3 SignPivot(DesertStyle style, int variant)
    {
        var side = variant % 2 == 0 ? 1f : -1f;
        return new Vector3(style.Centre + side * (style.HalfWidth + Shoulder + 3.5f), SwingingSign.PivotHeight, 150f - 35f * variant);
    }

    // Past the fog the ground, the rocks, the plants and the wind pumps keep their outline; the telegraph line and
    // the sign post are lost in it.
    private static RoadTileLook BuildTile(DesertStyle style, int variant)
    {
        var builder = new MeshBuilder { InSilhouette = true };
        var random = new Random(style.Name.Length * 31 + variant * 7 + 3);
        var roadEdge = style.HalfWidth + Shoulder;
        RoadDeck.Add(builder, style.Centre, style.HalfWidth, TileLength, style.Paint);
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            builder.AddBox(new Vector3(style.Centre + side * (style.HalfWidth + Shoulder / 2f), -0.07f, TileLength / 2f), new Vector3(Shoulder, 0.1f, TileLength), style.Shoulder);
        GroundPatches.Add(builder, style.Centre, roadEdge, style.SandReach, TileLength, 4, 5, style.Sand, random);
        DesertRocks.Scatter(builder, style, roadEdge, TileLength, random);
        DesertFlora.Add(builder, style, roadEdge, TileLength, random);
        for (var i = 0; i < style.Windmills; i++) Windmill.AddTower(builder, WindmillHub(style, variant, i));
        builder.InSilhouette = false;
        if (style.TelegraphLine) TelegraphLine.Add(builder, style.Centre + roadEdge + 6f, TileLength);
        if (style.SwingingSign) SwingingSign.AddPost(builder, SignPivot(style, variant));
        var name = style.Name + " tile " + variant;
        return new RoadTileLook(builder.Build(name), builder.BuildSilhouette(name + " silhouette"));
    }

    private static void Dress(DesertStyle style, Transform look, int variant, Material surface)
    {
        for (var i = 0; i < style.Windmills; i++) Windmill.AddWheel(look, WindmillHub(style, variant, i), surface, 70f + 35f * ((variant + i) % 3));
        if (style.SwingingSign) SwingingSign.AddBoard(look, SignPivot(style, variant), surface);
    }
}
