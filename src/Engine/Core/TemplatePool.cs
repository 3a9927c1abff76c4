using System.Numerics;

namespace Laneweaver.Engine;

/// <summary>
/// Keeps retired copies of templates parked under this object and hands them out again, so a steady stream
/// of short-lived objects (traffic, say) stops building new trees. A copy taken again is enabled and started
/// again before its next frame, as a new one would be; components that keep state across that implement
/// <see cref="IReusable"/>. Retirement waits for the end of the frame, so the copy finishes it, as a
/// destroyed one would.
/// </summary>
public sealed class TemplatePool : Behaviour, IParksAtFrameEnd
{
    private readonly Dictionary<Template, Stack<GameObject>> _parked = [];
    private readonly Dictionary<GameObject, Origin> _origins = [];
    // Sized for a busy road, so a new scene's pool does not grow them in the middle of its first run.
    private readonly List<GameObject> _retiring = new(32);
    private readonly List<(GameObject Copy, double Due)> _timed = new(32);
    private readonly List<Behaviour> _behaviours = [];

    /// <summary>Copies parked and ready to be taken.</summary>
    public int ParkedCount { get; private set; }

    /// <summary>A copy of the template at a world position under a parent: a parked one if any, else a new one.</summary>
    public GameObject Take(Template template, Transform? parent, Vector3 position)
    {
        if (!_parked.TryGetValue(template, out var shelf) || !shelf.TryPop(out var copy))
        {
            copy = template.Create(parent);
            copy.Transform.Position = position;
            _origins[copy] = new Origin(template, copy.Transform.Rotation, copy.Transform.LocalScale);
            return copy;
        }
        ParkedCount--;
        var origin = _origins[copy];
        copy.Transform.SetParent(parent, keepWorldPose: false);
        copy.Transform.Position = position;
        copy.Transform.Rotation = origin.Rotation;
        copy.Transform.LocalScale = origin.Scale;
        copy.SetActive(true);
        return copy;
    }

    /// <summary>Builds copies ahead of need and parks them, so taking them later builds nothing.</summary>
    public void Stock(Template template, int count)
    {
        for (var i = 0; i < count; i++)
        {
            var copy = template.Create(Transform);
            _origins[copy] = new Origin(template, copy.Transform.Rotation, copy.Transform.LocalScale);
            Park(copy);
        }
    }

    /// <summary>
    /// Parks a copy this pool handed out at the end of the frame; a copy from elsewhere is
    /// destroyed instead. Retiring one twice in a frame parks it once.
    /// </summary>
    public void Retire(GameObject copy)
    {
        if (!copy.IsAlive) return;
        if (!_origins.ContainsKey(copy))
        {
            Destroy(copy);
            return;
        }
        for (var i = _timed.Count - 1; i >= 0; i--)
        {
            if (_timed[i].Copy == copy) _timed.RemoveAt(i);
        }
        if (!_retiring.Contains(copy)) _retiring.Add(copy);
        World.ParkAtFrameEnd(this);
    }

    /// <summary>Retires a copy once this many game seconds have passed, as a delayed destroy would remove it.</summary>
    public void Retire(GameObject copy, float delaySeconds)
    {
        if (delaySeconds <= 0f) Retire(copy);
        else _timed.Add((copy, World.Clock.GameTime + delaySeconds));
    }

    /// <summary>True while the copy is parked or waiting to be.</summary>
    public bool IsRetired(GameObject copy) => _retiring.Contains(copy) || (_origins.ContainsKey(copy) && !copy.ActiveSelf);

    /// <inheritdoc />
    protected internal override void OnUpdate()
    {
        var now = World.Clock.GameTime;
        for (var i = _timed.Count - 1; i >= 0; i--)
        {
            if (_timed[i].Due <= now) Retire(_timed[i].Copy);
        }
    }

    void IParksAtFrameEnd.ParkRetired()
    {
        if (!IsAlive) return;
        for (var i = 0; i < _retiring.Count; i++) Park(_retiring[i]);
        _retiring.Clear();
    }

    /// <inheritdoc />
    protected internal override void OnDestroyed()
    {
        _parked.Clear();
        _origins.Clear();
        _retiring.Clear();
        _timed.Clear();
    }

    private void Park(GameObject copy)
    {
        if (!copy.IsAlive || !copy.ActiveSelf) return;
        Reuse.Park(copy, _behaviours);
        copy.Transform.SetParent(Transform, keepWorldPose: false);
        var template = _origins[copy].Template;
        if (!_parked.TryGetValue(template, out var shelf)) _parked[template] = shelf = new Stack<GameObject>();
        shelf.Push(copy);
        ParkedCount++;
    }

    // How a copy stood when it was built: a new life starts from there, not from where the last one ended.
    private readonly record struct Origin(Template Template, Quaternion Rotation, Vector3 Scale);
}
