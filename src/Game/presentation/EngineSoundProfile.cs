namespace Laneweaver.Game.Presentation;

/// <summary>How a car's engine sounds: its loop, and the values that turn revolutions into pitch and volume.</summary>
/// <param name="Loop">The engine loop.</param>
/// <param name="RpmPitchDivisionFactor">Revolutions that raise the pitch by one.</param>
/// <param name="RpmVolumeDivisionFactor">Revolutions that raise the volume by one.</param>
/// <param name="BasePitch">Pitch before revolutions add to it.</param>
/// <param name="BaseVolume">Volume before revolutions add to it.</param>
public sealed record EngineSoundProfile(
    EngineLoop Loop,
    float RpmPitchDivisionFactor,
    float RpmVolumeDivisionFactor,
    float BasePitch,
    float BaseVolume)
{
    /// <summary>The saloons.</summary>
    public static EngineSoundProfile Sedan { get; } = new(EngineLoop.Sedan, 6000f, 10000f, 0.1f, 0.3f);

    /// <summary>The sports car: a high loop that swells slowly.</summary>
    public static EngineSoundProfile Sport { get; } = new(EngineLoop.Sport, 4800f, 20000f, 0.1f, 0.2f);

    /// <summary>The muscle car and the pickup.</summary>
    public static EngineSoundProfile Muscle { get; } = new(EngineLoop.Muscle, 4000f, 18000f, 0.45f, 0.3f);

    /// <summary>The monster truck: the deep loop, pitched up and quiet at idle.</summary>
    public static EngineSoundProfile MonsterTruck { get; } = new(EngineLoop.Muscle, 4500f, 18500f, 0.6f, 0.1f);
}
