namespace Laneweaver.Engine.UI;

/// <summary>
/// A full-screen cover that fades in, changes scene behind it and stays over the new scene until that scene
/// says it is ready.
/// </summary>
public static class SceneFade
{
    /// <summary>Real seconds a fade in takes at speed 1.</summary>
    public const float FadeInSeconds = 0.5f;

    /// <summary>Real seconds the cover takes to clear once finished.</summary>
    public const float FadeOutSeconds = 0.2f;

    /// <summary>Real seconds a new scene may leave the cover up before it clears by itself.</summary>
    public const float HoldLimitSeconds = 1f;

    /// <summary>Draw order of the cover's canvas: above every other canvas.</summary>
    public const int SortOrder = 30000;

    /// <summary>The cover in this world, or null.</summary>
    public static SceneFadeOverlay? Current => GameObject.FindFirst<SceneFadeOverlay>();

    /// <summary>Builds the cover ahead of the first fade and parks it, so that fade builds nothing; a world that has one keeps it.</summary>
    public static void Stock() => SceneFadeOverlay.Stock();

    /// <summary>Fades to a colour and then to a scene by name; a fade still on its way to its scene is kept.</summary>
    public static SceneFadeOverlay To(string sceneName, Color colour, float speed)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(speed);
        var world = World.Running;
        if (!world.Scenes.Contains(sceneName)) throw new ArgumentException($"No scene named '{sceneName}'", nameof(sceneName));
        var running = Current;
        if (running == null) return SceneFadeOverlay.Create(sceneName, colour, speed);
        if (!running.SceneLoaded) return running;
        running.Begin(sceneName, colour, speed);
        return running;
    }

    /// <summary>Lets the cover clear from the new scene; false when there is no cover waiting for it.</summary>
    public static bool Finish()
    {
        var cover = Current;
        if (cover is not { SceneLoaded: true }) return false;
        cover.Finish();
        return true;
    }
}
