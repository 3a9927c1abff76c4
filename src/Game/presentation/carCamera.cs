using System.Numerics;
using Laneweaver.Engine;
using Laneweaver.Engine.Rendering;
using Laneweaver.Game.Modes;
using Laneweaver.Game.Race;

namespace Laneweaver.Game.Presentation;

/// <summary>
/// The chase camera: follows the player car from behind and above, eases between its view modes, leans
/// back while accelerating and closes in while braking, and glides to a stop once the run is over.
/// </summary>
public sealed class carCamera : Behaviour
{
    /// <summary>The view mode every camera starts in: the chase view.</summary>
    public const int ChaseMode = 2;

    /// <summary>The view from the car's own camera position.</summary>
    public const int CarViewMode = 3;

    private const float BrakeCloseInSpeed = 2.2f;
    private const float GlideSeconds = 0.4f;

    /// <summary>The current view mode, 1 to 3; 2 at every start.</summary>
    public static int cameraMode = ChaseMode;

    /// <summary>While true the easing towards the mode's settings waits.</summary>
    public static bool cameraChanged;

    /// <summary>The camera object's transform, published when it starts.</summary>
    public static Transform? thisTransformStatic;

    /// <summary>The player car.</summary>
    public Transform? targetTrans;

    /// <summary>The object that is moved.</summary>
    public Transform? thisTransform;

    /// <summary>The player car's own camera position.</summary>
    public Transform? _camPos;

    /// <summary>Current position offset: x on top of a quarter of the car's x, y the height, z from the car along the road.</summary>
    public Vector3 offset;

    /// <summary>Current limit offset; its z is the resting distance from the car in the chase view.</summary>
    public Vector3 offsetLimit;

    /// <summary>Starting position offset.</summary>
    public Vector3 offset1;

    /// <summary>Starting limit offset.</summary>
    public Vector3 offsetLimit1;

    /// <summary>Extra distance behind the car while accelerating.</summary>
    public float accCameraOff = 0.65f;

    /// <summary>How much closer the camera comes while braking.</summary>
    public float brakeCameraOff = 0.4f;

    /// <summary>Forward glide per physics step after the run ends.</summary>
    public float speed = 0.2f;

    /// <summary>The end-of-run glide's stop is scheduled.</summary>
    public bool justOnce;

    /// <summary>Settings of modes 1, 2 and 3.</summary>
    public ClassCameraMode[] CameraModes = [];

    /// <summary>The camera on this object.</summary>
    public Camera? myCamera;

    /// <summary>Next view: 2 and 3 alternate, with the car's own camera position shown in 3.</summary>
    public void ChangeCamera()
    {
        cameraMode++;
        if (cameraMode == 4) cameraMode = ChaseMode;
        if (cameraMode == ChaseMode) _camPos?.GameObject.SetActive(false);
        else if (cameraMode == CarViewMode) _camPos?.GameObject.SetActive(true);
    }

    /// <summary>Stops the end-of-run glide.</summary>
    public void disableScript() => speed = 0f;

    /// <summary>Finds the camera on this object.</summary>
    public void zStart() => myCamera = GetComponent<Camera>();

    /// <inheritdoc />
    protected override void OnStart()
    {
        thisTransformStatic = Transform;
        thisTransform ??= Transform;
        offset = offset1;
        offsetLimit = offsetLimit1;
        cameraMode = ChaseMode;
        speed = 0.2f;
        zStart();
    }

    /// <inheritdoc />
    protected override void OnPhysicsStep()
    {
        var dt = Time.DeltaTime;
        if (!cameraChanged) EaseTowardsMode(dt);
        var rig = thisTransform ?? Transform;
        var car = targetTrans is { GameObject.IsAlive: true } ? targetTrans : null;
        if (GamePlayController.isGameEnded || car == null)
        {
            rig.Translate(new Vector3(0f, 0f, speed));
            if (justOnce) return;
            justOnce = true;
            Invoke(nameof(disableScript), GlideSeconds);
            return;
        }
        if (cameraMode != ChaseMode) return;
        offset.Z = Lerp(offset.Z, RestingDistance(), 4f * dt);
        var carPosition = car.Position;
        rig.Position = new Vector3(offset.X + 0.25f * carPosition.X, offset.Y, carPosition.Z + offset.Z);
    }

    private void EaseTowardsMode(float dt)
    {
        if (cameraMode < 1 || cameraMode > CameraModes.Length) return;
        var mode = CameraModes[cameraMode - 1];
        offset = Vector3.Lerp(offset, mode.Offset, Factor(2f * dt));
        offsetLimit = Vector3.Lerp(offsetLimit, mode.OffsetLimit, Factor(2f * dt));
        // Each angle is eased on its own, straight through the numbers, so 350 heads down towards 0.
        var angles = Transform.EulerAngles;
        var target = mode.TargetRotation;
        var turn = 3f * dt;
        Transform.EulerAngles = new Vector3(Lerp(angles.X, target.X, turn), Lerp(angles.Y, target.Y, turn), Lerp(angles.Z, target.Z, turn));
        if (myCamera != null) myCamera.FieldOfView = Lerp(myCamera.FieldOfView, mode.FieldOfView, 2f * dt);
    }

    private float RestingDistance()
    {
        if (AccelerationIndicator.isAccelerating) return offsetLimit.Z - accCameraOff;
        if (UiGamePlay.isBrakesOn && CarController.actualSpeed > BrakeCloseInSpeed) return offsetLimit.Z + brakeCameraOff;
        return offsetLimit.Z;
    }

    private static float Lerp(float from, float to, float t) => from + (to - from) * Factor(t);

    private static float Factor(float t) => Math.Clamp(t, 0f, 1f);

    internal static void ResetStatics()
    {
        cameraMode = ChaseMode;
        cameraChanged = false;
        thisTransformStatic = null;
    }
}
