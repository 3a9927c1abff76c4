using System.Numerics;

namespace Laneweaver.Game.Content.Scenes;

/// <summary>
/// How a row of landforms is strewn along both sides of a road: one every <paramref name="Step"/> metres a side,
/// foot half sizes (x, z) from <paramref name="HalfFoot"/> up by as much as <paramref name="HalfFootRange"/>,
/// up to <paramref name="Scatter"/> metres further out than the nearest they may stand, heights from
/// <paramref name="Height"/> up by as much as <paramref name="HeightRange"/>, each layer <paramref name="Narrowing"/>
/// times the width of the one below.
/// </summary>
public readonly record struct LandformSpread(
    float Step, Vector2 HalfFoot, Vector2 HalfFootRange, float Scatter, float Height, float HeightRange, float Narrowing);
