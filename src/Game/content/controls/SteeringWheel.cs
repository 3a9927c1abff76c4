using System.Numerics;
using Laneweaver.Engine;
using Laneweaver.Engine.UI;

namespace Laneweaver.Game.Content.Controls;

/// <summary>
/// The on-screen steering wheel: a finger or the mouse turns it by going round its centre, up to a
/// quarter turn each way, and it springs back to straight when let go. Its turn is the steering axis.
/// </summary>
public sealed class SteeringWheel : Behaviour, IPointerPressHandler, IPointerReleaseHandler, IDragHandler
{
    /// <summary>The turn, in degrees either way, that gives full lock.</summary>
    public const float MaxTurnDegrees = 90f;

    // Near the hub the pointer's angle jumps about too much to steer by.
    private const float DeadRadiusPixels = 12f;
    private const int NoPointer = int.MinValue;

    private int _pointer = NoPointer;
    private float _lastPointerAngle;
    private float _written;
    private RectTransform? _rect;

    /// <summary>Degrees per second the wheel turns back to straight once let go.</summary>
    public float ReturnSpeed = 540f;

    /// <summary>The wheel's turn in degrees, clockwise on screen positive (steering right).</summary>
    public float Turn { get; private set; }

    /// <summary>True while a pointer holds the wheel.</summary>
    public bool IsHeld => _pointer != NoPointer;

    /// <inheritdoc />
    public void OnPointerPress(PointerEvent pointer)
    {
        if (IsHeld) return;
        _pointer = pointer.PointerId;
        _lastPointerAngle = PointerAngle(pointer.Position);
    }

    /// <inheritdoc />
    public void OnPointerRelease(PointerEvent pointer)
    {
        if (pointer.PointerId == _pointer) _pointer = NoPointer;
    }

    /// <inheritdoc />
    public void OnBeginDrag(PointerEvent pointer) { }

    /// <inheritdoc />
    public void OnDrag(PointerEvent pointer)
    {
        if (pointer.PointerId != _pointer) return;
        var centre = Rect.ScreenPivot;
        if (Vector2.Distance(pointer.Position, centre) < DeadRadiusPixels) return;
        var angle = PointerAngle(pointer.Position);
        var step = angle - _lastPointerAngle;
        if (step > 180f) step -= 360f;
        else if (step < -180f) step += 360f;
        _lastPointerAngle = angle;
        SetTurn(Turn + step);
    }

    /// <inheritdoc />
    public void OnEndDrag(PointerEvent pointer) => OnPointerRelease(pointer);

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (IsHeld || Turn == 0f) return;
        var back = ReturnSpeed * Time.UnscaledDeltaTime;
        SetTurn(Turn > 0f ? Math.Max(0f, Turn - back) : Math.Min(0f, Turn + back));
    }

    /// <inheritdoc />
    protected override void OnDisabled()
    {
        _pointer = NoPointer;
        SetTurn(0f);
    }

    private RectTransform Rect => _rect ??= GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();

    private void SetTurn(float degrees)
    {
        Turn = Math.Clamp(degrees, -MaxTurnDegrees, MaxTurnDegrees);
        // A positive turn about z goes anticlockwise on screen, so the picture turns the other way.
        Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -Turn * (MathF.PI / 180f));
        var value = Turn / MaxTurnDegrees;
        if (value == _written) return;
        _written = value;
        World.Input.Virtual.SetAxis(SteeringButtons.Axis, value);
    }

    // Screen y runs down, so this angle grows clockwise, the way a wheel turns to steer right.
    private float PointerAngle(Vector2 position)
    {
        var offset = position - Rect.ScreenPivot;
        return MathF.Atan2(offset.Y, offset.X) * (180f / MathF.PI);
    }
}
