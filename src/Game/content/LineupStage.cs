using System.Numerics;
using Laneweaver.Engine;
using Laneweaver.Engine.Rendering;

namespace Laneweaver.Game.Content;

/// <summary>The stage of the design line-up scenes: a camera on a target, a daylight sun and sky, and a road.</summary>
public static class LineupStage
{
    private static readonly Material RoadPaint = new("LineupRoad", Color.White);

    /// <summary>Builds the camera looking from a position at a target, the light, and a renderer for the road mesh.</summary>
    public static void Build(Vector3 cameraPosition, Vector3 target, float fieldOfView, Mesh road)
    {
        var camera = new GameObject("Main Camera") { Tag = Camera.MainTag };
        camera.Transform.Position = cameraPosition;
        camera.Transform.LookAt(target);
        var lens = camera.AddComponent<Camera>();
        lens.FieldOfView = fieldOfView;
        lens.ClearColor = new Color(0.62f, 0.74f, 0.86f);

        var sun = new GameObject("Sun");
        sun.Transform.EulerAngles = new Vector3(42f, -35f, 0f);
        sun.AddComponent<SunLight>().Color = new Color(1f, 0.95f, 0.85f);
        var environment = new GameObject("Environment").AddComponent<SceneEnvironment>();
        environment.SkyEnabled = true;
        environment.AmbientColor = new Color(0.42f, 0.45f, 0.5f);

        var ground = new GameObject("Road").AddComponent<MeshRenderer>();
        ground.Mesh = road;
        ground.Material = RoadPaint;
    }
}
