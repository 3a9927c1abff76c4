using Laneweaver.Engine.Controls;
using Raylib_cs;
using GamepadAxis = Laneweaver.Engine.Controls.GamepadAxis;
using GamepadButton = Laneweaver.Engine.Controls.GamepadButton;
using NativeAxis = Raylib_cs.GamepadAxis;
using NativeButton = Raylib_cs.GamepadButton;

namespace Laneweaver.Engine.Raylib;

/// <summary>
/// The window's keyboard, mouse and gamepads as raw input. Pads are found by looking each frame, since the
/// native side raises no event when one is plugged in; the first one present is the one read.
/// </summary>
public sealed class RaylibInputSource : IInputSource, IDisposable
{
    /// <summary>The finger id the mouse reports as when <see cref="MouseAsTouch"/> is on.</summary>
    public const int MouseTouchId = 0;

    private const int MaxGamepads = 4;

    private static readonly (GamepadButton Ours, NativeButton Native)[] Buttons =
    [
        (GamepadButton.South, NativeButton.RightFaceDown),
        (GamepadButton.East, NativeButton.RightFaceRight),
        (GamepadButton.West, NativeButton.RightFaceLeft),
        (GamepadButton.North, NativeButton.RightFaceUp),
        (GamepadButton.Start, NativeButton.MiddleRight),
        (GamepadButton.Back, NativeButton.MiddleLeft),
        (GamepadButton.LeftShoulder, NativeButton.LeftTrigger1),
        (GamepadButton.RightShoulder, NativeButton.RightTrigger1),
        (GamepadButton.LeftStick, NativeButton.LeftThumb),
        (GamepadButton.RightStick, NativeButton.RightThumb),
        (GamepadButton.DpadUp, NativeButton.LeftFaceUp),
        (GamepadButton.DpadDown, NativeButton.LeftFaceDown),
        (GamepadButton.DpadLeft, NativeButton.LeftFaceLeft),
        (GamepadButton.DpadRight, NativeButton.LeftFaceRight),
    ];

    private static readonly (GamepadAxis Ours, NativeAxis Native)[] Sticks =
    [
        (GamepadAxis.LeftX, NativeAxis.LeftX),
        (GamepadAxis.LeftY, NativeAxis.LeftY),
        (GamepadAxis.RightX, NativeAxis.RightX),
        (GamepadAxis.RightY, NativeAxis.RightY),
    ];

    private readonly bool[] _padPresent = new bool[MaxGamepads];
    private readonly X11ButtonWatch? _buttonWatch = X11ButtonWatch.Open();

    /// <summary>The screenshot key, which the native side must not see.</summary>
    internal ScreenshotKeyGuard ScreenshotKey { get; } = new();

    /// <summary>
    /// Also report the held left mouse button as a finger, for touch controls tried on the desktop. Off by
    /// default: the UI already follows the mouse, and a click would reach it twice.
    /// </summary>
    public bool MouseAsTouch { get; set; }

    /// <inheritdoc />
    public void Poll(RawInput raw)
    {
        raw.HasFocus = Rl.IsWindowFocused();
        for (var i = 1; i < KeyMap.Count; i++) raw.SetKey((Key)i, Rl.IsKeyDown(KeyMap.ToNative((Key)i)));
        // A key pressed and let go between two frames is only in the queue; it still counts as down this frame.
        var screenshotPressed = false;
        for (var code = Rl.GetKeyPressed(); code != 0; code = Rl.GetKeyPressed())
        {
            screenshotPressed |= ScreenshotKeyGuard.Guards(code);
            var key = KeyMap.FromNative(code);
            if (key != Key.None) raw.SetKey(key, true);
        }
        ScreenshotKey.Read(screenshotPressed);
        raw.SetKey(Key.F12, ScreenshotKey.Down);

        var pointer = Rl.GetMousePosition();
        raw.PointerPosition = pointer;
        raw.Wheel = Rl.GetMouseWheelMove();
        raw.SetPointerButton(PointerButton.Left, Rl.IsMouseButtonDown(MouseButton.Left));
        raw.SetPointerButton(PointerButton.Right, Rl.IsMouseButtonDown(MouseButton.Right));
        raw.SetPointerButton(PointerButton.Middle, Rl.IsMouseButtonDown(MouseButton.Middle));
        // Unlike keys, mouse buttons have no queue: the native side keeps only whether each is down now, so a
        // click pressed and let go between two frames (a touchpad tap, say) is only seen by the watch, where
        // there is one. It sees the whole desktop, so only presses on the window count.
        _buttonWatch?.MarkPresses(raw, count: raw.HasFocus && Rl.IsCursorOnScreen());
        // The desktop window reports no fingers of its own (a held mouse is not one), so these never double the mouse.
        var fingers = Rl.GetTouchPointCount();
        for (var i = 0; i < fingers; i++) raw.AddTouch(Rl.GetTouchPointId(i), Rl.GetTouchPosition(i));
        if (MouseAsTouch && fingers == 0 && raw.IsPointerButtonDown(PointerButton.Left)) raw.AddTouch(MouseTouchId, pointer);

        var pad = FindGamepad();
        if (pad >= 0) PollGamepad(pad, raw);
    }

    /// <summary>Closes the button watch's own connection to the display.</summary>
    public void Dispose() => _buttonWatch?.Dispose();

    private int FindGamepad()
    {
        var first = -1;
        for (var pad = 0; pad < MaxGamepads; pad++)
        {
            var present = Rl.IsGamepadAvailable(pad);
            if (present != _padPresent[pad])
            {
                _padPresent[pad] = present;
                Log.Info(present ? $"Gamepad {pad} connected: {Rl.GetGamepadName_(pad)}" : $"Gamepad {pad} disconnected");
            }
            if (present && first < 0) first = pad;
        }
        return first;
    }

    private static void PollGamepad(int pad, RawInput raw)
    {
        raw.GamepadConnected = true;
        foreach (var (ours, native) in Buttons) raw.SetGamepadButton(ours, Rl.IsGamepadButtonDown(pad, native));
        foreach (var (ours, native) in Sticks) raw.SetGamepadAxis(ours, Rl.GetGamepadAxisMovement(pad, native));
        // Triggers rest at -1 and read 1 fully pressed; ours run from 0 to 1.
        raw.SetGamepadAxis(GamepadAxis.LeftTrigger, (Rl.GetGamepadAxisMovement(pad, NativeAxis.LeftTrigger) + 1f) * 0.5f);
        raw.SetGamepadAxis(GamepadAxis.RightTrigger, (Rl.GetGamepadAxisMovement(pad, NativeAxis.RightTrigger) + 1f) * 0.5f);
    }
}
