using Laneweaver.Engine;

namespace Laneweaver.Game.Content;

/// <summary>Everything the game brings to a world: the build list of scenes and the resource catalog.</summary>
public static class GameContent
{
    /// <summary>Name of the start-up scene, build index 0.</summary>
    public const string StartupScene = "Splash";

    /// <summary>The scenes in build order.</summary>
    public static IReadOnlyList<SceneDefinition> BuildList { get; } =
    [
        new(StartupScene, StartupSceneBuilder.Describe),
    ];

    /// <summary>Installs the build list and the catalog into a world.</summary>
    public static void Install(World world) => world.Scenes.SetBuildList(BuildList);
}
