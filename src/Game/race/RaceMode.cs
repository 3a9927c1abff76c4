using Laneweaver.Engine;
using Laneweaver.Game.Menu;

namespace Laneweaver.Game.Race;

/// <summary>
/// The mode and chase type a race plays, read from the menu's saved choice. A race entered with no mode chosen
/// plays as Endless, so a crash still ends it and it still banks; the saved choice is left as it was.
/// </summary>
public static class RaceMode
{
    /// <summary>The mode of the race being played.</summary>
    public static ModeType Current => Of(SavedState.GetString(SavedKeys.Mode));

    /// <summary>The chase type of the race being played.</summary>
    public static ChaseType Chase => ChaseOf(SavedState.GetString(SavedKeys.ChaseMode));

    /// <summary>The mode a saved choice plays; a name that is no mode plays none of the modes' rules.</summary>
    public static ModeType Of(string saved) => saved switch
    {
        "" or nameof(ModeType.None) or nameof(ModeType.Endless) => ModeType.Endless,
        nameof(ModeType.TimeTrail) => ModeType.TimeTrail,
        nameof(ModeType.Chase) => ModeType.Chase,
        _ => ModeType.None,
    };

    /// <summary>The chase type a saved choice names, or none.</summary>
    public static ChaseType ChaseOf(string saved) => saved switch
    {
        nameof(ChaseType.Police) => ChaseType.Police,
        nameof(ChaseType.Criminal) => ChaseType.Criminal,
        _ => ChaseType.None,
    };
}
