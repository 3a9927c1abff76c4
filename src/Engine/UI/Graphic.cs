namespace Laneweaver.Engine.UI;

/// <summary>Something drawn on a canvas that the pointer can hit: an image or a text. One per object.</summary>
public abstract class Graphic : Behaviour
{
    private RectTransform? _rect;

    /// <summary>The colour; buttons tint it by their state, canvas groups fade it.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether the pointer can hit this graphic; when false it passes through.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>The graphic's rectangle.</summary>
    public RectTransform RectTransform => _rect ??= RectTransform.Of(GameObject);

    /// <summary>The colour as drawn: tinted by the owning button's state and faded by canvas groups.</summary>
    public Color DrawColor
    {
        get
        {
            var tinted = Color * Tint;
            return tinted with { A = tinted.A * RectTransform.GroupAlpha };
        }
    }

    internal Color Tint { get; set; } = Color.White;

    /// <inheritdoc />
    protected internal sealed override void OnEnabled() => RectTransform.Graphic = this;

    /// <inheritdoc />
    protected internal sealed override void OnDisabled()
    {
        if (RectTransform.Graphic == this) RectTransform.Graphic = null;
    }

    internal abstract void AppendTo(UiDrawList list, ITextMeasurer measurer);

    /// <summary>The fields every draw item shares, filled from the laid-out rectangle.</summary>
    internal UiDrawItem BaseItem(UiDrawKind kind)
    {
        var rect = RectTransform;
        return new UiDrawItem
        {
            Kind = kind,
            Source = this,
            Rect = rect.PixelRect,
            Pivot = rect.ScreenPivot,
            Rotation = rect.ScreenRotation,
            Color = DrawColor,
            HasClip = rect.HasClip,
            Clip = rect.Clip,
        };
    }
}
