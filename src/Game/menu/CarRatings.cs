namespace Laneweaver.Game.Menu;

/// <summary>A car's three ratings on the 0 to 100 scale.</summary>
public readonly record struct CarRatings(int Speed, int Handling, int Brakes);
