/*
 * Turns the accelerate and brake controls into car state, polled each frame from OnUpdate. A key
 * binding or a named button triggers the same step, which sets flags and swaps the button's
 * sprite.
 */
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
        if (ControlBindings.WentUp(ControlAction.Accelerate) || Input.GetButtonUp(RaceButton))
        {
            HoldAccelerator(false);
            AccelerationIndicator.isAccelerating = false;
            // Two quarter-frame drops, as every release through the HUD takes them.
            var frame = Time.DeltaTime;
            CarController.isDoubleSpeed -= 0.25f * frame;
            CarController.isDoubleSpeed -= 0.25f * frame;
        }
        // Tested after the release, so if both fall in one frame the accelerator ends up held.
        if (ControlBindings.WentDown(ControlAction.Accelerate) || Input.GetButtonDown(RaceButton))
            HoldAccelerator(true);
        // Speed is sampled only at the press: at 2.01 or slower isBrakesOn stays false until
        // another press, though the button looks pressed.
        if (ControlBindings.WentDown(ControlAction.Brake) || Input.GetButtonDown(BrakeButton))
            HoldBrake(CarController.actualSpeed > 2.01f, true);
        if (ControlBindings.WentUp(ControlAction.Brake) || Input.GetButtonUp(BrakeButton))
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
        // With no button, or too few looks for the index, the current sprite stays.
        if (button != null && index < looks.Length) button.Sprite = looks[index];
    }
}
