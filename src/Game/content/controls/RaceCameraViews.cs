using System.Numerics;
using Laneweaver.Engine;
using Laneweaver.Engine.Rendering;
using Laneweaver.Game.Presentation;

namespace Laneweaver.Game.Content.Controls;

/// <summary>
/// The race's three views on top of a preset rig: a far chase high behind the car, a near chase low behind it and a
/// bumper view on the car's nose, with what carries the camera in the two views the chase camera leaves standing
/// and what opens the lens with speed.
/// </summary>
public static class RaceCameraViews
{
    // The presets' chase view looks so steeply down that the horizon falls off the top of the picture;
    // a flatter, slightly wider view keeps the sky in sight and shows more of the road ahead.
    private const float FarTilt = 13f;
    private const float FarFieldOfView = 40f;

    private const float NearHeight = 2.1f;
    private const float NearBehind = -5.2f;
    private const float NearTilt = 9f;
    private const float NearFieldOfView = 52f;

    private const float BumperTilt = 0f;
    private const float BumperFieldOfView = 58f;

    /// <summary>Sets the three views of a rig from <see cref="ChaseCameraRigBuilder"/> and gives it the follow and the widening.</summary>
    public static void Apply(GameObject rig)
    {
        var follow = rig.GetComponent<carCamera>()!;
        var modes = follow.CameraModes;
        var far = modes[carCamera.ChaseMode - 1];
        far.TargetRotation = new Vector3(FarTilt, 0f, 0f);
        far.FieldOfView = FarFieldOfView;
        rig.Transform.EulerAngles = far.TargetRotation;
        rig.GetComponent<Camera>()!.FieldOfView = far.FieldOfView;

        // The bumper view eases its offsets towards the near chase's, so leaving it passes through the near chase.
        var near = new Vector3(far.Offset.X, NearHeight, NearBehind);
        Set(modes[CameraViewFollow.NearChaseMode - 1], near, NearTilt, NearFieldOfView);
        Set(modes[carCamera.CarViewMode - 1], near, BumperTilt, BumperFieldOfView);

        rig.AddComponent<CameraViewFollow>();
        rig.AddComponent<SpeedWidening>();
    }

    private static void Set(ClassCameraMode mode, Vector3 offset, float tilt, float fieldOfView)
    {
        mode.Offset = offset;
        mode.TargetRotation = new Vector3(tilt, 0f, 0f);
        mode.FieldOfView = fieldOfView;
    }
}
