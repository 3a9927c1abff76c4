namespace Laneweaver.Engine;

/// <summary>Scene changes of the running world, for game code.</summary>
public static class Scenes
{
    /// <summary>The active scene.</summary>
    public static Scene Active => World.Running.Scenes.Active;

    /// <summary>Changes scene by name, in the build list or outside it, at the start of the next frame.</summary>
    public static void Load(string name) => World.Running.Scenes.Load(name);

    /// <summary>Changes scene by build index at the start of the next frame.</summary>
    public static void Load(int buildIndex) => World.Running.Scenes.Load(buildIndex);

    /// <summary>Builds a scene by name in the background.</summary>
    public static SceneLoad LoadInBackground(string name) => World.Running.Scenes.LoadInBackground(name);

    /// <summary>Builds a scene by build index in the background.</summary>
    public static SceneLoad LoadInBackground(int buildIndex) => World.Running.Scenes.LoadInBackground(buildIndex);
}
