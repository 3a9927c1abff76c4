using Laneweaver.Engine;

namespace Laneweaver.App;

/// <summary>
/// A failure on purpose, for the tests of the launcher's last guard: with the variable naming a scene, loading that
/// scene throws from the scene loader, outside every component's moments. Left out of the usage text: players never need it.
/// </summary>
internal static class DeliberateFailure
{
    /// <summary>The environment variable that names the scene to fail on.</summary>
    public const string Variable = "LANEWEAVER_FAIL_ON_SCENE";

    /// <summary>Arms the failure if the variable is set.</summary>
    public static void Arm(World world)
    {
        if (Environment.GetEnvironmentVariable(Variable) is not { Length: > 0 } sceneName) return;
        world.Scenes.Loaded += scene =>
        {
            if (scene.Name == sceneName) throw new InvalidOperationException($"Failing on purpose on loading {scene.Name}, as {Variable} asks.");
        };
    }
}
