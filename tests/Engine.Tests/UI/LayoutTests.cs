/*
 * Checks where rectangles end up on the screen, given anchors, pivots, canvas scaling and the
 * scale and turn of parents, and that results are refreshed when an input changes. Tests set
 * properties on rect transforms, run a frame to have them laid out, and then read the pixel or
 * screen rectangle or cast a ray at a point. Coordinates start at the top-left corner with y
 * growing downwards, and sizes are given in units of a 1280 x 720 reference screen.
 */
using System.Numerics;
using Laneweaver.Engine.UI;

namespace Laneweaver.Engine.Tests.UI;

public sealed class LayoutTests
{
    /// <summary>
    /// The position runs from the anchor to the pivot, in reference units. For the bottom-right
    /// case the pivot sits at (1280 - 10, 720 - 10) = (1270, 710), and taking off the full size
    /// gives (1170, 660). Where the anchors differ, the size is added to the span between them, so
    /// -40 on a width of 1280 leaves 1240.
    /// </summary>
    public static TheoryData<string, int, int, float[], UiRect> Placements => new()
    {
        // anchorMin.x, anchorMin.y, anchorMax.x, anchorMax.y, pivot.x, pivot.y, position.x, position.y, size.x, size.y
        { "top-left corner at reference size", 1280, 720, [0, 0, 0, 0, 0, 0, 10, 10, 100, 50], new UiRect(10, 10, 100, 50) },
        { "top-left corner scaled up", 1920, 1080, [0, 0, 0, 0, 0, 0, 10, 10, 100, 50], new UiRect(15, 15, 150, 75) },
        { "bottom-right corner at reference size", 1280, 720, [1, 1, 1, 1, 1, 1, -10, -10, 100, 50], new UiRect(1170, 660, 100, 50) },
        { "bottom-right corner scaled up", 1920, 1080, [1, 1, 1, 1, 1, 1, -10, -10, 100, 50], new UiRect(1755, 990, 150, 75) },
        { "centred with centre pivot", 1920, 1080, [0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0, 0, 200, 100], new UiRect(810, 465, 300, 150) },
        { "stretched fills the screen", 1920, 1080, [0, 0, 1, 1, 0.5f, 0.5f, 0, 0, 0, 0], new UiRect(0, 0, 1920, 1080) },
        { "stretched with a 20 margin", 1280, 720, [0, 0, 1, 1, 0.5f, 0.5f, 0, 0, -40, -40], new UiRect(20, 20, 1240, 680) },
        { "bottom bar stretched across", 1920, 1080, [0, 1, 1, 1, 0.5f, 1, 0, 0, 0, 80], new UiRect(0, 960, 1920, 120) },
        // Twice as wide at the same height, matched halfway: scale is the square root of 2.
        { "top-right corner on a wide screen", 2560, 720, [1, 0, 1, 0, 1, 0, 0, 0, 100, 100], new UiRect(2560 - 141.421f, 0, 141.421f, 141.421f) },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void Rects_LandWhereTheirAnchorsAndPivotsSay(string placement, int width, int height, float[] p, UiRect expected)
    {
        var ui = new UiFixture(width, height);
        var rect = RectTransform.Create(placement, ui.Root);
        rect.AnchorMin = new Vector2(p[0], p[1]);
        rect.AnchorMax = new Vector2(p[2], p[3]);
        rect.Pivot = new Vector2(p[4], p[5]);
        rect.AnchoredPosition = new Vector2(p[6], p[7]);
        rect.SizeDelta = new Vector2(p[8], p[9]);

        ui.Frames();

        // Nothing is turned here, so both rectangles must agree.
        AssertClose(expected, rect.PixelRect);
        AssertClose(expected, rect.ScreenRect);
    }

    [Fact]
    public void ParentScaleAndTurn_CarryToChildren_ForDrawingAndHitting()
    {
        var ui = new UiFixture();
        // The single anchor vector serves as pivot too, so the panel is centred on (640, 360), and
        // the other two images sit flush inside its corner and its right edge.
        var panel = ui.Add<Image>("Panel", ui.Root, new Vector2(0.5f), Vector2.Zero, new Vector2(200, 100)).RectTransform;
        var corner = ui.Add<Image>("Corner", panel.Transform, Vector2.Zero, Vector2.Zero, new Vector2(20, 20)).RectTransform;
        var end = ui.Add<Image>("End", panel.Transform, new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(20, 20)).RectTransform;

        panel.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        ui.Frames();
        // Doubled about its centre, the panel covers 400 x 200 from (440, 260). The corner image
        // starts there and doubles as well.
        AssertClose(new UiRect(440, 260, 40, 40), corner.PixelRect);

        // A quarter turn anticlockwise: the right end of the panel swings up above its centre.
        panel.Transform.LocalScale = Vector3.One;
        panel.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        ui.Frames();

        // The right edge was 100 from the centre, so it now lies at (640, 260), and the image
        // reaches 20 back down towards the centre.
        AssertClose(new UiRect(630, 260, 20, 20), end.ScreenRect);
        // Negative because screen y points down, which reverses the sense of the turn.
        Assert.Equal(-90f, end.ScreenRotation, 3);
        Assert.Equal(new Vector2(640, 260), end.ScreenPivot);
        Assert.Equal("End", ui.World.Ui.Raycast(new Vector2(640, 270))?.Name);
        // This point lay inside the image before the turn, so a hit test that ignored rotation
        // would still find it.
        Assert.NotEqual("End", ui.World.Ui.Raycast(new Vector2(730, 360))?.Name);
    }

    /// <summary>
    /// Each case changes one input after a first frame has filled the cached rectangle. The child
    /// hangs on its parent's bottom-right corner, so shrinking the parent by 100 moves it from x
    /// 350 to 250. Doubling the screen and halving the reference both double the canvas scale.
    /// </summary>
    [Theory]
    [InlineData("own position")]
    [InlineData("own scale")]
    [InlineData("parent size")]
    [InlineData("screen size")]
    [InlineData("canvas reference")]
    public void ACachedRect_IsLaidOutAgain_WhenAnythingItDependsOnChanges(string change)
    {
        var ui = new UiFixture();
        var parent = ui.AddAt<Image>("Parent", ui.Root, 0, 0, 400, 400).RectTransform;
        var child = ui.Add<Image>("Child", parent.Transform, Vector2.One, Vector2.Zero, new Vector2(50, 50)).RectTransform;
        ui.Frames();
        var before = child.PixelRect;

        switch (change)
        {
            case "own position": child.AnchoredPosition = new Vector2(-10, 0); break;
            case "own scale": child.Transform.LocalScale = new Vector3(2, 2, 1); break;
            case "parent size": parent.SizeDelta = new Vector2(300, 400); break;
            case "screen size": ui.Screen.ScreenWidth = 2560; ui.Screen.ScreenHeight = 1440; break;
            default: ui.Canvas.ReferenceResolution = new Vector2(640, 360); break;
        }
        ui.Frames();

        Assert.NotEqual(before, child.PixelRect);
    }

    [Fact]
    public void InactiveObjects_AreNotLaidOutOrHit()
    {
        var ui = new UiFixture();
        var hidden = ui.AddAt<Image>("Hidden", ui.Root, 0, 0, 100, 100);
        // Switched off before the first frame, so the object has not been laid out at any point.
        hidden.GameObject.SetActive(false);

        ui.Frames();

        Assert.Null(hidden.RectTransform.Canvas);
        // The point lies inside the hidden image and nothing else is there, so any hit would have
        // to come from it.
        Assert.Null(ui.World.Ui.Raycast(new Vector2(50, 50)));
    }

    /// <summary>
    /// Compares to two decimals, enough to absorb the rounding in values such as 141.421.
    /// </summary>
    private static void AssertClose(UiRect expected, UiRect actual)
    {
        Assert.Equal(expected.X, actual.X, 2);
        Assert.Equal(expected.Y, actual.Y, 2);
        Assert.Equal(expected.Width, actual.Width, 2);
        Assert.Equal(expected.Height, actual.Height, 2);
    }
}
