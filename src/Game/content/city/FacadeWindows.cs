using System.Numerics;
using Laneweaver.Engine;

namespace Laneweaver.Game.Content.City;

/// <summary>The windowing of the floors above a building's shop front, over its street face.</summary>
internal readonly struct FacadeWindows(TileMeshLayers layers, CityDistrict district, Vector3 face, float x, float fromZ, float toZ, Random random)
{
    // Floors higher than this stay above the chase view all the way to the fog.
    private const float TopFloor = 60f;

    /// <summary>Separate windows, floor by floor and bay by bay, up to the roof of a building this tall.</summary>
    public void Punched(float height)
    {
        const float bay = 2.8f;
        var bays = Math.Max(1, (int)((toZ - fromZ) / bay));
        var step = (toZ - fromZ) / bays;
        for (var y = CityBuilding.ShopHeight + CityBuilding.FloorHeight / 2f; y < MathF.Min(height - 1f, TopFloor); y += CityBuilding.FloorHeight)
        {
            for (var i = 0; i < bays; i++) Window(new Vector3(x, y, fromZ + (i + 0.5f) * step), 0.6f, 0.85f);
        }
    }

    /// <summary>One strip of glazing per floor.</summary>
    public void Ribbons(float height)
    {
        var half = (toZ - fromZ) / 2f;
        for (var y = CityBuilding.ShopHeight + CityBuilding.FloorHeight / 2f; y < MathF.Min(height - 1f, TopFloor); y += CityBuilding.FloorHeight)
            Window(new Vector3(x, y, fromZ + half), half, 0.7f);
    }

    /// <summary>Mullions and floor lines over the glass body, some floors lit from inside.</summary>
    public void Curtain(float height)
    {
        var palette = district.Palette;
        var frame = palette.Metal;
        var top = height - 0.5f;
        var half = (toZ - fromZ) / 2f;
        for (var y = CityBuilding.ShopHeight + CityBuilding.FloorHeight / 2f; y < MathF.Min(top, TopFloor); y += CityBuilding.FloorHeight)
        {
            if (random.NextSingle() < district.LitShare)
                layers.GlowPanel(new Vector3(x, y, fromZ + half), face, half, CityBuilding.FloorHeight / 2f - 0.3f, palette.WindowLit[random.Next(palette.WindowLit.Length)] * 0.8f);
            layers.Panel(new Vector3(x + face.X * 0.01f, y + CityBuilding.FloorHeight / 2f, fromZ + half), face, half, 0.12f, frame);
        }
        var shaft = (top + CityBuilding.ShopHeight) / 2f;
        for (var z = fromZ; z <= toZ + 0.01f; z += 1.8f)
            layers.Panel(new Vector3(x + face.X * 0.02f, shaft, z), face, 0.07f, (top - CityBuilding.ShopHeight) / 2f, frame);
    }

    private void Window(Vector3 centre, float halfWidth, float halfHeight)
    {
        var palette = district.Palette;
        if (random.NextSingle() < district.LitShare)
            layers.GlowPanel(centre, face, halfWidth, halfHeight, palette.WindowLit[random.Next(palette.WindowLit.Length)]);
        else
            layers.Panel(centre, face, halfWidth, halfHeight, palette.WindowDark);
    }
}
