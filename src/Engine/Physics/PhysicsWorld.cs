namespace Laneweaver.Engine.Physics;

/// <summary>
/// Rigid bodies and box colliders. Each step moves the free bodies, finds the touching pairs (a sweep
/// along z, then an exact box test), pushes free bodies out of solid colliders and raises the enter,
/// stay and exit moments. A pair counts only when at least one side has a body and the sides do not
/// share one. A collider that is disabled or destroyed while touching ends its pairs at once, and only
/// the other side is told.
/// </summary>
public sealed class PhysicsWorld
{
    /// <summary>Gravity along world y, in units per second squared, for bodies that use it.</summary>
    public const float GravityY = -9.81f;

    // Boxes this close count as touching, so a body resting where push-out left it keeps its contact.
    internal const float ContactSkin = 1e-3f;

    // The lists are stocked for a busy scene up front, so a run that meets its busiest moment allocates nothing.
    internal const int StockedColliders = 1024;
    internal const int StockedPairs = 256;

    private readonly List<Rigidbody> _bodies = new(StockedColliders);
    private readonly BroadPhase _broadPhase = new();
    private readonly List<(Collider A, Collider B)> _candidates = new(StockedPairs);
    private readonly PairTracker _pairs;

    internal PhysicsWorld(World world) => _pairs = new PairTracker(world);

    /// <summary>Number of collider pairs touching as of the last step.</summary>
    public int TouchingPairCount => _pairs.TrackedCount;

    /// <summary>Bumped whenever a body comes or goes, so colliders know to look for theirs again.</summary>
    internal int BodyEpoch { get; private set; }

    /// <summary>
    /// The nearest collider a ray enters within a distance; a ray that starts inside a box does not hit
    /// that box. Triggers count unless <paramref name="includeTriggers"/> is false.
    /// </summary>
    public bool Raycast(Ray ray, float maxDistance, out RayHit hit, bool includeTriggers = true)
    {
        hit = default;
        var nearest = maxDistance;
        var found = false;
        foreach (var collider in _broadPhase.Items)
        {
            if (!includeTriggers && collider.IsTrigger) continue;
            collider.RefreshPose();
            if (!collider.CachedBox.Raycast(ray, out var distance, out var normal) || !(distance <= nearest)) continue;
            nearest = distance;
            hit = new RayHit(collider, ray.PointAt(distance), distance, normal);
            found = true;
        }
        return found;
    }

    internal void Step(float seconds)
    {
        if (!(seconds > 0f)) return;
        for (var i = 0; i < _bodies.Count; i++) _bodies[i].Integrate(seconds);

        _broadPhase.Refresh();
        _broadPhase.FindCandidates(_candidates, ContactSkin);
        _pairs.BeginStep();
        for (var i = 0; i < _candidates.Count; i++)
        {
            var (a, b) = _candidates[i];
            if (SeparatingAxis.Overlap(a.CachedBox, b.CachedBox, ContactSkin, out var normal, out _)) _pairs.Touch(a, b, normal);
        }
        _pairs.EndStep();

        var touching = _pairs.Touching;
        for (var i = 0; i < touching.Count; i++) PushOut.Apply(touching[i]);
        for (var i = 0; i < _bodies.Count; i++) _bodies[i].EndStep();

        _pairs.Dispatch();
    }

    internal void Add(Rigidbody body)
    {
        if (body.RegistryIndex >= 0) return;
        body.RegistryIndex = _bodies.Count;
        _bodies.Add(body);
        BodyEpoch++;
    }

    internal void Remove(Rigidbody body)
    {
        var index = body.RegistryIndex;
        if (index < 0) return;
        var last = _bodies[^1];
        _bodies[index] = last;
        last.RegistryIndex = index;
        _bodies.RemoveAt(_bodies.Count - 1);
        body.RegistryIndex = -1;
        BodyEpoch++;
    }

    internal void Add(Collider collider) => _broadPhase.Add(collider);

    internal void Remove(Collider collider)
    {
        _broadPhase.Remove(collider);
        _pairs.Drop(collider);
    }
}
