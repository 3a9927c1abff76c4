using System.Numerics;

namespace Laneweaver.Engine.Physics;

/// <summary>A half-line from an origin along a unit direction.</summary>
public readonly struct Ray
{
    /// <summary>A ray along a direction of any non-zero length; it is normalised here.</summary>
    public Ray(Vector3 origin, Vector3 direction)
    {
        var length = direction.Length();
        if (!(length > 1e-12f) || !float.IsFinite(length))
        {
            throw new ArgumentException($"A ray needs a finite, non-zero direction, not {direction}", nameof(direction));
        }
        Origin = origin;
        Direction = direction / length;
    }

    /// <summary>Where the ray starts.</summary>
    public Vector3 Origin { get; }

    /// <summary>The unit direction the ray travels.</summary>
    public Vector3 Direction { get; }

    /// <summary>The point a distance along the ray.</summary>
    public Vector3 PointAt(float distance) => Origin + Direction * distance;

    /// <inheritdoc />
    public override string ToString() => $"Ray({Origin} -> {Direction})";
}
