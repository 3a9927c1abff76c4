namespace Laneweaver.Engine.Physics;

/// <summary>
/// The registered colliders kept sorted by the near z of their world boxes, so a sweep along z meets only
/// boxes that share a z span. The road runs along z, and order barely changes between steps, which keeps
/// the insertion sort close to one pass.
/// </summary>
internal sealed class BroadPhase
{
    private Collider[] _items = new Collider[64];
    private int _count;

    public ReadOnlySpan<Collider> Items => _items.AsSpan(0, _count);

    public void Add(Collider collider)
    {
        if (Array.IndexOf(_items, collider, 0, _count) >= 0) return;
        if (_count == _items.Length) Array.Resize(ref _items, _count * 2);
        _items[_count++] = collider;
    }

    public void Remove(Collider collider)
    {
        var index = Array.IndexOf(_items, collider, 0, _count);
        if (index < 0) return;
        Array.Copy(_items, index + 1, _items, index, _count - index - 1);
        _items[--_count] = null!;
    }

    /// <summary>Brings every collider's body and world box up to date and restores the sort.</summary>
    public void Refresh()
    {
        for (var i = 0; i < _count; i++)
        {
            _items[i].RefreshBody();
            _items[i].RefreshPose();
        }
        for (var i = 1; i < _count; i++)
        {
            var item = _items[i];
            var key = item.CachedBounds.Min.Z;
            var j = i - 1;
            while (j >= 0 && _items[j].CachedBounds.Min.Z > key)
            {
                _items[j + 1] = _items[j];
                j--;
            }
            _items[j + 1] = item;
        }
    }

    /// <summary>Collects the pairs whose world boxes overlap (or come within the skin) and that may touch.</summary>
    public void FindCandidates(List<(Collider A, Collider B)> results, float skin)
    {
        results.Clear();
        for (var i = 0; i < _count; i++)
        {
            var a = _items[i];
            var boundsA = a.CachedBounds;
            var reach = boundsA.Max.Z + skin;
            for (var j = i + 1; j < _count; j++)
            {
                var b = _items[j];
                var boundsB = b.CachedBounds;
                if (boundsB.Min.Z > reach) break;
                if (!MayTouch(a, b)) continue;
                if (boundsB.Min.X > boundsA.Max.X + skin || boundsA.Min.X > boundsB.Max.X + skin) continue;
                if (boundsB.Min.Y > boundsA.Max.Y + skin || boundsA.Min.Y > boundsB.Max.Y + skin) continue;
                results.Add((a, b));
            }
        }
    }

    // Two static colliders (both without a body) never meet, nor do two colliders of one body.
    private static bool MayTouch(Collider a, Collider b) => a.CachedBody != b.CachedBody;
}
