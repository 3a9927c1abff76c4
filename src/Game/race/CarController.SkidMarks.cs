/*
 * Shows and hides the tyre trails and drives their sound, once per physics step, after steering
 * has set the forward velocity and the limit flags. Above speed 10 without braking, the sideways
 * slide decides; otherwise braking or the gear-shift counter does. The helpers switch the trails
 * together and treat the second pair as optional.
 */
using Laneweaver.Engine;
using Laneweaver.Game.Presentation;

namespace Laneweaver.Game.Race;

public sealed partial class CarController
{
    // The faster the car runs forward, the harder it must slide sideways before its tyres mark the road.
    private void UpdateSkidMarks(bool braking)
    {
        // With forward velocity 21.99 and handling 125 this is 20 / 200 = 0.1, so marks start
        // above 0.17 to the right and below -0.08 to the left.
        var slip = (_forwardVelocity - 1.99f) / (250f - 0.4f * handlingFactor);
        var sound = SoundController.Static;
        if (actualSpeed > 10f && !braking)
        {
            if (moveHorizontal > slip + 0.09f - 0.02f && !_atRightLimit)
            {
                leftSkidMark?.SetActive(true);
                leftSkidMark2?.SetActive(true);
                sound?.PlaySkidMarkSound(0.4f);
            }
            else if (moveHorizontal < -slip + 0.02f && !_atLeftLimit)
            {
                rightSkidMark?.SetActive(true);
                rightSkidMark2?.SetActive(true);
                sound?.PlaySkidMarkSound(0.4f);
            }
            else if (AtLimit)
            {
                HideSkidMarks();
                sound?.StopSkidMarkSound();
            }
            else
            {
                // Tested first so that the sound is stopped on the step the marks vanish, not on
                // every step of straight driving.
                if (IsShown(leftSkidMark) || IsShown(rightSkidMark))
                {
                    leftSkidMark?.SetActive(false);
                    rightSkidMark?.SetActive(false);
                    sound?.StopSkidMarkSound();
                }
                if (HasSecondPair && (IsShown(leftSkidMark2) || IsShown(rightSkidMark2))) SetSecondPairShown(false);
            }
            return;
        }

        if (braking && actualSpeed > 4f)
        {
            ShowSkidMarks();
            sound?.PlaySkidMarkSound(2.5f);
        }
        else if (shiftSkidMarkCounter > 0f && shiftSkidMarkCounter < 0.25f)
        {
            ShowSkidMarks();
            sound?.PlaySkidMarkSound(1f);
        }
        else if (shiftSkidMarkCounter == 0f)
        {
            // The counter is set to exactly 0 when the shift into gear 2 ends or the car coasts;
            // from 0.25 upwards the marks stay as they are.
            HideSkidMarks();
            sound?.StopSkidMarkSound();
        }
    }

    private bool HasSecondPair => leftSkidMark2 != null && rightSkidMark2 != null;

    private static bool IsShown(GameObject? skidMark) => skidMark is { ActiveSelf: true };

    private void ShowSkidMarks()
    {
        leftSkidMark?.SetActive(true);
        rightSkidMark?.SetActive(true);
        if (HasSecondPair) SetSecondPairShown(true);
    }

    private void HideSkidMarks()
    {
        leftSkidMark?.SetActive(false);
        rightSkidMark?.SetActive(false);
        if (HasSecondPair) SetSecondPairShown(false);
    }

    private void SetSecondPairShown(bool shown)
    {
        // Callers must check HasSecondPair first, as both trails are dereferenced here.
        leftSkidMark2!.SetActive(shown);
        rightSkidMark2!.SetActive(shown);
    }
}
