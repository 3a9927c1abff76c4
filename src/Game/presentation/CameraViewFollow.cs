using System.Numerics;
using Laneweaver.Engine;
using Laneweaver.Game.Race;

namespace Laneweaver.Game.Presentation;

/// <summary>
/// Carries the camera in the two views the chase camera leaves standing: the near chase (view 1) keeps the chase
/// view's placement with that view's closer offsets, and the bumper view (view 3) rides low on the car's nose with
/// the bonnet in the bottom of the picture. It blends into and out of the bumper view so no switch jumps.
/// </summary>
public sealed class CameraViewFollow : Behaviour
{
    /// <summary>The near chase: the chase view's placement, nearer and lower.</summary>
    public const int NearChaseMode = 1;

    private float _bumperShare;

    /// <summary>The chase camera whose offsets and view mode this follows; found on the same object when not set.</summary>
    public carCamera? Chase;

    /// <summary>The bumper view's eye from the driver's eye: centred on the car, a little lower and forward over the bonnet.</summary>
    public Vector3 BumperFromDriverEye = new(0f, 0.05f, 1f);

    /// <summary>The bumper view's eye above the car's own position when the car has no driver's eye.</summary>
    public Vector3 BumperFallback = new(0f, 0.75f, 0.9f);

    /// <summary>Seconds to blend into the bumper view and back out of it.</summary>
    public float BlendSeconds = 0.35f;

    /// <summary>How far the camera has blended into the bumper view, 0 to 1.</summary>
    public float BumperShare => _bumperShare;

    /// <inheritdoc />
    protected override void OnStart() => Chase ??= GetComponent<carCamera>();

    // Runs after the chase camera's own step on the same object, so the chase view's placement is already made.
    /// <inheritdoc />
    protected override void OnPhysicsStep()
    {
        if (Chase == null || GamePlayController.isGameEnded) return;
        var car = Chase.targetTrans is { GameObject.IsAlive: true } target ? target : null;
        if (car == null) return;
        var mode = carCamera.cameraMode;
        var wanted = mode == carCamera.CarViewMode ? 1f : 0f;
        var step = BlendSeconds > 0f ? Time.DeltaTime / BlendSeconds : 1f;
        _bumperShare = _bumperShare < wanted ? Math.Min(wanted, _bumperShare + step) : Math.Max(wanted, _bumperShare - step);
        if (mode != NearChaseMode && mode != carCamera.CarViewMode && _bumperShare == 0f) return;

        var offset = Chase.offset;
        var carPosition = car.Position;
        var chasePoint = new Vector3(offset.X + 0.25f * carPosition.X, offset.Y, carPosition.Z + offset.Z);
        var share = _bumperShare * _bumperShare * (3f - 2f * _bumperShare);
        (Chase.thisTransform ?? Transform).Position = Vector3.Lerp(chasePoint, BumperPoint(car), share);
    }

    private Vector3 BumperPoint(Transform car)
    {
        var eye = Chase!._camPos;
        var carPosition = car.Position;
        if (eye == null) return carPosition + BumperFallback;
        var point = eye.Position + BumperFromDriverEye;
        return new Vector3(carPosition.X + BumperFromDriverEye.X, point.Y, point.Z);
    }
}
