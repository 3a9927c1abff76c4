/*
 * Keeps a world's live objects in registration order, with a second index by tag, and takes them
 * out again when they are destroyed. Destruction normally has two steps: MarkForDestruction queues
 * a target, and DestroyMarked later empties the queues through DestroyTree and DestroyComponent.
 * Scene and world teardown call DestroyTree directly. The main list and the tag index must change
 * together, so an object's current tag has to match the list it is filed under.
 */
namespace Laneweaver.Engine;

/// <summary>Every live object of a world, indexed by tag, and the end-of-frame destruction queue.</summary>
public sealed class ObjectRegistry
{
    private readonly World _world;
    private readonly List<GameObject> _objects = [];
    private readonly Dictionary<string, List<GameObject>> _byTag = new(StringComparer.Ordinal);
    private readonly List<GameObject> _doomedObjects = [];
    private readonly List<Component> _doomedComponents = [];
    /// <summary>
    /// Refilled by both DestroyMarked and DestroySceneNow, so its contents mean nothing between
    /// calls.
    /// </summary>
    private readonly List<GameObject> _scratch = [];

    internal ObjectRegistry(World world) => _world = world;

    /// <summary>Number of live objects.</summary>
    public int Count => _objects.Count;

    /// <summary>Highest number of live objects seen at the end of a frame.</summary>
    public int PeakCount { get; private set; }

    internal void Register(GameObject target)
    {
        target.Scene = _world.Scenes.CreationScene;
        _objects.Add(target);
        TagList(target.Tag).Add(target);
    }

    /// <summary>
    /// The old tag must be the one the object is filed under, or it stays in that list as well.
    /// Destruction later looks it up by its Tag, which must by then equal the new one.
    /// </summary>
    internal void Retag(GameObject target, string oldTag, string newTag)
    {
        TagList(oldTag).Remove(target);
        TagList(newTag).Add(target);
    }

    /// <summary>
    /// The earliest registered match wins. Inactive objects and those in scenes not loaded are
    /// passed over, as in the other lookups; a destruction mark is not tested.
    /// </summary>
    internal GameObject? FindByName(string name)
    {
        foreach (var candidate in _objects)
        {
            if (candidate.Name == name && candidate.ActiveInHierarchy && candidate.Scene.IsLoaded) return candidate;
        }
        return null;
    }

    internal GameObject? FindByTag(string tag)
    {
        if (!_byTag.TryGetValue(tag, out var tagged)) return null;
        foreach (var candidate in tagged)
        {
            if (candidate.ActiveInHierarchy && candidate.Scene.IsLoaded) return candidate;
        }
        return null;
    }

    /// <summary>
    /// Appends to the results without clearing them, so the caller empties a reused list first.
    /// </summary>
    internal void FindAllByTag(string tag, List<GameObject> results)
    {
        if (!_byTag.TryGetValue(tag, out var tagged)) return;
        foreach (var candidate in tagged)
        {
            if (candidate.ActiveInHierarchy && candidate.Scene.IsLoaded) results.Add(candidate);
        }
    }

    internal T? FindFirst<T>() where T : class
    {
        foreach (var candidate in _objects)
        {
            if (!candidate.ActiveInHierarchy || !candidate.Scene.IsLoaded) continue;
            var found = candidate.GetComponent<T>();
            if (found != null) return found;
        }
        return null;
    }

    internal void MarkForDestruction(GameObject target)
    {
        if (target.IsDestroying) return;
        target.IsDestroying = true;
        _doomedObjects.Add(target);
    }

    /// <summary>
    /// Sets no flag, so a component can be queued twice; DestroyComponent skips the second entry.
    /// </summary>
    internal void MarkForDestruction(Component target)
    {
        if (target.IsDestroyed) return;
        _doomedComponents.Add(target);
    }

    internal void DestroyMarked()
    {
        // Destroying can run OnDestroyed code that destroys more; keep going until the queue is empty.
        while (_doomedObjects.Count > 0 || _doomedComponents.Count > 0)
        {
            // Indexed with a live Count, because destroying one component may queue another, which
            // this same loop then reaches; a foreach would throw.
            for (var i = 0; i < _doomedComponents.Count; i++) DestroyComponent(_doomedComponents[i]);
            _doomedComponents.Clear();
            _scratch.Clear();
            // Works from a copy so that objects marked during this pass land in the emptied queue
            // and are handled by the next turn of the outer loop.
            _scratch.AddRange(_doomedObjects);
            _doomedObjects.Clear();
            foreach (var target in _scratch) DestroyTree(target, detach: true);
        }
        PeakCount = Math.Max(PeakCount, _objects.Count);
    }

    internal void DestroySceneNow(Scene scene)
    {
        _scratch.Clear();
        foreach (var candidate in _objects)
        {
            if (candidate.Scene == scene && candidate.Transform.Parent == null) _scratch.Add(candidate);
        }
        // DestroyTree removes from the object list, and destruction code may refill the scratch
        // list, so the loop needs an array of its own.
        var roots = _scratch.ToArray();
        foreach (var root in roots) DestroyTree(root, detach: true);
        // Empties the whole queue, including objects of other scenes marked earlier.
        DestroyMarked();
    }

    internal void DestroyAllNow()
    {
        var roots = _objects.FindAll(static o => o.Transform.Parent == null);
        foreach (var root in roots) DestroyTree(root, detach: true);
    }

    /// <summary>
    /// This is the live list, not a copy: creating or destroying objects while enumerating it makes
    /// the enumeration throw.
    /// </summary>
    internal IReadOnlyList<GameObject> All => _objects;

    /// <summary>
    /// Goes depth first, children before the object's own components. Only the top call detaches
    /// from a parent, which may survive; below it the child lists are left alone, since their
    /// owners go too.
    /// </summary>
    private void DestroyTree(GameObject target, bool detach)
    {
        if (!target.IsAlive) return;
        var children = target.Transform.Children;
        for (var i = children.Count - 1; i >= 0; i--) DestroyTree(children[i].GameObject, detach: false);
        var components = target.Components;
        // Backwards because DestroyComponent removes the entry: with three components, taking out
        // index 2 leaves 0 and 1 where they were.
        for (var i = components.Count - 1; i >= 0; i--) DestroyComponent(components[i]);
        target.IsAlive = false;
        _objects.Remove(target);
        TagList(target.Tag).Remove(target);
        if (detach && target.Transform.Parent != null) target.Transform.Parent.Children.Remove(target.Transform);
    }

    private void DestroyComponent(Component target)
    {
        if (target.IsDestroyed) return;
        // Retired while still attached to its object and not yet flagged as destroyed.
        if (target is Behaviour behaviour) _world.Retire(behaviour);
        target.IsDestroyed = true;
        target.GameObject.Components.Remove(target);
    }

    /// <summary>
    /// Creates the list on first use, for writers only; the lookups use TryGetValue, so asking for
    /// an unknown tag adds nothing.
    /// </summary>
    private List<GameObject> TagList(string tag)
    {
        if (!_byTag.TryGetValue(tag, out var list))
        {
            list = [];
            _byTag[tag] = list;
        }
        return list;
    }
}
