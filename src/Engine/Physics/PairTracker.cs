using System.Numerics;

namespace Laneweaver.Engine.Physics;

/// <summary>
/// Which collider pairs touch, from step to step, and the enter, stay and exit moments that follow; each
/// moment is raised on both sides, on the collider's object and on its body's object when that differs.
/// </summary>
internal sealed class PairTracker(World world)
{
    private const int StockedPairs = PhysicsWorld.StockedPairs;
    private const int StockedFreePairs = 32;

    private readonly Dictionary<ColliderPair, ContactPair> _byKey = new(StockedPairs);
    private readonly List<ContactPair> _tracked = new(StockedPairs);
    private readonly List<ContactPair> _touching = new(StockedPairs);
    private readonly List<ContactPair> _ended = new(StockedPairs);
    private readonly List<(ContactPair Pair, bool SurvivorIsA)> _dropped = new(StockedPairs);
    private readonly Stack<ContactPair> _pool = StockPool();
    private long _step;
    private bool _dispatching;

    /// <summary>The pairs that touched in this step, in the order they were found.</summary>
    public List<ContactPair> Touching => _touching;

    public int TrackedCount => _tracked.Count;

    public void BeginStep()
    {
        _step++;
        _touching.Clear();
    }

    /// <summary>Notes that two colliders touch in this step; the normal points from <paramref name="b"/> toward <paramref name="a"/>.</summary>
    public void Touch(Collider a, Collider b, Vector3 normal)
    {
        var key = ColliderPair.Of(a, b);
        if (!_byKey.TryGetValue(key, out var pair))
        {
            pair = _pool.Count > 0 ? _pool.Pop() : new ContactPair();
            pair.Begin(a, b, key);
            pair.IsTracked = true;
            pair.TrackedIndex = _tracked.Count;
            _tracked.Add(pair);
            _byKey.Add(key, pair);
        }
        pair.SeenStep = _step;
        pair.Record(pair.A == a ? normal : -normal);
        _touching.Add(pair);
    }

    /// <summary>Ends every pair that did not touch in this step.</summary>
    public void EndStep()
    {
        for (var i = _tracked.Count - 1; i >= 0; i--)
        {
            var pair = _tracked[i];
            if (pair.SeenStep == _step) continue;
            Untrack(pair);
            _ended.Add(pair);
        }
    }

    /// <summary>Raises this step's moments: exits first, then enters and stays.</summary>
    public void Dispatch()
    {
        _dispatching = true;
        for (var i = 0; i < _ended.Count; i++)
        {
            var pair = _ended[i];
            RaiseOnA(pair, ExitMoment(pair));
            RaiseOnB(pair, ExitMoment(pair));
            RaiseDropExits();
        }
        for (var i = 0; i < _ended.Count; i++) Recycle(_ended[i]);
        _ended.Clear();

        for (var i = 0; i < _touching.Count; i++)
        {
            var pair = _touching[i];
            // Ended earlier in this pass by game code switching a collider off: its exit has gone out already.
            if (!pair.IsTracked) continue;
            var moment = pair.IsNew
                ? pair.IsTrigger ? Moment.TriggerEnter : Moment.ContactEnter
                : pair.IsTrigger ? Moment.TriggerStay : Moment.ContactStay;
            pair.IsNew = false;
            // Both sides hear of the touch even if the first one switches a collider off; the exit that
            // follows from that waits until both have.
            RaiseOnA(pair, moment);
            RaiseOnB(pair, moment);
            RaiseDropExits();
        }
        _dispatching = false;
    }

    /// <summary>
    /// Ends every pair of a collider that is leaving; only the other side is told, since the leaving
    /// collider's object may be on its way out. A pair whose enter has not gone out yet ends unheard of.
    /// </summary>
    public void Drop(Collider leaving)
    {
        for (var i = _tracked.Count - 1; i >= 0; i--)
        {
            var pair = _tracked[i];
            if (pair.A != leaving && pair.B != leaving) continue;
            Untrack(pair);
            if (pair.IsNew) Recycle(pair);
            else _dropped.Add((pair, pair.B == leaving));
        }
        if (!_dispatching)
        {
            _dispatching = true;
            RaiseDropExits();
            _dispatching = false;
        }
    }

    // Exit moments can switch more colliders off, which queues more exits here; the loop takes them too.
    private void RaiseDropExits()
    {
        for (var i = 0; i < _dropped.Count; i++)
        {
            var (pair, survivorIsA) = _dropped[i];
            if (survivorIsA) RaiseOnA(pair, ExitMoment(pair));
            else RaiseOnB(pair, ExitMoment(pair));
            Recycle(pair);
        }
        _dropped.Clear();
    }

    private static Moment ExitMoment(ContactPair pair) => pair.IsTrigger ? Moment.TriggerExit : Moment.ContactExit;

    private void Untrack(ContactPair pair)
    {
        var last = _tracked[^1];
        _tracked[pair.TrackedIndex] = last;
        last.TrackedIndex = pair.TrackedIndex;
        _tracked.RemoveAt(_tracked.Count - 1);
        _byKey.Remove(pair.Key);
        pair.IsTracked = false;
    }

    private void Recycle(ContactPair pair)
    {
        pair.Release();
        _pool.Push(pair);
    }

    private void RaiseOnA(ContactPair pair, Moment moment) => Raise(pair.A, pair.BodyA, pair.ForA, pair.B, pair.IsTrigger, moment);

    private void RaiseOnB(ContactPair pair, Moment moment) => Raise(pair.B, pair.BodyB, pair.ForB, pair.A, pair.IsTrigger, moment);

    private void Raise(Collider own, Rigidbody? ownBody, Contact contact, Collider other, bool isTrigger, Moment moment)
    {
        var target = own.GameObject;
        var bodyObject = ownBody?.GameObject;
        if (isTrigger) world.DispatchTrigger(target, moment, other);
        else world.DispatchContact(target, moment, contact);
        if (bodyObject == null || bodyObject == target) return;
        if (isTrigger) world.DispatchTrigger(bodyObject, moment, other);
        else world.DispatchContact(bodyObject, moment, contact);
    }

    // A handful of free pairs up front: the first bumps of a run take them instead of making new ones.
    private static Stack<ContactPair> StockPool()
    {
        var pool = new Stack<ContactPair>(StockedPairs);
        for (var i = 0; i < StockedFreePairs; i++) pool.Push(new ContactPair());
        return pool;
    }
}
