namespace Laneweaver.Engine;

/// <summary>A piece of data or behaviour attached to a scene object.</summary>
public abstract class Component
{
    private GameObject? _gameObject;

    /// <summary>The object this component is attached to.</summary>
    public GameObject GameObject => _gameObject ?? NotAttached();

    /// <summary>The transform of the owning object.</summary>
    public Transform Transform => GameObject.Transform;

    /// <summary>The owning object's name.</summary>
    public string Name => GameObject.Name;

    /// <summary>The owning object's tag.</summary>
    public string Tag => GameObject.Tag;

    /// <summary>False once this component or its object has been destroyed.</summary>
    public bool IsAlive => !IsDestroyed && _gameObject is { IsAlive: true };

    internal bool IsDestroyed { get; set; }

    /// <summary>The first component of this type on the same object.</summary>
    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    /// <summary>The first component of this type on this object or below it.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        GameObject.GetComponentInChildren<T>(includeInactive);

    /// <summary>The first component of this type on this object or above it.</summary>
    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();

    /// <inheritdoc />
    public override string ToString() => _gameObject == null ? GetType().Name : $"{_gameObject.Name}/{GetType().Name}";

    internal void Attach(GameObject owner) => _gameObject = owner;

    // Kept out of the getter, which every transform and component lookup goes through: a throw there stops the
    // compiler from inlining it.
    private GameObject NotAttached() => throw new InvalidOperationException($"{GetType().Name} is not attached");
}
