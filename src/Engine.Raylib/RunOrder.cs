using Laneweaver.Engine.UI;

namespace Laneweaver.Engine.Raylib;

/// <summary>
/// Puts a frame's UI items, given back to front, into an order that draws the same picture in fewer runs of one
/// texture: an item only has to stay after the earlier items it overlaps, so items that overlap nothing in
/// between are gathered by texture. Each item goes on the lowest layer above everything it overlaps (on the same
/// layer as an overlapped item of the same single texture, which it simply follows), and each layer is drawn
/// grouped by texture.
/// </summary>
internal sealed class RunOrder
{
    // Bounds this close count as touching, so rounding at an edge never lets a pixel change hands.
    private const float Margin = 1f;

    private UiRect[] _bounds = new UiRect[64];
    private long[] _keys = new long[64];
    private bool[] _single = new bool[64];
    private int[] _layers = new int[64];
    private int[] _order = new int[64];
    private readonly Comparison<int> _byLayerThenKey;

    public RunOrder() => _byLayerThenKey = Compare;

    public int Count { get; private set; }

    /// <summary>Item indices in the order to draw them.</summary>
    public ReadOnlySpan<int> Order => _order.AsSpan(0, Count);

    public void Clear() => Count = 0;

    /// <summary>
    /// Adds the next item: where it may touch pixels, the key of its first run (items of different keys never
    /// share a run), and whether that is its only run.
    /// </summary>
    public void Add(UiRect bounds, long key, bool singleRun)
    {
        if (Count == _bounds.Length)
        {
            var size = Count * 2;
            Array.Resize(ref _bounds, size);
            Array.Resize(ref _keys, size);
            Array.Resize(ref _single, size);
            Array.Resize(ref _layers, size);
            Array.Resize(ref _order, size);
        }
        _bounds[Count] = bounds;
        _keys[Count] = key;
        _single[Count] = singleRun;
        _layers[Count] = LayerFor(Count);
        _order[Count] = Count;
        Count++;
    }

    /// <summary>Sorts the items into drawing order; call once every item is added.</summary>
    public void Solve() => _order.AsSpan(0, Count).Sort(_byLayerThenKey);

    private int LayerFor(int item)
    {
        var layer = 0;
        for (var earlier = 0; earlier < item; earlier++)
        {
            if (!Overlap(_bounds[earlier], _bounds[item])) continue;
            var follows = _single[earlier] && _single[item] && _keys[earlier] == _keys[item];
            layer = Math.Max(layer, _layers[earlier] + (follows ? 0 : 1));
        }
        return layer;
    }

    private static bool Overlap(UiRect a, UiRect b) =>
        a.X < b.Right + Margin && b.X < a.Right + Margin && a.Y < b.Bottom + Margin && b.Y < a.Bottom + Margin;

    private int Compare(int a, int b)
    {
        var order = _layers[a].CompareTo(_layers[b]);
        if (order == 0) order = _keys[a].CompareTo(_keys[b]);
        return order != 0 ? order : a.CompareTo(b);
    }
}
