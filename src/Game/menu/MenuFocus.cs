using Laneweaver.Engine;
using Laneweaver.Engine.UI;

namespace Laneweaver.Game.Menu;

/// <summary>
/// Keeps the keys and the pad on the menu panel in front: whenever another panel comes to the top its main button
/// takes the focus, so Enter works without the mouse; a panel covered by a dialog goes inert, so the arrows cannot
/// wander under the dialog; and a panel uncovered again gets back the button the player left it on. A ring round
/// the focused button shows where Enter goes.
/// </summary>
public sealed class MenuFocus : Behaviour
{
    /// <summary>How far the ring stands off the focused button's edge.</summary>
    public const float RingMargin = 7f;

    /// <summary>The panels, from the bottom up: a later one that is shown covers every earlier one.</summary>
    public FocusLayer[] Layers = [];

    /// <summary>The ring laid round the focused button; its border's width and colour are kept, its shape follows the button's.</summary>
    public Image? Ring;

    private Selectable? _ringed;

    /// <inheritdoc />
    protected override void OnStart()
    {
        foreach (var layer in Layers) layer.Group = layer.Panel.GetComponent<CanvasGroup>() ?? layer.Panel.AddComponent<CanvasGroup>();
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        FocusLayer? top = null;
        foreach (var layer in Layers)
        {
            if (layer.Panel.ActiveInHierarchy) top = layer;
        }
        foreach (var layer in Layers)
        {
            if (layer.Group != null) layer.Group.Interactable = layer == top;
        }
        var focused = top == null ? null : Focus(top);
        ShowRing(focused);
    }

    private Selectable? Focus(FocusLayer top)
    {
        var selected = World.Ui.Selected;
        if (Usable(selected, top))
        {
            top.Last = selected;
            return selected;
        }
        var next = Usable(top.Last, top) ? top.Last : FirstShown(top);
        World.Ui.Select(next);
        top.Last = next;
        return next;
    }

    private static Selectable? FirstShown(FocusLayer layer)
    {
        foreach (var button in layer.Preferred)
        {
            if (Usable(button, layer)) return button;
        }
        return null;
    }

    // Judged by the control's own state, not by the last layout's, which lags a panel that has just opened.
    private static bool Usable(Selectable? control, FocusLayer layer) =>
        control is { IsAlive: true, Interactable: true, Navigable: true, IsActiveAndEnabled: true } && control.Transform.IsChildOf(layer.Panel.Transform);

    private void ShowRing(Selectable? focused)
    {
        if (Ring == null || focused == _ringed) return;
        _ringed = focused;
        if (focused == null)
        {
            Ring.Transform.SetParent(Transform, keepWorldPose: false);
            Ring.GameObject.SetActive(false);
            return;
        }
        Ring.Transform.SetParent(focused.Transform, keepWorldPose: false);
        var edge = Ring.Sprite;
        var shape = focused.TargetGraphic is Image image ? image.Sprite : Sprite.Rectangle;
        // Round buttons get a round ring; the others a rounded box standing off their corners by the ring's margin.
        Ring.Sprite = (shape.Shape == ShapeKind.Disc ? Sprite.Disc : Sprite.Rounded(shape.CornerRadius + RingMargin)).WithBorder(edge.BorderWidth, edge.BorderColor);
        Ring.GameObject.SetActive(true);
    }
}
