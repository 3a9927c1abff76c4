using Laneweaver.Engine;
using Laneweaver.Engine.Rendering;

namespace Laneweaver.Game.Content;

/// <summary>A test scene with a camera and nothing to see: the cost of clearing and presenting a frame.</summary>
public static class EngineTestEmptyBuilder
{
    /// <summary>The design scene's name, by which it loads.</summary>
    public const string SceneName = "EngineTest_Empty";

    /// <summary>The build steps of the scene.</summary>
    public static void Describe(SceneSteps steps) => steps.Add(Build);

    private static void Build() =>
        new GameObject("Main Camera") { Tag = Camera.MainTag }.AddComponent<Camera>().ClearColor = new Color(0.2f, 0.22f, 0.25f);
}
