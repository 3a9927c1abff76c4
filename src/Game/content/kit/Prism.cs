using System.Numerics;
using Laneweaver.Engine;
using Laneweaver.Engine.Rendering;

namespace Laneweaver.Game.Content.Kit;

/// <summary>
/// A convex side outline (z forward, y up) pushed out across x, narrowing from its lowest to its highest
/// point: a car's hull, a cabin, a wedge or a windscreen. Panes and stripes sit on its faces, lifted a
/// little so they never fight the surface for the same pixels.
/// </summary>
public sealed class Prism
{
    private readonly Vector2[] _outline;
    private readonly float _halfWidthBottom;
    private readonly float _halfWidthTop;
    private readonly float _bottom;
    private readonly float _top;
    private readonly Vector3 _middle;

    /// <summary>
    /// A prism from an outline of (z, y) corners in either winding and its half widths at the bottom and top.
    /// Two pieces of one body can share a taper by giving the heights it runs between; by default it runs
    /// between the outline's own lowest and highest points.
    /// </summary>
    public Prism(ReadOnlySpan<Vector2> outline, float halfWidthBottom, float halfWidthTop, float taperFrom = float.NaN, float taperTo = float.NaN)
    {
        if (!ConvexOutline.IsConvex(outline)) throw new ArgumentException("A prism needs a convex outline of at least three corners", nameof(outline));
        _outline = outline.ToArray();
        _halfWidthBottom = halfWidthBottom;
        _halfWidthTop = halfWidthTop;
        _bottom = float.MaxValue;
        _top = float.MinValue;
        var sum = Vector2.Zero;
        foreach (var corner in _outline)
        {
            _bottom = MathF.Min(_bottom, corner.Y);
            _top = MathF.Max(_top, corner.Y);
            sum += corner;
        }
        sum /= _outline.Length;
        if (!float.IsNaN(taperFrom)) _bottom = taperFrom;
        if (!float.IsNaN(taperTo)) _top = taperTo;
        _middle = new Vector3(0f, sum.Y, sum.X);
    }

    /// <summary>Number of faces around the outline; face i runs from corner i to corner i + 1.</summary>
    public int FaceCount => _outline.Length;

    /// <summary>Half the width at a height.</summary>
    public float HalfWidthAt(float y) =>
        _top > _bottom ? _halfWidthBottom + (_halfWidthTop - _halfWidthBottom) * Math.Clamp((y - _bottom) / (_top - _bottom), 0f, 1f) : _halfWidthBottom;

    /// <summary>Adds the closed solid in one colour.</summary>
    public void Add(MeshBuilder builder, Color color)
    {
        for (var i = 0; i < _outline.Length; i++)
        {
            var (a, b) = Face(i);
            Facets.Quad(builder, Corner(a, -1f), Corner(b, -1f), Corner(b, 1f), Corner(a, 1f), FaceOutward(i), color);
        }
        Span<Vector3> cap = stackalloc Vector3[_outline.Length];
        for (var side = -1f; side <= 1f; side += 2f)
        {
            for (var i = 0; i < _outline.Length; i++) cap[i] = Corner(_outline[i], side);
            Facets.Polygon(builder, cap, new Vector3(side, 0f, 0f), color);
        }
    }

    /// <summary>The way out through face i, not normalised.</summary>
    public Vector3 FaceOutward(int face)
    {
        var (a, b) = Face(face);
        return new Vector3(0f, (a.Y + b.Y) * 0.5f, (a.X + b.X) * 0.5f) - _middle;
    }

    /// <summary>Adds a pane on face i (a windscreen, a grille), pulled in from its edges by a margin.</summary>
    public void AddPane(MeshBuilder builder, int face, float margin, float lift, Color color)
    {
        var (a, b) = Face(face);
        var length = Vector2.Distance(a, b);
        if (length <= 2f * margin) return;
        var p0 = Vector2.Lerp(a, b, margin / length);
        var p1 = Vector2.Lerp(a, b, 1f - margin / length);
        AddFaceQuad(builder, face, p0, p1, -HalfWidthAt(p0.Y) + margin, HalfWidthAt(p0.Y) - margin,
            -HalfWidthAt(p1.Y) + margin, HalfWidthAt(p1.Y) - margin, lift, color);
    }

    /// <summary>Adds a strip along face i between two x positions, such as a racing stripe over the bonnet.</summary>
    public void AddStrip(MeshBuilder builder, int face, float xFrom, float xTo, float lift, Color color)
    {
        var (a, b) = Face(face);
        AddFaceQuad(builder, face, a, b, xFrom, xTo, xFrom, xTo, lift, color);
    }

    /// <summary>True when face i looks more up than sideways: a bonnet, a roof, a boot lid.</summary>
    public bool FacesUp(int face)
    {
        var outward = Vector3.Normalize(FaceOutward(face));
        return outward.Y > 0.5f;
    }

    /// <summary>
    /// Adds the side windows on both flanks: the outline pulled in by the frame width and cut off below a sill
    /// line (the points where dot((z, y), sillNormal) is under sillOffset), lifted off the flank.
    /// </summary>
    public void AddSidePanes(MeshBuilder builder, float frame, Vector2 sillNormal, float sillOffset, float lift, Color color)
    {
        var window = ConvexOutline.Keep(ConvexOutline.Inset(_outline, frame), sillNormal, sillOffset);
        if (window.Length < 3) return;
        var corners = new Vector3[window.Length];
        for (var side = -1f; side <= 1f; side += 2f)
        {
            for (var i = 0; i < window.Length; i++) corners[i] = Corner(window[i], side) + new Vector3(side * lift, 0f, 0f);
            Facets.Polygon(builder, corners, new Vector3(side, 0f, 0f), color);
        }
    }

    /// <summary>A point on a flank: the outline corner at the half width of its height, on the given side.</summary>
    public Vector3 Corner(Vector2 zy, float side) => new(side * HalfWidthAt(zy.Y), zy.Y, zy.X);

    private (Vector2 From, Vector2 To) Face(int face) => (_outline[face], _outline[(face + 1) % _outline.Length]);

    private void AddFaceQuad(MeshBuilder builder, int face, Vector2 p0, Vector2 p1, float x0From, float x0To, float x1From, float x1To,
        float lift, Color color)
    {
        var outward = FaceOutward(face);
        var a = new Vector3(x0From, p0.Y, p0.X);
        var b = new Vector3(x0To, p0.Y, p0.X);
        var c = new Vector3(x1To, p1.Y, p1.X);
        var d = new Vector3(x1From, p1.Y, p1.X);
        var normal = Vector3.Normalize(Vector3.Cross(b - a, d - a));
        if (Vector3.Dot(normal, outward) < 0f) normal = -normal;
        var up = normal * lift;
        Facets.Quad(builder, a + up, b + up, c + up, d + up, outward, color);
    }
}
