namespace Laneweaver.Engine;

/// <summary>The running world's seeded random numbers, for game code.</summary>
public static class GameRandom
{
    private static System.Random Source => World.Running.Random;

    /// <summary>An integer from min up to but not including max; min when the range is empty.</summary>
    public static int Range(int min, int maxExclusive) => maxExclusive <= min ? min : Source.Next(min, maxExclusive);

    /// <summary>A float from min to max, both included.</summary>
    public static float Range(float min, float maxInclusive) => min + (maxInclusive - min) * Value;

    /// <summary>A float from 0 to 1, both included.</summary>
    public static float Value => (float)(Source.Next(0, 1 << 24 | 1) / (double)(1 << 24));
}
