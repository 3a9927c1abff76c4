using Laneweaver.Engine;
using Laneweaver.Engine.Hosting;
using Laneweaver.Engine.Storage;
using Laneweaver.Game.Content;
using Laneweaver.Game.Content.Ui;
using Laneweaver.Game.Menu;
using Laneweaver.Game.Modes;
using Laneweaver.Game.Tools;

namespace Laneweaver.App;

/// <summary>What every run shares, whichever host drives it: the world with the game's content, and the end of the run.</summary>
internal sealed class GameSession
{
    private readonly LaunchOptions _options;
    private readonly string _sceneName;
    private readonly int _seed;
    private readonly FileKeyValueStore _store;
    private readonly int _coinsAtStart;
    private readonly string _mode;
    private readonly RunLedger _ledger;

    /// <summary>Makes the world on the host's services and loads the starting scene.</summary>
    public GameSession(LaunchOptions options, string sceneName, int seed, FileKeyValueStore store, IPlatformServices? services)
    {
        _options = options;
        _sceneName = sceneName;
        _seed = seed;
        _store = store;
        World = new World(seed, services);
        GameContent.Install(World);
        SaveNote.Follow(World, store);
        GhostShelf.Folder = Path.Combine(store.Folder, GhostShelf.FolderName);
        // Each scene change starts a save; the writer thread makes it durable while the next scene builds.
        World.Scenes.Unloading += _ => store.Save();
        _coinsAtStart = store.GetInt(SavedKeys.TotalCoins);
        _mode = store.GetString(SavedKeys.Mode);
        _ledger = new RunLedger(World);
        if (options.Autopilot) Autopilot.DriveEveryRace(World, options.AutopilotSkill);
        // After the autopilot, which keeps a fresh saved state on the scheme its steering is built for.
        DesktopSettings.ChooseFirstSteeringScheme();
        if (options.DevKeys) DeveloperTools.PutInEveryScene(World);
        Loads = new SceneLoadMeter(World);
        DeliberateFailure.Arm(World, store);
        World.Scenes.LoadNow(sceneName);
    }

    public World World { get; }

    /// <summary>The scene loads, timed by the host's frames.</summary>
    public SceneLoadMeter Loads { get; }

    /// <summary>Shuts the world down, saves a last time, writes the report; returns the exit status.</summary>
    public int Finish(RunStats stats, TextWriter output, TextWriter errors)
    {
        _ledger.CloseUnfinished();
        World.Shutdown();
        var saveFailure = _store.Close();
        var report = new RunReport
        {
            Scene = _sceneName,
            Mode = _mode,
            Seed = _seed,
            Headless = _options.Headless,
            TotalCoinsStart = _coinsAtStart,
            TotalCoinsEnd = _store.GetInt(SavedKeys.TotalCoins),
            Stats = stats,
            World = World,
            Runs = _ledger.Runs,
            RunCount = _ledger.RunCount,
            PositionFaults = _ledger.PositionFaults,
            Purchases = _ledger.Purchases,
            MenuVisits = _ledger.MenuVisits,
            Scenes = Loads.Loads,
        };
        var reported = WriteReport(_options.Report, report, output, errors);
        if (saveFailure != null)
        {
            errors.WriteLine($"laneweaver: progress could not be saved to {Path.Combine(_store.Folder, FileKeyValueStore.FileName)}, " +
                             $"so what changed since the last good save is lost: {saveFailure}".ReplaceLineEndings(" "));
            return 1;
        }
        if (!reported) return 1;
        return World.ExceptionCount == 0 ? 0 : 1;
    }

    private static bool WriteReport(string? target, RunReport report, TextWriter output, TextWriter errors)
    {
        if (target == null) return true;
        var json = report.ToJson();
        if (target == "-")
        {
            output.WriteLine(json);
            return true;
        }
        try
        {
            File.WriteAllText(target, json + Environment.NewLine);
            return true;
        }
        catch (Exception failed) when (failed is IOException or UnauthorizedAccessException)
        {
            errors.WriteLine($"laneweaver: cannot write the report to {target}: {failed.Message}");
            return false;
        }
    }
}
