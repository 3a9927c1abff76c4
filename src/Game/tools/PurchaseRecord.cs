using Laneweaver.Game.Menu;

namespace Laneweaver.Game.Tools;

/// <summary>A purchase as the run's books keep it: what was bought, and how many runs had ended before it.</summary>
public sealed record PurchaseRecord(Purchase Purchase, int RunsBefore);
