using Laneweaver.Engine;
using Laneweaver.Engine.Controls;
using Laneweaver.Game.Menu;

namespace Laneweaver.Game.Race;

/// <summary>
/// Which keys and pad controls do what: three keyboard slots and two pad slots per action, kept in the saved state
/// and read from memory. The race's actions share one set of controls and the menus' back action another, so
/// Escape can pause a race and step back in a menu, but no two race actions can have the same key.
/// </summary>
public static class ControlBindings
{
    /// <summary>Keyboard slots per action; the pad slots follow them.</summary>
    public const int KeySlots = 3;

    /// <summary>Pad slots per action.</summary>
    public const int PadSlots = 2;

    /// <summary>Slots per action.</summary>
    public const int Slots = KeySlots + PadSlots;

    private static readonly InputControl Unbound = InputControl.None;

    private static readonly InputControl[][] Defaults =
    [
        [KeyOf(Key.Up), KeyOf(Key.W), KeyOf(Key.RightControl), InputControl.Positive(GamepadAxis.RightTrigger), Unbound],
        [KeyOf(Key.Down), KeyOf(Key.S), KeyOf(Key.Space), InputControl.Positive(GamepadAxis.LeftTrigger), Unbound],
        [KeyOf(Key.Left), KeyOf(Key.A), Unbound, InputControl.Negative(GamepadAxis.LeftX), Unbound],
        [KeyOf(Key.Right), KeyOf(Key.D), Unbound, InputControl.Positive(GamepadAxis.LeftX), Unbound],
        [KeyOf(Key.Escape), KeyOf(Key.P), Unbound, InputControl.Of(GamepadButton.Start), Unbound],
        [KeyOf(Key.C), Unbound, Unbound, InputControl.Of(GamepadButton.North), Unbound],
        [KeyOf(Key.Escape), Unbound, Unbound, InputControl.Of(GamepadButton.East), InputControl.Of(GamepadButton.Back)],
    ];

    // What the menus already do with these, so back can never have them.
    private static readonly InputControl[] MenuKeys =
    [
        KeyOf(Key.Enter), KeyOf(Key.Space), KeyOf(Key.Tab), KeyOf(Key.Up),
        KeyOf(Key.Down), KeyOf(Key.Left), KeyOf(Key.Right), InputControl.Of(GamepadButton.South),
        InputControl.Of(GamepadButton.DpadUp), InputControl.Of(GamepadButton.DpadDown), InputControl.Of(GamepadButton.DpadLeft),
        InputControl.Of(GamepadButton.DpadRight), InputControl.Negative(GamepadAxis.LeftX), InputControl.Positive(GamepadAxis.LeftX),
        InputControl.Negative(GamepadAxis.LeftY), InputControl.Positive(GamepadAxis.LeftY),
    ];

    private static readonly InputControl FullScreenKey = KeyOf(Key.F11);

    /// <summary>Every action, in the order the settings list them.</summary>
    public static readonly ControlAction[] Actions = Enum.GetValues<ControlAction>();

    private static readonly InputControl[][] Bound = Copy(Defaults);

    /// <summary>The controls of an action, keyboard slots first. The array is kept and refilled, so it can be held on to.</summary>
    public static InputControl[] Of(ControlAction action) => Bound[(int)action];

    /// <summary>The control of one slot.</summary>
    public static InputControl Get(ControlAction action, int slot) => Bound[(int)action][slot];

    /// <summary>True for the keyboard slots.</summary>
    public static bool IsKeySlot(int slot) => slot < KeySlots;

    /// <summary>True in the frame one of the action's controls went down.</summary>
    public static bool WentDown(ControlAction action)
    {
        var input = Input.Current;
        foreach (var control in Of(action))
        {
            if (input.WentDown(control)) return true;
        }
        return false;
    }

    /// <summary>True in the frame one of the action's controls came up.</summary>
    public static bool WentUp(ControlAction action)
    {
        var input = Input.Current;
        foreach (var control in Of(action))
        {
            if (input.WentUp(control)) return true;
        }
        return false;
    }

    /// <summary>The first keyboard key of the action, or its default's when the player left it none.</summary>
    public static Key FirstKey(ControlAction action)
    {
        for (var slot = 0; slot < KeySlots; slot++)
        {
            if (Get(action, slot).IsKey) return Get(action, slot).Key;
        }
        return Default(action, 0).Key;
    }

    /// <summary>Reads every slot from the saved state; a slot saved with a control it cannot hold reads as its default.</summary>
    public static void Reload()
    {
        foreach (var action in Actions)
        {
            for (var slot = 0; slot < Slots; slot++) Bound[(int)action][slot] = Saved(action, slot);
        }
    }

    /// <summary>
    /// Binds a control to a slot and saves it, or says why not: another action read at the same time has it (named
    /// in <paramref name="holder"/>), the game keeps it, or it is for the other device. None clears the slot.
    /// </summary>
    public static BindingRefusal TryBind(ControlAction action, int slot, InputControl control, out ControlAction holder)
    {
        holder = action;
        if (!control.IsNone)
        {
            if (control.IsKey != IsKeySlot(slot)) return BindingRefusal.WrongDevice;
            if (control == FullScreenKey || (action == ControlAction.Back && Array.IndexOf(MenuKeys, control) >= 0)) return BindingRefusal.Reserved;
            if (FindHolder(action, slot, control) is { } other)
            {
                holder = other;
                return BindingRefusal.AlreadyBound;
            }
        }
        Bound[(int)action][slot] = control;
        SavedState.SetInt(SavedKeys.Binding(action, slot), control.ToCode());
        return BindingRefusal.None;
    }

    /// <summary>Puts every slot back to its default, saved.</summary>
    public static void ResetToDefaults()
    {
        foreach (var action in Actions)
        {
            for (var slot = 0; slot < Slots; slot++)
            {
                Bound[(int)action][slot] = Default(action, slot);
                SavedState.SetInt(SavedKeys.Binding(action, slot), Default(action, slot).ToCode());
            }
        }
    }

    internal static void ResetStatics()
    {
        for (var i = 0; i < Defaults.Length; i++) Defaults[i].CopyTo(Bound[i], 0);
    }

    private static InputControl Default(ControlAction action, int slot) => Defaults[(int)action][slot];

    private static InputControl Saved(ControlAction action, int slot)
    {
        var key = SavedKeys.Binding(action, slot);
        if (!SavedState.HasKey(key) || !InputControl.TryFromCode(SavedState.GetInt(key), out var control)) return Default(action, slot);
        return control.IsNone || control.IsKey == IsKeySlot(slot) ? control : Default(action, slot);
    }

    // The race's actions are read together, the menus' back on its own; within an action the other slots count too.
    private static ControlAction? FindHolder(ControlAction action, int slot, InputControl control)
    {
        foreach (var other in Actions)
        {
            if ((other == ControlAction.Back) != (action == ControlAction.Back)) continue;
            var controls = Of(other);
            for (var i = 0; i < controls.Length; i++)
            {
                if (controls[i] == control && (other != action || i != slot)) return other;
            }
        }
        return null;
    }

    private static InputControl KeyOf(Key key) => InputControl.Of(key);

    private static InputControl[][] Copy(InputControl[][] table)
    {
        var copy = new InputControl[table.Length][];
        for (var i = 0; i < table.Length; i++) copy[i] = [.. table[i]];
        return copy;
    }
}
