using System.Numerics;
using Laneweaver.Engine;
using Laneweaver.Engine.Rendering;

namespace Laneweaver.Game.Content;

/// <summary>
/// A test scene for the window: a red box at x = +2 and a blue one at x = -2, seen from (0, 2, -10) looking
/// along +z, so the red one must show on the right. Keys and mouse buttons reaching the game are logged.
/// </summary>
public static class EngineTestBoxesBuilder
{
    /// <summary>The design scene's name, by which it loads.</summary>
    public const string SceneName = "EngineTest_Boxes";

    /// <summary>The build steps of the scene.</summary>
    public static void Describe(SceneSteps steps) => steps.Add(Build);

    private static void Build()
    {
        var camera = new GameObject("Main Camera") { Tag = Camera.MainTag };
        camera.Transform.Position = new Vector3(0f, 2f, -10f);
        camera.AddComponent<Camera>().ClearColor = new Color(0.1f, 0.1f, 0.12f);
        camera.AddComponent<EngineTestInputEcho>();

        var sun = new GameObject("Sun");
        sun.Transform.EulerAngles = new Vector3(40f, 30f, 0f);
        sun.AddComponent<SunLight>();

        var box = EngineTestModels.Box(new Vector3(1.5f));
        AddBox("Red box", box, new Vector3(2f, 1f, 0f), new Color(1f, 0.15f, 0.1f));
        AddBox("Blue box", box, new Vector3(-2f, 1f, 0f), new Color(0.1f, 0.3f, 1f));
    }

    private static void AddBox(string name, Mesh mesh, Vector3 position, Color color)
    {
        var target = new GameObject(name);
        target.Transform.Position = position;
        var renderer = target.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = new Material(name, color);
    }
}
