/*
 * Translates between Key values and raylib's key codes through two arrays filled once, when the
 * type initialises. Native holds the pairing: BuildForward runs it for each Key, and BuildBackward
 * inverts the resulting array, so the two directions cannot disagree. A Key that no arm of Native
 * covers throws during that initialisation, which makes the whole class unusable, not just that
 * key.
 */
using Laneweaver.Engine.Controls;
using Raylib_cs;

namespace Laneweaver.Engine.Raylib;

/// <summary>Our keys to the native key codes and back.</summary>
internal static class KeyMap
{
    /// <summary>
    /// Static fields initialise in textual order, so this one must stay above KeyOf, whose builder
    /// reads it.
    /// </summary>
    private static readonly KeyboardKey[] NativeOf = BuildForward();
    private static readonly Key[] KeyOf = BuildBackward();

    /// <summary>How many keys we have, None included; each key's value is below it.</summary>
    public static int Count => NativeOf.Length;

    public static KeyboardKey ToNative(Key key) => NativeOf[(int)key];

    /// <summary>Our key for a native key code, or None for one we do not know.</summary>
    public static Key FromNative(int code) => (uint)code < (uint)KeyOf.Length ? KeyOf[code] : Key.None;

    private static KeyboardKey[] BuildForward()
    {
        var keys = Enum.GetValues<Key>();
        // Sized by the number of keys but indexed by their values, so the values must run from 0
        // without gaps.
        var map = new KeyboardKey[keys.Length];
        foreach (var key in keys) map[(int)key] = Native(key);
        return map;
    }

    private static Key[] BuildBackward()
    {
        // Native codes are the indexes here, so each must be below 512; slots that no key claims
        // keep the value 0.
        var map = new Key[512];
        for (var i = 1; i < NativeOf.Length; i++) map[(int)NativeOf[i]] = (Key)i;
        return map;
    }

    /// <summary>
    /// The ranges need consecutive values in both enums: Key.C is Key.A + 2, so it becomes
    /// KeyboardKey.A + 2.
    /// </summary>
    private static KeyboardKey Native(Key key) => key switch
    {
        Key.None => KeyboardKey.Null,
        >= Key.A and <= Key.Z => KeyboardKey.A + (key - Key.A),
        >= Key.Digit0 and <= Key.Digit9 => KeyboardKey.Zero + (key - Key.Digit0),
        >= Key.F1 and <= Key.F12 => KeyboardKey.F1 + (key - Key.F1),
        Key.Left => KeyboardKey.Left,
        Key.Right => KeyboardKey.Right,
        Key.Up => KeyboardKey.Up,
        Key.Down => KeyboardKey.Down,
        Key.Space => KeyboardKey.Space,
        Key.Enter => KeyboardKey.Enter,
        Key.Escape => KeyboardKey.Escape,
        Key.Tab => KeyboardKey.Tab,
        Key.Backspace => KeyboardKey.Backspace,
        Key.LeftShift => KeyboardKey.LeftShift,
        Key.RightShift => KeyboardKey.RightShift,
        Key.LeftControl => KeyboardKey.LeftControl,
        Key.RightControl => KeyboardKey.RightControl,
        Key.LeftAlt => KeyboardKey.LeftAlt,
        Key.RightAlt => KeyboardKey.RightAlt,
        Key.Minus => KeyboardKey.Minus,
        Key.Equals => KeyboardKey.Equal,
        Key.Comma => KeyboardKey.Comma,
        Key.Period => KeyboardKey.Period,
        Key.Slash => KeyboardKey.Slash,
        Key.Backquote => KeyboardKey.Grave,
        Key.Insert => KeyboardKey.Insert,
        Key.Delete => KeyboardKey.Delete,
        Key.Home => KeyboardKey.Home,
        Key.End => KeyboardKey.End,
        Key.PageUp => KeyboardKey.PageUp,
        Key.PageDown => KeyboardKey.PageDown,
        _ => throw new ArgumentOutOfRangeException(nameof(key), key, "This key has no native key code yet"),
    };
}
