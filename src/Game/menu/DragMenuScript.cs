using System.Numerics;
using Laneweaver.Engine;
using Laneweaver.Engine.Controls;

namespace Laneweaver.Game.Menu;

/// <summary>
/// The garage's orbit camera: it circles the car slowly on its own, and follows the player's drag across the
/// showroom (mouse or finger) or the gamepad's right stick, never below or above its limits.
/// </summary>
public sealed class DragMenuScript : Behaviour
{
    // The mouse's movement in the units a drag turns by, per pixel.
    private const float MouseAxisPerPixel = 0.1f;
    private const float MouseTurn = 0.02f;
    private const float TouchTurn = 0.008f;
    // The right stick pushed all the way turns the camera this many times its speed a second.
    private const float StickTurn = 0.5f;

    /// <summary>What the camera circles.</summary>
    public Transform? target;

    /// <summary>How far from it the camera stands.</summary>
    public float distance = 10f;

    /// <summary>How fast a drag turns the camera round.</summary>
    public float xSpeed = 250f;

    /// <summary>How fast a drag tilts the camera up and down.</summary>
    public float ySpeed = 120f;

    /// <summary>The lowest tilt, in degrees.</summary>
    public float yMinLimit = -20f;

    /// <summary>The highest tilt, in degrees.</summary>
    public float yMaxLimit = 80f;

    /// <summary>How fast the camera circles on its own.</summary>
    public float rotationSpeed;

    /// <summary>The angle round the vertical axis.</summary>
    public float x;

    /// <summary>The tilt.</summary>
    public float y;

    /// <summary>The camera's rotation as last placed.</summary>
    public Quaternion rotation = Quaternion.Identity;

    /// <summary>The camera's position as last placed.</summary>
    public Vector3 position;

    /// <inheritdoc />
    protected override void OnStart()
    {
        var angles = Transform.EulerAngles;
        x = angles.Y;
        y = angles.X;
        Place();
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (Platform.IsMobilePlatform && Input.Touches.Count > 1) MouseDrag.isDrag = false;
    }

    /// <inheritdoc />
    protected override void OnLateUpdate()
    {
        if (target == null) return;
        if (MouseDrag.isDrag) FollowDrag();
        else x += rotationSpeed * Time.DeltaTime * xSpeed * MouseTurn;
        x += Input.GetAxis(GamepadAxis.RightX) * xSpeed * StickTurn * Time.UnscaledDeltaTime;
        y += Input.GetAxis(GamepadAxis.RightY) * ySpeed * StickTurn * Time.UnscaledDeltaTime;
        Place();
    }

    /// <summary>An angle brought within a turn either way, then within the limits.</summary>
    public static float ClampAngle(float angle, float min, float max)
    {
        if (angle < -360f) angle += 360f;
        if (angle > 360f) angle -= 360f;
        return Math.Clamp(angle, min, max);
    }

    // A drag down the screen raises the camera, as the scene is pulled round under it.
    private void FollowDrag()
    {
        if (Platform.IsMobilePlatform)
        {
            if (Input.Touches.Count == 0) return;
            var moved = Input.Touches[0].Delta;
            x += moved.X * xSpeed * TouchTurn;
            y += moved.Y * ySpeed * TouchTurn;
            return;
        }
        var mouse = Input.PointerDelta * MouseAxisPerPixel;
        x += mouse.X * xSpeed * MouseTurn;
        y += mouse.Y * ySpeed * MouseTurn;
    }

    private void Place()
    {
        if (target == null) return;
        y = ClampAngle(y, yMinLimit, yMaxLimit);
        rotation = Euler.ToQuaternion(y, x, 0f);
        position = Vector3.Transform(new Vector3(0f, 0f, -distance), rotation) + target.Position;
        Transform.Rotation = rotation;
        Transform.Position = position;
    }
}
