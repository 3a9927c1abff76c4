namespace Laneweaver.Game.SceneFlow;

/// <summary>The names of the game's scenes, in build order: start-up, menu, then the race scenes.</summary>
public static class SceneNames
{
    /// <summary>The start-up scene, build index 0.</summary>
    public const string Startup = "Splash";

    /// <summary>The main menu, build index 1.</summary>
    public const string MainMenu = "MainMenu";

    /// <summary>The main menu's build index.</summary>
    public const int MainMenuIndex = 1;

    /// <summary>The motorway through green country.</summary>
    public const string Highway = "highway";

    /// <summary>The old downtown at dusk.</summary>
    public const string City = "City";

    /// <summary>The bright business district.</summary>
    public const string CityNew = "City_New";

    /// <summary>The desert at midday.</summary>
    public const string Desert2 = "Desert2";

    /// <summary>The red-rock canyon at sunset.</summary>
    public const string Desert3 = "Desert3";
}
