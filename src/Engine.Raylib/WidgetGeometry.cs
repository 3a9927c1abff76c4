using Laneweaver.Engine.UI;

namespace Laneweaver.Engine.Raylib;

/// <summary>
/// One UI graphic's triangles as last laid out, with everything of its draw item they were made from, so they are
/// made again only when the graphic looks different: moved, recoloured, refilled or given other text. Graphics not
/// painted for a while are let go and their records kept for new ones.
/// </summary>
internal sealed class WidgetGeometry
{
    // Room for most graphics' triangles (a rounded panel with its outline, a short text), so the first paint of a
    // new graphic seldom allocates.
    private const int FirstVertices = 128;

    private UiDrawItem _look;
    private char[] _text = [];
    private int _textLength;
    private TextLine[] _lines = [];
    private int _lineCount;
    private bool _laidOut;

    public FlatGeometry Triangles { get; } = new(FirstVertices);

    /// <summary>The box around the triangles, as last measured.</summary>
    public UiRect Bounds { get; private set; }

    /// <summary>True when these triangles are the item's as it stands.</summary>
    public bool Shows(in UiDrawItem item, ReadOnlySpan<TextLine> lines) =>
        _laidOut && SameLook(_look, item) && item.Text.Span.SequenceEqual(_text.AsSpan(0, _textLength))
        && lines.SequenceEqual(_lines.AsSpan(0, _lineCount));

    /// <summary>Keeps what the item looks like, for the triangles about to be laid out for it.</summary>
    public void Remember(in UiDrawItem item, ReadOnlySpan<TextLine> lines)
    {
        _look = item;
        _textLength = Keep(item.Text.Span, ref _text);
        _lineCount = Keep(lines, ref _lines);
        _laidOut = true;
        Triangles.Clear();
    }

    /// <summary>Measures the box around the triangles once they are laid out.</summary>
    public void Measure() => Bounds = Triangles.Bounds();

    /// <summary>Forgets the layout, so the next paint lays the graphic out afresh.</summary>
    public void Forget() => _laidOut = false;

    private static int Keep<T>(ReadOnlySpan<T> values, ref T[] store)
    {
        if (store.Length < values.Length) store = new T[Math.Max(values.Length, store.Length * 2)];
        values.CopyTo(store);
        return values.Length;
    }

    // Everything that shapes the triangles; the clip is left out, as the scissor cuts the triangles as they are.
    private static bool SameLook(in UiDrawItem a, in UiDrawItem b) =>
        a.Kind == b.Kind && a.Rect == b.Rect && a.Pivot == b.Pivot && a.Rotation == b.Rotation && a.Color == b.Color
        && a.Sprite == b.Sprite && a.FillMethod == b.FillMethod && a.FillAmount == b.FillAmount && a.FillOrigin == b.FillOrigin
        && a.FillClockwise == b.FillClockwise && a.FontSize == b.FontSize && a.LineHeight == b.LineHeight && a.Bold == b.Bold
        && a.OutlineColor == b.OutlineColor && a.OutlineWidth == b.OutlineWidth && a.ShadowColor == b.ShadowColor
        && a.ShadowOffset == b.ShadowOffset;
}
