using Laneweaver.Game.Menu;
using Laneweaver.Game.Race;

namespace Laneweaver.Game.Tools;

/// <summary>
/// The figures of one run, as they stood when it ended; what the results screen banked and how the process
/// stood afterwards are filled in when the next run starts, or at quit.
/// </summary>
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
    bool IsGameFailed,
    float RemainingSeconds,
    int PositionFaults)
{
    /// <summary>The race scene the run was played in.</summary>
    public string Scene { get; init; } = "";

    /// <summary>The mode the run was played in.</summary>
    public ModeType Mode { get; init; }

    /// <summary>The chase type of a chase run, else none.</summary>
    public ChaseType Chase { get; init; }

    /// <summary>The roster index of the car chosen for the run.</summary>
    public int CarIndex { get; init; }

    /// <summary>The ratings the car drove with.</summary>
    public CarRatings Ratings { get; init; }

    /// <summary>The gap to the level's ghost where the run ended (its finish line, for a won run), negative when ahead; null without a ghost.</summary>
    public float? GhostGapSeconds { get; init; }

    /// <summary>Coins added to the saved balance between the run's end and the next run's start (or quit).</summary>
    public int BankedCoins { get; init; }

    /// <summary>The results screen had counted up and shown its buttons before the run was left.</summary>
    public bool ResultsFinished { get; init; }

    /// <summary>Live objects just after the next run's scene was built; -1 when no run followed.</summary>
    public int Objects { get; init; } = -1;

    /// <summary>Managed heap after a full collection, just after the next run's scene was built; -1 when no run followed.</summary>
    public long ManagedBytes { get; init; } = -1;
}
