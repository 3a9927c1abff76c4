/*
 * Checks the accelerator and brake controls and the speedometer unit on the HUD of the race rig.
 * The pedal tests load the scene, hang a clickable pedal on the HUD, then send one input through
 * Press and Release, which choose between key, gamepad trigger and pointer and run a step so that
 * the game sees the change. The pedal has to be added after Load, because loading builds a new
 * HUD.
 */
using System.Numerics;
using Laneweaver.Engine;
using Laneweaver.Engine.Controls;
using Laneweaver.Engine.UI;
using Laneweaver.Game.Modes;
using Laneweaver.Game.Race;

namespace Laneweaver.Game.Tests.Race;

public sealed class GamePlayControllerHudTests
{
    /// <summary>
    /// Has to lie on the 100 by 100 pedal that AddPedal places, or the pointer presses would miss
    /// it.
    /// </summary>
    private static readonly Vector2 PedalSpot = new(50f, 50f);
    /// <summary>
    /// The two sprites are rounded differently so that comparing them tells pressed from released.
    /// </summary>
    private static readonly Sprite Released = Sprite.Rounded(1f);
    private static readonly Sprite Pressed = Sprite.Rounded(2f);

    /// <summary>
    /// A null pedal means the key is used. Otherwise the key is ignored and the text names either a
    /// gamepad axis or the virtual button of the on-screen pedal.
    /// </summary>
    [Theory]
    [InlineData(Key.Up, null)]
    [InlineData(Key.RightControl, null)]
    [InlineData(Key.W, null)]
    [InlineData(Key.None, "Race")]
    [InlineData(Key.None, nameof(GamepadAxis.RightTrigger))]
    public void Accelerator_ItsKeysAndTheRaceButton_PressAndReleaseIt(Key key, string? pedal)
    {
        using var rig = new GamePlayControllerRigForTests();
        rig.Load();
        var hud = rig.Hud;
        hud.Images.BtnRace = AddPedal(rig, "Race");
        hud.Sprites.Race = [Released, Pressed];
        CarController.actualSpeed = 3f;

        Press(rig, key, pedal);
        Assert.True(AccelerationIndicator.Static!.isAccelerationPressed);
        Assert.Equal(Pressed, hud.Images.BtnRace.Sprite);
        rig.StepPhysics(3);
        Assert.True(AccelerationIndicator.isAccelerating);

        // Read just before the release, whose single step must take off 0.5 × 0.02 = 0.01: letting
        // go makes the throttle fall gradually instead of dropping it to zero.
        var throttle = CarController.isDoubleSpeed;
        Release(rig, key, pedal);
        Assert.False(AccelerationIndicator.Static.isAccelerationPressed);
        Assert.False(AccelerationIndicator.isAccelerating);
        Assert.Equal(throttle - 0.5f * Clock.FixedStep, CarController.isDoubleSpeed, 5);
        Assert.Equal(Released, hud.Images.BtnRace.Sprite);
    }

    /// <summary>
    /// The limit lies between 2.01, which is refused, and 2.02, which holds. The sprite changes
    /// either way, so a refused press still looks pressed to the player.
    /// </summary>
    [Theory]
    [InlineData(Key.Down, null, 3f, true)]
    [InlineData(Key.Space, null, 2.02f, true)]
    [InlineData(Key.S, null, 2.01f, false)]
    [InlineData(Key.None, "Brake", 5f, true)]
    [InlineData(Key.None, "Brake", 1f, false)]
    [InlineData(Key.None, nameof(GamepadAxis.LeftTrigger), 5f, true)]
    public void Brake_HoldsOnlyWhenPressedAboveWalkingPace_ButAlwaysLooksPressed(Key key, string? pedal, float speed, bool holds)
    {
        using var rig = new GamePlayControllerRigForTests();
        rig.Load();
        var hud = rig.Hud;
        hud.Images.BtnBrake = AddPedal(rig, "Brake");
        hud.Sprites.Brake = [Released, Pressed];
        CarController.actualSpeed = speed;

        Press(rig, key, pedal);
        Assert.Equal(holds, UiGamePlay.isBrakesOn);
        Assert.Equal(Pressed, hud.Images.BtnBrake.Sprite);
        // The speed is judged at the moment of pressing: a brake refused at low speed stays off
        // while held, even once the car does 8.
        CarController.actualSpeed = 8f;
        rig.StepPhysics(3);
        Assert.Equal(holds, UiGamePlay.isBrakesOn);

        Release(rig, key, pedal);
        Assert.False(UiGamePlay.isBrakesOn);
        Assert.Equal(Released, hud.Images.BtnBrake.Sprite);
    }

    [Theory]
    [InlineData(null, "KM/H")]
    [InlineData(0, "KM/H")]
    [InlineData(1, "MP/H")]
    public void SpeedometerUnit_FollowsTheSavedSign(int? sign, string unit)
    {
        using var rig = new GamePlayControllerRigForTests();
        // A null sign leaves the key unsaved, which must read the same as 0. It is saved before
        // Load because the unit is expected right after the scene starts.
        if (sign is int saved) SavedState.SetInt("SpeedSign", saved);
        rig.Load();

        Assert.Equal(unit, rig.Hud.Texts.SpeedKM!.Value);
    }

    private static Image AddPedal(GamePlayControllerRigForTests rig, string virtualButton)
    {
        var canvas = RectTransform.Create("PedalCanvas", null);
        canvas.GameObject.AddComponent<Canvas>();
        var pedal = RectTransform.Create("Pedal", canvas.Transform);
        pedal.Place(Vector2.Zero, Vector2.Zero, new Vector2(100f));
        var image = pedal.GameObject.AddComponent<Image>();
        pedal.GameObject.AddComponent<Button>().VirtualButton = virtualButton;
        rig.StepPhysics();
        return image;
    }

    /// <summary>
    /// Names that are not gamepad axes, such as "Race" and "Brake", fail to parse and fall through
    /// to the pointer. The pointer is moved onto the pedal before it is pressed.
    /// </summary>
    private static void Press(GamePlayControllerRigForTests rig, Key key, string? pedal)
    {
        if (pedal == null) rig.Device.Press(key);
        else if (Enum.TryParse<GamepadAxis>(pedal, out var trigger))
        {
            rig.Device.ConnectGamepad();
            rig.Device.SetGamepadAxis(trigger, 1f);
        }
        else
        {
            rig.Device.SetPointer(PedalSpot);
            rig.Device.PressPointer();
        }
        rig.StepPhysics();
    }

    /// <summary>
    /// Needs the same key and pedal as the matching Press, since they decide which input is let go.
    /// </summary>
    private static void Release(GamePlayControllerRigForTests rig, Key key, string? pedal)
    {
        if (pedal == null) rig.Device.Release(key);
        else if (Enum.TryParse<GamepadAxis>(pedal, out var trigger)) rig.Device.SetGamepadAxis(trigger, 0f);
        else rig.Device.ReleasePointer();
        rig.StepPhysics();
    }
}
