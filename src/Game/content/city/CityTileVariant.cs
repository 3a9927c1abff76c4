using Laneweaver.Engine.Rendering;

namespace Laneweaver.Game.Content.City;

/// <summary>One of the few tile looks a city street takes turns through: its merged mesh and its moving props.</summary>
public sealed record CityTileVariant(Mesh Mesh, PropSpot[] Fans, PropSpot[] Signs);
