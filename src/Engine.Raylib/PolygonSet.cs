/*
 * Collects polygons one at a time: Begin marks where the next one starts, Add appends its points,
 * and End records or discards it. Clear only resets the counters, so the grown arrays serve again
 * without allocating.
 */
using System.Numerics;

namespace Laneweaver.Engine.Raylib;

/// <summary>Polygons in screen pixels stored back to back in reused arrays; points run clockwise on screen.</summary>
internal sealed class PolygonSet
{
    /// <summary>
    /// Compared with squared distances, so points within about 0.03 pixels count as one.
    /// </summary>
    private const float SamePoint = 1e-3f;

    private Vector2[] _points = new Vector2[256];
    private int[] _starts = new int[32];
    private int[] _counts = new int[32];
    private int _pointCount;
    private int _openStart = -1;

    public int Count { get; private set; }

    /// <summary>
    /// A view into the shared array, so read it before Clear and new points overwrite it.
    /// </summary>
    public ReadOnlySpan<Vector2> this[int polygon] => _points.AsSpan(_starts[polygon], _counts[polygon]);

    public void Clear()
    {
        Count = 0;
        _pointCount = 0;
        _openStart = -1;
    }

    public void Begin() => _openStart = _pointCount;

    public void Add(Vector2 point)
    {
        // An open polygon's first point skips the comparison, as the point before it belongs to
        // another polygon.
        if (_pointCount > _openStart && Vector2.DistanceSquared(_points[_pointCount - 1], point) < SamePoint) return;
        if (_pointCount == _points.Length) Array.Resize(ref _points, _points.Length * 2);
        _points[_pointCount++] = point;
    }

    /// <summary>Closes the open polygon; one with fewer than three distinct corners is dropped.</summary>
    public void End()
    {
        var count = _pointCount - _openStart;
        if (count > 1 && Vector2.DistanceSquared(_points[_pointCount - 1], _points[_openStart]) < SamePoint) count--;
        if (count < 3)
        {
            _pointCount = _openStart;
            return;
        }
        if (Count == _starts.Length)
        {
            Array.Resize(ref _starts, Count * 2);
            Array.Resize(ref _counts, Count * 2);
        }
        _starts[Count] = _openStart;
        _counts[Count] = count;
        // Also gives back the slot of a repeated closing point, so the next polygon starts right
        // after the kept corners.
        _pointCount = _openStart + count;
        Count++;
    }

    public void AddPolygon(ReadOnlySpan<Vector2> points)
    {
        Begin();
        foreach (var point in points) Add(point);
        End();
    }
}
