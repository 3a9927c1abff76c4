/*
 * Checks how a scroll view turns wheel, drag, share, bar and selection into an offset, and how it
 * clips what it shows. Each test builds a viewport image with a ScrollView and, in most, a taller
 * content image as its direct child, then runs frames so that input and layout take effect. The
 * offset counts down from the top of the content, and the content's place on screen moves up by
 * the same amount.
 */
using System.Numerics;
using Laneweaver.Engine.UI;

namespace Laneweaver.Engine.Tests.UI;

public sealed class ScrollViewTests
{
    // A 400 x 300 viewport at (100, 100) over 1000 units of content: 700 to scroll.
    [Theory]
    [InlineData("wheel down 3", 120f)]
    [InlineData("wheel up from the top", 0f)]
    [InlineData("wheel far down", 700f)]
    [InlineData("drag up 200", 200f)]
    [InlineData("drag down from the top", 0f)]
    [InlineData("halfway", 350f)]
    public void TheContent_ScrollsByWheelDragOrShare_WithinItsRange(string how, float expectedOffset)
    {
        var ui = new UiFixture();
        var viewport = ui.AddAt<Image>("Viewport", ui.Root, 100, 100, 400, 300);
        viewport.Color = Color.Clear;
        var scroll = viewport.GameObject.AddComponent<ScrollView>();
        var content = ui.AddAt<Image>("Content", viewport.Transform, 0, 0, 400, 1000).RectTransform;
        scroll.Content = content;
        ui.Frames();
        var inside = new Vector2(300, 300);

        switch (how)
        {
            // A negative amount scrolls down. Three notches give 120, so one notch is 40 units; a
            // hundred would give 4000 and must stop at 700.
            case "wheel down 3": ui.Script.SetPointer(inside); ui.Script.Scroll(-3); break;
            case "wheel up from the top": ui.Script.SetPointer(inside); ui.Script.Scroll(2); break;
            case "wheel far down": ui.Script.SetPointer(inside); ui.Script.Scroll(-100); break;
            // Dragging up moves the content with the pointer, so 200 units up raise the offset by
            // 200.
            case "drag up 200": Drag(ui, inside, inside - new Vector2(0, 200)); break;
            case "drag down from the top": Drag(ui, inside, inside + new Vector2(0, 150)); break;
            default: scroll.NormalizedPosition = new Vector2(0f, 0.5f); break;
        }
        ui.Frames(2);

        // 1000 of content less the 300 the viewport shows; the widths are equal, which leaves
        // nothing to scroll sideways.
        Assert.Equal(new Vector2(0, 700), scroll.ScrollRange);
        Assert.Equal(expectedOffset, scroll.Offset.Y, 3);
        Assert.Equal(100f - expectedOffset, content.ScreenRect.Y, 3);
        Assert.Equal(expectedOffset / 700f, scroll.NormalizedPosition.Y, 3);
    }

    [Fact]
    public void TheViewport_ClipsItsContentForDrawing()
    {
        var ui = new UiFixture(1920, 1080);
        var viewport = ui.AddAt<Image>("Viewport", ui.Root, 100, 100, 400, 300);
        var scroll = viewport.GameObject.AddComponent<ScrollView>();
        scroll.Content = ui.AddAt<Image>("Content", viewport.Transform, 0, 0, 400, 1000).RectTransform;
        ui.Frames();

        var items = ui.Draw().Items;

        // The clip is in screen pixels: at 1920 x 1080 the canvas is scaled by 1.5, so (100, 100,
        // 400, 300) becomes (150, 150, 600, 450).
        Assert.Equal(new UiRect(150, 150, 600, 450), scroll.ClipRect);
        // The viewport's own image comes first and is not clipped; only the content drawn after it
        // is.
        Assert.False(items[0].HasClip);
        Assert.True(items[1].HasClip);
        Assert.Equal(scroll.ClipRect, items[1].Clip);
    }

    [Fact]
    public void Content_MustBeADirectChildOfTheViewport()
    {
        var ui = new UiFixture();
        var scroll = ui.AddAt<ScrollView>("Viewport", ui.Root, 0, 0, 100, 100);
        // The stray is a child of the canvas root and so a sibling of the viewport, which the
        // setter must reject.
        var stray = RectTransform.Create("Elsewhere", ui.Root);

        Assert.Throws<ArgumentException>(() => scroll.Content = stray);
    }

    private static void Drag(UiFixture ui, Vector2 from, Vector2 to)
    {
        ui.MouseDown(from);
        // The stop halfway makes the drag two steps; MouseUp also moves the pointer, so the second
        // half is covered in the frame that lets go.
        ui.MouseMove(Vector2.Lerp(from, to, 0.5f));
        ui.MouseUp(to);
    }
    [Fact]
    public void ABar_FollowsTheScrollAndSetsIt_AndAControlSelectedAsTheViewOpens_IsScrolledIntoView()
    {
        var ui = new UiFixture();
        var viewport = ui.AddAt<Image>("Viewport", ui.Root, 100, 100, 400, 300);
        viewport.GameObject.SetActive(false);
        var scroll = viewport.GameObject.AddComponent<ScrollView>();
        var content = ui.AddAt<Image>("Content", viewport.Transform, 0, 0, 400, 1000).RectTransform;
        scroll.Content = content;
        var last = ui.AddButton("Last", content.Transform, 0, 900, 400, 100);
        var bar = ui.AddAt<Slider>("Bar", ui.Root, 520, 100, 20, 300);
        bar.Vertical = true;
        scroll.Bar = bar;

        viewport.GameObject.SetActive(true);
        // Selected before any frame has run since the viewport became active, so the scroll into
        // view has to work for a control whose view has only just opened.
        last.Select();
        ui.Frames(3);

        // Last ends at 1000 in the content, and 1000 - 300 puts its lower edge at the bottom of
        // the viewport.
        Assert.Equal(700f, scroll.Offset.Y, 3);
        Assert.Equal(1f, bar.Value, 3);
        // Nothing here deselects Last, so the scroll into view must not repeat and pull the offset
        // back to 700.
        bar.Value = 0.5f;
        ui.Frames(2);
        Assert.Equal(350f, scroll.Offset.Y, 3);
        ui.Script.SetPointer(new Vector2(300, 300));
        ui.Script.Scroll(2);
        ui.Frames(2);
        // Two notches up take 80 from 350, and the bar must follow to 270 / 700, about 0.386.
        Assert.Equal(270f / 700f, bar.Value, 3);
    }
}
