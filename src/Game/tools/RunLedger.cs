using Laneweaver.Engine;
using Laneweaver.Game.Race;

namespace Laneweaver.Game.Tools;

/// <summary>
/// Writes down every run as it ends, after the race controller has done its books, and the run still
/// going at quit as unfinished.
/// </summary>
public sealed class RunLedger
{
    private readonly List<RunRecord> _runs = [];

    /// <summary>Starts listening to the runs of a world's race scenes.</summary>
    public RunLedger(World world) => world.Scenes.Loaded += _ => ListenLast();

    /// <summary>The runs so far, in the order they ended.</summary>
    public IReadOnlyList<RunRecord> Runs => _runs;

    /// <summary>The report word for how a run ended.</summary>
    public static string OutcomeOf(RunEnd end) => end switch
    {
        RunEnd.Crash => "crash",
        RunEnd.Goal => "goal",
        RunEnd.Timeout => "timeout",
        RunEnd.Caught => "caught",
        RunEnd.Catch => "catch",
        RunEnd.ReviveLost => "revive-lost",
        _ => "unfinished",
    };

    /// <summary>Writes down the run still going, if a race is live and its run has not ended.</summary>
    public void CloseUnfinished()
    {
        var race = GamePlayController._instance;
        if (race == null || !race.IsAlive || GamePlayController.isGameEnded) return;
        // The cash of distance, speed and overtakes is only booked when a run ends.
        _runs.Add(Take(RunEnd.None) with { DistanceCash = 0, HighSpeedCash = 0, OvertakesCash = 0, TotalCash = GamePlayController.checkpointsCash });
    }

    // The race controller books the run in its own handler, which a new race scene has just added; ours goes after it.
    private void ListenLast()
    {
        CarController.gameEnded -= OnGameEnded;
        CarController.gameEnded += OnGameEnded;
    }

    private void OnGameEnded(object? sender, EventArgs args) => _runs.Add(Take(CarController.lastRunEnd));

    private static RunRecord Take(RunEnd end) => new(
        OutcomeOf(end),
        GamePlayController.distanceTravelled,
        GamePlayController.finalScore,
        GamePlayController.checkpointsCount,
        GamePlayController.totalOvertakes,
        GamePlayController.totalHighSpeed,
        GamePlayController.checkpointsCash,
        GamePlayController.distanceCash,
        GamePlayController.highSpeedCash,
        GamePlayController.overtakesCash,
        GamePlayController.totalCash,
        GamePlayController.isGameFailed);
}
