using System.Numerics;

namespace Laneweaver.Engine.Rendering;

/// <summary>The six planes around what a camera sees; inside is where every plane's distance is positive.</summary>
public readonly struct Frustum
{
    private readonly Plane _left;
    private readonly Plane _right;
    private readonly Plane _bottom;
    private readonly Plane _top;
    private readonly Plane _near;
    private readonly Plane _far;

    private Frustum(Plane left, Plane right, Plane bottom, Plane top, Plane near, Plane far)
    {
        _left = left;
        _right = right;
        _bottom = bottom;
        _top = top;
        _near = near;
        _far = far;
    }

    /// <summary>The frustum of a row-vector view-projection matrix whose clip depth runs from 0 (near) to w (far).</summary>
    public static Frustum FromViewProjection(Matrix4x4 m)
    {
        var x = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var y = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var z = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var w = new Vector4(m.M14, m.M24, m.M34, m.M44);
        return new Frustum(Make(w + x), Make(w - x), Make(w + y), Make(w - y), Make(z), Make(w - z));
    }

    /// <summary>True when some of the box may lie inside; boxes near a corner can pass while just outside.</summary>
    public bool Intersects(Bounds box)
    {
        var center = box.Center;
        var extents = box.Extents;
        return !Outside(_left, center, extents) && !Outside(_right, center, extents)
            && !Outside(_bottom, center, extents) && !Outside(_top, center, extents)
            && !Outside(_near, center, extents) && !Outside(_far, center, extents);
    }

    /// <summary>True when the point lies inside.</summary>
    public bool Contains(Vector3 point) =>
        Plane.DotCoordinate(_left, point) >= 0 && Plane.DotCoordinate(_right, point) >= 0
        && Plane.DotCoordinate(_bottom, point) >= 0 && Plane.DotCoordinate(_top, point) >= 0
        && Plane.DotCoordinate(_near, point) >= 0 && Plane.DotCoordinate(_far, point) >= 0;

    private static Plane Make(Vector4 coefficients) => Plane.Normalize(new Plane(coefficients));

    // The box is outside when even its corner farthest along the plane's normal lies behind the plane.
    private static bool Outside(Plane plane, Vector3 center, Vector3 extents) =>
        Plane.DotCoordinate(plane, center) + Vector3.Dot(Vector3.Abs(plane.Normal), extents) < 0;
}
