using System.Numerics;

namespace Laneweaver.Engine.UI;

/// <summary>
/// A value between two ends set by pressing or dragging along the slider's rectangle, or by the keys
/// while selected. It moves its fill and handle rectangles by their anchors, inside their parents.
/// </summary>
public sealed class Slider : Selectable, IDragHandler
{
    private float _min;
    private float _max = 1f;
    private float _value;
    private bool _wholeNumbers;
    private bool _vertical;
    private RectTransform? _fill;
    private RectTransform? _handle;

    /// <summary>The value at the left (or bottom) end.</summary>
    public float Min { get => _min; set { _min = value; SetValue(_value, notify: true); } }

    /// <summary>The value at the right (or top) end.</summary>
    public float Max { get => _max; set { _max = value; SetValue(_value, notify: true); } }

    /// <summary>Whether the value snaps to whole numbers.</summary>
    public bool WholeNumbers { get => _wholeNumbers; set { _wholeNumbers = value; SetValue(_value, notify: true); } }

    /// <summary>Whether the slider runs bottom to top instead of left to right.</summary>
    public bool Vertical { get => _vertical; set { _vertical = value; UpdateVisuals(); } }

    /// <summary>The value, kept between the ends; setting it runs <see cref="ValueChanged"/> when it changes.</summary>
    public float Value { get => _value; set => SetValue(value, notify: true); }

    /// <summary>The value as a share of the way from <see cref="Min"/> to <see cref="Max"/>.</summary>
    public float NormalizedValue
    {
        get
        {
            var span = High - Low;
            return span <= 0f ? 0f : (_value - Low) / span;
        }
        set => Value = Low + Math.Clamp(float.IsFinite(value) ? value : 0f, 0f, 1f) * (High - Low);
    }

    /// <summary>How far one key press moves the value; 0 means one for whole numbers, else a tenth of the span.</summary>
    public float KeyStep { get; set; }

    /// <summary>Runs with the new value whenever it changes.</summary>
    public UiEvent<float> ValueChanged { get; } = new();

    /// <summary>A rectangle stretched from the start to the value, by its anchors.</summary>
    public RectTransform? Fill { get => _fill; set { _fill = value; UpdateVisuals(); } }

    /// <summary>A rectangle anchored at the value.</summary>
    public RectTransform? Handle { get => _handle; set { _handle = value; UpdateVisuals(); } }

    private float Low => Math.Min(_min, _max);

    private float High => Math.Max(_min, _max);

    /// <summary>Sets the value without running <see cref="ValueChanged"/>, as when loading saved settings.</summary>
    public void SetValueWithoutNotify(float value) => SetValue(value, notify: false);

    /// <inheritdoc />
    public void OnBeginDrag(PointerEvent pointer) { }

    /// <inheritdoc />
    public void OnDrag(PointerEvent pointer) => Follow(pointer.Position);

    /// <inheritdoc />
    public void OnEndDrag(PointerEvent pointer) { }

    private protected override void PressStarted(PointerEvent pointer) => Follow(pointer.Position);

    internal override bool Navigate(NavigationDirection direction)
    {
        var along = (_vertical, direction) switch
        {
            (false, NavigationDirection.Right) or (true, NavigationDirection.Up) => 1f,
            (false, NavigationDirection.Left) or (true, NavigationDirection.Down) => -1f,
            _ => 0f,
        };
        if (along == 0f) return false;
        var step = KeyStep > 0f ? KeyStep : _wholeNumbers ? 1f : (High - Low) * 0.1f;
        Value = _value + along * step;
        return true;
    }

    private void Follow(Vector2 screenPoint)
    {
        if (!IsInteractable) return;
        var rect = RectTransform.Rect;
        var local = RectTransform.ScreenToLocal(screenPoint);
        var share = _vertical
            ? rect.Height <= 0f ? 0f : (rect.Bottom - local.Y) / rect.Height
            : rect.Width <= 0f ? 0f : (local.X - rect.X) / rect.Width;
        NormalizedValue = share;
    }

    private void SetValue(float value, bool notify)
    {
        if (!float.IsFinite(value)) value = Low;
        if (_wholeNumbers) value = MathF.Round(value);
        value = Math.Clamp(value, Low, High);
        var changed = value != _value;
        _value = value;
        UpdateVisuals();
        if (changed && notify) ValueChanged.Invoke(this, value);
    }

    private void UpdateVisuals()
    {
        var share = NormalizedValue;
        if (_fill != null)
        {
            _fill.AnchorMin = _vertical ? new Vector2(0f, 1f - share) : Vector2.Zero;
            _fill.AnchorMax = _vertical ? Vector2.One : new Vector2(share, 1f);
        }
        if (_handle != null)
        {
            var anchor = _vertical ? new Vector2(0.5f, 1f - share) : new Vector2(share, 0.5f);
            _handle.AnchorMin = anchor;
            _handle.AnchorMax = anchor;
        }
    }
}
