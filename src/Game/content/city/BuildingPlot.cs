namespace Laneweaver.Game.Content.City;

/// <summary>
/// Where one city building stands: its side of the street (−1 left, +1 right), the x of its street face, how
/// deep it reaches away from the street, its stretch along the street and its height.
/// </summary>
public readonly record struct BuildingPlot(float Side, float NearX, float Depth, float FromZ, float ToZ, float Height);
