namespace Laneweaver.Game.Menu;

/// <summary>The menu's environment picker; the scene it hands to the loading spinner.</summary>
public sealed class levelSelection
{
    /// <summary>Name of the scene to load next.</summary>
    public static string levelName = "";

    internal static void ResetStatics() => levelName = "";
}
