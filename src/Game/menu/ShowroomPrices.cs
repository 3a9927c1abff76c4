using System.Globalization;

namespace Laneweaver.Game.Menu;

/// <summary>
/// What the showroom charges besides the cars (whose prices are the roster's): a paint, each wheel set, and a rating
/// upgrade, whose price grows with the rating it starts from.
/// </summary>
public static class ShowroomPrices
{
    /// <summary>Coins for any paint but the free starting one.</summary>
    public const int Paint = 3000;

    /// <summary>The highest rating an upgrade is still offered for.</summary>
    public const int HighestUpgradableRating = 94;

    // By set number; set 2 is every car's own and is never sold.
    private static readonly int[] WheelSets = [0, 0, 0, 2500, 5000, 7500, 10000];

    // Handling and brakes this low are priced by the rating itself rather than by its square.
    private const int LowRating = 20;

    private static readonly NumberFormatInfo SpacedThousands = new() { NumberGroupSeparator = " ", NumberGroupSizes = [3] };

    /// <summary>A price as the showroom's tags write it, the way the roster's labels do: "2 500$".</summary>
    public static string Label(int coins) => coins.ToString("#,0", SpacedThousands) + "$";

    /// <summary>Coins for one of the showroom's wheel sets, 0 for one that is never sold.</summary>
    public static int WheelSet(int set) => (uint)set < (uint)WheelSets.Length ? WheelSets[set] : 0;

    /// <summary>
    /// The price of one upgrade of an attribute from a rating: its square over 25 (the rating itself for handling
    /// and brakes up to 20), times 60, rounded down to 500s. False when the rating is past upgrading.
    /// </summary>
    public static bool TryUpgrade(string attribute, int rating, out int price)
    {
        price = 0;
        if (rating > HighestUpgradableRating) return false;
        var basis = attribute != CarAttributes.Speed && rating <= LowRating ? rating : rating * rating / 25;
        price = basis * 60 / 500 * 500;
        return true;
    }
}
