namespace Laneweaver.Game.Menu;

/// <summary>
/// The constants that go with each roster index: the car's price and its price-tag text, the ratings the first-run
/// set-up seeds, and the ratings the showroom's bars fall back on. The labels are fixed texts, not formatted prices.
/// </summary>
public static class RosterTable
{
    /// <summary>The most cars a roster holds.</summary>
    public const int MaxCars = 14;

    /// <summary>The cars whose ratings and ownership the first-run set-up seeds.</summary>
    public const int SeededCars = 7;

    private static readonly int[] Prices = [0, 10000, 15000, 22500, 33500, 45000, 60000, 75000, 100000, 125000, 135000, 150000, 185000, 225000];

    private static readonly string[] Labels =
    [
        "", "10 000$", "15 000$", "22 500$", "33 500$", "45 000$", "60 000$", "75 000$", "100 000$", "125 000$", "135 000$",
        "150 000$", "185 000$", "225 000$",
    ];

    private static readonly CarRatings[] Seeded = [new(35, 20, 15), new(40, 35, 20), new(55, 40, 40), new(60, 30, 35), new(70, 70, 65), new(85, 75, 80), new(100, 75, 90)];

    private static readonly CarRatings[] ShowroomDefaults =
    [
        new(25, 15, 15), new(28, 18, 18), new(30, 20, 20), new(32, 22, 22), new(35, 25, 25), new(38, 28, 28), new(100, 85, 75),
        new(0, 0, 0), new(30, 20, 15), new(0, 0, 0), new(0, 0, 0), new(0, 0, 0), new(0, 0, 0), new(0, 0, 0),
    ];

    /// <summary>Coins the car costs; car 0 is owned from the start and never sold, so it has none.</summary>
    public static int Price(int car) => (uint)car < MaxCars ? Prices[car] : 0;

    /// <summary>The price tag's text, empty for car 0.</summary>
    public static string Label(int car) => (uint)car < MaxCars ? Labels[car] : "";

    /// <summary>The ratings the first-run set-up writes for cars 0 to 6.</summary>
    public static CarRatings SeededRatings(int car) => Seeded[car];

    /// <summary>What the showroom's bars show for a car whose ratings were never saved.</summary>
    public static CarRatings ShowroomDefault(int car) => (uint)car < MaxCars ? ShowroomDefaults[car] : default;
}
