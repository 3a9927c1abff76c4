using Laneweaver.Engine;
using Laneweaver.Engine.Controls;
using Laneweaver.Engine.UI;
using Laneweaver.Game.Menu;
using Laneweaver.Game.Race;

namespace Laneweaver.Game.Content.Controls;

/// <summary>
/// Shows the on-screen pedals and steering while the player drives with the pointer or a finger and hides them
/// while the keys or a gamepad drive, so on the desktop they do not cover the road for nothing; the saved choice
/// can also keep them always or never. A phone always shows them unless told never to.
/// </summary>
public sealed class OnScreenControlsByDevice : Behaviour
{
    private static readonly ControlAction[] DrivingActions = [ControlAction.Accelerate, ControlAction.Brake, ControlAction.SteerLeft, ControlAction.SteerRight];

    private readonly List<CanvasGroup> _groups = [];
    private OnScreenControlsChoice _choice;

    /// <summary>The pedals and each scheme's steering, shown and hidden together.</summary>
    public GameObject[] Widgets = [];

    /// <summary>The controls show now.</summary>
    public bool Shown { get; private set; } = true;

    /// <inheritdoc />
    protected override void OnStart()
    {
        foreach (var widget in Widgets) _groups.Add(widget.GetComponent<CanvasGroup>() ?? widget.AddComponent<CanvasGroup>());
        _choice = DesktopSettings.OnScreenControls;
        Show(_choice switch
        {
            OnScreenControlsChoice.Never => false,
            OnScreenControlsChoice.Always => true,
            _ => Platform.IsMobilePlatform,
        });
        if (_choice != OnScreenControlsChoice.Never) return;
        foreach (var group in _groups)
        {
            group.Interactable = false;
            group.BlocksPointer = false;
        }
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (_choice != OnScreenControlsChoice.Auto) return;
        var input = Input.Current;
        if (PointerUsed(input)) Show(true);
        else if (!PointerHeld(input) && KeysDrive()) Show(false);
    }

    private static bool PointerUsed(InputState input)
    {
        // A press, not a move: a pointer nudged on the desk is no player reaching for the mouse.
        if (input.WentDown(PointerButton.Left)) return true;
        var touches = input.Touches;
        for (var i = 0; i < touches.Count; i++)
        {
            if (touches[i].Phase == TouchPhase.Began) return true;
        }
        return false;
    }

    // Hiding a pedal under a held finger would leave it pressed.
    private static bool PointerHeld(InputState input)
    {
        if (input.IsDown(PointerButton.Left)) return true;
        var touches = input.Touches;
        for (var i = 0; i < touches.Count; i++)
        {
            if (touches[i].Phase != TouchPhase.Ended) return true;
        }
        return false;
    }

    private static bool KeysDrive()
    {
        foreach (var action in DrivingActions)
        {
            if (ControlBindings.WentDown(action)) return true;
        }
        return false;
    }

    private void Show(bool shown)
    {
        if (shown == Shown) return;
        Shown = shown;
        // Only the look goes: a hidden pedal still takes the press that brings it back.
        foreach (var group in _groups) group.Alpha = shown ? 1f : 0f;
    }
}
