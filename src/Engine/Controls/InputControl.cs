using System.Globalization;

namespace Laneweaver.Engine.Controls;

/// <summary>
/// One thing the player can press: a key, a pad button, or one half of a pad axis. An axis half reads as held past
/// half way, the way a trigger stands in for a button, and gives its amount for analogue steering.
/// </summary>
public readonly record struct InputControl(InputControlKind Kind, int Code)
{
    /// <summary>Nothing bound.</summary>
    public static InputControl None => default;

    /// <summary>True when nothing is bound.</summary>
    public bool IsNone => Kind == InputControlKind.None;

    /// <summary>True for a keyboard key.</summary>
    public bool IsKey => Kind == InputControlKind.Key;

    /// <summary>True for an axis half, which has an amount between off and on.</summary>
    public bool IsAxis => Kind is InputControlKind.PadAxisPositive or InputControlKind.PadAxisNegative;

    /// <summary>A keyboard key.</summary>
    public static InputControl Of(Key key) => key == Controls.Key.None ? None : new(InputControlKind.Key, (int)key);

    /// <summary>A gamepad button.</summary>
    public static InputControl Of(GamepadButton button) => new(InputControlKind.PadButton, (int)button);

    /// <summary>An axis pushed towards its positive end.</summary>
    public static InputControl Positive(GamepadAxis axis) => new(InputControlKind.PadAxisPositive, (int)axis);

    /// <summary>An axis pushed towards its negative end.</summary>
    public static InputControl Negative(GamepadAxis axis) => new(InputControlKind.PadAxisNegative, (int)axis);

    /// <summary>The key, when this is one.</summary>
    public Key Key => IsKey ? (Key)Code : Controls.Key.None;

    /// <summary>A whole number that names this control, for saving: 0 for none.</summary>
    public int ToCode() => IsNone ? 0 : (int)Kind * CodeSpan + Code;

    /// <summary>The control a saved number names; false for a number that names none we know.</summary>
    public static bool TryFromCode(int saved, out InputControl control)
    {
        control = None;
        if (saved == 0) return true;
        if (saved < 0) return false;
        var kind = (InputControlKind)(saved / CodeSpan);
        var code = saved % CodeSpan;
        var known = kind switch
        {
            InputControlKind.Key => code > 0 && Enum.IsDefined((Key)code),
            InputControlKind.PadButton => Enum.IsDefined((GamepadButton)code),
            InputControlKind.PadAxisPositive or InputControlKind.PadAxisNegative => Enum.IsDefined((GamepadAxis)code),
            _ => false,
        };
        if (known) control = new InputControl(kind, code);
        return known;
    }

    /// <summary>A short name for the player: "W", "Right Ctrl", "Pad A", "LS Left" (the left stick pushed left).</summary>
    public override string ToString() => Kind switch
    {
        InputControlKind.None => "-",
        InputControlKind.Key => KeyName(Key),
        InputControlKind.PadButton => ButtonName((GamepadButton)Code),
        _ => AxisName((GamepadAxis)Code, Kind == InputControlKind.PadAxisPositive),
    };

    private const int CodeSpan = 1000;

    private static string KeyName(Key key) => key switch
    {
        >= Key.Digit0 and <= Key.Digit9 => ((int)(key - Key.Digit0)).ToString(CultureInfo.InvariantCulture),
        Key.LeftControl => "Left Ctrl",
        Key.RightControl => "Right Ctrl",
        Key.LeftShift => "Left Shift",
        Key.RightShift => "Right Shift",
        Key.LeftAlt => "Left Alt",
        Key.RightAlt => "Right Alt",
        Key.PageUp => "Page Up",
        Key.PageDown => "Page Down",
        Key.Escape => "Esc",
        _ => key.ToString(),
    };

    private static string ButtonName(GamepadButton button) => button switch
    {
        GamepadButton.South => "Pad A",
        GamepadButton.East => "Pad B",
        GamepadButton.West => "Pad X",
        GamepadButton.North => "Pad Y",
        GamepadButton.LeftShoulder => "LB",
        GamepadButton.RightShoulder => "RB",
        GamepadButton.LeftStick => "LS Press",
        GamepadButton.RightStick => "RS Press",
        GamepadButton.DpadUp => "Pad up",
        GamepadButton.DpadDown => "Pad down",
        GamepadButton.DpadLeft => "Pad left",
        GamepadButton.DpadRight => "Pad right",
        _ => "Pad " + button,
    };

    private static string AxisName(GamepadAxis axis, bool positive) => axis switch
    {
        GamepadAxis.LeftTrigger => "LT",
        GamepadAxis.RightTrigger => "RT",
        GamepadAxis.LeftX => positive ? "LS Right" : "LS Left",
        GamepadAxis.LeftY => positive ? "LS Down" : "LS Up",
        GamepadAxis.RightX => positive ? "RS Right" : "RS Left",
        _ => positive ? "RS Down" : "RS Up",
    };
}
