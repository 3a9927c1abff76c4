using Laneweaver.Engine;
using Laneweaver.Engine.Controls;
using Laneweaver.Engine.UI;
using Laneweaver.Game.Presentation;
using Laneweaver.Game.Race;

namespace Laneweaver.Game.Menu;

/// <summary>
/// The key bindings of the settings' desktop page: a cell per slot of every action, three for keys and two for the
/// pad. Picking a cell waits for the new control; a control another action already has is refused with a line that
/// says which, and the defaults come back at one press.
/// </summary>
public sealed class KeyBindingsPanel : Behaviour
{
    /// <summary>The cells' labels, action by action, slot by slot.</summary>
    public Text?[] SlotLabels = [];

    /// <summary>The line under the table: what happened to the last binding.</summary>
    public Text? Message;

    /// <summary>Waits for the pressed control.</summary>
    public KeyCapture? Capture;

    /// <summary>Shown while waiting, asking for the control.</summary>
    public GameObject? CaptureDialog;

    /// <summary>The dialog's question.</summary>
    public Text? CapturePrompt;

    /// <summary>The actions' names as the table shows them.</summary>
    public static string ActionName(ControlAction action) => action switch
    {
        ControlAction.Accelerate => "ACCELERATE",
        ControlAction.Brake => "BRAKE",
        ControlAction.SteerLeft => "STEER LEFT",
        ControlAction.SteerRight => "STEER RIGHT",
        ControlAction.Pause => "PAUSE",
        ControlAction.CameraView => "CAMERA VIEW",
        _ => "BACK (MENUS)",
    };

    /// <inheritdoc />
    protected override void OnEnabled()
    {
        if (Capture != null)
        {
            Capture.Taken = Bind;
            Capture.Ended = () => CaptureDialog?.SetActive(false);
        }
        SetMessage("");
        Refresh();
    }

    /// <summary>Waits for the control for one cell, counted action by action, slot by slot.</summary>
    public void BeginBinding(int cell)
    {
        SoundController.Static?.PlayButtonClickSound();
        var action = ControlBindings.Actions[cell / ControlBindings.Slots];
        var slot = cell % ControlBindings.Slots;
        var device = ControlBindings.IsKeySlot(slot) ? "A KEY" : "A PAD BUTTON, TRIGGER OR STICK";
        if (CapturePrompt != null) CapturePrompt.Value = $"PRESS {device} FOR {ActionName(action)}";
        CaptureDialog?.SetActive(true);
        Capture?.Begin(action, slot);
    }

    /// <summary>Every binding back to its default.</summary>
    public void ResetToDefaults()
    {
        SoundController.Static?.PlayButtonClickSound();
        ControlBindings.ResetToDefaults();
        SetMessage("Every control is back to its default.");
        Refresh();
    }

    /// <summary>Shows every cell as bound.</summary>
    public void Refresh()
    {
        for (var cell = 0; cell < SlotLabels.Length; cell++)
        {
            if (SlotLabels[cell] is not { } label) continue;
            label.Value = ControlBindings.Get(ControlBindings.Actions[cell / ControlBindings.Slots], cell % ControlBindings.Slots).ToString();
        }
    }

    private void Bind(ControlAction action, int slot, InputControl control)
    {
        var refusal = ControlBindings.TryBind(action, slot, control, out var holder);
        SetMessage(refusal switch
        {
            BindingRefusal.AlreadyBound => $"{control} is already bound to {ActionName(holder)}: change that one first.",
            BindingRefusal.Reserved => $"{control} is kept for the game's own use.",
            BindingRefusal.WrongDevice => ControlBindings.IsKeySlot(slot) ? "That slot takes a key." : "That slot takes a pad control.",
            _ => control.IsNone ? $"{ActionName(action)}: slot cleared." : $"{ActionName(action)}: {control}.",
        });
        Refresh();
    }

    private void SetMessage(string line)
    {
        if (Message != null) Message.Value = line;
    }
}
