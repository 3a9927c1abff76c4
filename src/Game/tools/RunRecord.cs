namespace Laneweaver.Game.Tools;

/// <summary>The figures of one run, as they stood when it ended.</summary>
public sealed record RunRecord(
    string Outcome,
    double DistanceKm,
    float FinalScore,
    int Checkpoints,
    float TotalOvertakes,
    float TotalHighSpeed,
    int CheckpointsCash,
    int DistanceCash,
    int HighSpeedCash,
    int OvertakesCash,
    int TotalCash,
    bool IsGameFailed);
