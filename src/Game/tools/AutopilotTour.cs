using Laneweaver.Game.Race;
using Laneweaver.Game.SceneFlow;

namespace Laneweaver.Game.Tools;

/// <summary>
/// The built-in player's round of the game through the menu: each race it starts from the menu takes the next
/// mode and the next race scene in turn, so a long session plays every mode on every road. A driver that has
/// come through the menu goes back to it after each result; one started on a race scene stays on it. A level won
/// for the first time is driven once more, against its ghost, before the tour goes on.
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

    /// <summary>A won level the tour drives once more, against its ghost, before it goes on: its road and level index.</summary>
    public static (string Scene, int Level)? Replay { get; private set; }

    private static (string Scene, int Level)? _lastWon;

    /// <summary>The mode of the next race.</summary>
    public static (ModeType Mode, ChaseType Chase) NextMode => Replay != null ? (ModeType.TimeTrail, ChaseType.None) : Modes[RacesStarted % Modes.Length];

    /// <summary>The race scene of the next race.</summary>
    public static string NextScene => Replay?.Scene ?? Scenes[RacesStarted % Scenes.Length];

    /// <summary>A race has been started from the menu: the next one takes the next mode and scene, unless this one was a replay.</summary>
    public static void RaceStarted()
    {
        if (Replay != null) Replay = null;
        else RacesStarted++;
    }

    /// <summary>
    /// A level has just been won: true when it is to be driven once more before the next one is taken, false when
    /// this win was that second go.
    /// </summary>
    public static bool LevelWon(string scene, int level)
    {
        if (_lastWon == (scene, level)) return false;
        _lastWon = (scene, level);
        Replay = (scene, level);
        return true;
    }

    internal static void ResetStatics()
    {
        RacesStarted = 0;
        Replay = null;
        _lastWon = null;
    }
}
