using Laneweaver.Engine;
using Laneweaver.Engine.Controls;
using Laneweaver.Engine.UI;

namespace Laneweaver.Game.Menu;

/// <summary>
/// The showroom under the keys and the pad: left and right step through the cars as the arrows do, and C (the pad's
/// left button) and W (its top button) open the paint and wheels panels with the focus on their first button. Inside
/// an open panel left and right move between its buttons.
/// </summary>
public sealed class ShowroomKeys : Behaviour, IMoveHandler
{
    /// <summary>The menu's controller, whose arrows these keys press.</summary>
    public TavMenuController? menu;

    /// <summary>The showroom.</summary>
    public carSelection? showroom;

    /// <summary>The first button of the paint panel, focused when it opens.</summary>
    public Selectable? firstPaint;

    /// <summary>The first button of the wheels panel, focused when it opens.</summary>
    public Selectable? firstWheels;

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (showroom == null || !IsInFront) return;
        if (Input.WentDown(Key.C) || Input.WentDown(GamepadButton.West)) Open(showroom.paintButton, showroom.paintParent, showroom.TogglePaintParent, firstPaint);
        if (Input.WentDown(Key.W) || Input.WentDown(GamepadButton.North)) Open(showroom.wheelsButton, showroom.wheelsParent, showroom.ToggleWheelParent, firstWheels);
    }

    /// <inheritdoc />
    public bool OnMove(NavigationDirection direction)
    {
        if (showroom == null || menu == null || InOpenPanel(World.Ui.Selected)) return false;
        if (direction == NavigationDirection.Left && showroom.previousBtn is { ActiveInHierarchy: true }) menu.SelectPreviousCar();
        else if (direction == NavigationDirection.Right && showroom.nextBtn is { ActiveInHierarchy: true }) menu.SelectNextCar();
        return direction is NavigationDirection.Left or NavigationDirection.Right;
    }

    // The keys act on the showroom only while no dialog covers it.
    private bool IsInFront => GetComponent<CanvasGroup>() is not { Interactable: false };

    private bool InOpenPanel(Selectable? selected) =>
        selected != null && showroom != null && (IsInside(selected, showroom.paintParent) || IsInside(selected, showroom.wheelsParent));

    private static bool IsInside(Selectable control, GameObject? panel) => panel is { ActiveInHierarchy: true } && control.Transform.IsChildOf(panel.Transform);

    private void Open(GameObject? toggle, GameObject? panel, Action flip, Selectable? first)
    {
        if (toggle is not { ActiveInHierarchy: true }) return;
        flip();
        if (panel is { ActiveSelf: true } && first != null) World.Ui.Select(first);
    }
}
