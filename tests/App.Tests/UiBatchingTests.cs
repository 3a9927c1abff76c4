using System.Numerics;
using Laneweaver.Engine.Raylib;
using Laneweaver.Engine.UI;

namespace Laneweaver.App.Tests;

/// <summary>How the window gathers UI triangles into few draw calls without changing the picture, and when it lays a graphic out again.</summary>
public sealed class UiBatchingTests
{
    private const long Shapes = 1;
    private const long Letters = 2;

    public static TheoryData<string, (float X, long Key, bool Single)[], int[]> Orders => new()
    {
        // Two panels, each with its label on top: the second panel overlaps neither label, so it joins the first.
        { "labelled panels", [(0f, Shapes, true), (0f, Letters, true), (100f, Shapes, true), (100f, Letters, true)], [0, 2, 1, 3] },
        // A panel over a label must stay over it.
        { "panel over a label", [(0f, Letters, true), (0f, Shapes, true), (100f, Letters, true)], [0, 2, 1] },
        // Shapes of one texture overlapping each other keep their order in one run.
        { "stacked shapes", [(0f, Shapes, true), (0f, Shapes, true), (200f, Letters, true), (0f, Shapes, true)], [0, 1, 3, 2] },
        // A shape with a border of another texture cannot share a layer with what it overlaps.
        { "bordered picture", [(0f, Shapes, true), (0f, Shapes, false), (0f, Shapes, true)], [0, 1, 2] },
    };

    [Theory]
    [MemberData(nameof(Orders))]
    public void Items_GatherByTexture_OnlyPastWhatTheyDoNotOverlap(string _, (float X, long Key, bool Single)[] items, int[] expected)
    {
        var order = new RunOrder();

        foreach (var (x, key, single) in items) order.Add(new UiRect(x, 0f, 50f, 20f), key, single);
        order.Solve();

        Assert.Equal(expected, order.Order.ToArray());
    }

    [Fact]
    public void Geometry_KeepsOneRunPerTexture_AcrossAppends_AndDropsEmptyRuns()
    {
        var first = new FlatGeometry();
        first.Use(1);
        first.AddRectangle(Vector2.Zero, new Vector2(10f), Vector2.Zero, Vector2.One, Raylib_cs.Color.White);
        first.Use(2);
        first.Use(1);
        first.AddRectangle(new Vector2(20f, 0f), new Vector2(10f), Vector2.Zero, Vector2.One, Raylib_cs.Color.White);
        var second = new FlatGeometry();
        second.Use(1);
        second.AddRectangle(new Vector2(0f, 30f), new Vector2(5f), Vector2.Zero, Vector2.One, Raylib_cs.Color.White);
        second.Use(3);
        second.AddRectangle(new Vector2(0f, 40f), new Vector2(5f), Vector2.Zero, Vector2.One, Raylib_cs.Color.White);

        first.Append(second);

        Assert.Equal(2, first.RunCount);
        Assert.Equal((1u, 18), (first.RunTexture(0), first.RunLength(0)));
        Assert.Equal((3u, 6), (first.RunTexture(1), first.RunLength(1)));
        Assert.Equal(UiRect.FromEdges(0f, 0f, 30f, 45f), first.Bounds());
    }

    [Fact]
    public void Turn_RotatesClockwiseOnScreenAboutThePivot()
    {
        var geometry = new FlatGeometry();
        geometry.Use(1);
        geometry.AddRectangle(new Vector2(10f, 0f), Vector2.Zero, Vector2.Zero, Vector2.Zero, Raylib_cs.Color.White);

        geometry.Turn(0, Vector2.Zero, 90f);

        // Right of the pivot turns to below it, with y down.
        var turned = geometry.Vertices[0].Position;
        Assert.True(Vector2.Distance(new Vector2(0f, 10f), turned) < 1e-4f, $"turned to {turned}");
    }

    [Fact]
    public void Widget_IsLaidOutAgain_OnlyWhenItsLookOrTextChanges()
    {
        var text = "120".ToCharArray();
        TextLine[] lines = [new(0, 3, Vector2.Zero, 30f)];
        var item = new UiDrawItem { Kind = UiDrawKind.Text, Rect = new UiRect(0f, 0f, 40f, 20f), Color = Engine.Color.White, Text = text, FontSize = 16f, LineCount = 1 };
        var widget = new WidgetGeometry();
        Assert.False(widget.Shows(item, lines));

        widget.Remember(item, lines);
        var clipped = item with { HasClip = true, Clip = new UiRect(0f, 0f, 10f, 10f) };

        Assert.True(widget.Shows(clipped, lines));
        Assert.False(widget.Shows(item with { Color = Engine.Color.Red }, lines));
        text[2] = '1';
        Assert.False(widget.Shows(item, lines));
        widget.Remember(item, lines);
        Assert.True(widget.Shows(item, lines));
        widget.Forget();
        Assert.False(widget.Shows(item, lines));
    }
}
