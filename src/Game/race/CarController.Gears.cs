namespace Laneweaver.Game.Race;

public sealed partial class CarController
{
    // Each gear's band ends at the top speed divided by these, for 3-, 4- and 5-gear cars.
    private static readonly float[][] BandEnds =
    [
        [18f, 10.9f, 9.9f],
        [23.4f, 14.5f, 11.2f, 9.9f],
        [27f, 16.8f, 12.5f, 10.3f, 9.9f],
    ];

    // A coasting 4-gear car leaves second gear earlier, so it holds its gear in the gap up to the usual end.
    private const float CoastingSecondGearEnd = 16.5f;

    // The throttle gain of a gear is the speed rating over the first number plus the second.
    private static readonly (float RatingDivisor, float Base)[][] Gains =
    [
        [(9500f, 0.0025f), (15000f, 0.002f), (35000f, 0.0017f)],
        [(9500f, 0.0034f), (18000f, 0.0026f), (30000f, 0.0016f), (40000f, 0.0005f)],
        [(8000f, 0.0012f), (10000f, 0.001f), (24000f, 0.0008f), (28000f, 0.0006f), (30000f, 0.0002f)],
    ];

    /// <summary>The number of gears when the car has bands at all (3, 4 or 5), else 0.</summary>
    private int GearCount => maxGear is 3f or 4f or 5f ? (int)maxGear : 0;

    /// <summary>
    /// The gear whose band holds the speed, or 0 when it sits on a boundary or at the top. Bands are open
    /// intervals, so a speed exactly on an end belongs to no gear.
    /// </summary>
    private static int BandOf(float speed, float topSpeed, int gears, bool coasting)
    {
        var ends = BandEnds[gears - 3];
        if (speed < topSpeed / ends[0]) return 1;
        for (var gear = 2; gear <= gears; gear++)
        {
            var end = coasting && gears == 4 && gear == 2 ? CoastingSecondGearEnd : ends[gear - 1];
            if (speed > topSpeed / ends[gear - 2] && speed < topSpeed / end) return gear;
        }
        return 0;
    }

    /// <summary>What one physics step in this gear adds to the throttle level.</summary>
    private static float GainOf(int gears, int gear, float speedRating)
    {
        var (ratingDivisor, gainBase) = Gains[gears - 3][gear - 1];
        return speedRating / ratingDivisor + gainBase;
    }

    private ref float ShiftGearPause(int gear)
    {
        switch (gear)
        {
            case 2: return ref shiftGearPause2;
            case 3: return ref shiftGearPause3;
            case 4: return ref shiftGearPause4;
            case 5: return ref shiftGearPause5;
            default: throw new ArgumentOutOfRangeException(nameof(gear), gear, "Only the shifts into gears 2 to 5 pause");
        }
    }

    private ref bool PlayedShiftGearSound(int gear)
    {
        switch (gear)
        {
            case 2: return ref playedShiftGearSound2;
            case 3: return ref playedShiftGearSound3;
            case 4: return ref playedShiftGearSound4;
            case 5: return ref playedShiftGearSound5;
            default: throw new ArgumentOutOfRangeException(nameof(gear), gear, "Only the shifts into gears 2 to 5 make a sound");
        }
    }
}
