namespace Laneweaver.Game.Race;

/// <summary>Where the player's car may go across a scene's road, and the x it starts at.</summary>
public readonly record struct RoadLimits(float Left, float Right, float Start);
