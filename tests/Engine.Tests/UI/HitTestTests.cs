using System.Numerics;
using Laneweaver.Engine.UI;

namespace Laneweaver.Engine.Tests.UI;

public sealed class HitTestTests
{
    /// <summary>
    /// Columns of the screen, each showing one rule: a full-screen backdrop behind everything; overlapping
    /// siblings; a label that lets the pointer through; a canvas drawn later but ordered lower; a group that
    /// lets the pointer through; a scroll view whose content runs past its viewport; an inactive image.
    /// </summary>
    private static UiFixture Build()
    {
        var ui = new UiFixture();
        ui.AddAt<Image>("Backdrop", ui.Root, 0, 0, 1280, 720);

        ui.AddAt<Image>("Lower", ui.Root, 0, 0, 150, 100);
        ui.AddAt<Image>("Upper", ui.Root, 50, 0, 100, 100);
        ui.AddAt<Image>("Ghost", ui.Root, 100, 0, 50, 100).RaycastTarget = false;

        var overlay = ui.AddCanvas("Overlay canvas", sortOrder: 1);
        var under = ui.AddCanvas("Under canvas", sortOrder: -1);
        ui.AddAt<Image>("Overlay", overlay.Transform, 200, 0, 100, 100);
        ui.AddAt<Image>("Under", under.Transform, 200, 0, 100, 100);
        ui.AddAt<Image>("Covered", ui.Root, 200, 50, 100, 100);

        ui.AddAt<Image>("Behind group", ui.Root, 350, 0, 100, 100);
        var group = ui.AddAt<CanvasGroup>("Group", ui.Root, 350, 0, 100, 100);
        group.BlocksPointer = false;
        ui.AddAt<Image>("In group", group.Transform, 0, 0, 100, 100);

        var viewport = ui.AddAt<Image>("Viewport", ui.Root, 500, 100, 100, 100);
        var scroll = viewport.GameObject.AddComponent<ScrollView>();
        var content = ui.AddAt<Image>("Content", viewport.Transform, 0, 0, 100, 400);
        scroll.Content = content.RectTransform;

        ui.AddAt<Image>("Inactive", ui.Root, 650, 0, 100, 100).GameObject.SetActive(false);
        return ui;
    }

    [Theory]
    [InlineData(20, 50, "Lower")]
    [InlineData(75, 50, "Upper")]
    [InlineData(125, 50, "Upper")]
    [InlineData(250, 25, "Overlay")]
    [InlineData(250, 75, "Overlay")]
    [InlineData(250, 125, "Covered")]
    [InlineData(400, 50, "Behind group")]
    [InlineData(550, 150, "Content")]
    [InlineData(550, 250, "Backdrop")]
    [InlineData(700, 50, "Backdrop")]
    [InlineData(1300, 50, null)]
    public void ThePointer_HitsTheTopMostGraphicThatTakesIt(float x, float y, string? expected)
    {
        var ui = Build();
        ui.Script.SetPointer(new Vector2(x, y));

        ui.Frames();

        Assert.Equal(expected, ui.World.Ui.HoveredObject?.Name);
        Assert.Equal(expected != null, ui.World.Ui.IsPointerOverUi);
    }
}
