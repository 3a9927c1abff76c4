/*
 * Checks what the UI hands over for drawing: the order of items, their pixel sizes and colours,
 * and how text breaks into lines. Each test lays out a small tree through the fixture, runs a
 * frame so the layout is current, then inspects the list that Draw returns. Expected lengths
 * depend on the screen size, as a 1920 x 1080 screen scales every reference length by 1.5.
 */
using System.Numerics;
using Laneweaver.Engine;
using Laneweaver.Engine.UI;

namespace Laneweaver.Engine.Tests.UI;

public sealed class DrawListTests
{
    [Fact]
    public void TheDrawList_RunsBackToFront_WithFadesMultipliedAndLengthsInPixels()
    {
        var ui = new UiFixture(1920, 1080);
        // Created first yet expected last, which shows that the canvas's higher sort order decides
        // and not the order of creation.
        var overlay = ui.AddCanvas("Overlay", sortOrder: 1);
        ui.AddAt<Image>("Top", overlay.Transform, 0, 0, 10, 10);

        var back = ui.AddAt<Image>("Back", ui.Root, 10, 20, 200, 100);
        back.Sprite = Sprite.Rounded(10).WithBorder(2, Color.Black);
        back.FillMethod = FillMethod.Horizontal;
        back.FillOrigin = FillOrigin.Right;
        back.FillAmount = 0.5f;
        var outer = ui.AddAt<CanvasGroup>("Outer", ui.Root, 0, 0, 100, 100);
        outer.Alpha = 0.5f;
        var inner = ui.AddAt<CanvasGroup>("Inner", outer.Transform, 0, 0, 100, 100);
        inner.Alpha = 0.5f;
        ui.AddAt<Image>("Faded", inner.Transform, 0, 0, 100, 100).Color = new Color(1, 0, 0, 0.8f);
        // This image and the next two are each left out for a different reason: a disabled
        // component, an inactive object, and a colour with no opacity.
        ui.AddAt<Image>("Disabled", ui.Root, 0, 0, 10, 10).Enabled = false;
        ui.AddAt<Image>("Inactive", ui.Root, 0, 0, 10, 10).GameObject.SetActive(false);
        ui.AddAt<Image>("Transparent", ui.Root, 0, 0, 10, 10).Color = Color.Clear;
        var label = ui.AddAt<Text>("Label", ui.Root, 0, 0, 100, 40);
        label.Value = "Go";
        label.OutlineColor = Color.Black;
        ui.Frames();

        var list = ui.Draw();
        var items = list.Items;

        var names = new List<string>();
        foreach (var item in items) names.Add(item.Source.Name);
        // Within one canvas, items follow the tree from first sibling to last, with children in
        // their parent's place; the two groups add no items of their own.
        Assert.Equal(["Back", "Faded", "Label", "Top"], names);
        var drawnBack = items[0];
        Assert.Equal(new UiRect(15, 30, 300, 150), drawnBack.Rect);
        // Corner radius 10 and border 2 are scaled by 1.5 as well, so the shape keeps its
        // proportions.
        Assert.Equal((15f, 3f), (drawnBack.Sprite.CornerRadius, drawnBack.Sprite.BorderWidth));
        Assert.Equal((FillMethod.Horizontal, 0.5f, FillOrigin.Right), (drawnBack.FillMethod, drawnBack.FillAmount, drawnBack.FillOrigin));
        // The image's own 0.8 is multiplied by both nested groups: 0.8 * 0.5 * 0.5 = 0.2.
        Assert.Equal(0.2f, items[1].Color.A, 4);
        var drawnLabel = items[2];
        // The label sets neither font size nor outline width, so these are the defaults of 24 and
        // 2 times 1.5.
        Assert.Equal(("Go", 36f, 3f), (drawnLabel.Text.ToString(), drawnLabel.FontSize, drawnLabel.OutlineWidth));
        Assert.Equal(1, list.LinesOf(drawnLabel).Length);
    }

    /// <summary>
    /// The base colour is not white, so a tint that replaced it instead of multiplying it channel
    /// by channel would show. Making the enclosing group inert must look the same as making the
    /// button itself inert.
    /// </summary>
    [Theory]
    [InlineData("normal")]
    [InlineData("hovered")]
    [InlineData("pressed")]
    [InlineData("inert")]
    [InlineData("inert group")]
    public void AButton_TintsItsGraphicByItsState(string state)
    {
        var ui = new UiFixture();
        var group = ui.AddAt<CanvasGroup>("Group", ui.Root, 0, 0, 1280, 720);
        var button = ui.AddButton("Play", group.Transform, 100, 100);
        ((Image)button.TargetGraphic!).Color = new Color(0.5f, 1f, 1f);
        ui.Frames();

        switch (state)
        {
            case "hovered": ui.MouseMove(new Vector2(150, 125)); break;
            case "pressed": ui.MouseDown(new Vector2(150, 125)); break;
            case "inert": button.Interactable = false; break;
            case "inert group": group.Interactable = false; break;
        }
        // The group draws nothing itself, so the first item is the button's graphic.
        var drawn = ui.Draw().Items[0].Color;

        var colors = button.Colors;
        var tint = state switch
        {
            "hovered" => colors.Highlighted,
            "pressed" => colors.Pressed,
            "inert" or "inert group" => colors.Disabled,
            _ => colors.Normal,
        };
        Assert.Equal(new Color(0.5f, 1f, 1f) * tint, drawn);
    }

    // Font 20 at scale 1: 11 pixels a character, 24 a line, in a 60 x 100 box.
    [Theory]
    [InlineData(1280, "ab cd ef", true, TextAlignment.TopLeft, "ab cd@0,0;ef@0,24")]
    [InlineData(1280, "ab cd ef", true, TextAlignment.Center, "ab cd@2.5,26;ef@19,50")]
    [InlineData(1280, "ab cd ef", true, TextAlignment.BottomRight, "ab cd@5,52;ef@38,76")]
    [InlineData(1280, "ab cd ef", false, TextAlignment.TopLeft, "ab cd ef@0,0")]
    [InlineData(1280, "ab\ncd", false, TextAlignment.TopLeft, "ab@0,0;cd@0,24")]
    [InlineData(1280, "ab\n\ncd", true, TextAlignment.TopLeft, "ab@0,0;@0,24;cd@0,48")]
    [InlineData(1280, "abcdefghij kl", true, TextAlignment.TopLeft, "abcdefghij@0,0;kl@0,24")]
    [InlineData(1920, "ab cd ef", true, TextAlignment.TopLeft, "ab cd@0,0;ef@0,36")]
    public void TextLines_WrapAtWordsAndAlignInTheirBox(int screenWidth, string value, bool wrap, TextAlignment alignment, string expected)
    {
        // Keeps the screen at 16:9, so width and height agree on the scale: 1 for 1280 and 1.5 for
        // 1920.
        var ui = new UiFixture(screenWidth, screenWidth * 9 / 16);
        var text = ui.AddAt<Text>("Label", ui.Root, 0, 0, 60, 100);
        text.Value = value;
        text.FontSize = 20;
        text.WordWrap = wrap;
        // "ab cd" is 55 wide and fits in 60, while all eight characters need 88 and wrap. Centred,
        // the first line starts at (60 - 55) / 2 = 2.5, and the two-line block, 48 high, starts at
        // (100 - 48) / 2 = 26. A word wider than the box stays whole, as the ten-letter one does.
        text.Alignment = alignment;
        ui.Frames();

        var list = ui.Draw();

        var lines = new List<string>();
        // Start and Length index into the original string, so the space or newline at a break
        // belongs to no line, and an empty line comes out as a zero-length one.
        foreach (var line in list.LinesOf(list.Items[0]))
            lines.Add($"{value.Substring(line.Start, line.Length)}@{line.Offset.X:0.##},{line.Offset.Y:0.##}");
        Assert.Equal(expected, string.Join(";", lines));
    }
}
