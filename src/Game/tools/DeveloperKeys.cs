namespace Laneweaver.Game.Tools;

/// <summary>
/// Whether the developer's keyboard shortcuts work: off for players, since on a desktop keyboard a stray key would
/// hand out coins or wipe the saved progress. The command line turns them on.
/// </summary>
public static class DeveloperKeys
{
    /// <summary>The shortcuts work.</summary>
    public static bool Enabled { get; set; }
}
