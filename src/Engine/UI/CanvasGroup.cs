namespace Laneweaver.Engine.UI;

/// <summary>Fades, disables or lets the pointer through everything below an object at once.</summary>
public sealed class CanvasGroup : Behaviour
{
    private RectTransform? _rect;
    private float _alpha = 1f;

    /// <summary>Opacity from 0 to 1, multiplied with every group above.</summary>
    public float Alpha
    {
        get => _alpha;
        set => _alpha = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 1f;
    }

    /// <summary>When false, the buttons and sliders below ignore the pointer and navigation.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>When false, the pointer passes through everything below to whatever lies behind.</summary>
    public bool BlocksPointer { get; set; } = true;

    /// <summary>The group's rectangle.</summary>
    public RectTransform RectTransform => _rect ??= RectTransform.Of(GameObject);

    /// <inheritdoc />
    protected internal override void OnEnabled() => RectTransform.Group = this;

    /// <inheritdoc />
    protected internal override void OnDisabled()
    {
        if (RectTransform.Group == this) RectTransform.Group = null;
    }
}
