using System.Numerics;

namespace Laneweaver.Game.Content.Kit;

/// <summary>Small geometry on convex outlines in a plane: the convexity check, an inward offset and a clip.</summary>
public static class ConvexOutline
{
    /// <summary>Twice the signed area: positive when the corners run anticlockwise in the usual x-right, y-up drawing.</summary>
    public static float SignedArea(ReadOnlySpan<Vector2> corners)
    {
        var sum = 0f;
        for (var i = 0; i < corners.Length; i++)
        {
            var a = corners[i];
            var b = corners[(i + 1) % corners.Length];
            sum += a.X * b.Y - b.X * a.Y;
        }
        return sum;
    }

    /// <summary>True when the outline has at least three corners, encloses some area and never turns back on itself.</summary>
    public static bool IsConvex(ReadOnlySpan<Vector2> corners)
    {
        if (corners.Length < 3) return false;
        var area = SignedArea(corners);
        if (MathF.Abs(area) < 1e-8f) return false;
        for (var i = 0; i < corners.Length; i++)
        {
            var a = corners[i];
            var b = corners[(i + 1) % corners.Length];
            var c = corners[(i + 2) % corners.Length];
            // A slight turn the wrong way is a straight run written with rounded figures.
            if (Cross(b - a, c - b) * MathF.Sign(area) < -1e-6f) return false;
        }
        return true;
    }

    /// <summary>The outline with every side moved inwards by a distance, as a window sits inside its frame.</summary>
    public static Vector2[] Inset(ReadOnlySpan<Vector2> corners, float distance)
    {
        var turn = MathF.Sign(SignedArea(corners));
        var count = corners.Length;
        var result = new Vector2[count];
        for (var i = 0; i < count; i++)
        {
            var previous = corners[(i + count - 1) % count];
            var corner = corners[i];
            var next = corners[(i + 1) % count];
            var inward0 = Inward(previous, corner, turn);
            var inward1 = Inward(corner, next, turn);
            // Where the two moved sides meet: along the bisector, farther out the sharper the corner.
            var bisector = inward0 + inward1;
            var cos = Vector2.Dot(Vector2.Normalize(bisector), inward0);
            result[i] = corner + Vector2.Normalize(bisector) * (distance / MathF.Max(cos, 0.2f));
        }
        return result;
    }

    /// <summary>The part of the outline at or above a height (its second coordinate).</summary>
    public static Vector2[] KeepAbove(ReadOnlySpan<Vector2> corners, float height) => Keep(corners, Vector2.UnitY, height);

    /// <summary>The part of the outline on the side of a line where dot(point, normal) is at least the offset.</summary>
    public static Vector2[] Keep(ReadOnlySpan<Vector2> corners, Vector2 normal, float offset)
    {
        var kept = new List<Vector2>(corners.Length + 2);
        for (var i = 0; i < corners.Length; i++)
        {
            var a = corners[i];
            var b = corners[(i + 1) % corners.Length];
            var da = Vector2.Dot(a, normal) - offset;
            var db = Vector2.Dot(b, normal) - offset;
            if (da >= 0f) kept.Add(a);
            if ((da > 0f && db < 0f) || (da < 0f && db > 0f)) kept.Add(Vector2.Lerp(a, b, da / (da - db)));
        }
        return [.. kept];
    }

    private static Vector2 Inward(Vector2 from, Vector2 to, float turn)
    {
        var along = Vector2.Normalize(to - from);
        return new Vector2(-along.Y, along.X) * turn;
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
}
