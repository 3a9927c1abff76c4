namespace Laneweaver.Engine;

/// <summary>A scene object: a name, a tag, an active flag, a transform and its components.</summary>
public sealed class GameObject
{
    private readonly List<Component> _components = [];
    private string _tag = "Untagged";
    private bool _activeSelf = true;

    /// <summary>Creates an object in the current world's active scene.</summary>
    public GameObject(string name = "GameObject")
    {
        World = World.Current ?? throw new InvalidOperationException("No world is running");
        Name = name;
        Transform = new Transform(this);
        World.Objects.Register(this);
    }

    /// <summary>The world this object lives in.</summary>
    public World World { get; }

    /// <summary>The object's name; copies of templates end in "(Clone)".</summary>
    public string Name { get; set; }

    /// <summary>The object's tag, used for finding objects and classifying contacts.</summary>
    public string Tag
    {
        get => _tag;
        set
        {
            if (_tag == value) return;
            World.Objects.Retag(this, _tag, value);
            _tag = value;
        }
    }

    /// <summary>The object's transform.</summary>
    public Transform Transform { get; }

    /// <summary>The scene that owns the object.</summary>
    public Scene Scene { get; internal set; } = null!;

    /// <summary>The object's own active flag.</summary>
    public bool ActiveSelf => _activeSelf;

    /// <summary>Active itself and under active parents.</summary>
    public bool ActiveInHierarchy => _activeSelf && (Transform.Parent == null || Transform.Parent.GameObject.ActiveInHierarchy);

    /// <summary>False once the object has been destroyed (at the end of the frame it was destroyed in).</summary>
    public bool IsAlive { get; internal set; } = true;

    /// <summary>Marked for destruction at the end of this frame.</summary>
    public bool IsDestroying { get; internal set; }

    internal List<Component> Components => _components;

    /// <summary>Switches the object on or off; its children follow.</summary>
    public void SetActive(bool active)
    {
        if (_activeSelf == active) return;
        var wasActive = ActiveInHierarchy;
        _activeSelf = active;
        HierarchyActivityMayHaveChanged(wasActive);
    }

    /// <summary>Adds a new component; behaviours on an active object come alive at once.</summary>
    public T AddComponent<T>() where T : Component, new()
    {
        var component = new T();
        component.Attach(this);
        _components.Add(component);
        World.ComponentAdded(component);
        return component;
    }

    /// <summary>The first component of this type, or null.</summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match && !component.IsDestroyed) return match;
        }
        return null;
    }

    /// <summary>Finds the first component of this type.</summary>
    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    /// <summary>Adds every component of this type on this object to a list.</summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match && !component.IsDestroyed) results.Add(match);
        }
    }

    /// <summary>The first component of this type on this object or below it, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var child in Transform.Children)
        {
            var found = child.GameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>Adds every component of this type on this object and below it to a list.</summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        GetComponents(results);
        foreach (var child in Transform.Children) child.GameObject.GetComponentsInChildren(results, includeInactive);
    }

    /// <summary>The first component of this type on this object or its ancestors.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            var found = t.GameObject.GetComponent<T>();
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>Calls a parameterless operation by name on every behaviour of this object that has one.</summary>
    public void SendMessage(string operation)
    {
        if (!ActiveInHierarchy) return;
        for (var i = 0; i < _components.Count; i++)
        {
            if (_components[i] is Behaviour { IsDestroyed: false } behaviour)
            {
                var call = OperationCache.Find(behaviour.GetType(), operation);
                if (call != null) World.Guard(behaviour, operation, call);
            }
        }
    }

    /// <summary>Keeps this root object alive across scene changes.</summary>
    public void KeepAcrossScenes() => World.Scenes.KeepAcrossScenes(this);

    /// <summary>The first active object with this name, in any loaded scene.</summary>
    public static GameObject? Find(string name) => World.Current?.Objects.FindByName(name);

    /// <summary>The first active object with this tag.</summary>
    public static GameObject? FindWithTag(string tag) => World.Current?.Objects.FindByTag(tag);

    /// <summary>Adds every active object with this tag to a list.</summary>
    public static void FindAllWithTag(string tag, List<GameObject> results) => World.Current?.Objects.FindAllByTag(tag, results);

    /// <summary>The first component of this type on any active object.</summary>
    public static T? FindFirst<T>() where T : class => World.Current?.Objects.FindFirst<T>();

    /// <summary>Destroys an object and its children at the end of this frame.</summary>
    public static void Destroy(GameObject? target)
    {
        if (target is { IsAlive: true }) target.World.Objects.MarkForDestruction(target);
    }

    /// <summary>Destroys an object after a delay in game seconds.</summary>
    public static void Destroy(GameObject? target, float delaySeconds)
    {
        if (target is not { IsAlive: true }) return;
        if (delaySeconds <= 0f) Destroy(target);
        else target.World.Scheduler.DestroyLater(target, delaySeconds);
    }

    /// <summary>Destroys a component at the end of this frame.</summary>
    public static void Destroy(Component? target)
    {
        if (target is { IsAlive: true }) target.GameObject.World.Objects.MarkForDestruction(target);
    }

    /// <inheritdoc />
    public override string ToString() => Name;

    internal void HierarchyActivityMayHaveChanged(bool wasActive)
    {
        var isActive = ActiveInHierarchy;
        if (wasActive != isActive) World.ActivityChanged(this, isActive);
    }
}
