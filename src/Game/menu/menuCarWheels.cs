using Laneweaver.Engine;

namespace Laneweaver.Game.Menu;

/// <summary>The wheel model mounted on each roster car's menu model, one slot per roster index.</summary>
public static class menuCarWheels
{
    /// <summary>Slot N holds car N's mounted menu wheels, empty until they are mounted.</summary>
    public static readonly GameObject?[] eachCarCurrentWheels = new GameObject?[RosterTable.MaxCars];

    internal static void ResetStatics() => Array.Clear(eachCarCurrentWheels);
}
