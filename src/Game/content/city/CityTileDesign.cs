/*
 * Builds a tile in one pass: the street first, then the buildings, lamps and trees of both sides,
 * then traffic lights, footbridge and signs, all written into one shared set of mesh layers. Fans,
 * signs and lamp pools are not merged there; their spots go into lists, from which CityRoad.Lay
 * later attaches them to the tile. One Random runs through the helpers in a fixed order, so
 * adding, removing or moving a draw changes whatever is placed after it. Offsets across the street
 * are multiplied by side, −1 or +1, and z runs along the tile.
 */
using System.Numerics;
using Laneweaver.Engine;
using Laneweaver.Game.Content.Scenes;

namespace Laneweaver.Game.Content.City;

/// <summary>
/// Lays out one city tile for a district: the street, two blocks of buildings a side with a taller row behind,
/// lamps, traffic lights at the crossings, trees, a footbridge, and the spots of the moving props.
/// </summary>
public static class CityTileDesign
{
    /// <summary>
    /// Front buildings are at most 22 deep, so a gap of 24 leaves at least 2 between them and the
    /// back row.
    /// </summary>
    private const float BackRowGap = 24f;

    /// <summary>Builds variant <paramref name="index"/> of a district's tile; equal arguments give equal tiles.</summary>
    public static CityTileVariant Build(CityDistrict district, int index)
    {
        // The factor keeps districts apart: seed 11 gives 11099, 11100 and 11101 for its three
        // variants, seed 23 starts at 23207.
        var random = new Random(district.Seed * 1009 + index);
        var layers = new TileMeshLayers();
        var palette = district.Palette;
        CityStreet.Add(layers, palette);
        var fans = new List<PropSpot>();
        var signs = new List<PropSpot>();
        var lamps = new List<PropSpot>();
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            foreach (var (from, to) in CityStreet.Blocks)
            {
                AddFrontRow(layers, district, side, from, to, random, fans);
                AddBackRow(layers, district, side, from, to, random);
                AddSidewalkDressing(layers, district, side, from, to, random, lamps);
            }
        }
        // Drawn once, so the four traffic lights of a tile agree.
        var light = random.Next(3);
        foreach (var z in CityStreet.CrossStreets)
        {
            StreetFurniture.TrafficLight(layers, palette, -1f, z - 1.2f, light);
            StreetFurniture.TrafficLight(layers, palette, 1f, z - 1.2f, light);
        }
        // With three variants, 0 and 2 get the bridge, at z 36, the middle of the first block.
        if (district.Overpass && index % 2 == 0) StreetFurniture.Footbridge(layers, palette, CityStreet.Blocks[0].From + 24f);
        AddSigns(layers, district, random, signs);
        var name = district.Name + " tile " + index;
        return new CityTileVariant(new RoadTileLook(layers.Build(name), layers.Solid.BuildSilhouette(name + " silhouette")), [.. fans], [.. signs], [.. lamps]);
    }

    private static void AddFrontRow(TileMeshLayers layers, CityDistrict district, float side, float from, float to, Random random, List<PropSpot> fans)
    {
        var nearX = CityStreet.Centre + side * CityStreet.BuildingLine;
        // Widths are cut to what is left of the block, and a rest of 4 or less stays open. From 53
        // in a block ending at 60 the last building gets 7; from 57 none is added. A sliver would
        // leave no room for the shop front, which is 1.9 narrower than the width drawn here.
        for (var z = from; z < to - 4f;)
        {
            var width = MathF.Min(10f + random.NextSingle() * 12f, to - z);
            var low = random.NextSingle() < 0.3f;
            var height = low ? 8f + random.NextSingle() * 5f : district.MinHeight + random.NextSingle() * (district.MaxHeight - district.MinHeight);
            var style = district.Styles[random.Next(district.Styles.Length)];
            var plot = new BuildingPlot(side, nearX, 14f + random.NextSingle() * 8f, z + 0.15f, z + width - 0.15f, height);
            CityBuilding.Add(layers, district, plot, style, random);
            // The list is shared by all blocks, left side first, so early low buildings use up the
            // district's fans, and a tile with few low ones gets fewer.
            if (low && fans.Count < district.RooftopFans)
            {
                var hub = new Vector3(nearX + side * 1.2f, height + 1.35f, z + width / 2f);
                StreetFurniture.FanHousing(layers, district.Palette, hub, side);
                fans.Add(new PropSpot(hub - new Vector3(side * 0.15f, 0f, 0f), side, district.Palette.Metal));
            }
            z += width;
        }
    }

    // One taller tower behind each block: the skyline seen over the low buildings and down the cross streets.
    // One a block is enough; more cost frame time for little that the chase view shows.
    private static void AddBackRow(TileMeshLayers layers, CityDistrict district, float side, float from, float to, Random random)
    {
        var nearX = CityStreet.Centre + side * (CityStreet.BuildingLine + BackRowGap);
        // Between 45 and 75 percent of the block, 21.6 to 36 of 48, so the start drawn next always
        // keeps the tower inside it.
        var width = (to - from) * (0.45f + 0.3f * random.NextSingle());
        var z = from + random.NextSingle() * (to - from - width);
        var height = district.MaxHeight * (0.9f + 0.4f * random.NextSingle());
        var plot = new BuildingPlot(side, nearX, 20f, z, z + width, height);
        CityBuilding.Add(layers, district, plot, district.Styles[random.Next(district.Styles.Length)], random);
    }

    private static void AddSidewalkDressing(TileMeshLayers layers, CityDistrict district, float side, float from, float to, Random random, List<PropSpot> lamps)
    {
        // Staggers the sides: in the block from 12 to 60 lamps stand at 20 and 40 on the left, 30
        // and 50 on the right.
        var lampOffset = side < 0f ? 8f : 18f;
        for (var z = from + lampOffset; z < to - 3f; z += 20f)
        {
            StreetFurniture.StreetLight(layers, district.Palette, side, z);
            lamps.Add(new PropSpot(new Vector3(StreetFurniture.LampHeadX(side), 0f, z), side, district.Palette.LampLight));
        }
        if (!district.Trees) return;
        var treeX = CityStreet.Centre + side * (CityStreet.HalfWidth + 2.3f);
        // Half a lamp spacing further on, so trees fall midway between lamps.
        for (var z = from + lampOffset + 10f; z < to - 4f; z += 20f)
            StreetFurniture.Tree(layers, district.Palette, new Vector3(treeX, 0.1f, z), random);
    }

    private static void AddSigns(TileMeshLayers layers, CityDistrict district, Random random, List<PropSpot> signs)
    {
        var palette = district.Palette;
        for (var i = 0; i < district.HangingSigns; i++)
        {
            var side = i % 2 == 0 ? -1f : 1f;
            // Signs alternate sides and change block after every pair: left and right in the first
            // block, then left and right in the second, then over again.
            var (from, to) = CityStreet.Blocks[i / 2 % 2];
            var z = from + 4f + random.NextSingle() * (to - from - 8f);
            var pivot = new Vector3(CityStreet.Centre + side * (CityStreet.BuildingLine - 0.05f), 6.2f, z);
            StreetFurniture.SignBracket(layers, palette, pivot, side);
            signs.Add(new PropSpot(pivot, side, palette.Signs[random.Next(palette.Signs.Length)]));
        }
    }
}
