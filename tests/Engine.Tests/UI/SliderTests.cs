/*
 * Checks that a slider takes its value from a drag along its track or from the arrow keys, and
 * that its fill and handle follow. The drag test sets range, rounding and direction first, then
 * drags in steps and compares the value, the last reported change and the anchors. The key test
 * selects the slider beside another button and presses one arrow.
 */
using System.Numerics;
using Laneweaver.Engine.Controls;
using Laneweaver.Engine.UI;

namespace Laneweaver.Engine.Tests.UI;

public sealed class SliderTests
{
    // The track runs from x 100 to 500 (or from y 600 at the bottom up to 200 when vertical).
    [Theory]
    [InlineData(false, false, 300, 5f)]
    [InlineData(false, false, 700, 10f)]
    [InlineData(false, false, 20, 0f)]
    [InlineData(false, true, 310, 5f)]
    [InlineData(false, true, 330, 6f)]
    [InlineData(true, false, 300, 7.5f)]
    public void DraggingAlongTheSlider_SetsItsValue_AndMovesFillAndHandle(bool vertical, bool wholeNumbers, float dragTo, float expected)
    {
        var ui = new UiFixture();
        var slider = vertical
            ? ui.AddAt<Image>("Volume", ui.Root, 100, 200, 40, 400).GameObject.AddComponent<Slider>()
            : ui.AddAt<Image>("Volume", ui.Root, 100, 200, 400, 40).GameObject.AddComponent<Slider>();
        slider.Vertical = vertical;
        slider.Max = 10f;
        slider.WholeNumbers = wholeNumbers;
        slider.Value = 2f;
        slider.Fill = RectTransform.Create("Fill", slider.Transform);
        slider.Handle = RectTransform.Create("Handle", slider.Transform);
        var changes = new List<float>();
        // Added after the starting value is set, so the list holds only changes made from here on.
        slider.ValueChanged.AddListener(changes.Add);
        ui.Frames();

        var start = vertical ? new Vector2(120, 500) : new Vector2(200, 220);
        var end = vertical ? new Vector2(120, dragTo) : new Vector2(dragTo, 220);
        ui.MouseDown(start);
        ui.MouseMove(Vector2.Lerp(start, end, 0.5f));
        ui.MouseMove(end);
        ui.MouseUp(end);

        Assert.Equal(expected, slider.Value, 4);
        Assert.Equal(expected, changes[^1], 4);
        var share = expected / 10f;
        // Screen y grows downward, so a vertical fill keeps its bottom and moves its top edge to 1
        // - share, 0.25 for 7.5; a horizontal one moves its right edge to share.
        Assert.Equal(vertical ? new Vector2(0f, 1f - share) : new Vector2(share, 1f), vertical ? slider.Fill.AnchorMin : slider.Fill.AnchorMax);
        Assert.Equal(vertical ? new Vector2(0.5f, 1f - share) : new Vector2(share, 0.5f), slider.Handle.AnchorMin);
    }

    [Theory]
    [InlineData(Key.Right, 6f)]
    [InlineData(Key.Left, 4f)]
    public void ASelectedSlider_StepsWithTheArrowsAlongItsWay(Key key, float expected)
    {
        var ui = new UiFixture();
        var slider = ui.AddAt<Image>("Volume", ui.Root, 100, 200, 400, 40).GameObject.AddComponent<Slider>();
        slider.Max = 10f;
        slider.WholeNumbers = true;
        slider.Value = 5f;
        // A neighbour to the right gives the Right key somewhere to move the selection; the slider
        // must use the key for its value and stay selected.
        ui.AddButton("Next", ui.Root, 600, 200);
        ui.Frames();
        slider.Select();

        ui.Script.Hold(key, 1);
        ui.Frames();

        Assert.Equal(expected, slider.Value);
        Assert.True(slider.IsSelected);
    }
}
