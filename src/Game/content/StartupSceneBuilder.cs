using Laneweaver.Engine;

namespace Laneweaver.Game.Content;

/// <summary>The start-up scene: for now the game's title and nothing else.</summary>
public static class StartupSceneBuilder
{
    /// <summary>The build steps of the scene.</summary>
    public static void Describe(SceneSteps steps) => steps.Add(BuildTitle);

    private static void BuildTitle() => new GameObject("Title");
}
