using System.Numerics;

namespace Laneweaver.Engine;

/// <summary>
/// Position, rotation and scale of a scene object within its parent. The world is left-handed:
/// +x right, +y up, +z forward; Euler angles are degrees applied z, then x, then y.
/// </summary>
public sealed class Transform
{
    private readonly List<Transform> _children = [];
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Matrix4x4 _localToWorld = Matrix4x4.Identity;
    private Matrix4x4 _worldToLocal = Matrix4x4.Identity;
    private Quaternion _rotation = Quaternion.Identity;
    private bool _dirty = true;
    private bool _inverseStale = true;

    internal Transform(GameObject gameObject) => GameObject = gameObject;

    /// <summary>The object this transform belongs to.</summary>
    public GameObject GameObject { get; }

    /// <summary>The parent transform, or null at the root of a scene.</summary>
    public Transform? Parent { get; private set; }

    /// <summary>Number of direct children.</summary>
    public int ChildCount => _children.Count;

    /// <summary>Bumped whenever this transform or an ancestor moves; lets caches tell a stale pose.</summary>
    public int Version { get; private set; }

    /// <summary>The topmost ancestor (this transform when it has no parent).</summary>
    public Transform Root
    {
        get
        {
            var t = this;
            while (t.Parent != null) t = t.Parent;
            return t;
        }
    }

    /// <summary>Position relative to the parent.</summary>
    public Vector3 LocalPosition
    {
        get => _localPosition;
        set { _localPosition = value; MarkDirty(); }
    }

    /// <summary>Rotation relative to the parent.</summary>
    public Quaternion LocalRotation
    {
        get => _localRotation;
        set { _localRotation = Quaternion.Normalize(value); MarkDirty(); }
    }

    /// <summary>Scale relative to the parent.</summary>
    public Vector3 LocalScale
    {
        get => _localScale;
        set { _localScale = value; MarkDirty(); }
    }

    /// <summary>Local rotation as Euler angles in degrees, each in [0, 360).</summary>
    public Vector3 LocalEulerAngles
    {
        get => Euler.FromQuaternion(_localRotation);
        set => LocalRotation = Euler.ToQuaternion(value);
    }

    /// <summary>World position.</summary>
    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set
        {
            if (Parent == null) LocalPosition = value;
            else LocalPosition = Vector3.Transform(value, Parent.WorldToLocal);
        }
    }

    /// <summary>World rotation.</summary>
    public Quaternion Rotation
    {
        get
        {
            Refresh();
            return _rotation;
        }
        set => LocalRotation = Parent == null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    /// <summary>World rotation as Euler angles in degrees, each in [0, 360).</summary>
    public Vector3 EulerAngles
    {
        get => Euler.FromQuaternion(Rotation);
        set => Rotation = Euler.ToQuaternion(value);
    }

    /// <summary>The combined world scale, ignoring any skew from rotated parents.</summary>
    public Vector3 LossyScale => Parent == null ? _localScale : Parent.LossyScale * _localScale;

    /// <summary>The object's +z axis in world space.</summary>
    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    /// <summary>The object's +x axis in world space.</summary>
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    /// <summary>The object's +y axis in world space.</summary>
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    /// <summary>Row-vector matrix from local space to world space.</summary>
    public Matrix4x4 LocalToWorld
    {
        get
        {
            Refresh();
            return _localToWorld;
        }
    }

    /// <summary>Row-vector matrix from world space to local space, kept until the transform moves.</summary>
    public Matrix4x4 WorldToLocal
    {
        get
        {
            Refresh();
            // Children placed in world space all invert the same parent: invert it once per move, not once per child.
            if (_inverseStale)
            {
                Matrix4x4.Invert(_localToWorld, out _worldToLocal);
                _inverseStale = false;
            }
            return _worldToLocal;
        }
    }

    /// <summary>The direct child at this index.</summary>
    public Transform GetChild(int index) => _children[index];

    /// <summary>Makes room for this many children, so parenting pooled copies here later allocates nothing.</summary>
    public void ReserveChildren(int count) => _children.EnsureCapacity(count);

    /// <summary>The first direct child with this name, or a path of names separated by '/'.</summary>
    public Transform? Find(string path)
    {
        var current = this;
        var start = 0;
        while (current != null && start <= path.Length)
        {
            var slash = path.IndexOf('/', start);
            var end = slash < 0 ? path.Length : slash;
            current = current.FindChild(path.AsSpan(start, end - start));
            if (slash < 0) return current;
            start = slash + 1;
        }
        return current;
    }

    /// <summary>Moves this transform under a new parent, keeping its world pose unless told otherwise.</summary>
    public void SetParent(Transform? parent, bool keepWorldPose = true)
    {
        if (parent == Parent) return;
        for (var p = parent; p != null; p = p.Parent)
        {
            if (p == this) throw new InvalidOperationException($"{GameObject.Name} cannot be parented under its own child");
        }

        var wasActive = GameObject.ActiveInHierarchy;
        var position = Position;
        var rotation = Rotation;
        var scale = LossyScale;
        Parent?._children.Remove(this);
        Parent = parent;
        parent?._children.Add(this);
        if (keepWorldPose)
        {
            Position = position;
            Rotation = rotation;
            LocalScale = parent == null ? scale : Divide(scale, parent.LossyScale);
        }
        MarkDirty();
        GameObject.HierarchyActivityMayHaveChanged(wasActive);
    }

    /// <summary>Moves by a distance, along the object's own axes by default.</summary>
    public void Translate(Vector3 distance, bool inWorldSpace = false) =>
        Position += inWorldSpace ? distance : Vector3.Transform(distance, Rotation);

    /// <summary>Turns by Euler angles in degrees about the object's own axes.</summary>
    public void Rotate(Vector3 eulerDegrees) => LocalRotation = _localRotation * Euler.ToQuaternion(eulerDegrees);

    /// <summary>Turns so that +z points at a world position.</summary>
    public void LookAt(Vector3 target)
    {
        var direction = target - Position;
        if (direction.LengthSquared() < 1e-12f) return;
        Rotation = Euler.LookRotation(Vector3.Normalize(direction), Vector3.UnitY);
    }

    /// <summary>A point from this object's space to world space.</summary>
    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    /// <summary>A world point into this object's space.</summary>
    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, WorldToLocal);

    /// <summary>A direction from this object's space to world space, unscaled.</summary>
    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    /// <summary>True when this transform is the other one or lies below it.</summary>
    public bool IsChildOf(Transform other)
    {
        for (var t = this; t != null; t = t.Parent)
        {
            if (t == other) return true;
        }
        return false;
    }

    internal List<Transform> Children => _children;

    private Transform? FindChild(ReadOnlySpan<char> name)
    {
        foreach (var child in _children)
        {
            if (name.SequenceEqual(child.GameObject.Name)) return child;
        }
        return null;
    }

    private void MarkDirty()
    {
        Version++;
        if (_dirty) return;
        _dirty = true;
        foreach (var child in _children) child.MarkDirty();
    }

    private void Refresh()
    {
        if (!_dirty) return;
        var local = Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation)
            * Matrix4x4.CreateTranslation(_localPosition);
        if (Parent == null)
        {
            _localToWorld = local;
            _rotation = _localRotation;
        }
        else
        {
            _localToWorld = local * Parent.LocalToWorld;
            _rotation = Parent.Rotation * _localRotation;
        }
        _dirty = false;
        _inverseStale = true;
    }

    private static Vector3 Divide(Vector3 a, Vector3 b) =>
        new(b.X == 0 ? 0 : a.X / b.X, b.Y == 0 ? 0 : a.Y / b.Y, b.Z == 0 ? 0 : a.Z / b.Z);
}
