using System.Numerics;
using Laneweaver.Engine;

namespace Laneweaver.Game.Content.City;

/// <summary>Where a moving prop of a city tile goes, relative to the tile: its pivot, its side of the street and its colour.</summary>
public readonly record struct PropSpot(Vector3 Pivot, float Side, Color Color);
