using Laneweaver.Engine;
using Laneweaver.Engine.Storage;
using Laneweaver.Game.Menu;
using Laneweaver.Game.Modes;
using Laneweaver.Game.Race;
using Laneweaver.Game.SceneFlow;

namespace Laneweaver.Game.Tools;

/// <summary>
/// Writes down every run as it ends, after the race controller has done its books, the run still
/// going at quit as unfinished, and every purchase made in the showroom. When the next run starts it adds what the results screen banked, whether
/// that screen finished, and how many objects and managed bytes the process holds, so a long session
/// shows a leak as figures that keep growing run after run. Only the latest runs are kept, beside running
/// totals, so the ledger itself holds the same memory however long the game runs.
/// </summary>
public sealed class RunLedger
{
    /// <summary>How many of the latest runs are kept.</summary>
    public const int KeptRuns = 1000;

    private readonly World _world;
    private readonly List<RunRecord> _runs = [];
    private readonly List<PurchaseRecord> _purchases = [];
    private readonly PositionWatch _watch;
    private int _coinsAtRunEnd;
    private bool _lastRunOpen;

    /// <summary>Starts listening to the runs of a world's race scenes.</summary>
    public RunLedger(World world)
    {
        _world = world;
        var watcher = new GameObject(nameof(PositionWatch));
        watcher.KeepAcrossScenes();
        _watch = watcher.AddComponent<PositionWatch>();
        world.Scenes.Unloading += _ => CloseBanking();
        world.Scenes.Loaded += OnLoaded;
        buyPopUP.Purchased += purchase => _purchases.Add(new PurchaseRecord(purchase, _runs.Count));
    }

    /// <summary>The latest runs, at most <see cref="KeptRuns"/>, in the order they ended.</summary>
    public IReadOnlyList<RunRecord> Runs => _runs;

    /// <summary>Every run written down so far, kept or not.</summary>
    public int RunCount { get; private set; }

    /// <summary>Frames with a car out of place, over every run so far.</summary>
    public int PositionFaults { get; private set; }

    /// <summary>The purchases so far, in the order they were made.</summary>
    public IReadOnlyList<PurchaseRecord> Purchases => _purchases;

    /// <summary>How many times the main menu was entered.</summary>
    public int MenuVisits { get; private set; }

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

    /// <summary>
    /// Closes the books at quit: what an ended run's results screen banked so far, and the run still going,
    /// if a race is live and its run has not ended, written down as unfinished.
    /// </summary>
    public void CloseUnfinished()
    {
        CloseBanking();
        _lastRunOpen = false;
        var race = GamePlayController._instance;
        if (race == null || !race.IsAlive || GamePlayController.isGameEnded) return;
        // The cash of distance, speed and overtakes is only booked when a run ends.
        Add(Take(RunEnd.None) with { DistanceCash = 0, HighSpeedCash = 0, OvertakesCash = 0, TotalCash = GamePlayController.checkpointsCash });
    }

    private void OnLoaded(Scene scene)
    {
        if (scene.Name == SceneNames.MainMenu) MenuVisits++;
        if (_lastRunOpen)
        {
            _lastRunOpen = false;
            // A full collection once a run, while the new scene's build has stalled the frame anyway, gives a
            // heap figure that does not depend on when the collector last ran.
            _runs[^1] = _runs[^1] with { Objects = _world.Objects.Count, ManagedBytes = GC.GetTotalMemory(forceFullCollection: true) };
        }
        ListenLast();
    }

    // The results screen banks after the run has ended, so its coins are counted up to the moment the race is left.
    private void CloseBanking()
    {
        if (!_lastRunOpen) return;
        var results = GameObject.FindFirst<TavGameEndScoreDisplayer>();
        var ended = _runs[^1];
        var faults = TakeFaults();
        PositionFaults += faults;
        _runs[^1] = ended with
        {
            BankedCoins = SavedState.GetInt(SavedKeys.TotalCoins) - _coinsAtRunEnd,
            ResultsFinished = results is { IsFinished: true },
            PositionFaults = ended.PositionFaults + faults,
        };
    }

    // The race controller books the run in its own handler, which a new race scene has just added; ours goes after it.
    private void ListenLast()
    {
        CarController.gameEnded -= OnGameEnded;
        CarController.gameEnded += OnGameEnded;
    }

    private void OnGameEnded(object? sender, EventArgs args)
    {
        // A second end in the same race must not lose what the screen of the first one banked.
        CloseBanking();
        Add(Take(CarController.lastRunEnd));
        _coinsAtRunEnd = SavedState.GetInt(SavedKeys.TotalCoins);
        _lastRunOpen = true;
    }

    private void Add(RunRecord run)
    {
        if (_runs.Count == KeptRuns) _runs.RemoveAt(0);
        _runs.Add(run);
        RunCount++;
        PositionFaults += run.PositionFaults;
    }

    private RunRecord Take(RunEnd end)
    {
        var car = GamePlayController._instance?.playerObj?.GetComponent<CarController>();
        return Figures(end) with
        {
            Scene = _world.Scenes.Active.Name,
            Mode = RaceMode.Current,
            Chase = RaceMode.Current == ModeType.Chase ? RaceMode.Chase : ChaseType.None,
            CarIndex = carSelection.carIndex,
            GhostGapSeconds = GhostRace.LiveGapSeconds,
            Ratings = new CarRatings((int)CarController.accelerationFactor, (int)(car?.handlingFactor ?? 0f), (int)(car?.brakesFactor ?? 0f)),
        };
    }

    private RunRecord Figures(RunEnd end) => new(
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
        GamePlayController.isGameFailed,
        GamePlayController.RemainingTime,
        TakeFaults());

    private int TakeFaults() => _watch.IsAlive ? _watch.TakeFaults() : 0;
}
