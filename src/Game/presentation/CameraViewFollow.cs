using System.Numerics;
using Laneweaver.Engine;
using Laneweaver.Game.Race;

namespace Laneweaver.Game.Presentation;

/// <summary>
/// Carries the camera in the two views the chase camera leaves standing: the near chase (view 1) keeps the chase
/// view's height and distance with that view's closer offsets but stays nearer behind the car, so the car never
/// slides under the HUD at the screen's sides, and the bumper view (view 3) rides low on the car's nose with the
/// bonnet in the bottom of the picture. Both ease in and out, so no switch jumps.
/// </summary>
public sealed class CameraViewFollow : Behaviour
{
    /// <summary>The near chase: the chase view's placement, nearer and lower.</summary>
    public const int NearChaseMode = 1;

    private float _sideShare;
    private float _bumperShare;

    /// <summary>The chase camera whose offsets and view mode this follows; found on the same object when not set.</summary>
    public carCamera? Chase;

    /// <summary>Share of the car's sideways move the near chase follows; the far chase follows a quarter.</summary>
    public float NearSideShare = 0.75f;

    /// <summary>The bumper view's eye from the driver's eye, up and forward; it is centred on the car across.</summary>
    public Vector2 BumperFromDriverEye = new(0.05f, 1f);

    /// <summary>The bumper view's eye from the car's own position, up and forward, for a car with no driver's eye.</summary>
    public Vector2 BumperFromCar = new(0.9f, 1.1f);

    /// <summary>Seconds to ease fully into a view's placement and back out of it.</summary>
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
        var step = BlendSeconds > 0f ? Time.DeltaTime / BlendSeconds : 1f;
        var bumper = mode == carCamera.CarViewMode;
        _sideShare = Toward(_sideShare, bumper ? 1f : mode == NearChaseMode ? NearSideShare : 0f, step);
        _bumperShare = Toward(_bumperShare, bumper ? 1f : 0f, step);
        if (mode != NearChaseMode && !bumper && _sideShare == 0f && _bumperShare == 0f) return;

        var offset = Chase.offset;
        var carPosition = car.Position;
        var chaseX = offset.X + 0.25f * carPosition.X;
        var height = offset.Y;
        var along = carPosition.Z + offset.Z;
        if (_bumperShare > 0f)
        {
            var (noseHeight, noseAlong) = BumperPoint(carPosition);
            var share = _bumperShare * _bumperShare * (3f - 2f * _bumperShare);
            height += (noseHeight - height) * share;
            along += (noseAlong - along) * share;
        }
        var x = chaseX + (carPosition.X - chaseX) * _sideShare;
        (Chase.thisTransform ?? Transform).Position = new Vector3(x, height, along);
    }

    private (float Height, float Along) BumperPoint(Vector3 carPosition)
    {
        var eye = Chase!._camPos;
        var (from, lift) = eye == null ? (carPosition, BumperFromCar) : (eye.Position, BumperFromDriverEye);
        return (from.Y + lift.X, from.Z + lift.Y);
    }

    private static float Toward(float from, float to, float step) => from < to ? Math.Min(to, from + step) : Math.Max(to, from - step);
}
