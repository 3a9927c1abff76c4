namespace Laneweaver.Game.Menu;

/// <summary>
/// One confirmed purchase: its transaction type, the car it was for, what was bought (the car's name, the paint, the
/// wheel set or the rating), its cost and the saved balance before and after.
/// </summary>
public sealed record Purchase(string Type, int CarIndex, string Item, int Cost, int BalanceBefore, int BalanceAfter);
