using System.Numerics;
using Laneweaver.Engine.Rendering;

namespace Laneweaver.Engine.Physics;

/// <summary>
/// A collision shape attached to an object. It takes part in contacts while enabled on an active object;
/// its world pose is read afresh whenever its transform has moved, however it was moved.
/// </summary>
public abstract class Collider : Behaviour
{
    private static int _nextId;

    private OrientedBox _box;
    private Bounds _bounds;
    private int _poseVersion;
    private bool _poseKnown;
    private Rigidbody? _body;
    private int _bodyEpoch = -1;
    private Transform? _bodyParent;
    private Transform? _bodyRoot;

    /// <summary>Unique among colliders, fixed for the collider's life.</summary>
    public int Id { get; } = Interlocked.Increment(ref _nextId);

    /// <summary>A trigger reports overlaps but never pushes anything.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>
    /// The enabled body on this object or its nearest ancestor that has one, or null. It is looked up again
    /// when any body comes or goes, or this object's parent or root changes.
    /// </summary>
    public Rigidbody? AttachedBody
    {
        get
        {
            RefreshBody();
            return _body;
        }
    }

    /// <summary>The shape in world space.</summary>
    public OrientedBox WorldBox
    {
        get
        {
            RefreshPose();
            return _box;
        }
    }

    /// <summary>The smallest world-axis box around the shape.</summary>
    public Bounds WorldBounds
    {
        get
        {
            RefreshPose();
            return _bounds;
        }
    }

    internal Bounds CachedBounds => _bounds;

    internal ref readonly OrientedBox CachedBox => ref _box;

    internal Rigidbody? CachedBody => _body;

    /// <summary>Registers with the physics world.</summary>
    protected internal sealed override void OnEnabled() => World.Physics.Add(this);

    /// <summary>Leaves the physics world, ending every contact this collider was part of.</summary>
    protected internal sealed override void OnDisabled() => World.Physics.Remove(this);

    /// <summary>The shape in world space under the object's current transform.</summary>
    private protected abstract OrientedBox ComputeWorldBox(in Matrix4x4 localToWorld);

    /// <summary>Call when the local shape changed, so the world shape is worked out again.</summary>
    private protected void ShapeChanged() => _poseKnown = false;

    internal void RefreshPose()
    {
        var transform = Transform;
        if (_poseKnown && transform.Version == _poseVersion) return;
        _box = ComputeWorldBox(transform.LocalToWorld);
        _bounds = _box.Bounds;
        // Reading the matrix above cleans this transform and its ancestors, so any later move bumps the version.
        _poseVersion = transform.Version;
        _poseKnown = true;
    }

    internal void RefreshBody()
    {
        // Bodies come and go rarely and reparenting is rarer; while neither happens the answer cannot change.
        var transform = Transform;
        var epoch = World.Physics.BodyEpoch;
        var parent = transform.Parent;
        var root = transform.Root;
        if (epoch == _bodyEpoch && parent == _bodyParent && root == _bodyRoot) return;
        _bodyEpoch = epoch;
        _bodyParent = parent;
        _bodyRoot = root;
        _body = FindBody();
    }

    private Rigidbody? FindBody()
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            var components = t.GameObject.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is Rigidbody { IsLive: true } body) return body;
            }
        }
        return null;
    }
}
