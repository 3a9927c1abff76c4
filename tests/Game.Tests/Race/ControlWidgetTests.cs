/*
 * Works the on-screen steering buttons, the wheel, the keys and the gamepad stick through scripted
 * input, and checks the horizontal axis that comes out. BuildControls saves a scheme, builds the
 * race controls on a bare canvas and ticks until that scheme is applied. A test then presses or
 * moves something, ticks, and reads Input.GetAxis. Input is read per frame, so a change shows only
 * after a tick.
 */
using System.Numerics;
using Laneweaver.Engine;
using Laneweaver.Engine.Controls;
using Laneweaver.Engine.Storage;
using Laneweaver.Engine.UI;
using Laneweaver.Game.Content.Controls;
using Laneweaver.Game.Menu;
using Laneweaver.Game.Race;
using Laneweaver.Game.Tests.Harness;

namespace Laneweaver.Game.Tests.Race;

public sealed class ControlWidgetTests
{
    private const string Axis = "Horizontal";

    /// <summary>
    /// The readings follow the fingers: left alone gives -1, both give 0, lifting the left leaves
    /// the right at 1, and lifting that gives 0. The axis jumps between these values with no ramp.
    /// </summary>
    [Fact]
    public void SteeringButtons_HoldTheAxisAtFullLock_BothCancelAndLettingGoCentres()
    {
        using var game = new GameHarness();
        var (input, controls) = BuildControls(game, ControlTypes.Buttons);
        var steering = controls.GetComponentInChildren<SteeringButtons>()!;
        var left = CentreOf(steering.Left!.GameObject);
        var right = CentreOf(steering.Right!.GameObject);

        var seen = new List<float>();
        input.BeginTouch(1, left);
        game.Tick();
        seen.Add(Input.GetAxis(Axis));
        input.BeginTouch(2, right);
        game.Tick();
        seen.Add(Input.GetAxis(Axis));
        input.EndTouch(1);
        game.Tick();
        seen.Add(Input.GetAxis(Axis));
        input.EndTouch(2);
        game.Tick();
        seen.Add(Input.GetAxis(Axis));

        Assert.Equal([-1f, 0f, 1f, 0f], seen);
        game.AssertNoExceptions();
    }

    [Fact]
    public void SteeringButtons_LetGoWhenTheSchemeChangesUnderAFinger()
    {
        using var game = new GameHarness();
        var (input, controls) = BuildControls(game, ControlTypes.Buttons);
        var steering = controls.GetComponentInChildren<SteeringButtons>()!;
        input.BeginTouch(1, CentreOf(steering.Right!.GameObject));
        game.Tick();
        Assert.Equal(1f, Input.GetAxis(Axis));

        // The finger is never lifted, so the axis can only return to 0 if the button lets go when
        // its scheme is left.
        controls.GetComponent<Contoller>()!.SelectAccelerometerControl();
        game.Tick();

        Assert.Equal(0f, Input.GetAxis(Axis));
    }

    /// <summary>
    /// The axis is the turn over MaxTurnDegrees, limited to 1 either way. A turn of 45 gives 0.5,
    /// so the limit is 90 degrees; 150 is held at 1, and -60 gives -0.6667.
    /// </summary>
    [Theory]
    [InlineData(45f, 0.5f)]
    [InlineData(90f, 1f)]
    [InlineData(150f, 1f)]
    [InlineData(-60f, -0.6667f)]
    public void SteeringWheel_TurnedRoundItsCentre_GivesTheAxisAndSpringsBack(float turnDegrees, float expected)
    {
        using var game = new GameHarness();
        var (input, controls) = BuildControls(game, ControlTypes.Steering);
        var wheel = controls.GetComponentInChildren<SteeringWheel>()!;
        var centre = wheel.GetComponent<RectTransform>()!.ScreenPivot;
        const float radius = 90f;

        // The press lands at the top of the rim, which makes later angles on the rim equal to the
        // turn since the grab.
        input.SetPointer(PointOnRim(centre, radius, 0f));
        input.PressPointer();
        game.Tick();
        // Splits the turn into moves of at most 10 degrees a frame, as a real drag would be: 45
        // degrees takes 5 moves of 9.
        var steps = (int)MathF.Ceiling(MathF.Abs(turnDegrees) / 10f);
        for (var i = 1; i <= steps; i++)
        {
            input.SetPointer(PointOnRim(centre, radius, turnDegrees * i / steps));
            game.Tick();
        }
        Assert.Equal(expected, Input.GetAxis(Axis), 3);
        Assert.Equal(expected * SteeringWheel.MaxTurnDegrees, wheel.Turn, 1);

        input.ReleasePointer();
        // Fifteen frames are enough for the wheel to come back even from full lock, and it must
        // end on exactly 0.
        game.Tick(15);

        Assert.Equal(0f, Input.GetAxis(Axis));
        Assert.Equal(0f, wheel.Turn);
        game.AssertNoExceptions();
    }

    /// <summary>
    /// Two frames give 0.5556, so an even ramp would pass 1 by the fourth, where the axis is
    /// expected to stop at 1. Holding the key for 20 frames takes it no further.
    /// </summary>
    [Theory]
    [InlineData(ControlTypes.Buttons, Key.Right, 2, 0.5556f)]
    [InlineData(ControlTypes.Buttons, Key.D, 4, 1f)]
    [InlineData(ControlTypes.Steering, Key.Left, 2, -0.5556f)]
    [InlineData(ControlTypes.Steering, Key.A, 20, -1f)]
    public void SteeringKeys_RampTheAxisInTheButtonAndWheelSchemes(ControlTypes scheme, Key key, int frames, float expected)
    {
        using var game = new GameHarness();
        var (input, _) = BuildControls(game, scheme);

        input.Press(key);
        game.Tick(frames);
        Assert.Equal(expected, Input.GetAxis(Axis), 3);

        input.Release(key);
        // The way back is slower than the way out: full lock is reached within 4 frames, while 22
        // are allowed for the return.
        game.Tick(22);
        Assert.Equal(0f, Input.GetAxis(Axis), 3);
    }

    /// <summary>
    /// In the tilt scheme the key moves Input.Tilt instead of the axis, and after 30 frames the
    /// tilt stands at 0.22.
    /// </summary>
    [Fact]
    public void SteeringKeys_LeaveTheTiltSchemeToTheDesktopTilt()
    {
        using var game = new GameHarness();
        var (input, _) = BuildControls(game, ControlTypes.Accelerometer);

        input.Press(Key.Right);
        game.Tick(30);

        Assert.Equal(0f, Input.GetAxis(Axis));
        Assert.Equal(0.22f, Input.Tilt.X, 3);
    }

    /// <summary>
    /// One frame takes the axis all the way to the stick's value, where a key would need several.
    /// The raw 0.575 comes out as 0.5, so the reading is not passed on unchanged.
    /// </summary>
    [Fact]
    public void GamepadStick_SetsTheAxisDirectly_AndLettingGoRampsBack()
    {
        using var game = new GameHarness();
        var (input, _) = BuildControls(game, ControlTypes.Buttons);
        input.ConnectGamepad();

        input.SetGamepadAxis(GamepadAxis.LeftX, 0.575f);
        game.Tick();
        Assert.Equal(0.5f, Input.GetAxis(Axis), 3);

        input.SetGamepadAxis(GamepadAxis.LeftX, 0f);
        game.Tick(11);
        Assert.Equal(0f, Input.GetAxis(Axis), 3);
    }

    [Fact]
    public void RaceControls_StayOutOfTheArrowKeysReach()
    {
        using var game = new GameHarness();
        var (_, controls) = BuildControls(game, ControlTypes.Buttons);
        var buttons = new List<Button>();

        // The panels of the schemes not in use are inactive, and their buttons have to be checked
        // as well.
        controls.GetComponentsInChildren(buttons, includeInactive: true);

        // Assert.All passes on an empty list, so a failed search has to be caught here.
        Assert.NotEmpty(buttons);
        Assert.All(buttons, button => Assert.False(button.Navigable, button.Name));
    }

    [Fact]
    public void SteeringByWheelAndKeys_AllocatesNothingPerFrame()
    {
        using var game = new GameHarness();
        var (input, controls) = BuildControls(game, ControlTypes.Steering);
        var centre = controls.GetComponentInChildren<SteeringWheel>()!.GetComponent<RectTransform>()!.ScreenPivot;
        input.SetPointer(PointOnRim(centre, 90f, 0f));
        input.PressPointer();
        input.Press(Key.Right);
        // Sixty frames of the same motion go first, so that one-time costs such as compiling
        // methods and filling buffers fall outside the measurement.
        for (var frame = 0; frame < 60; frame++) Swing(game, input, centre, frame);

        // The counter covers this thread only, and nothing but Swing may run between the two
        // readings.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 60; frame < 180; frame++) Swing(game, input, centre, frame);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }

    /// <summary>
    /// Swings the pointer up to 60 degrees either side of the top, moving at most about 60 * 0.2 =
    /// 12 degrees a frame and staying inside the 90-degree limit.
    /// </summary>
    private static void Swing(GameHarness game, ScriptedInput input, Vector2 centre, int frame)
    {
        input.SetPointer(PointOnRim(centre, 90f, 60f * MathF.Sin(frame * 0.2f)));
        game.Tick();
    }

    private static (ScriptedInput Input, GameObject Controls) BuildControls(GameHarness game, ControlTypes scheme)
    {
        // Has to be saved before the controls are built, since the selector takes its scheme from
        // here.
        SavedState.SetInt(SavedKeys.CarControllerState, (int)scheme);
        var input = new ScriptedInput();
        game.World.Input.Source = input;
        GameObject controls;
        using (game.World.BeginBuild())
        {
            var canvas = RectTransform.Create("Canvas", null);
            canvas.GameObject.AddComponent<Canvas>();
            controls = RaceControlsBuilder.Build(canvas.Transform, canvas.Transform);
        }
        // With no car in the scene the selector applies the saved scheme after the first frame.
        game.Tick(2);
        return (input, controls);
    }

    private static Vector2 CentreOf(GameObject widget) => widget.GetComponent<RectTransform>()!.ScreenRect.Center;

    // Degrees clockwise from the top of the wheel, on a screen whose y runs down.
    private static Vector2 PointOnRim(Vector2 centre, float radius, float degrees)
    {
        // At 0 degrees this gives (0, -radius), straight above the centre, and at 90 degrees
        // (radius, 0), to its right. The minus sign is there because y grows downwards.
        var radians = degrees * MathF.PI / 180f;
        return centre + radius * new Vector2(MathF.Sin(radians), -MathF.Cos(radians));
    }
}
