namespace Laneweaver.Game.Traffic;

public sealed partial class trafficCar
{
    // Tested in this order and every match overwrites the gap, so "SchoolBus" ends on the gap of "Bus".
    private static readonly (string Word, float Gap)[] CarTypeGaps =
    [
        ("TrailerAttach", 15f),
        ("SmallCar", 12f),
        ("SchoolBus", 13f),
        ("Police", 11f),
        ("Pickup", 11.5f),
        ("IceCream", 12f),
        ("DeliveryVan", 12f),
        ("DeliverySemi", 12.5f),
        ("Bus", 15f),
        ("Armored", 11f),
        ("Ambulance", 12f),
        ("CriminalCar", 1f),
    ];

    /// <summary>Sets the lane-change safety gap from the type word in the car's name.</summary>
    public void CheckCarType()
    {
        var name = GameObject.Name;
        foreach (var (word, gap) in CarTypeGaps)
            if (name.Contains(word, StringComparison.Ordinal))
                CustomDelimiterInterval = gap;
    }
}
