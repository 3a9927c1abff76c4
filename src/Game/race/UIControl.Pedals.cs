/*
 * Turns accelerate and brake input, from key bindings or named buttons, into shared pedal state,
 * and swaps the button images to match. OnUpdate calls ReadPedals only when no HUD was found at
 * start. It acts on press and release edges, so holding a pedal changes nothing here.
 */
using Laneweaver.Engine;
using Laneweaver.Engine.Controls;
using Laneweaver.Engine.UI;

namespace Laneweaver.Game.Race;

public sealed partial class UIControl
{
    private const string RaceButton = "Race";
    private const string BrakeButton = "Brake";
    private const float BrakingSpeed = 2.01f;
    private const int Released = 0;
    private const int Pressed = 1;

    private void ReadPedals()
    {
        if (ControlBindings.WentUp(ControlAction.Accelerate) || Input.GetButtonUp(RaceButton))
        {
            var accelerator = AccelerationIndicator.Static;
            if (accelerator != null) accelerator.isAccelerationPressed = false;
            // The release bleeds throttle in two quarter-frame drops.
            for (var drop = 0; drop < 2; drop++)
            {
                // Both passes together take half the frame time: 0.01 at a 0.02-second frame.
                CarController.isDoubleSpeed -= Time.DeltaTime * 0.25f;
                AccelerationIndicator.isAccelerating = false;
            }
            ShowLook(nitrousButtonRenderer, RaceTexture, Released);
        }
        if (ControlBindings.WentDown(ControlAction.Accelerate) || Input.GetButtonDown(RaceButton))
        {
            var accelerator = AccelerationIndicator.Static;
            if (accelerator != null) accelerator.isAccelerationPressed = true;
            ShowLook(nitrousButtonRenderer, RaceTexture, Pressed);
        }
        if (ControlBindings.WentDown(ControlAction.Brake) || Input.GetButtonDown(BrakeButton))
        {
            // Speed is tested at the press alone: a press at 2.01 or slower leaves the flag false,
            // even if the car then speeds up with the pedal held.
            isBrakesOn = CarController.actualSpeed > BrakingSpeed;
            ShowLook(brakeRenderer, BrakeTexture, Pressed);
        }
        if (ControlBindings.WentUp(ControlAction.Brake) || Input.GetButtonUp(BrakeButton))
        {
            isBrakesOn = false;
            ShowLook(brakeRenderer, BrakeTexture, Released);
        }
    }

    private static void ShowLook(Image? image, Sprite[] looks, int look)
    {
        // A missing image or a look array too short for the index leaves the picture unchanged.
        if (image != null && look < looks.Length) image.Sprite = looks[look];
    }
}
