/*
 * Checks InputControl as a value that can be saved as a number and as something the input state
 * can be asked about. The first tests send controls through ToCode and TryFromCode without a
 * world; the last pulls a scripted trigger and reads it back through IsDown, WentDown and Amount.
 */
using Laneweaver.Engine;
using Laneweaver.Engine.Controls;

namespace Laneweaver.Engine.Tests.Controls;

public sealed class InputControlTests
{
    public static TheoryData<InputControl> Controls =>
        [InputControl.None, InputControl.Of(Key.Z), InputControl.Of(Key.PageDown), InputControl.Of(GamepadButton.South), InputControl.Of(GamepadButton.DpadRight),
            InputControl.Positive(GamepadAxis.RightTrigger), InputControl.Negative(GamepadAxis.LeftX)];

    [Theory]
    [MemberData(nameof(Controls))]
    public void EveryControl_SavesAsANumber_ThatReadsBackAsTheSameControl(InputControl control)
    {
        // TryFromCode reports success apart from the control it gives back, so None has to come
        // back as a successful read and not as a refusal.
        Assert.True(InputControl.TryFromCode(control.ToCode(), out var read));
        Assert.Equal(control, read);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(1000)]
    [InlineData(1999)]
    [InlineData(2099)]
    [InlineData(9001)]
    public void ASavedNumber_ThatNamesNoControl_IsRefused(int saved) => Assert.False(InputControl.TryFromCode(saved, out _));

    /// <summary>
    /// With a dead zone of 0.15 the amount is (pulled - 0.15) / 0.85: 0.4 gives 0.25 / 0.85 =
    /// 0.294, and 0.6 gives 0.529.
    /// </summary>
    [Theory]
    // trigger pulled so far, held, amount after the dead zone
    [InlineData(0.1f, false, 0f)]
    [InlineData(0.4f, false, 0.294f)]
    [InlineData(0.6f, true, 0.529f)]
    [InlineData(1f, true, 1f)]
    public void AnAxisHalf_IsHeldPastHalfWay_AndGivesItsAmountAboveTheDeadZone(float pulled, bool held, float amount)
    {
        var script = new ScriptedInput();
        var world = new World(seed: 1);
        world.Input.Source = script;
        script.ConnectGamepad();
        script.SetGamepadAxis(GamepadAxis.RightTrigger, pulled);
        world.RunFrame(1f / 60f);

        var trigger = InputControl.Positive(GamepadAxis.RightTrigger);
        Assert.Equal(held, world.Input.IsDown(trigger));
        // This is the first frame after the pull, so going down and being held must agree.
        Assert.Equal(held, world.Input.WentDown(trigger));
        Assert.Equal(amount, world.Input.Amount(trigger), 3);
        Assert.False(world.Input.IsDown(InputControl.Negative(GamepadAxis.RightTrigger)));
    }
}
