using System.Numerics;
using Laneweaver.Engine.UI;

namespace Laneweaver.Engine.Raylib;

/// <summary>
/// Turns an image's shape into convex polygons in screen pixels: the shape's outline, the pieces that fill
/// it, and bands along the outline for rings and borders.
/// </summary>
internal sealed class ShapeGeometry
{
    // Shapes that point somewhere are drawn pointing right in the unit square, then turned into place.
    private static readonly Vector2[] Triangle = [new(0f, 0f), new(1f, 0.5f), new(0f, 1f)];
    private static readonly Vector2[] Arrow =
        [new(0f, 0.3f), new(0.55f, 0.3f), new(0.55f, 0f), new(1f, 0.5f), new(0.55f, 1f), new(0.55f, 0.7f), new(0f, 0.7f)];
    private static readonly Vector2[] ArrowShaft = [new(0f, 0.3f), new(0.55f, 0.3f), new(0.55f, 0.7f), new(0f, 0.7f)];
    private static readonly Vector2[] ArrowHead = [new(0.55f, 0f), new(1f, 0.5f), new(0.55f, 1f)];

    private readonly PolygonSet _outline = new();
    private readonly PolygonSet _inset = new();

    /// <summary>Fills the pieces that together cover the shape's face: a ring's band, the rest their outline.</summary>
    public void Fill(in Sprite sprite, UiRect rect, PolygonSet pieces)
    {
        pieces.Clear();
        switch (sprite.Shape)
        {
            case ShapeKind.Ring:
                Outline(sprite, rect, _outline);
                Band(_outline, sprite.Thickness, pieces);
                break;
            case ShapeKind.Arrow:
                AddTurned(ArrowShaft, sprite.Direction, rect, pieces);
                AddTurned(ArrowHead, sprite.Direction, rect, pieces);
                break;
            default:
                Outline(sprite, rect, pieces);
                break;
        }
    }

    /// <summary>Fills the band of a given width just inside the shape's outline.</summary>
    public void Border(in Sprite sprite, UiRect rect, float width, PolygonSet band)
    {
        band.Clear();
        Outline(sprite, rect, _outline);
        Band(_outline, width, band);
    }

    private static void Outline(in Sprite sprite, UiRect rect, PolygonSet outline)
    {
        outline.Clear();
        switch (sprite.Shape)
        {
            case ShapeKind.Disc or ShapeKind.Ring: AddEllipse(rect, outline); break;
            case ShapeKind.Triangle: AddTurned(Triangle, sprite.Direction, rect, outline); break;
            case ShapeKind.Arrow: AddTurned(Arrow, sprite.Direction, rect, outline); break;
            case ShapeKind.RoundedRectangle or ShapeKind.Gradient: AddRoundedRectangle(rect, sprite.CornerRadius, outline); break;
            default: AddRoundedRectangle(rect, 0f, outline); break;
        }
    }

    /// <summary>Quads between each outline and its copy moved inwards by the width.</summary>
    private void Band(PolygonSet outline, float width, PolygonSet band)
    {
        if (outline.Count == 0 || width <= 0f) return;
        var outer = outline[0];
        var depth = MathF.Min(width, 0.98f * InnerReach(outer));
        _inset.Clear();
        _inset.Begin();
        for (var i = 0; i < outer.Length; i++) _inset.Add(Inset(outer, i, depth));
        _inset.End();
        if (_inset.Count == 0 || _inset[0].Length != outer.Length) return;
        var inner = _inset[0];
        for (var i = 0; i < outer.Length; i++)
        {
            var next = (i + 1) % outer.Length;
            band.Begin();
            band.Add(outer[i]);
            band.Add(outer[next]);
            band.Add(inner[next]);
            band.Add(inner[i]);
            band.End();
        }
    }

    /// <summary>A corner moved inwards so both of its edges end up the depth away from where they were.</summary>
    private static Vector2 Inset(ReadOnlySpan<Vector2> polygon, int corner, float depth)
    {
        var before = polygon[(corner + polygon.Length - 1) % polygon.Length];
        var at = polygon[corner];
        var after = polygon[(corner + 1) % polygon.Length];
        var inwardBefore = InwardNormal(before, at);
        var inwardAfter = InwardNormal(at, after);
        var spread = 1f + Vector2.Dot(inwardBefore, inwardAfter);
        return at + depth * (inwardBefore + inwardAfter) / MathF.Max(spread, 0.1f);
    }

    // Clockwise on screen with y down, the inside lies to the right of each edge.
    private static Vector2 InwardNormal(Vector2 from, Vector2 to)
    {
        var along = Vector2.Normalize(to - from);
        return new Vector2(-along.Y, along.X);
    }

    /// <summary>How far a band can reach in before the inner outline folds over: the centroid's distance to the nearest edge facing it.</summary>
    private static float InnerReach(ReadOnlySpan<Vector2> polygon)
    {
        var centroid = Vector2.Zero;
        foreach (var point in polygon) centroid += point;
        centroid /= polygon.Length;
        var reach = float.MaxValue;
        for (var i = 0; i < polygon.Length; i++)
        {
            var from = polygon[i];
            var distance = Vector2.Dot(centroid - from, InwardNormal(from, polygon[(i + 1) % polygon.Length]));
            // An arrow's notch faces away from the centroid; it is the straight edges that bound the band.
            if (distance > 0f) reach = MathF.Min(reach, distance);
        }
        return reach == float.MaxValue ? 0f : reach;
    }

    private static void AddRoundedRectangle(UiRect rect, float radius, PolygonSet outline)
    {
        radius = Math.Clamp(radius, 0f, MathF.Min(rect.Width, rect.Height) * 0.5f);
        var steps = radius < 0.5f ? 0 : Math.Clamp((int)(radius / 2f), 3, 16);
        outline.Begin();
        AddCorner(new Vector2(rect.Left + radius, rect.Top + radius), radius, MathF.PI, steps, outline);
        AddCorner(new Vector2(rect.Right - radius, rect.Top + radius), radius, MathF.PI * 1.5f, steps, outline);
        AddCorner(new Vector2(rect.Right - radius, rect.Bottom - radius), radius, 0f, steps, outline);
        AddCorner(new Vector2(rect.Left + radius, rect.Bottom - radius), radius, MathF.PI * 0.5f, steps, outline);
        outline.End();
    }

    private static void AddCorner(Vector2 center, float radius, float startAngle, int steps, PolygonSet outline)
    {
        if (steps == 0)
        {
            outline.Add(center);
            return;
        }
        for (var i = 0; i <= steps; i++)
        {
            var angle = startAngle + MathF.PI * 0.5f * i / steps;
            outline.Add(center + radius * new Vector2(MathF.Cos(angle), MathF.Sin(angle)));
        }
    }

    private static void AddEllipse(UiRect rect, PolygonSet outline)
    {
        var radii = rect.Size * 0.5f;
        var steps = Math.Clamp((int)(MathF.PI * (radii.X + radii.Y) / 6f), 16, 96);
        outline.Begin();
        for (var i = 0; i < steps; i++)
        {
            var angle = -MathF.PI * 0.5f + MathF.Tau * i / steps;
            outline.Add(rect.Center + radii * new Vector2(MathF.Cos(angle), MathF.Sin(angle)));
        }
        outline.End();
    }

    private static void AddTurned(ReadOnlySpan<Vector2> unitShape, ShapeDirection direction, UiRect rect, PolygonSet output)
    {
        output.Begin();
        foreach (var point in unitShape)
        {
            // A quarter turn at a time keeps the points running clockwise.
            var turned = direction switch
            {
                ShapeDirection.Down => new Vector2(1f - point.Y, point.X),
                ShapeDirection.Left => new Vector2(1f - point.X, 1f - point.Y),
                ShapeDirection.Up => new Vector2(point.Y, 1f - point.X),
                _ => point,
            };
            output.Add(rect.Position + turned * rect.Size);
        }
        output.End();
    }
}
