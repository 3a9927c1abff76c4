using Laneweaver.Game.Race;
using Laneweaver.Game.SceneFlow;

namespace Laneweaver.Game.Tools;

/// <summary>
/// The built-in player's round of the game through the menu: each race it starts from the menu takes the next
/// mode and the next race scene in turn, so a long session plays every mode on every road. A driver that has
/// come through the menu goes back to it after each result; one started on a race scene stays on it.
/// </summary>
public static class AutopilotTour
{
    /// <summary>The modes in the order they are played, the chase type with the chases.</summary>
    public static readonly (ModeType Mode, ChaseType Chase)[] Modes =
    [
        (ModeType.Endless, ChaseType.None), (ModeType.TimeTrail, ChaseType.None), (ModeType.Chase, ChaseType.Criminal), (ModeType.Chase, ChaseType.Police),
    ];

    /// <summary>The race scenes in the order they are driven.</summary>
    public static readonly string[] Scenes = [SceneNames.Highway, SceneNames.City, SceneNames.CityNew, SceneNames.Desert2, SceneNames.Desert3];

    /// <summary>Races started from the menu so far.</summary>
    public static int RacesStarted { get; private set; }

    /// <summary>The driver came into the race through the menu.</summary>
    public static bool ThroughMenu => RacesStarted > 0;

    /// <summary>The mode of the next race.</summary>
    public static (ModeType Mode, ChaseType Chase) NextMode => Modes[RacesStarted % Modes.Length];

    /// <summary>The race scene of the next race.</summary>
    public static string NextScene => Scenes[RacesStarted % Scenes.Length];

    /// <summary>A race has been started from the menu: the next one takes the next mode and scene.</summary>
    public static void RaceStarted() => RacesStarted++;

    internal static void ResetStatics() => RacesStarted = 0;
}
