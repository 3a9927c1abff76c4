using System.Numerics;
using Laneweaver.Engine;
using Laneweaver.Engine.Rendering;

namespace Laneweaver.Game.Content.Menu;

/// <summary>
/// The garage the menu stands in: the camera on the turntable, set so the car stands right of the middle beside the
/// menu's column of buttons; a warm key light from the front left that makes paint read; a cool ambient; and fog the
/// colour of the dark room, so the far walls sink into it.
/// </summary>
public static class GarageStage
{
    /// <summary>Where the camera stands.</summary>
    public static readonly Vector3 CameraPosition = new(-1.6f, 1.95f, -7.4f);

    /// <summary>What it looks at: left of the turntable, so the car shows beside the menu.</summary>
    public static readonly Vector3 CameraTarget = new(-1.45f, 0.8f, 0f);

    private const float FieldOfView = 34f;
    private static readonly Color Backdrop = new(0.035f, 0.04f, 0.06f);

    /// <summary>Builds the camera, the light and the room, and hands on the camera.</summary>
    public static Camera Build()
    {
        var camera = new GameObject("Main Camera") { Tag = Camera.MainTag };
        camera.Transform.Position = CameraPosition;
        camera.Transform.LookAt(CameraTarget);
        var lens = camera.AddComponent<Camera>();
        lens.FieldOfView = FieldOfView;
        lens.ClearColor = Backdrop;

        var sun = new GameObject("Sun");
        sun.Transform.EulerAngles = new Vector3(40f, 6f, 0f);
        var light = sun.AddComponent<SunLight>();
        light.Color = new Color(1f, 0.95f, 0.88f);
        light.Intensity = 0.85f;

        var environment = new GameObject("Environment").AddComponent<SceneEnvironment>();
        environment.AmbientColor = new Color(0.4f, 0.42f, 0.5f);
        environment.FogEnabled = true;
        environment.FogColor = Backdrop;
        environment.FogStart = 16f;
        environment.FogEnd = 42f;

        GarageRoom.Build();
        return lens;
    }
}
