/*
 * Tilts the car as it drives. MoveBody turns rotationFromAcc into a lean and yaw, picks a pitch,
 * and hands them to Pose, which yaws and rolls the car itself but pitches only carBody. The two
 * pitch counters carry over between calls, and the accelerating and braking branches each clear
 * the other's, so a single pitch shows. Accelerating is tested first and wins when both are held.
 */
using Laneweaver.Engine;

namespace Laneweaver.Game.Race;

public sealed partial class CarController
{
    /// <summary>Body pitch in degrees from accelerating: 0 or negative, the nose lifting.</summary>
    public float accelerateRotationCounter;

    /// <summary>Body pitch in degrees from braking: 0 or positive, the nose diving.</summary>
    public float brakeRotationCounter;

    private bool IsShifting =>
        shiftGearPause2 != 0f || shiftGearPause3 != 0f || shiftGearPause4 != 0f || shiftGearPause5 != 0f || shiftGearPause6 != 0f;

    private void MoveBody(float dt, bool accelerating, bool braking)
    {
        var lean = rotationFromAcc * zRotationBoost;
        var yaw = lean * rotationFactorY;
        if (accelerating && accelerateRotationCounter < 3f)
        {
            brakeRotationCounter = 0f;
            // While a shift pause runs, the lifted nose sinks back at 15 degrees a second;
            // otherwise it lifts at 10.
            if (IsShifting)
            {
                if (accelerateRotationCounter < 0f) accelerateRotationCounter += dt * 15f;
            }
            else if (accelerateRotationCounter > -maxAccelerationRotation)
            {
                accelerateRotationCounter += dt * -10f;
            }
            Pose(lean, accelerateRotationCounter, yaw, lean * 0.8f * rotationFactorZ);
            return;
        }
        if (braking && brakeRotationCounter < 5f && actualSpeed > 2.01f)
        {
            accelerateRotationCounter = 0f;
            if (brakeRotationCounter < maxBrakesRotation) brakeRotationCounter += dt * 22f;
            Pose(lean, brakeRotationCounter, yaw, lean * 0.8f * rotationFactorZ);
            return;
        }

        // Braking at a speed of 2.01 or less skips this too, so the pitch holds.
        if (!accelerating && !braking)
        {
            if (accelerateRotationCounter < 0f) accelerateRotationCounter += dt * 15f;
            // With dt at 0.02 this closes 0.24 of the gap, taking 2.6 degrees to about 1.98.
            brakeRotationCounter = Lerp(brakeRotationCounter, 0f, dt * 12f);
        }
        var pitch = brakeRotationCounter != 0f ? brakeRotationCounter : accelerateRotationCounter;
        Pose(lean, pitch, yaw, lean * rotationFactorZ);
    }

    // The car yaws and rolls with the lean; the visible body adds the pitch and a slightly different roll.
    private void Pose(float lean, float bodyPitch, float yaw, float bodyRoll)
    {
        Transform.Rotation = Euler.ToQuaternion(0f, yaw, lean * 0.7f * rotationFactorZ);
        if (carBody != null) carBody.Rotation = Euler.ToQuaternion(bodyPitch, yaw, bodyRoll);
    }
}
