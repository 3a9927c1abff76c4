namespace Laneweaver.Engine.UI;

/// <summary>
/// A control the player can press, hover and reach with the keys or pad: it tints its graphic by state and
/// counts the pointers holding it, so two fingers on one pedal release it only when both lift.
/// </summary>
public abstract class Selectable : Behaviour, IPointerPressHandler, IPointerReleaseHandler, IPointerEnterHandler, IPointerExitHandler
{
    private RectTransform? _rect;
    private Graphic? _target;
    private int _pressCount;

    /// <summary>When false the control ignores the pointer and the keys and shows its disabled tint.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Whether the keys and pad can move the selection here; off for in-race controls.</summary>
    public bool Navigable { get; set; } = true;

    /// <summary>The tints for each state.</summary>
    public SelectableColors Colors { get; set; } = SelectableColors.Default;

    /// <summary>The graphic tinted by state; the graphic on the same object unless set.</summary>
    public Graphic? TargetGraphic
    {
        get => _target ??= GetComponent<Graphic>();
        set
        {
            if (_target != null) _target.Tint = Color.White;
            _target = value;
        }
    }

    /// <summary>The control's rectangle.</summary>
    public RectTransform RectTransform => _rect ??= RectTransform.Of(GameObject);

    /// <summary>Interactable, live, and not made inert by a canvas group above.</summary>
    public bool IsInteractable => Interactable && IsActiveAndEnabled && RectTransform.InteractableInHierarchy;

    /// <summary>True while at least one pointer holds the control.</summary>
    public bool IsPressed => _pressCount > 0;

    /// <summary>True while the mouse is over the control.</summary>
    public bool IsHovered { get; private set; }

    /// <summary>True when this is the control the keys and pad act on.</summary>
    public bool IsSelected => World.Ui.Selected == this;

    /// <summary>Makes this the control the keys and pad act on.</summary>
    public void Select() => World.Ui.Select(this);

    /// <inheritdoc />
    public void OnPointerPress(PointerEvent pointer)
    {
        if (!IsInteractable) return;
        if (_pressCount++ == 0) PressStarted(pointer);
    }

    /// <inheritdoc />
    public void OnPointerRelease(PointerEvent pointer)
    {
        if (_pressCount == 0) return;
        if (--_pressCount == 0) PressEnded(pointer);
    }

    /// <inheritdoc />
    public void OnPointerEnter(PointerEvent pointer) => IsHovered = true;

    /// <inheritdoc />
    public void OnPointerExit(PointerEvent pointer) => IsHovered = false;

    private protected virtual void PressStarted(PointerEvent pointer) { }

    private protected virtual void PressEnded(PointerEvent pointer) { }

    internal virtual bool Navigate(NavigationDirection direction) => false;

    internal virtual void Submit() { }

    /// <inheritdoc />
    protected internal sealed override void OnEnabled() => World.Ui.AddSelectable(this);

    /// <inheritdoc />
    protected internal sealed override void OnDisabled()
    {
        IsHovered = false;
        // A control that goes away while held must still let go, or a pedal would stay down.
        if (_pressCount > 0)
        {
            _pressCount = 0;
            PressEnded(default);
        }
        World.Ui.RemoveSelectable(this);
        if (_target != null) _target.Tint = Color.White;
    }

    internal void RefreshTint()
    {
        var target = TargetGraphic;
        if (target == null) return;
        target.Tint = !IsInteractable ? Colors.Disabled
            : IsPressed ? Colors.Pressed
            : IsHovered || IsSelected ? Colors.Highlighted
            : Colors.Normal;
    }
}
