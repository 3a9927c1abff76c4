using System.Numerics;

namespace Laneweaver.Engine.Controls;

/// <summary>
/// Input driven by code: tests and the autopilot press keys, move the pointer, put fingers down and
/// tilt the device, and the world reads it like a real device on its next frame. As from a real device, a
/// press let go again before that frame still reads held on it, and let go on the one after.
/// </summary>
public sealed class ScriptedInput : IInputSource
{
    private readonly RawInput _state = new();
    // What went down since the last poll, so a press and its release between two frames is not lost.
    private readonly RawInput _pressedSincePoll = new();
    private readonly int[] _keyHolds = new int[RawInput.KeyCount];
    private readonly int[] _gamepadHolds = new int[RawInput.GamepadButtonCount];

    /// <summary>Holds a key down until released.</summary>
    public void Press(Key key)
    {
        if (!_state.IsKeyDown(key)) _pressedSincePoll.SetKey(key, true);
        _state.SetKey(key, true);
        _keyHolds[(int)key] = 0;
    }

    /// <summary>Lets go of a key.</summary>
    public void Release(Key key) => _state.SetKey(key, false);

    /// <summary>Holds a key for this many frames, then lets go by itself.</summary>
    public void Hold(Key key, int frames)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(frames, 1);
        Press(key);
        _keyHolds[(int)key] = frames;
    }

    /// <summary>Lets go of every key and button, pressed this frame or before.</summary>
    public void ReleaseAll()
    {
        _state.ReleaseButtons();
        _pressedSincePoll.Clear();
        Array.Clear(_keyHolds);
        Array.Clear(_gamepadHolds);
    }

    /// <summary>Moves the pointer to a position in pixels, y down.</summary>
    public void SetPointer(Vector2 position) => _state.PointerPosition = position;

    /// <summary>Holds a mouse button down until released.</summary>
    public void PressPointer(PointerButton button = PointerButton.Left)
    {
        if (!_state.IsPointerButtonDown(button)) _pressedSincePoll.SetPointerButton(button, true);
        _state.SetPointerButton(button, true);
    }

    /// <summary>Lets go of a mouse button.</summary>
    public void ReleasePointer(PointerButton button = PointerButton.Left) => _state.SetPointerButton(button, false);

    /// <summary>Moves the pointer and clicks before the next frame: the button reads down on it and up on the one after.</summary>
    public void ClickPointer(Vector2 position, PointerButton button = PointerButton.Left)
    {
        SetPointer(position);
        PressPointer(button);
        ReleasePointer(button);
    }

    /// <summary>Turns the wheel by some notches on the next frame only.</summary>
    public void Scroll(float notches) => _state.Wheel += notches;

    /// <summary>Puts a finger down, or moves it if it is already down.</summary>
    public void BeginTouch(int id, Vector2 position)
    {
        if (_state.IndexOfTouch(id) < 0) _pressedSincePoll.AddTouch(id, position);
        PlaceTouch(id, position);
    }

    /// <summary>Moves a finger that is down.</summary>
    public void MoveTouch(int id, Vector2 position)
    {
        if (_state.IndexOfTouch(id) < 0) throw new InvalidOperationException($"Touch {id} is not down");
        PlaceTouch(id, position);
    }

    /// <summary>Lifts a finger.</summary>
    public void EndTouch(int id) => _state.RemoveTouch(id);

    /// <summary>Plugs a gamepad in or out.</summary>
    public void ConnectGamepad(bool connected = true) => _state.GamepadConnected = connected;

    /// <summary>Holds a gamepad button down until released.</summary>
    public void PressGamepad(GamepadButton button)
    {
        if (!_state.IsGamepadButtonDown(button)) _pressedSincePoll.SetGamepadButton(button, true);
        _state.SetGamepadButton(button, true);
        _gamepadHolds[(int)button] = 0;
    }

    /// <summary>Lets go of a gamepad button.</summary>
    public void ReleaseGamepad(GamepadButton button) => _state.SetGamepadButton(button, false);

    /// <summary>Holds a gamepad button for this many frames, then lets go by itself.</summary>
    public void HoldGamepad(GamepadButton button, int frames)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(frames, 1);
        PressGamepad(button);
        _gamepadHolds[(int)button] = frames;
    }

    /// <summary>Sets a gamepad axis, before the dead zone.</summary>
    public void SetGamepadAxis(GamepadAxis axis, float value) => _state.SetGamepadAxis(axis, value);

    /// <summary>Gives the device an accelerometer reading, or takes the accelerometer away with null.</summary>
    public void SetTilt(Vector3? acceleration)
    {
        _state.HasTilt = acceleration.HasValue;
        _state.Tilt = acceleration.GetValueOrDefault();
    }

    /// <summary>Gives or takes away the window focus.</summary>
    public void SetFocus(bool focused) => _state.HasFocus = focused;

    /// <inheritdoc />
    public void Poll(RawInput raw)
    {
        raw.CopyFrom(_state);
        raw.AddHeld(_pressedSincePoll);
        _pressedSincePoll.Clear();
        _state.Wheel = 0f;
        for (var i = 0; i < _keyHolds.Length; i++)
        {
            if (_keyHolds[i] > 0 && --_keyHolds[i] == 0) _state.SetKey((Key)i, false);
        }
        for (var i = 0; i < _gamepadHolds.Length; i++)
        {
            if (_gamepadHolds[i] > 0 && --_gamepadHolds[i] == 0) _state.SetGamepadButton((GamepadButton)i, false);
        }
    }

    // A finger put down since the last poll is followed there too, so it shows where it was when lifted.
    private void PlaceTouch(int id, Vector2 position)
    {
        _state.AddTouch(id, position);
        if (_pressedSincePoll.IndexOfTouch(id) >= 0) _pressedSincePoll.AddTouch(id, position);
    }
}
