using System.Numerics;

namespace Laneweaver.Engine.Controls;

/// <summary>
/// This frame's input, read from <see cref="Source"/> once at the input moment of the frame: keys,
/// mouse, fingers, gamepad, tilt and the on-screen virtual controls, with edges against the last frame.
/// </summary>
public sealed class InputState
{
    private static readonly Key[] AllKeys = Enum.GetValues<Key>();
    private static readonly GamepadButton[] AllButtons = Enum.GetValues<GamepadButton>();
    private static readonly GamepadAxis[] AllAxes = Enum.GetValues<GamepadAxis>();
    private readonly List<Touch> _touches = [];
    private RawInput _now = new();
    private RawInput _before = new();

    /// <summary>Where raw input comes from; null reads as nothing held.</summary>
    public IInputSource? Source { get; set; }

    /// <summary>Stick and trigger readings closer to rest than this count as rest; the rest is rescaled to full range.</summary>
    public float DeadZone { get; set; } = 0.15f;

    /// <summary>The stand-in for the accelerometer on machines without one.</summary>
    public DesktopTilt DesktopTilt { get; } = new();

    /// <summary>Named axes and buttons driven by on-screen widgets.</summary>
    public VirtualControls Virtual { get; } = new();

    /// <summary>Pointer position in pixels from the window's top-left, y down.</summary>
    public Vector2 PointerPosition => _now.PointerPosition;

    /// <summary>How far the pointer moved since last frame, in pixels.</summary>
    public Vector2 PointerDelta { get; private set; }

    /// <summary>Wheel notches this frame; positive scrolls up.</summary>
    public float Wheel => _now.Wheel;

    /// <summary>Fingers this frame, including those that lifted this frame; index it, it is reused.</summary>
    public IReadOnlyList<Touch> Touches => _touches;

    /// <summary>Whether a gamepad is plugged in.</summary>
    public bool GamepadConnected => _now.GamepadConnected;

    /// <summary>Whether the device has an accelerometer.</summary>
    public bool HasAccelerometer => _now.HasTilt;

    /// <summary>
    /// Acceleration in units of g: x is sideways tilt as a phone held landscape reports it, lying flat is
    /// (0, 0, -1). Without an accelerometer x comes from <see cref="DesktopTilt"/>.
    /// </summary>
    public Vector3 Tilt { get; private set; } = new(0f, 0f, -1f);

    /// <summary>Whether the window has the focus; without it nothing reads as held.</summary>
    public bool HasFocus => _now.HasFocus;

    /// <summary>True while the key is held.</summary>
    public bool IsDown(Key key) => _now.IsKeyDown(key);

    /// <summary>True in the frame the key went down.</summary>
    public bool WentDown(Key key) => _now.IsKeyDown(key) && !_before.IsKeyDown(key);

    /// <summary>True in the frame the key came up.</summary>
    public bool WentUp(Key key) => !_now.IsKeyDown(key) && _before.IsKeyDown(key);

    /// <summary>True while the mouse button is held.</summary>
    public bool IsDown(PointerButton button) => _now.IsPointerButtonDown(button);

    /// <summary>True in the frame the mouse button went down.</summary>
    public bool WentDown(PointerButton button) => _now.IsPointerButtonDown(button) && !_before.IsPointerButtonDown(button);

    /// <summary>True in the frame the mouse button came up.</summary>
    public bool WentUp(PointerButton button) => !_now.IsPointerButtonDown(button) && _before.IsPointerButtonDown(button);

    /// <summary>True while the gamepad button is held.</summary>
    public bool IsDown(GamepadButton button) => _now.IsGamepadButtonDown(button);

    /// <summary>True in the frame the gamepad button went down.</summary>
    public bool WentDown(GamepadButton button) => _now.IsGamepadButtonDown(button) && !_before.IsGamepadButtonDown(button);

    /// <summary>True in the frame the gamepad button came up.</summary>
    public bool WentUp(GamepadButton button) => !_now.IsGamepadButtonDown(button) && _before.IsGamepadButtonDown(button);

    /// <summary>A gamepad axis after the dead zone: sticks -1 to 1, triggers 0 to 1; 0 with no gamepad.</summary>
    public float GetAxis(GamepadAxis axis)
    {
        if (!_now.GamepadConnected) return 0f;
        var raw = Math.Clamp(_now.GetGamepadAxis(axis), -1f, 1f);
        var magnitude = Math.Abs(raw);
        if (magnitude <= DeadZone) return 0f;
        return Math.Sign(raw) * (magnitude - DeadZone) / (1f - DeadZone);
    }

    /// <summary>How far an analogue trigger must be pulled to count as held.</summary>
    public const float TriggerHeld = 0.5f;

    /// <summary>An analogue trigger pulled past half way, so it can stand in for a held button.</summary>
    public bool IsPulled(GamepadAxis trigger) => Pulled(_now, trigger);

    /// <summary>An analogue trigger went past half way this frame.</summary>
    public bool WentPulled(GamepadAxis trigger) => Pulled(_now, trigger) && !Pulled(_before, trigger);

    /// <summary>An analogue trigger came back under half way this frame.</summary>
    public bool WentReleased(GamepadAxis trigger) => !Pulled(_now, trigger) && Pulled(_before, trigger);

    /// <summary>How far a stick must be pushed towards one end to count as a step that way, as a menu reads it.</summary>
    public const float StickPushed = 0.5f;

    /// <summary>A stick went past half way towards its negative (false) or positive (true) end this frame.</summary>
    public bool WentPushed(GamepadAxis stick, bool positive) => Pushed(_now, stick, positive) && !Pushed(_before, stick, positive);

    /// <summary>True while the control is held: a key or button down, an axis half past half way.</summary>
    public bool IsDown(InputControl control) => Held(_now, control);

    /// <summary>True in the frame the control came to be held.</summary>
    public bool WentDown(InputControl control) => Held(_now, control) && !Held(_before, control);

    /// <summary>True in the frame the control stopped being held.</summary>
    public bool WentUp(InputControl control) => !Held(_now, control) && Held(_before, control);

    /// <summary>How far the control is pressed, 0 to 1: a key or button is all or nothing, an axis half goes by the dead zone.</summary>
    public float Amount(InputControl control) => control.Kind switch
    {
        InputControlKind.PadAxisPositive => Math.Max(0f, GetAxis((GamepadAxis)control.Code)),
        InputControlKind.PadAxisNegative => Math.Max(0f, -GetAxis((GamepadAxis)control.Code)),
        _ => IsDown(control) ? 1f : 0f,
    };

    /// <summary>The first key, pad button or axis half that came to be held this frame, for binding a control to an action.</summary>
    public bool TryGetPressed(out InputControl control)
    {
        foreach (var key in AllKeys)
        {
            control = InputControl.Of(key);
            if (!control.IsNone && WentDown(control)) return true;
        }
        foreach (var button in AllButtons)
        {
            control = InputControl.Of(button);
            if (WentDown(control)) return true;
        }
        foreach (var axis in AllAxes)
        {
            control = InputControl.Positive(axis);
            if (WentDown(control)) return true;
            control = InputControl.Negative(axis);
            if (WentDown(control)) return true;
        }
        control = InputControl.None;
        return false;
    }

    private static bool Held(RawInput raw, InputControl control) => control.Kind switch
    {
        InputControlKind.Key => raw.IsKeyDown((Key)control.Code),
        InputControlKind.PadButton => raw.IsGamepadButtonDown((GamepadButton)control.Code),
        InputControlKind.PadAxisPositive => Pushed(raw, (GamepadAxis)control.Code, positive: true),
        InputControlKind.PadAxisNegative => Pushed(raw, (GamepadAxis)control.Code, positive: false),
        _ => false,
    };

    private static bool Pulled(RawInput raw, GamepadAxis trigger) => raw.GamepadConnected && raw.GetGamepadAxis(trigger) > TriggerHeld;

    private static bool Pushed(RawInput raw, GamepadAxis stick, bool positive) =>
        raw.GamepadConnected && (positive ? raw.GetGamepadAxis(stick) : -raw.GetGamepadAxis(stick)) > StickPushed;

    internal void BeginFrame()
    {
        (_now, _before) = (_before, _now);
        _now.Clear();
        _now.PointerPosition = _before.PointerPosition;
        Source?.Poll(_now);
        // Keys held while the window lost focus would otherwise stay down until the player pressed them again.
        if (!_now.HasFocus) _now.ReleaseButtons();
        PointerDelta = _now.PointerPosition - _before.PointerPosition;
        UpdateTouches();
        Virtual.BeginFrame();
        UpdateTilt(World.Current);
    }

    private void UpdateTouches()
    {
        _touches.Clear();
        for (var i = 0; i < _now.TouchCount; i++)
        {
            var id = _now.GetTouchId(i);
            var position = _now.GetTouchPosition(i);
            var earlier = _before.IndexOfTouch(id);
            if (earlier < 0)
            {
                _touches.Add(new Touch(id, position, Vector2.Zero, TouchPhase.Began));
                continue;
            }
            var delta = position - _before.GetTouchPosition(earlier);
            _touches.Add(new Touch(id, position, delta, delta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved));
        }
        for (var i = 0; i < _before.TouchCount; i++)
        {
            var id = _before.GetTouchId(i);
            if (_now.IndexOfTouch(id) < 0) _touches.Add(new Touch(id, _before.GetTouchPosition(i), Vector2.Zero, TouchPhase.Ended));
        }
    }

    /// <summary>True while any key or pad button of the list is held; axis halves are left to <see cref="AxisAmount"/>.</summary>
    public bool AnyHeldButton(ReadOnlySpan<InputControl> controls)
    {
        foreach (var control in controls)
        {
            if (!control.IsAxis && IsDown(control)) return true;
        }
        return false;
    }

    /// <summary>The largest amount of the list's axis halves.</summary>
    public float AxisAmount(ReadOnlySpan<InputControl> controls)
    {
        var amount = 0f;
        foreach (var control in controls)
        {
            if (control.IsAxis) amount = Math.Max(amount, Amount(control));
        }
        return amount;
    }

    private void UpdateTilt(World? world)
    {
        if (_now.HasTilt)
        {
            Tilt = _now.Tilt;
            return;
        }
        var tilt = DesktopTilt;
        var keys = (AnyHeldButton(tilt.RightControls) ? 1f : 0f) - (AnyHeldButton(tilt.LeftControls) ? 1f : 0f);
        var stick = AxisAmount(tilt.RightControls) - AxisAmount(tilt.LeftControls);
        var halfWidth = world == null ? 0f : world.Services.ScreenWidth * 0.5f;
        var pointerOffset = halfWidth > 0f ? (PointerPosition.X - halfWidth) / halfWidth : 0f;
        var seconds = world?.Clock.UnscaledDeltaTime ?? 0f;
        var x = tilt.Advance(keys, stick, pointerOffset, seconds);
        Tilt = new Vector3(x, 0f, -MathF.Sqrt(1f - x * x));
    }
}
