namespace Laneweaver.Engine.Physics;

/// <summary>
/// The registered colliders kept sorted by the near z of their world boxes, so a sweep along z meets only
/// boxes that share a z span. The road runs along z, and order barely changes between steps, which keeps
/// the insertion sort close to one pass.
/// </summary>
internal sealed class BroadPhase
{
    // A race scene's road, props and a full band of traffic, with room to spare.
    private readonly ComponentList<Collider> _colliders = new(PhysicsWorld.StockedColliders);

    public ReadOnlySpan<Collider> Items => _colliders.Items;

    public void Add(Collider collider) => _colliders.Add(collider);

    public void Remove(Collider collider) => _colliders.Remove(collider);

    /// <summary>Brings every collider's body and world box up to date and restores the sort.</summary>
    public void Refresh()
    {
        var items = _colliders.Editable;
        for (var i = 0; i < items.Length; i++)
        {
            items[i].RefreshBody();
            items[i].RefreshPose();
        }
        for (var i = 1; i < items.Length; i++)
        {
            var item = items[i];
            var key = item.CachedBounds.Min.Z;
            var j = i - 1;
            while (j >= 0 && items[j].CachedBounds.Min.Z > key)
            {
                items[j + 1] = items[j];
                j--;
            }
            items[j + 1] = item;
        }
    }

    /// <summary>Collects the pairs whose world boxes overlap (or come within the skin) and that may touch.</summary>
    public void FindCandidates(List<(Collider A, Collider B)> results, float skin)
    {
        results.Clear();
        var items = _colliders.Items;
        for (var i = 0; i < items.Length; i++)
        {
            var a = items[i];
            var boundsA = a.CachedBounds;
            var reach = boundsA.Max.Z + skin;
            for (var j = i + 1; j < items.Length; j++)
            {
                var b = items[j];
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
