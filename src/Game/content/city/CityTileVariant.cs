using Laneweaver.Game.Content.Scenes;

namespace Laneweaver.Game.Content.City;

/// <summary>
/// One of the few tile looks a city street takes turns through: its merged mesh and silhouette, its moving props,
/// and the spots on the street under its lamps.
/// </summary>
public sealed record CityTileVariant(RoadTileLook Look, PropSpot[] Fans, PropSpot[] Signs, PropSpot[] Lamps);
