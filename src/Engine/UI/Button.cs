namespace Laneweaver.Engine.UI;

/// <summary>
/// A pressable control: clicks for menus, and press and release for held controls such as a pedal, which
/// can also hold a named virtual button down for as long as it is held.
/// </summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    // Room for the button's own action and an ad trigger's, which joins when the button first shows.
    /// <summary>Runs on a click: down and up on the button, or confirmed with the keys or pad while selected.</summary>
    public UiEvent Clicked { get; } = new(room: 2);

    /// <summary>Runs when the first pointer goes down on the button.</summary>
    public UiEvent Pressed { get; } = new();

    /// <summary>Runs when the last pointer holding the button lets go, wherever it is by then.</summary>
    public UiEvent Released { get; } = new();

    /// <summary>A virtual button held while this button is, such as "Race"; null for none.</summary>
    public string? VirtualButton { get; set; }

    /// <summary>Adds an action to run on each click.</summary>
    public void AddListener(Action onClick) => Clicked.AddListener(onClick);

    /// <summary>Clicks the button from code, as the keys and the autopilot do; nothing happens while it is inert.</summary>
    public void Click()
    {
        if (!IsInteractable) return;
        World.Ui.LastClicked = GameObject;
        Clicked.Invoke(this);
    }

    /// <inheritdoc />
    public void OnPointerClick(PointerEvent pointer) => Click();

    private protected override void PressStarted(PointerEvent pointer)
    {
        World.Ui.PressedObject = GameObject;
        if (VirtualButton != null) World.Input.Virtual.PressButton(VirtualButton);
        Pressed.Invoke(this);
    }

    private protected override void PressEnded(PointerEvent pointer)
    {
        if (VirtualButton != null) World.Input.Virtual.ReleaseButton(VirtualButton);
        Released.Invoke(this);
    }

    internal override void Submit() => Click();
}
