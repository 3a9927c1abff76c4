using System.Numerics;
using Laneweaver.Engine;

namespace Laneweaver.Game.Content.City;

/// <summary>
/// A building on a city block: its body, a parapet, a shop front with a sign band at street level, and the
/// windows of its street face in one of the facade styles. Only the street face is windowed: the chase
/// camera never sees the others for long.
/// </summary>
public static class CityBuilding
{
    /// <summary>Height of one floor.</summary>
    public const float FloorHeight = 3.3f;

    /// <summary>Height of the shop front at street level.</summary>
    public const float ShopHeight = 4.6f;

    private const float Lift = 0.04f;

    /// <summary>Adds a building on its plot.</summary>
    public static void Add(TileMeshLayers layers, CityDistrict district, BuildingPlot plot, FacadeStyle style, Random random)
    {
        var palette = district.Palette;
        var wall = palette.Walls[random.Next(palette.Walls.Length)] * (0.9f + 0.2f * random.NextSingle());
        var width = plot.ToZ - plot.FromZ;
        var middleZ = (plot.FromZ + plot.ToZ) / 2f;
        var centreX = plot.NearX + plot.Side * plot.Depth / 2f;
        var body = style == FacadeStyle.Curtain ? palette.Glass * (0.85f + 0.3f * random.NextSingle()) : wall;
        // The body and its parapet are the skyline the building keeps past the fog.
        layers.Solid.InSilhouette = true;
        layers.Solid.AddBox(new Vector3(centreX, plot.Height / 2f, middleZ), new Vector3(plot.Depth, plot.Height, width), body);
        layers.Solid.AddBox(new Vector3(centreX, plot.Height + 0.4f, middleZ), new Vector3(plot.Depth - 0.6f, 0.8f, width - 0.6f), wall * 0.8f);
        layers.Solid.InSilhouette = false;

        var face = new Vector3(-plot.Side, 0f, 0f);
        var faceX = plot.NearX - plot.Side * Lift;
        AddShopFront(layers, district, face, faceX, plot, random);
        var upper = new FacadeWindows(layers, district, face, faceX, plot.FromZ + 0.8f, plot.ToZ - 0.8f, random);
        switch (style)
        {
            case FacadeStyle.Punched: upper.Punched(plot.Height); break;
            case FacadeStyle.Ribbon: upper.Ribbons(plot.Height); break;
            default: upper.Curtain(plot.Height); break;
        }
    }

    // Shop windows in panes between piers, lit in the evening, with a sign band and an awning above.
    private static void AddShopFront(TileMeshLayers layers, CityDistrict district, Vector3 face, float faceX, BuildingPlot plot, Random random)
    {
        var palette = district.Palette;
        var width = plot.ToZ - plot.FromZ - 1.6f;
        var centre = new Vector3(faceX, 1.7f, (plot.FromZ + plot.ToZ) / 2f);
        var lit = random.NextSingle() < district.LitShare * 1.4f;
        var glass = lit ? palette.WindowLit[random.Next(palette.WindowLit.Length)] * 0.75f : palette.WindowDark;
        var panes = Math.Max(1, (int)(width / 3.2f));
        var pane = width / panes;
        for (var i = 0; i < panes; i++)
        {
            var paneCentre = centre with { Z = centre.Z - width / 2f + (i + 0.5f) * pane };
            if (lit) layers.GlowPanel(paneCentre, face, pane / 2f - 0.2f, 1.3f, glass);
            else layers.Panel(paneCentre, face, pane / 2f - 0.2f, 1.3f, glass);
        }
        var sign = palette.Signs[random.Next(palette.Signs.Length)];
        var band = centre with { X = faceX - plot.Side * 0.02f, Y = 3.75f };
        var signWidth = MathF.Min(width / 2f, 2f + 4f * random.NextSingle());
        if (district.LitShare > 0f) layers.GlowPanel(band, face, signWidth, 0.35f, sign);
        else layers.Panel(band, face, signWidth, 0.35f, sign);
        layers.Solid.AddBox(new Vector3(faceX - plot.Side * 0.6f, ShopHeight - 0.3f, centre.Z), new Vector3(1.2f, 0.12f, width), sign * 0.7f);
    }
}
