using System.Numerics;

namespace Laneweaver.Engine.Controls;

/// <summary>The running world's input, for game code.</summary>
public static class Input
{
    private static InputState State => World.Running.Input;

    /// <summary>The running world's input state.</summary>
    public static InputState Current => State;

    /// <summary>Named axes and buttons driven by on-screen widgets.</summary>
    public static VirtualControls Virtual => State.Virtual;

    /// <summary>True while the key is held.</summary>
    public static bool IsDown(Key key) => State.IsDown(key);

    /// <summary>True in the frame the key went down.</summary>
    public static bool WentDown(Key key) => State.WentDown(key);

    /// <summary>True in the frame the key came up.</summary>
    public static bool WentUp(Key key) => State.WentUp(key);

    /// <summary>True while the mouse button is held.</summary>
    public static bool IsDown(PointerButton button) => State.IsDown(button);

    /// <summary>True in the frame the mouse button went down.</summary>
    public static bool WentDown(PointerButton button) => State.WentDown(button);

    /// <summary>True in the frame the mouse button came up.</summary>
    public static bool WentUp(PointerButton button) => State.WentUp(button);

    /// <summary>True while the gamepad button is held.</summary>
    public static bool IsDown(GamepadButton button) => State.IsDown(button);

    /// <summary>True in the frame the gamepad button went down.</summary>
    public static bool WentDown(GamepadButton button) => State.WentDown(button);

    /// <summary>True in the frame the gamepad button came up.</summary>
    public static bool WentUp(GamepadButton button) => State.WentUp(button);

    /// <summary>A gamepad axis after the dead zone.</summary>
    public static float GetAxis(GamepadAxis axis) => State.GetAxis(axis);

    /// <summary>An analogue trigger went past half way this frame.</summary>
    public static bool WentPulled(GamepadAxis trigger) => State.WentPulled(trigger);

    /// <summary>An analogue trigger came back under half way this frame.</summary>
    public static bool WentReleased(GamepadAxis trigger) => State.WentReleased(trigger);

    /// <summary>A virtual axis from -1 to 1, such as the touch wheel's "Horizontal".</summary>
    public static float GetAxis(string name) => State.Virtual.GetAxis(name);

    /// <summary>True while a virtual button, such as "Race", is held.</summary>
    public static bool GetButton(string name) => State.Virtual.GetButton(name);

    /// <summary>True in the frame a virtual button was pressed.</summary>
    public static bool GetButtonDown(string name) => State.Virtual.GetButtonDown(name);

    /// <summary>True in the frame a virtual button was released.</summary>
    public static bool GetButtonUp(string name) => State.Virtual.GetButtonUp(name);

    /// <summary>Pointer position in pixels, y down.</summary>
    public static Vector2 PointerPosition => State.PointerPosition;

    /// <summary>Pointer movement since last frame, in pixels.</summary>
    public static Vector2 PointerDelta => State.PointerDelta;

    /// <summary>Wheel notches this frame.</summary>
    public static float Wheel => State.Wheel;

    /// <summary>Fingers this frame.</summary>
    public static IReadOnlyList<Touch> Touches => State.Touches;

    /// <summary>Acceleration in units of g; see <see cref="InputState.Tilt"/>.</summary>
    public static Vector3 Tilt => State.Tilt;

    /// <summary>Whether the device has an accelerometer.</summary>
    public static bool HasAccelerometer => State.HasAccelerometer;

    /// <summary>Whether a gamepad is plugged in.</summary>
    public static bool GamepadConnected => State.GamepadConnected;

    /// <summary>Whether the window has the focus.</summary>
    public static bool HasFocus => State.HasFocus;
}
