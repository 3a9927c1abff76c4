namespace Laneweaver.Game.Presentation;

/// <summary>Which of the sound service's three engine loops a car plays.</summary>
public enum EngineLoop
{
    /// <summary>The sedan loop, <see cref="SoundController.sedanEngineSound"/>.</summary>
    Sedan,

    /// <summary>The high loop, <see cref="SoundController.sportEngineSound"/>.</summary>
    Sport,

    /// <summary>The deep loop, <see cref="SoundController.muscleEngineSound"/>.</summary>
    Muscle,
}
