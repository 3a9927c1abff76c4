using Laneweaver.Engine;
using Laneweaver.Engine.Controls;
using Laneweaver.Game.Race;

namespace Laneweaver.Game.Menu;

/// <summary>
/// Waits for the key or pad control the player wants in a slot of the key bindings, from the frame after it was
/// asked for. A click anywhere cancels; Backspace clears the slot. The whole press is swallowed, so the key taken
/// does not also step back a menu as it comes up.
/// </summary>
public sealed class KeyCapture : Behaviour
{
    private const Key ClearKey = Key.Backspace;

    private static bool _capturing;
    private InputControl _held;
    private long _startFrame;

    /// <summary>True from the request until the key taken is let go.</summary>
    public static bool IsCapturing => _capturing;

    /// <summary>The action whose slot is waiting.</summary>
    public ControlAction Action { get; private set; }

    /// <summary>The slot waiting for a control.</summary>
    public int Slot { get; private set; } = -1;

    /// <summary>Runs once with what was pressed (none for a clear), or not at all when cancelled.</summary>
    public Action<ControlAction, int, InputControl>? Taken;

    /// <summary>Runs when the wait ends, taken or cancelled.</summary>
    public Action? Ended;

    /// <summary>Starts waiting for the slot's new control.</summary>
    public void Begin(ControlAction action, int slot)
    {
        Action = action;
        Slot = slot;
        _held = InputControl.None;
        _startFrame = World.Clock.FrameCount;
        _capturing = true;
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (!_held.IsNone)
        {
            if (!Input.Current.IsDown(_held)) _capturing = false;
            return;
        }
        if (Slot < 0 || World.Clock.FrameCount == _startFrame) return;
        if (Input.WentDown(PointerButton.Left))
        {
            Finish(InputControl.None, taken: false);
            return;
        }
        if (!Input.Current.TryGetPressed(out var pressed)) return;
        Finish(pressed, taken: true);
    }

    /// <inheritdoc />
    protected override void OnDisabled()
    {
        Slot = -1;
        _held = InputControl.None;
        _capturing = false;
    }

    internal static void ResetStatics() => _capturing = false;

    private void Finish(InputControl pressed, bool taken)
    {
        var (action, slot) = (Action, Slot);
        Slot = -1;
        _held = pressed;
        if (pressed.IsNone) _capturing = false;
        if (taken) Taken?.Invoke(action, slot, pressed == InputControl.Of(ClearKey) ? InputControl.None : pressed);
        Ended?.Invoke();
    }
}
