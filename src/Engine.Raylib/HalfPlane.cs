using System.Numerics;

namespace Laneweaver.Engine.Raylib;

/// <summary>The side of a line where dot(Normal, p) + Offset is not negative.</summary>
internal readonly record struct HalfPlane(Vector2 Normal, float Offset)
{
    public float Distance(Vector2 point) => Vector2.Dot(Normal, point) + Offset;

    /// <summary>Points on the kept side of the line through a point.</summary>
    public static HalfPlane Through(Vector2 point, Vector2 normal) => new(normal, -Vector2.Dot(normal, point));
}
