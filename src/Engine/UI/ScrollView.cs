using System.Numerics;

namespace Laneweaver.Engine.UI;

/// <summary>
/// A viewport over a larger content rectangle, a direct child, moved by dragging or the wheel and kept in
/// range. The viewport clips everything below it, for drawing and for the pointer alike. Give the viewport
/// an image (a clear one will do) so drags on its empty parts reach it. A control of the content that the keys
/// move to is scrolled into view, and a slider given as the bar follows the scroll and moves it.
/// </summary>
public sealed class ScrollView : Behaviour, IDragHandler, IScrollHandler
{
    private RectTransform? _rect;
    private RectTransform? _content;
    private Vector2 _home;
    private Vector2 _offset;
    private Vector2? _pendingNormalized;
    private Slider? _bar;
    private Selectable? _lastSelected;

    /// <summary>The viewport's rectangle.</summary>
    public RectTransform RectTransform => _rect ??= RectTransform.Of(GameObject);

    /// <summary>The moving rectangle; it must be a direct child of the viewport. Its position when set is its rest.</summary>
    public RectTransform? Content
    {
        get => _content;
        set
        {
            if (value != null && value.Transform.Parent != Transform)
                throw new ArgumentException($"{value.Name} must be a direct child of {Name} to be its scrolled content", nameof(value));
            _content = value;
            _home = value?.AnchoredPosition ?? Vector2.Zero;
            _offset = Vector2.Zero;
        }
    }

    /// <summary>Whether the content moves sideways.</summary>
    public bool Horizontal { get; set; }

    /// <summary>Whether the content moves up and down.</summary>
    public bool Vertical { get; set; } = true;

    /// <summary>Canvas units moved per wheel notch.</summary>
    public float WheelStep { get; set; } = 40f;

    /// <summary>How far the content is scrolled from its rest, in canvas units, right and down positive.</summary>
    public Vector2 Offset
    {
        get => _offset;
        set => _offset = Clamp(value);
    }

    /// <summary>The largest offset on each axis at the last layout: how much content lies beyond the viewport.</summary>
    public Vector2 ScrollRange { get; private set; }

    /// <summary>The offset as a share of the range: 0 at the top or left, 1 at the bottom or right.</summary>
    public Vector2 NormalizedPosition
    {
        get => new(ScrollRange.X > 0f ? _offset.X / ScrollRange.X : 0f, ScrollRange.Y > 0f ? _offset.Y / ScrollRange.Y : 0f);
        set => _pendingNormalized = Vector2.Clamp(value, Vector2.Zero, Vector2.One);
    }

    /// <summary>A slider from 0 to 1 standing for the position along the scrolling axis: it shows the scroll and sets it.</summary>
    public Slider? Bar
    {
        get => _bar;
        set
        {
            _bar?.ValueChanged.RemoveListener(FollowBar);
            _bar = value;
            _bar?.ValueChanged.AddListener(FollowBar);
        }
    }

    /// <summary>The screen rectangle in pixels that the content is cut to.</summary>
    public UiRect ClipRect => RectTransform.ScreenRect;

    /// <inheritdoc />
    public void OnBeginDrag(PointerEvent pointer) { }

    /// <inheritdoc />
    public void OnDrag(PointerEvent pointer) => Offset = _offset - RectTransform.ScreenDeltaToLocal(pointer.Delta);

    /// <inheritdoc />
    public void OnEndDrag(PointerEvent pointer) { }

    /// <inheritdoc />
    public void OnScroll(PointerEvent pointer)
    {
        var amount = pointer.Scroll * WheelStep;
        Offset = Vertical ? _offset with { Y = _offset.Y - amount } : _offset with { X = _offset.X - amount };
    }

    /// <inheritdoc />
    protected internal override void OnEnabled() => RectTransform.Scroll = this;

    /// <inheritdoc />
    protected internal override void OnDisabled()
    {
        if (RectTransform.Scroll == this) RectTransform.Scroll = null;
    }

    /// <summary>Called by layout once the viewport is placed and before the content is.</summary>
    internal void PlaceContent()
    {
        if (_content == null || !_content.IsAlive || _content.Transform.Parent != Transform) return;
        var viewport = RectTransform.Rect.Size;
        ScrollRange = Vector2.Max(Vector2.Zero, _content.SizeWithin(viewport) - viewport);
        if (_pendingNormalized is { } share)
        {
            _offset = share * ScrollRange;
            _pendingNormalized = null;
        }
        BringSelectionIntoView();
        _offset = Clamp(_offset);
        _content.AnchoredPosition = _home - _offset;
        _bar?.SetValueWithoutNotify(Horizontal ? NormalizedPosition.X : NormalizedPosition.Y);
    }

    private void FollowBar(float share) => NormalizedPosition = Horizontal ? new Vector2(share, NormalizedPosition.Y) : new Vector2(NormalizedPosition.X, share);

    // Once per change of selection, so the wheel and drags can still move away from a selected control.
    private void BringSelectionIntoView()
    {
        var selected = World.Ui.Selected;
        if (selected == _lastSelected) return;
        var inside = selected != null && selected.Transform.IsChildOf(_content!.Transform);
        // Its place is known only once the last layout reached it, which a viewport just shown has not.
        if (inside && (selected!.RectTransform.Pass == 0 || selected.RectTransform.Pass != World.Ui.Pass - 1)) return;
        _lastSelected = selected;
        if (!inside) return;
        var item = selected!.RectTransform.ScreenRect;
        var clip = ClipRect;
        var shift = new Vector2(Overhang(item.Left, item.Right, clip.Left, clip.Right), Overhang(item.Top, item.Bottom, clip.Top, clip.Bottom));
        if (shift != Vector2.Zero) _offset += RectTransform.ScreenDeltaToLocal(shift);
    }

    private static float Overhang(float start, float end, float clipStart, float clipEnd) =>
        start < clipStart ? start - clipStart : end > clipEnd ? Math.Min(end - clipEnd, start - clipStart) : 0f;

    private Vector2 Clamp(Vector2 offset) => new(
        Horizontal ? Math.Clamp(offset.X, 0f, ScrollRange.X) : 0f,
        Vertical ? Math.Clamp(offset.Y, 0f, ScrollRange.Y) : 0f);
}
