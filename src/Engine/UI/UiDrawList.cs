using System.Runtime.InteropServices;

namespace Laneweaver.Engine.UI;

/// <summary>What the UI looks like this frame, in draw order; one list is kept by the window and refilled each frame.</summary>
public sealed class UiDrawList
{
    // Room for the busiest screens from the start, so a screen with more on it than any before draws without allocating.
    private const int StockedItems = 1024;

    private readonly List<UiDrawItem> _items = new(StockedItems);
    private readonly List<TextLine> _lines = new(StockedItems);

    /// <summary>The items, back to front.</summary>
    public ReadOnlySpan<UiDrawItem> Items => CollectionsMarshal.AsSpan(_items);

    /// <summary>The text lines of every text item, each item pointing at its own run.</summary>
    public ReadOnlySpan<TextLine> Lines => CollectionsMarshal.AsSpan(_lines);

    /// <summary>The lines of one text item.</summary>
    public ReadOnlySpan<TextLine> LinesOf(in UiDrawItem item) => Lines.Slice(item.FirstLine, item.LineCount);

    internal void Clear()
    {
        _items.Clear();
        _lines.Clear();
    }

    internal void Add(in UiDrawItem item) => _items.Add(item);

    internal int AddLines(List<TextLine> lines)
    {
        var first = _lines.Count;
        _lines.AddRange(lines);
        return first;
    }
}
