using System.Numerics;

namespace Laneweaver.Engine.Rendering;

/// <summary>
/// A strip left behind a moving object, such as a skid mark. While emitting it samples the object's world
/// position after every frame into a fixed ring of points; points older than <see cref="Lifetime"/> expire.
/// Stopping and restarting emission begins a new segment rather than bridging the gap.
/// </summary>
public sealed class TrailRenderer : Behaviour
{
    private TrailPoint[] _points = new TrailPoint[128];
    private int _oldest;
    private int _count;
    private bool _emitting = true;
    private bool _breakBeforeNext = true;

    /// <summary>Whether new points are laid down; points already laid stay until they expire.</summary>
    public bool Emitting
    {
        get => _emitting;
        set
        {
            if (!value) _breakBeforeNext = true;
            _emitting = value;
        }
    }

    /// <summary>Width of the strip in world units.</summary>
    public float Width { get; set; } = 0.3f;

    /// <summary>Game seconds a point lasts.</summary>
    public float Lifetime { get; set; } = 5f;

    /// <summary>The object must move this far from the newest point before another is laid.</summary>
    public float MinVertexDistance { get; set; } = 0.25f;

    /// <summary>The strip's colour; a backend fades its alpha by each point's remaining life.</summary>
    public Color Color { get; set; } = new(0.1f, 0.1f, 0.1f, 0.8f);

    /// <summary>Most points kept; setting it clears the trail. When full, the oldest point gives way.</summary>
    public int Capacity
    {
        get => _points.Length;
        set
        {
            if (value < 2) throw new ArgumentOutOfRangeException(nameof(value), value, "A trail needs room for at least two points");
            _points = new TrailPoint[value];
            Clear();
        }
    }

    /// <summary>Points alive now.</summary>
    public int PointCount => _count;

    /// <summary>A live point, 0 being the oldest.</summary>
    public TrailPoint GetPoint(int index)
    {
        if ((uint)index >= (uint)_count) throw new ArgumentOutOfRangeException(nameof(index), index, $"The trail holds {_count} points");
        return _points[(_oldest + index) % _points.Length];
    }

    /// <summary>Share of a live point's life still to come: 1 just laid, 0 about to expire.</summary>
    public float RemainingLife(int index)
    {
        var age = World.Clock.FrameTime - GetPoint(index).Time;
        return Lifetime > 0f ? Math.Clamp(1f - (float)age / Lifetime, 0f, 1f) : 0f;
    }

    /// <summary>Forgets every point; the next one starts a new segment.</summary>
    public void Clear()
    {
        Array.Clear(_points);
        _oldest = 0;
        _count = 0;
        _breakBeforeNext = true;
    }

    /// <inheritdoc />
    protected internal override void OnEnabled() => World.Visibility.Add(this);

    /// <inheritdoc />
    protected internal override void OnDisabled()
    {
        World.Visibility.Remove(this);
        Clear();
    }

    /// <inheritdoc />
    protected internal override void OnLateUpdate()
    {
        var now = World.Clock.FrameTime;
        while (_count > 0 && now - _points[_oldest].Time >= Lifetime) DropOldest();
        if (!_emitting) return;

        var position = Transform.Position;
        if (!_breakBeforeNext && _count > 0)
        {
            var newest = _points[(_oldest + _count - 1) % _points.Length];
            if (Vector3.DistanceSquared(newest.Position, position) < MinVertexDistance * MinVertexDistance) return;
        }
        if (_count == _points.Length) DropOldest();
        _points[(_oldest + _count) % _points.Length] = new TrailPoint(position, Transform.Up, now, _breakBeforeNext);
        _count++;
        _breakBeforeNext = false;
    }

    private void DropOldest()
    {
        _oldest = (_oldest + 1) % _points.Length;
        _count--;
    }
}
