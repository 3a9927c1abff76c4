using Laneweaver.Engine;
using Laneweaver.Engine.Storage;

namespace Laneweaver.App;

/// <summary>
/// A failure on purpose, for the tests of the launcher's last guard: with the variable naming a scene, loading that
/// scene saves a note and throws from the scene loader, outside every component's moments. The note is still
/// waiting for the disk when the exception leaves, so finding it saved shows the guard flushed the store. Left out
/// of the usage text: players never need it.
/// </summary>
internal static class DeliberateFailure
{
    /// <summary>The environment variable that names the scene to fail on.</summary>
    public const string Variable = "LANEWEAVER_FAIL_ON_SCENE";

    /// <summary>The saved key the failure writes the scene's name to just before it throws.</summary>
    public const string SavedKey = "DeliberateFailureScene";

    /// <summary>Arms the failure if the variable is set.</summary>
    public static void Arm(World world, IKeyValueStore store)
    {
        if (Environment.GetEnvironmentVariable(Variable) is not { Length: > 0 } sceneName) return;
        world.Scenes.Loaded += scene =>
        {
            if (scene.Name != sceneName) return;
            store.SetString(SavedKey, scene.Name);
            throw new InvalidOperationException($"Failing on purpose on loading {scene.Name}, as {Variable} asks.");
        };
    }
}
