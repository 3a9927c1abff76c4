using Laneweaver.Engine;

namespace Laneweaver.Game.Content.City;

/// <summary>The colours one city district is painted with.</summary>
public sealed record CityPalette(
    Color Asphalt,
    Color Marking,
    Color Kerb,
    Color Sidewalk,
    Color Ground,
    Color[] Walls,
    Color Glass,
    Color WindowDark,
    Color[] WindowLit,
    Color Metal,
    Color LampLight,
    Color[] Signs,
    Color Leaves);
