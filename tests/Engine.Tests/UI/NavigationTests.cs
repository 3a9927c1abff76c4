/*
 * Checks moving the selection between buttons by arrow keys, Tab, d-pad and left stick, and
 * clicking the selected one. Most tests share the layout from Build, choose a starting button,
 * script an input, run a frame so it is handled, and read which button the UI now has selected.
 * Scripted input takes effect in the frames that follow it, so the order of select, script and run
 * matters. The last test adds a panel that can claim a direction before the selection moves.
 */
using Laneweaver.Engine.Controls;
using Laneweaver.Engine.UI;

namespace Laneweaver.Engine.Tests.UI;

public sealed class NavigationTests
{
    /// <summary>
    /// A cross of buttons round "Centre", plus one off the diagonal that is nearer than "Right" and "Bottom",
    /// an inert one on the way right and one on the way up that the keys may not reach.
    /// </summary>
    private static (UiFixture Ui, Dictionary<string, Button> Buttons) Build()
    {
        var ui = new UiFixture();
        var buttons = new Dictionary<string, Button>();
        // Takes the centre of an 80 x 40 button, while AddButton wants its top-left corner.
        void Add(string name, float centreX, float centreY) => buttons[name] = ui.AddButton(name, ui.Root, centreX - 40, centreY - 20, 80, 40);
        Add("Top", 640, 160);
        Add("Left", 400, 360);
        Add("Centre", 640, 360);
        Add("Right", 880, 360);
        Add("Bottom", 640, 560);
        // About 163 from "Centre", against 240 for "Right" and 200 for "Bottom", so choosing by
        // plain distance would wrongly land here.
        Add("Diagonal", 760, 470);
        Add("Inert", 760, 360);
        Add("Hud", 640, 260);
        buttons["Inert"].Interactable = false;
        buttons["Hud"].Navigable = false;
        // The buttons need one layout pass before their positions can be compared.
        ui.Frames();
        return (ui, buttons);
    }

    /// <summary>
    /// Being off to the side counts against a candidate, so "Centre" goes to "Right" and not to
    /// "Diagonal", yet from "Right" the way down does lead to "Diagonal". With nothing further that
    /// way the selection stays put, since arrows do not wrap round. With nothing selected, the
    /// first press picks "Top".
    /// </summary>
    [Theory]
    [InlineData("Centre", Key.Right, "Right")]
    [InlineData("Centre", Key.Left, "Left")]
    [InlineData("Centre", Key.Up, "Top")]
    [InlineData("Centre", Key.Down, "Bottom")]
    [InlineData("Centre", GamepadButton.DpadRight, "Right")]
    [InlineData("Centre", GamepadButton.DpadUp, "Top")]
    [InlineData("Right", Key.Down, "Diagonal")]
    [InlineData("Right", Key.Right, "Right")]
    [InlineData("Bottom", Key.Left, "Left")]
    [InlineData(null, Key.Down, "Top")]
    public void AnArrow_MovesTheSelectionToTheNearestButtonThatWay(string? start, object control, string expected)
    {
        var (ui, buttons) = Build();
        ui.World.Ui.Select(start == null ? null : buttons[start]);

        // The control arrives as a boxed enum, and its type tells a key from a gamepad button.
        if (control is Key key) ui.Script.Hold(key, 1);
        else ui.Script.HoldGamepad((GamepadButton)control, 1);
        ui.Frames();

        Assert.Equal(expected, ui.World.Ui.Selected?.Name);
        // The button that ends up selected must also show the highlight tint, even where the
        // selection did not move.
        Assert.Equal(SelectableColors.Default.Highlighted, buttons[expected].TargetGraphic!.DrawColor);
    }

    /// <summary>
    /// Reading order is by row and then from left to right: Top, Left, Centre, Right, Diagonal,
    /// Bottom. "Diagonal" was added after "Bottom", so following the order of creation would fail
    /// the step from "Right". The inert and non-navigable buttons are passed over.
    /// </summary>
    [Theory]
    [InlineData("Centre", false, "Right")]
    [InlineData("Right", false, "Diagonal")]
    [InlineData("Bottom", false, "Top")]
    [InlineData("Centre", true, "Left")]
    [InlineData("Top", true, "Bottom")]
    [InlineData(null, false, "Top")]
    public void Tab_StepsThroughTheButtonsInReadingOrder_RoundFromTheLastToTheFirst(string? start, bool shift, string expected)
    {
        var (ui, buttons) = Build();
        ui.World.Ui.Select(start == null ? null : buttons[start]);

        if (shift) ui.Script.Hold(Key.LeftShift, 1);
        ui.Script.Hold(Key.Tab, 1);
        ui.Frames();

        Assert.Equal(expected, ui.World.Ui.Selected?.Name);
    }

    /// <summary>
    /// Positive Y on the stick means down, matching the screen. A push of 0.3 is short of half way
    /// and must leave "Centre" selected.
    /// </summary>
    [Theory]
    [InlineData(GamepadAxis.LeftX, 0.8f, "Right")]
    [InlineData(GamepadAxis.LeftX, -0.8f, "Left")]
    [InlineData(GamepadAxis.LeftY, -0.8f, "Top")]
    [InlineData(GamepadAxis.LeftY, 0.8f, "Bottom")]
    [InlineData(GamepadAxis.LeftY, 0.3f, "Centre")]
    public void TheLeftStick_PushedPastHalfWay_MovesTheSelectionThatWay(GamepadAxis axis, float push, string expected)
    {
        var (ui, buttons) = Build();
        buttons["Centre"].Select();
        ui.Script.ConnectGamepad();

        ui.Script.SetGamepadAxis(axis, push);
        ui.Frames();

        Assert.Equal(expected, ui.World.Ui.Selected?.Name);
    }

    [Fact]
    public void TheLeftStick_HeldOver_StepsOnce_AndAgainOnlyAfterComingBack()
    {
        var (ui, buttons) = Build();
        buttons["Left"].Select();
        ui.Script.ConnectGamepad();

        ui.Script.SetGamepadAxis(GamepadAxis.LeftX, 1f);
        // Ten frames of a held stick must move one step; repeating would carry the selection on to
        // "Right".
        ui.Frames(10);
        Assert.Equal("Centre", ui.World.Ui.Selected?.Name);

        ui.Script.SetGamepadAxis(GamepadAxis.LeftX, 0f);
        // The stick has to be seen at rest for a frame, otherwise the next push would look like
        // the same one still held.
        ui.Frames();
        ui.Script.SetGamepadAxis(GamepadAxis.LeftX, 1f);
        ui.Frames();
        Assert.Equal("Right", ui.World.Ui.Selected?.Name);
    }

    [Theory]
    [InlineData(Key.Enter)]
    [InlineData(Key.Space)]
    [InlineData(GamepadButton.South)]
    public void Confirming_ClicksTheSelectedButton_AndNothingWhenNoneIsSelected(object control)
    {
        var (ui, buttons) = Build();
        var clicked = new List<string>();
        foreach (var button in buttons.Values)
        {
            var name = button.Name;
            button.AddListener(() => clicked.Add(name));
        }
        void Confirm()
        {
            if (control is Key key) ui.Script.Hold(key, 1);
            else ui.Script.HoldGamepad((GamepadButton)control, 1);
            // The press is held for one frame and the second frame sees it let go, so the next
            // Confirm counts as a new press.
            ui.Frames(2);
        }

        // Nothing is selected yet, so this press must add no name; the final list proves it by
        // holding a single entry.
        Confirm();
        buttons["Left"].Select();
        Confirm();

        Assert.Equal(["Left"], clicked);
        Assert.Equal("Left", ui.World.Ui.LastClicked?.Name);
    }

    [Fact]
    public void AButtonSelectedWhileItsSceneIsBuilt_TakesTheConfirmOnceLive()
    {
        var ui = new UiFixture();
        Button play;
        // The selection is made while the build scope is still open, and it has to survive until
        // the scope closes and the button goes live. If it were lost, the Enter below would click
        // nothing.
        using (ui.World.BeginBuild())
        {
            play = ui.AddButton("Play", ui.Root, 100, 100);
            play.Select();
        }
        var clicks = 0;
        play.AddListener(() => clicks++);
        ui.Frames();

        ui.Script.Hold(Key.Enter, 1);
        ui.Frames();

        Assert.Equal(1, clicks);
    }

    [Fact]
    public void WithNavigationOff_TheKeysLeaveTheMenuAlone()
    {
        var (ui, buttons) = Build();
        buttons["Centre"].Select();
        // Switched off after the selection is made, so the test shows that an existing selection
        // is kept but no longer moved by keys.
        ui.World.Ui.NavigationEnabled = false;

        ui.Script.Hold(Key.Right, 1);
        ui.Frames();

        Assert.Equal("Centre", ui.World.Ui.Selected?.Name);
    }
    /// <summary>
    /// "Beside" lies to the right of "Inside", so a Right that the panel did not claim would move
    /// there. Down is refused by the panel and goes on to "Outside". From "Outside", Up returns to
    /// "Inside", and the panel records nothing.
    /// </summary>
    [Theory]
    [InlineData("Inside", Key.Right, "Inside", "Right")]
    [InlineData("Inside", Key.Left, "Inside", "Left")]
    [InlineData("Inside", Key.Down, "Outside", "")]
    [InlineData("Outside", Key.Up, "Inside", "")]
    public void APanelThatTakesADirection_KeepsTheFocusOnItsControl_AndLetsTheOthersMove(string start, Key key, string expected, string taken)
    {
        var ui = new UiFixture();
        var panel = ui.AddAt<SidewaysPanel>("Panel", ui.Root, 0, 0, 1280, 300);
        var buttons = new Dictionary<string, Button>
        {
            ["Inside"] = ui.AddButton("Inside", panel.Transform, 600, 100),
            ["Beside"] = ui.AddButton("Beside", panel.Transform, 900, 100),
            ["Outside"] = ui.AddButton("Outside", ui.Root, 600, 500),
        };
        ui.Frames();
        buttons[start].Select();

        ui.Script.Hold(key, 1);
        ui.Frames();

        Assert.Equal(expected, ui.World.Ui.Selected?.Name);
        Assert.Equal(taken, string.Join(",", panel.Taken));
    }

    private sealed class SidewaysPanel : Behaviour, IMoveHandler
    {
        public List<NavigationDirection> Taken { get; } = [];

        /// <summary>
        /// Returning true claims the direction and keeps the selection where it is; false lets the
        /// ordinary move happen. Refused directions return before being recorded, so Taken lists
        /// just the claimed ones.
        /// </summary>
        public bool OnMove(NavigationDirection direction)
        {
            if (direction is not (NavigationDirection.Left or NavigationDirection.Right)) return false;
            Taken.Add(direction);
            return true;
        }
    }
}
