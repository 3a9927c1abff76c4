using Laneweaver.Engine;
using Laneweaver.Engine.Controls;
using Laneweaver.Engine.UI;
using Laneweaver.Game.Race;

namespace Laneweaver.Game.Modes;

public sealed partial class UiGamePlay
{
    private const string RaceButton = "Race";
    private const string BrakeButton = "Brake";

    private void ReadPedals()
    {
        if (Input.WentUp(Key.Up) || Input.WentUp(Key.RightControl) || Input.WentUp(Key.W) || Input.GetButtonUp(RaceButton)
            || Input.WentReleased(GamepadAxis.RightTrigger))
        {
            HoldAccelerator(false);
            AccelerationIndicator.isAccelerating = false;
            // Two quarter-frame drops, as every release through the HUD takes them.
            var frame = Time.DeltaTime;
            CarController.isDoubleSpeed -= 0.25f * frame;
            CarController.isDoubleSpeed -= 0.25f * frame;
        }
        if (Input.WentDown(Key.Up) || Input.WentDown(Key.RightControl) || Input.WentDown(Key.W) || Input.GetButtonDown(RaceButton)
            || Input.WentPulled(GamepadAxis.RightTrigger))
            HoldAccelerator(true);
        if (Input.WentDown(Key.Down) || Input.WentDown(Key.Space) || Input.WentDown(Key.S) || Input.GetButtonDown(BrakeButton)
            || Input.WentPulled(GamepadAxis.LeftTrigger))
            HoldBrake(CarController.actualSpeed > 2.01f, true);
        if (Input.WentUp(Key.Down) || Input.WentUp(Key.Space) || Input.WentUp(Key.S) || Input.GetButtonUp(BrakeButton)
            || Input.WentReleased(GamepadAxis.LeftTrigger))
            HoldBrake(false, false);
    }

    private void HoldAccelerator(bool pressed)
    {
        var accelerator = AccelerationIndicator.Static;
        if (accelerator != null) accelerator.isAccelerationPressed = pressed;
        ShowLook(Images.BtnRace, Sprites.Race, pressed ? 1 : 0);
    }

    private void HoldBrake(bool braking, bool pressed)
    {
        isBrakesOn = braking;
        ShowLook(Images.BtnBrake, Sprites.Brake, pressed ? 1 : 0);
    }

    private static void ShowLook(Image? button, Sprite[] looks, int index)
    {
        if (button != null && index < looks.Length) button.Sprite = looks[index];
    }
}
