namespace Laneweaver.Game.Content.Cars;

/// <summary>The driving values a car template carries for its controller.</summary>
public sealed record DrivingTune(
    float MaxGear,
    float TurnSpeed,
    float SmoothSpeed,
    float MaxAccelerationRotation,
    float MaxBrakesRotation,
    float RotationFactorY,
    float RotationFactorZ);
