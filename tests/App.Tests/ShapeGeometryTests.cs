/*
 * Checks the polygons made for UI shapes by measuring them, with no window open. ShapeGeometry
 * writes a shape's pieces into a PolygonSet, and FillClip cuts such a set down to the part a
 * partial fill shows. The tests compare summed area, winding and outer bounds with values worked
 * out by hand, all resting on SignedArea, in coordinates whose y runs down.
 */
using System.Numerics;
using Laneweaver.Engine.Raylib;
using Laneweaver.Engine.UI;

namespace Laneweaver.App.Tests;

/// <summary>The polygons the window fills UI shapes with: their areas, their winding, and what a fill leaves showing.</summary>
public sealed class ShapeGeometryTests
{
    /// <summary>
    /// With sides of 100, a share of the fill is its area over 10000, and an expected edge given as
    /// a fraction is multiplied by 100.
    /// </summary>
    private static readonly UiRect Square = new(0f, 0f, 100f, 100f);

    /// <summary>
    /// Areas are for a 100 x 80 rectangle. Rounding by 10 loses (4 - pi) * 100, about 86, over the
    /// four corners; the disc is an ellipse with half-axes 50 and 40; a border of 5 leaves a 90 x
    /// 70 hole, so 8000 - 6300 = 1700. Curved shapes get a wider tolerance because straight-edged
    /// pieces only approximate them.
    /// </summary>
    [Theory]
    [InlineData("rectangle", 8000f, 1f)]
    [InlineData("rounded", 8000f - (4f - MathF.PI) * 100f, 15f)]
    [InlineData("disc", MathF.PI * 50f * 40f, 40f)]
    [InlineData("ring", MathF.PI * (50f * 40f - 40f * 30f), 40f)]
    [InlineData("triangle", 4000f, 1f)]
    [InlineData("arrow", 3560f, 1f)]
    [InlineData("border", 8000f - 90f * 70f, 1f)]
    [InlineData("border wider than the shape", 8000f, 50f)]
    public void Shapes_CoverTheirArea_WithEveryPieceWoundClockwise(string shape, float area, float tolerance)
    {
        var rect = new UiRect(10f, 20f, 100f, 80f);
        var geometry = new ShapeGeometry();
        var pieces = new PolygonSet();

        switch (shape)
        {
            case "border": geometry.Border(Sprite.Rectangle, rect, 5f, pieces); break;
            // A width of 500 is far more than half of either side, so the border must close up and
            // cover the full 8000 without spilling out.
            case "border wider than the shape": geometry.Border(Sprite.Rectangle, rect, 500f, pieces); break;
            default: geometry.Fill(SpriteFor(shape), rect, pieces); break;
        }

        Assert.InRange(TotalArea(pieces), area - tolerance, area + tolerance);
        // The area sum takes absolute values and so can't notice a reversed piece; the sign is
        // checked here piece by piece. Zero fails as well, which rules out pieces with no area.
        for (var i = 0; i < pieces.Count; i++) Assert.True(SignedArea(pieces[i]) > 0f, $"piece {i} of the {shape} winds the wrong way or folds over");
    }

    /// <summary>
    /// The last five numbers are the expected share and the bounds it must stay within, as
    /// fractions of the square. Radial360 at 0.125 clockwise from the top shows the triangle
    /// (50,0), (100,0), (50,50), an area of 1250 or 0.125, inside the top right quarter. With None
    /// the amount of 0.4 is ignored and the whole square shows.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.None, 0.4f, FillOrigin.Left, true, 1f, 0f, 0f, 1f, 1f)]
    [InlineData(FillMethod.Horizontal, 0.3f, FillOrigin.Left, true, 0.3f, 0f, 0f, 0.3f, 1f)]
    [InlineData(FillMethod.Horizontal, 0.25f, FillOrigin.Right, true, 0.25f, 0.75f, 0f, 1f, 1f)]
    [InlineData(FillMethod.Vertical, 0.5f, FillOrigin.Bottom, true, 0.5f, 0f, 0.5f, 1f, 1f)]
    [InlineData(FillMethod.Vertical, 0.1f, FillOrigin.Top, true, 0.1f, 0f, 0f, 1f, 0.1f)]
    [InlineData(FillMethod.Radial360, 0.125f, FillOrigin.Top, true, 0.125f, 0.5f, 0f, 1f, 0.5f)]
    [InlineData(FillMethod.Radial360, 0.25f, FillOrigin.Top, true, 0.25f, 0.5f, 0f, 1f, 0.5f)]
    [InlineData(FillMethod.Radial360, 0.25f, FillOrigin.Top, false, 0.25f, 0f, 0f, 0.5f, 0.5f)]
    [InlineData(FillMethod.Radial360, 0.5f, FillOrigin.Right, true, 0.5f, 0f, 0.5f, 1f, 1f)]
    [InlineData(FillMethod.Radial360, 0.75f, FillOrigin.Left, true, 0.75f, 0f, 0f, 1f, 1f)]
    public void Fill_ShowsItsShareOfTheSquare_OnTheSideItGrowsFrom(
        FillMethod method, float amount, FillOrigin origin, bool clockwise, float share, float left, float top, float right, float bottom)
    {
        var pieces = new PolygonSet();
        pieces.AddPolygon([new(0f, 0f), new(100f, 0f), new(100f, 100f), new(0f, 100f)]);
        var clip = new FillClip();
        var shown = new PolygonSet();

        clip.Set(method, amount, origin, clockwise, Square);
        // A whole fill needs no cutting, so the pieces are used as they are and Apply is kept for
        // partial fills.
        if (clip.IsWhole) shown = pieces;
        else clip.Apply(pieces, shown);

        Assert.InRange(TotalArea(shown) / 10000f, share - 0.001f, share + 0.001f);
        // The bounds are limits, not exact edges; together with the share they pin down which side
        // the fill grows from. An empty result would pass them, but the area check above has
        // already failed by then.
        var (min, max) = Extent(shown);
        Assert.True(min.X >= left * 100f - 0.01f && min.Y >= top * 100f - 0.01f, $"shown part reaches {min}");
        Assert.True(max.X <= right * 100f + 0.01f && max.Y <= bottom * 100f + 0.01f, $"shown part reaches {max}");
    }

    private static Sprite SpriteFor(string shape) => shape switch
    {
        "rectangle" => Sprite.Rectangle,
        "rounded" => Sprite.Rounded(10f),
        "disc" => Sprite.Disc,
        "ring" => Sprite.Ring(10f),
        "triangle" => Sprite.Triangle(ShapeDirection.Up),
        "arrow" => Sprite.Arrow(ShapeDirection.Left),
        _ => throw new ArgumentOutOfRangeException(nameof(shape), shape, null),
    };

    private static float TotalArea(PolygonSet polygons)
    {
        var area = 0f;
        // Pieces are summed one by one, so an overlap counts twice and pushes the total over the
        // expected area.
        for (var i = 0; i < polygons.Count; i++) area += MathF.Abs(SignedArea(polygons[i]));
        return area;
    }

    // Positive for points running clockwise on a screen whose y runs down.
    private static float SignedArea(ReadOnlySpan<Vector2> polygon)
    {
        // The shoelace sum: for the square (0,0), (100,0), (100,100), (0,100) the edges give 0,
        // 10000, 10000 and 0, and half of that is +10000. The same points in reverse order give
        // -10000.
        var twice = 0f;
        for (var i = 0; i < polygon.Length; i++)
        {
            var a = polygon[i];
            // The modulo joins the last point back to the first, so polygons are given without
            // repeating their starting point.
            var b = polygon[(i + 1) % polygon.Length];
            twice += a.X * b.Y - b.X * a.Y;
        }
        return twice * 0.5f;
    }

    private static (Vector2 Min, Vector2 Max) Extent(PolygonSet polygons)
    {
        // Starting from the opposite extremes lets the first point replace both; with no points at
        // all, min stays above max.
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (var i = 0; i < polygons.Count; i++)
        {
            foreach (var point in polygons[i])
            {
                min = Vector2.Min(min, point);
                max = Vector2.Max(max, point);
            }
        }
        return (min, max);
    }
}
