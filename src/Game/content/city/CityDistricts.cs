using Laneweaver.Engine;

namespace Laneweaver.Game.Content.City;

/// <summary>
/// The two city districts: an old downtown at dusk, brick and stone with lit windows and neon, and a new
/// business district by day, glass towers, trees and footbridges.
/// </summary>
public static class CityDistricts
{
    /// <summary>The old downtown at dusk.</summary>
    public static CityDistrict Downtown { get; } = new(
        "Downtown",
        11,
        new CityPalette(
            Asphalt: new Color(0.17f, 0.17f, 0.19f),
            Marking: new Color(0.8f, 0.78f, 0.7f),
            Kerb: new Color(0.42f, 0.41f, 0.4f),
            Sidewalk: new Color(0.33f, 0.31f, 0.3f),
            Ground: new Color(0.1f, 0.1f, 0.11f),
            Walls: [new(0.46f, 0.25f, 0.2f), new(0.5f, 0.4f, 0.3f), new(0.38f, 0.36f, 0.35f), new(0.56f, 0.5f, 0.42f), new(0.32f, 0.23f, 0.21f)],
            Glass: new Color(0.2f, 0.24f, 0.3f),
            WindowDark: new Color(0.07f, 0.08f, 0.11f),
            WindowLit: [new(1f, 0.84f, 0.5f), new(1f, 0.74f, 0.4f), new(0.95f, 0.9f, 0.7f), new(0.7f, 0.84f, 1f)],
            Metal: new Color(0.24f, 0.24f, 0.26f),
            LampLight: new Color(1f, 0.78f, 0.42f),
            Signs: [new(1f, 0.2f, 0.3f), new(0.2f, 0.9f, 1f), new(1f, 0.3f, 0.9f), new(1f, 0.85f, 0.2f), new(0.3f, 1f, 0.45f)],
            Leaves: new Color(0.2f, 0.3f, 0.15f)),
        MinHeight: 16f,
        MaxHeight: 42f,
        Styles: [FacadeStyle.Punched, FacadeStyle.Punched, FacadeStyle.Ribbon, FacadeStyle.Curtain],
        LitShare: 0.45f,
        Trees: false,
        Overpass: false,
        RooftopFans: 3,
        HangingSigns: 3);

    /// <summary>The new business district by day.</summary>
    public static CityDistrict Modern { get; } = new(
        "Modern",
        23,
        new CityPalette(
            Asphalt: new Color(0.27f, 0.28f, 0.3f),
            Marking: new Color(0.95f, 0.95f, 0.92f),
            Kerb: new Color(0.76f, 0.76f, 0.73f),
            Sidewalk: new Color(0.68f, 0.66f, 0.62f),
            Ground: new Color(0.3f, 0.32f, 0.3f),
            Walls: [new(0.86f, 0.86f, 0.83f), new(0.7f, 0.72f, 0.76f), new(0.9f, 0.87f, 0.8f), new(0.6f, 0.63f, 0.66f)],
            Glass: new Color(0.36f, 0.56f, 0.72f),
            WindowDark: new Color(0.24f, 0.37f, 0.5f),
            WindowLit: [new(0.82f, 0.9f, 1f)],
            Metal: new Color(0.56f, 0.59f, 0.63f),
            LampLight: new Color(0.95f, 0.97f, 1f),
            Signs: [new(0.1f, 0.5f, 0.9f), new(0.95f, 0.5f, 0.1f), new(0.2f, 0.7f, 0.4f), new(0.9f, 0.2f, 0.3f)],
            Leaves: new Color(0.27f, 0.52f, 0.2f)),
        MinHeight: 24f,
        MaxHeight: 70f,
        Styles: [FacadeStyle.Curtain, FacadeStyle.Curtain, FacadeStyle.Ribbon],
        LitShare: 0f,
        Trees: true,
        Overpass: true,
        RooftopFans: 2,
        HangingSigns: 2);
}
