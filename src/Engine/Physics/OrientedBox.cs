using System.Numerics;
using Laneweaver.Engine.Rendering;

namespace Laneweaver.Engine.Physics;

/// <summary>A box in world space: a centre, three unit axes at right angles and the half size along each.</summary>
public readonly struct OrientedBox
{
    /// <summary>A box from its centre, its unit axes and its half size along them.</summary>
    public OrientedBox(Vector3 center, Vector3 axisX, Vector3 axisY, Vector3 axisZ, Vector3 halfSize)
    {
        Center = center;
        AxisX = axisX;
        AxisY = axisY;
        AxisZ = axisZ;
        HalfSize = halfSize;
    }

    /// <summary>The middle of the box.</summary>
    public Vector3 Center { get; }

    /// <summary>The box's own x axis in world space (unit length).</summary>
    public Vector3 AxisX { get; }

    /// <summary>The box's own y axis in world space (unit length).</summary>
    public Vector3 AxisY { get; }

    /// <summary>The box's own z axis in world space (unit length).</summary>
    public Vector3 AxisZ { get; }

    /// <summary>Half the size along each of the box's own axes.</summary>
    public Vector3 HalfSize { get; }

    /// <summary>The smallest world-axis box that holds this one.</summary>
    public Bounds Bounds
    {
        get
        {
            var reach = Vector3.Abs(AxisX) * HalfSize.X + Vector3.Abs(AxisY) * HalfSize.Y + Vector3.Abs(AxisZ) * HalfSize.Z;
            return new Bounds(Center - reach, Center + reach);
        }
    }

    /// <summary>
    /// The world box of a local box (centre and full size) under a row-vector transform; the transform's
    /// scale stretches the box, any skew from rotated parents is dropped.
    /// </summary>
    public static OrientedBox FromLocal(in Matrix4x4 localToWorld, Vector3 localCenter, Vector3 localSize)
    {
        var m = localToWorld;
        var half = Vector3.Abs(localSize) * 0.5f;
        var x = Unit(new Vector3(m.M11, m.M12, m.M13), Vector3.UnitX, out var scaleX);
        var y = Unit(new Vector3(m.M21, m.M22, m.M23), Vector3.UnitY, out var scaleY);
        var z = Unit(new Vector3(m.M31, m.M32, m.M33), Vector3.UnitZ, out var scaleZ);
        return new OrientedBox(Vector3.Transform(localCenter, m), x, y, z, half * new Vector3(scaleX, scaleY, scaleZ));
    }

    /// <summary>One of the box's axes: 0 for x, 1 for y, 2 for z.</summary>
    public Vector3 Axis(int index) => index switch { 0 => AxisX, 1 => AxisY, _ => AxisZ };

    /// <summary>Half the length of the box's shadow on a unit direction.</summary>
    public float RadiusAlong(Vector3 direction) =>
        HalfSize.X * MathF.Abs(Vector3.Dot(AxisX, direction))
        + HalfSize.Y * MathF.Abs(Vector3.Dot(AxisY, direction))
        + HalfSize.Z * MathF.Abs(Vector3.Dot(AxisZ, direction));

    /// <summary>The point inside or on the box nearest to a world point.</summary>
    public Vector3 ClosestPoint(Vector3 point)
    {
        var offset = point - Center;
        return Center
            + AxisX * Math.Clamp(Vector3.Dot(offset, AxisX), -HalfSize.X, HalfSize.X)
            + AxisY * Math.Clamp(Vector3.Dot(offset, AxisY), -HalfSize.Y, HalfSize.Y)
            + AxisZ * Math.Clamp(Vector3.Dot(offset, AxisZ), -HalfSize.Z, HalfSize.Z);
    }

    /// <summary>
    /// Where a ray enters the box: the distance along it and the outward normal of the face entered.
    /// A ray that starts inside the box never enters it, so it misses.
    /// </summary>
    public bool Raycast(in Ray ray, out float distance, out Vector3 normal)
    {
        var offset = ray.Origin - Center;
        var enter = float.NegativeInfinity;
        var leave = float.PositiveInfinity;
        distance = 0f;
        normal = default;
        for (var i = 0; i < 3; i++)
        {
            var axis = Axis(i);
            var half = i == 0 ? HalfSize.X : i == 1 ? HalfSize.Y : HalfSize.Z;
            var start = Vector3.Dot(offset, axis);
            var slope = Vector3.Dot(ray.Direction, axis);
            if (MathF.Abs(slope) < 1e-9f)
            {
                if (MathF.Abs(start) > half) return false;
                continue;
            }
            var near = (-half - start) / slope;
            var far = (half - start) / slope;
            if (near > far) (near, far) = (far, near);
            if (near > enter)
            {
                enter = near;
                normal = slope > 0f ? -axis : axis;
            }
            leave = MathF.Min(leave, far);
            if (enter > leave) return false;
        }
        if (enter < 0f) return false;
        distance = enter;
        return true;
    }

    private static Vector3 Unit(Vector3 row, Vector3 fallback, out float length)
    {
        length = row.Length();
        return length > 1e-12f ? row / length : fallback;
    }
}
