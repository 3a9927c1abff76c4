using Laneweaver.Engine;
using Laneweaver.Engine.Storage;
using Laneweaver.Game;
using Laneweaver.Game.Content;
using Laneweaver.Game.Content.Cars;
using Laneweaver.Game.Content.Scenes;
using Laneweaver.Game.Menu;
using Laneweaver.Game.Race;
using Laneweaver.Game.SceneFlow;
using Laneweaver.Game.Tools;

namespace Laneweaver.Bench;

/// <summary>
/// The real game in a fresh world, started the way the executable starts it: fresh statics, a saved state
/// that picks the mode, the game's content, and the autopilot at the wheel of every race.
/// </summary>
public static class RaceWorld
{
    /// <summary>The race scenes, quietest first.</summary>
    public static IReadOnlyList<string> Scenes { get; } =
    [
        SceneNames.Highway,
        SceneNames.Desert3,
        SceneNames.Desert2,
        SceneNames.CityNew,
        SceneNames.City,
    ];

    /// <summary>The scene with the most to draw and simulate: the old downtown.</summary>
    public static string Busiest => SceneNames.City;

    /// <summary>
    /// The reckless driver never brakes, so the car spends its time at top speed, where the traffic cap is
    /// at its highest band.
    /// </summary>
    public const AutopilotSkill Driver = AutopilotSkill.Careful;

    /// <summary>
    /// The last car of the roster, its speed rating at the top of the scale: with the default car the race
    /// tops out below the speed of the busiest traffic band.
    /// </summary>
    public static readonly int FastestCar = CarRoster.Names.Count - 1;

    private const int TopRating = 100;
    private const int FastestCarHandling = 75;
    private const int FastestCarBrakes = 90;

    /// <summary>
    /// Makes the world on a host's services (null when headless) and loads the scene; the driver only takes
    /// the wheel in a race scene, so other scenes show as they are.
    /// </summary>
    public static World Start(string scene, RaceMode mode, int seed, IPlatformServices? services = null)
    {
        ProcessState.Reset();
        var store = new MemoryKeyValueStore();
        store.SetString(SavedKeys.Mode, mode.Mode.ToString());
        // The menu saves the environment with the mode; the time trail's level ladder is the highway's.
        store.SetString(SavedKeys.Env, nameof(Env.Highway));
        if (mode.Chase is { } chase) store.SetString(SavedKeys.ChaseMode, chase.ToString());
        carSelection.carIndex = FastestCar;
        store.SetInt($"car{FastestCar}Speed", TopRating);
        store.SetInt($"car{FastestCar}Handling", FastestCarHandling);
        store.SetInt($"car{FastestCar}Brakes", FastestCarBrakes);
        SavedState.Store = store;
        var world = new World(seed, services);
        GameContent.Install(world);
        Autopilot.DriveEveryRace(world, Driver);
        if (!world.Scenes.TryResolve(scene, out var name)) throw new ArgumentException($"No scene named {scene}", nameof(scene));
        world.Scenes.LoadNow(name);
        return world;
    }
}
