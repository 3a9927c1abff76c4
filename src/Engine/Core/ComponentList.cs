namespace Laneweaver.Engine;

/// <summary>A small registry of live components in the order they arrived; adding twice is harmless.</summary>
internal sealed class ComponentList<T>(int capacity = 64) where T : class
{
    // Sized so a scene's own components fit from the start; growing mid-run would allocate in the run.
    private T[] _items = new T[capacity];
    private int _count;

    public ReadOnlySpan<T> Items => _items.AsSpan(0, _count);

    public Span<T> Editable => _items.AsSpan(0, _count);

    public T? Newest => _count > 0 ? _items[_count - 1] : null;

    public void Add(T item)
    {
        if (Array.IndexOf(_items, item, 0, _count) >= 0) return;
        if (_count == _items.Length) Array.Resize(ref _items, _count * 2);
        _items[_count++] = item;
    }

    public void Remove(T item)
    {
        var index = Array.IndexOf(_items, item, 0, _count);
        if (index < 0) return;
        Array.Copy(_items, index + 1, _items, index, _count - index - 1);
        _items[--_count] = null!;
    }
}
