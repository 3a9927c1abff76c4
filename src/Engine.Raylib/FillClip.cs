using System.Numerics;
using Laneweaver.Engine.UI;

namespace Laneweaver.Engine.Raylib;

/// <summary>
/// Cuts shapes down to the part an image's fill shows: a band from one edge is one half-plane; a sweep is split
/// into wedges of at most a right angle, each the meeting of two half-planes, so every piece stays convex.
/// </summary>
internal sealed class FillClip
{
    private const int MaxWedges = 4;

    private readonly HalfPlane[] _planes = new HalfPlane[MaxWedges * 2];
    private Vector2[] _from = new Vector2[64];
    private Vector2[] _to = new Vector2[64];
    private int _regionCount;
    private int _planesPerRegion;

    /// <summary>True when the fill leaves the shape whole.</summary>
    public bool IsWhole => _planesPerRegion == 0;

    public void Set(FillMethod method, float amount, FillOrigin origin, bool clockwise, UiRect rect)
    {
        _regionCount = 1;
        _planesPerRegion = 0;
        if (method == FillMethod.None || amount >= 1f) return;
        _planesPerRegion = 1;
        switch (method, origin)
        {
            case (FillMethod.Horizontal, FillOrigin.Right): _planes[0] = HalfPlane.Through(new Vector2(rect.Right - amount * rect.Width, 0f), Vector2.UnitX); break;
            case (FillMethod.Horizontal, _): _planes[0] = HalfPlane.Through(new Vector2(rect.X + amount * rect.Width, 0f), -Vector2.UnitX); break;
            case (FillMethod.Vertical, FillOrigin.Top): _planes[0] = HalfPlane.Through(new Vector2(0f, rect.Y + amount * rect.Height), -Vector2.UnitY); break;
            case (FillMethod.Vertical, _): _planes[0] = HalfPlane.Through(new Vector2(0f, rect.Bottom - amount * rect.Height), Vector2.UnitY); break;
            default: SetSweep(amount, origin, clockwise, rect.Center); break;
        }
    }

    /// <summary>Appends what shows of each convex piece to the output.</summary>
    public void Apply(PolygonSet pieces, PolygonSet output)
    {
        for (var piece = 0; piece < pieces.Count; piece++)
        {
            for (var region = 0; region < _regionCount; region++)
            {
                Clip(pieces[piece], _planes.AsSpan(region * _planesPerRegion, _planesPerRegion), output);
            }
        }
    }

    private void SetSweep(float amount, FillOrigin origin, bool clockwise, Vector2 center)
    {
        // Screen angles with y down: 0 points right and the angle grows clockwise.
        var start = origin switch
        {
            FillOrigin.Right => 0f,
            FillOrigin.Bottom => MathF.PI * 0.5f,
            FillOrigin.Left => MathF.PI,
            _ => -MathF.PI * 0.5f,
        };
        var sweep = amount * MathF.Tau;
        if (!clockwise) start -= sweep;
        _regionCount = Math.Max(1, (int)MathF.Ceiling(sweep / (MathF.PI * 0.5f)));
        _planesPerRegion = 2;
        var step = sweep / _regionCount;
        for (var i = 0; i < _regionCount; i++)
        {
            var from = Direction(start + i * step);
            var to = Direction(start + (i + 1) * step);
            // Inside a wedge narrower than a half turn: clockwise of its first side, anticlockwise of its second.
            _planes[2 * i] = HalfPlane.Through(center, new Vector2(-from.Y, from.X));
            _planes[2 * i + 1] = HalfPlane.Through(center, new Vector2(to.Y, -to.X));
        }
    }

    private void Clip(ReadOnlySpan<Vector2> polygon, ReadOnlySpan<HalfPlane> planes, PolygonSet output)
    {
        var count = polygon.Length;
        Reserve(count + planes.Length);
        polygon.CopyTo(_from);
        foreach (var plane in planes)
        {
            var kept = 0;
            for (var i = 0; i < count; i++)
            {
                var start = _from[i];
                var end = _from[(i + 1) % count];
                var startDistance = plane.Distance(start);
                var endDistance = plane.Distance(end);
                if (startDistance >= 0f) _to[kept++] = start;
                if ((startDistance >= 0f) != (endDistance >= 0f))
                    _to[kept++] = Vector2.Lerp(start, end, startDistance / (startDistance - endDistance));
            }
            (_from, _to) = (_to, _from);
            count = kept;
            if (count < 3) return;
        }
        output.AddPolygon(_from.AsSpan(0, count));
    }

    private void Reserve(int points)
    {
        if (_from.Length >= points) return;
        _from = new Vector2[points * 2];
        _to = new Vector2[points * 2];
    }

    private static Vector2 Direction(float angle) => new(MathF.Cos(angle), MathF.Sin(angle));
}
