using System.Numerics;

namespace Laneweaver.Engine.Physics;

/// <summary>A box-shaped collider: a centre and a size in the object's own space, stretched by its scale.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 _center;
    private Vector3 _size = Vector3.One;

    /// <summary>The box's middle in the object's own space.</summary>
    public Vector3 Center
    {
        get => _center;
        set
        {
            _center = value;
            ShapeChanged();
        }
    }

    /// <summary>The box's full size in the object's own space.</summary>
    public Vector3 Size
    {
        get => _size;
        set
        {
            _size = value;
            ShapeChanged();
        }
    }

    private protected override OrientedBox ComputeWorldBox(in Matrix4x4 localToWorld) =>
        OrientedBox.FromLocal(localToWorld, _center, _size);
}
