using Laneweaver.Game.Content.Scenes;

namespace Laneweaver.Game.Content.City;

/// <summary>One of the few tile looks a city street takes turns through: its merged mesh and silhouette, and its moving props.</summary>
public sealed record CityTileVariant(RoadTileLook Look, PropSpot[] Fans, PropSpot[] Signs);
