using System.Numerics;
using Laneweaver.Engine;
using Laneweaver.Engine.Rendering;
using Laneweaver.Game.Menu;

namespace Laneweaver.Game.Content.Menu;

/// <summary>
/// The garage the menu stands in: the camera circling the turntable, turned so the car stands right of the middle
/// beside the menu's column of buttons; a warm key light from the front left that makes paint read; a cool ambient; and fog the
/// colour of the dark room, so the far walls sink into it.
/// </summary>
public static class GarageStage
{
    /// <summary>Where the camera stands before it starts to circle.</summary>
    public static readonly Vector3 CameraPosition = new(-1.6f, 1.95f, -7.4f);

    /// <summary>What it looks at: left of the turntable, so the car shows beside the menu.</summary>
    public static readonly Vector3 CameraTarget = new(-1.45f, 0.8f, 0f);

    /// <summary>The point on the turntable's axis the camera circles.</summary>
    public static readonly Vector3 OrbitCentre = new(0f, 0.8f, 0f);

    // A slow turn of the garage, about two degrees a second; the tilt stays between the floor and the ceiling.
    private const float IdleCircling = 0.4f;
    private const float LowestTilt = 2f;
    private const float HighestTilt = 24f;

    private const float FieldOfView = 34f;
    private static readonly Color Backdrop = new(0.035f, 0.04f, 0.06f);

    /// <summary>Builds the camera, the light and the room; returns the camera.</summary>
    public static Camera Build()
    {
        var lens = BuildCamera();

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

    // The rig circles the turntable's axis; the lens on it is turned aside, so the car stays beside the menu all the way round.
    private static Camera BuildCamera()
    {
        var centre = new GameObject("OrbitCentre");
        centre.Transform.Position = OrbitCentre;
        var rig = new GameObject("CameraRig");
        rig.Transform.Position = CameraPosition;
        rig.Transform.LookAt(OrbitCentre);
        var orbit = rig.AddComponent<DragMenuScript>();
        orbit.target = centre.Transform;
        orbit.distance = Vector3.Distance(CameraPosition, OrbitCentre);
        orbit.rotationSpeed = IdleCircling;
        orbit.yMinLimit = LowestTilt;
        orbit.yMaxLimit = HighestTilt;

        var camera = new GameObject("Main Camera") { Tag = Camera.MainTag };
        camera.Transform.SetParent(rig.Transform, keepWorldPose: false);
        camera.Transform.LookAt(CameraTarget);
        var lens = camera.AddComponent<Camera>();
        lens.FieldOfView = FieldOfView;
        lens.ClearColor = Backdrop;
        return lens;
    }
}
