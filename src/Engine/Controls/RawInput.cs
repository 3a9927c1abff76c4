using System.Numerics;

namespace Laneweaver.Engine.Controls;

/// <summary>
/// One frame of device state as a source reports it: what is held, where the pointer is, which fingers
/// are down. Edges and touch phases are worked out by <see cref="InputState"/> from two of these.
/// </summary>
public sealed class RawInput
{
    /// <summary>Most fingers tracked at once; further ones are ignored.</summary>
    public const int MaxTouches = 10;

    internal static readonly int KeyCount = Enum.GetValues<Key>().Length;
    internal static readonly int PointerButtonCount = Enum.GetValues<PointerButton>().Length;
    internal static readonly int GamepadButtonCount = Enum.GetValues<GamepadButton>().Length;
    internal static readonly int GamepadAxisCount = Enum.GetValues<GamepadAxis>().Length;

    private readonly bool[] _keys = new bool[KeyCount];
    private readonly bool[] _pointerButtons = new bool[PointerButtonCount];
    private readonly bool[] _gamepadButtons = new bool[GamepadButtonCount];
    private readonly float[] _gamepadAxes = new float[GamepadAxisCount];
    private readonly int[] _touchIds = new int[MaxTouches];
    private readonly Vector2[] _touchPositions = new Vector2[MaxTouches];

    /// <summary>Pointer position in pixels from the top-left of the window, y down; kept from frame to frame.</summary>
    public Vector2 PointerPosition { get; set; }

    /// <summary>Wheel notches turned this frame; positive is away from the player (scroll up).</summary>
    public float Wheel { get; set; }

    /// <summary>Fingers reported this frame.</summary>
    public int TouchCount { get; private set; }

    /// <summary>Whether a gamepad is plugged in.</summary>
    public bool GamepadConnected { get; set; }

    /// <summary>Whether the device has an accelerometer; the desktop does not.</summary>
    public bool HasTilt { get; set; }

    /// <summary>The accelerometer reading in units of g, when there is one.</summary>
    public Vector3 Tilt { get; set; }

    /// <summary>Whether the window has the keyboard focus.</summary>
    public bool HasFocus { get; set; } = true;

    /// <summary>Reports a key as held or not.</summary>
    public void SetKey(Key key, bool down) => _keys[(int)key] = down;

    /// <summary>True when the key is reported held.</summary>
    public bool IsKeyDown(Key key) => _keys[(int)key];

    /// <summary>Reports a mouse button as held or not.</summary>
    public void SetPointerButton(PointerButton button, bool down) => _pointerButtons[(int)button] = down;

    /// <summary>True when the mouse button is reported held.</summary>
    public bool IsPointerButtonDown(PointerButton button) => _pointerButtons[(int)button];

    /// <summary>Reports a gamepad button as held or not.</summary>
    public void SetGamepadButton(GamepadButton button, bool down) => _gamepadButtons[(int)button] = down;

    /// <summary>True when the gamepad button is reported held.</summary>
    public bool IsGamepadButtonDown(GamepadButton button) => _gamepadButtons[(int)button];

    /// <summary>Reports a gamepad axis, before any dead zone.</summary>
    public void SetGamepadAxis(GamepadAxis axis, float value) => _gamepadAxes[(int)axis] = value;

    /// <summary>The reported gamepad axis, before any dead zone.</summary>
    public float GetGamepadAxis(GamepadAxis axis) => _gamepadAxes[(int)axis];

    /// <summary>Reports a finger that is down; an id already reported this frame is moved instead.</summary>
    public void AddTouch(int id, Vector2 position)
    {
        var index = IndexOfTouch(id);
        if (index >= 0)
        {
            _touchPositions[index] = position;
            return;
        }
        if (TouchCount == MaxTouches) return;
        _touchIds[TouchCount] = id;
        _touchPositions[TouchCount] = position;
        TouchCount++;
    }

    /// <summary>The id of a reported finger.</summary>
    public int GetTouchId(int index) => _touchIds[index];

    /// <summary>The position of a reported finger.</summary>
    public Vector2 GetTouchPosition(int index) => _touchPositions[index];

    /// <summary>Where a reported finger is in the list, or -1.</summary>
    public int IndexOfTouch(int id)
    {
        for (var i = 0; i < TouchCount; i++)
        {
            if (_touchIds[i] == id) return i;
        }
        return -1;
    }

    /// <summary>Removes a reported finger.</summary>
    public void RemoveTouch(int id)
    {
        var index = IndexOfTouch(id);
        if (index < 0) return;
        TouchCount--;
        _touchIds[index] = _touchIds[TouchCount];
        _touchPositions[index] = _touchPositions[TouchCount];
    }

    /// <summary>Nothing held, no wheel, no fingers, no gamepad, no tilt, focused; the pointer stays where it was.</summary>
    public void Clear()
    {
        ReleaseButtons();
        Array.Clear(_gamepadAxes);
        Wheel = 0f;
        TouchCount = 0;
        GamepadConnected = false;
        HasTilt = false;
        Tilt = default;
        HasFocus = true;
    }

    /// <summary>Copies every field of another record into this one.</summary>
    public void CopyFrom(RawInput other)
    {
        Array.Copy(other._keys, _keys, KeyCount);
        Array.Copy(other._pointerButtons, _pointerButtons, PointerButtonCount);
        Array.Copy(other._gamepadButtons, _gamepadButtons, GamepadButtonCount);
        Array.Copy(other._gamepadAxes, _gamepadAxes, GamepadAxisCount);
        Array.Copy(other._touchIds, _touchIds, MaxTouches);
        Array.Copy(other._touchPositions, _touchPositions, MaxTouches);
        TouchCount = other.TouchCount;
        PointerPosition = other.PointerPosition;
        Wheel = other.Wheel;
        GamepadConnected = other.GamepadConnected;
        HasTilt = other.HasTilt;
        Tilt = other.Tilt;
        HasFocus = other.HasFocus;
    }

    /// <summary>Adds another record's held buttons and fingers to this one's; a finger already here keeps its place.</summary>
    internal void AddHeld(RawInput other)
    {
        for (var i = 0; i < KeyCount; i++) _keys[i] |= other._keys[i];
        for (var i = 0; i < PointerButtonCount; i++) _pointerButtons[i] |= other._pointerButtons[i];
        for (var i = 0; i < GamepadButtonCount; i++) _gamepadButtons[i] |= other._gamepadButtons[i];
        for (var i = 0; i < other.TouchCount; i++)
        {
            if (IndexOfTouch(other._touchIds[i]) < 0) AddTouch(other._touchIds[i], other._touchPositions[i]);
        }
    }

    internal void ReleaseButtons()
    {
        Array.Clear(_keys);
        Array.Clear(_pointerButtons);
        Array.Clear(_gamepadButtons);
    }
}
