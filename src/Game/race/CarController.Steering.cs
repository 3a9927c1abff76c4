using System.Numerics;
using Laneweaver.Engine;
using Laneweaver.Engine.Controls;
using Laneweaver.Game.Presentation;

namespace Laneweaver.Game.Race;

public sealed partial class CarController
{
    /// <summary>Sideways velocity before scaling by <see cref="turnSpeed"/>; positive is towards the right limit.</summary>
    public float moveHorizontal;

    /// <summary>The steering target of this step.</summary>
    public float xAccelerationInput;

    /// <summary>Steering gain by speed band.</summary>
    public float moveHorizontalBoost;

    /// <summary>Steering lean, used for the body's yaw and roll and the front wheels' angle.</summary>
    public float rotationFromAcc;

    /// <summary>Multiplier of the lean for the body angles.</summary>
    public float zRotationBoost;

    /// <summary>The car is scraping a road limit and has already been slowed for it.</summary>
    public bool reducedSpeed;

    // Kept from before the road-side bump, which lowers the throttle later in the same step.
    private float _forwardVelocity;
    private bool _atLeftLimit;
    private bool _atRightLimit;

    private bool AtLimit => _atLeftLimit || _atRightLimit;

    private void UpdateSteering(float dt, bool braking)
    {
        // The wheels turn only for the eye: nothing touches the road through them.
        if (World.Visibility.CullsForDrawing)
        {
            SpinWheels(dt, braking);
            SteerFrontWheels();
        }
        moveHorizontalBoost = SteeringGain(actualSpeed, moveHorizontalBoost);

        var tilt = Input.Tilt.X;
        var axis = Input.GetAxis("Horizontal");
        BlendTilt(tilt, dt);
        if (ControlType == ControlTypes.Accelerometer)
        {
            // Blended twice on purpose: the tilt scheme closes on the lean in two steps a physics step, the quicker feel it was tuned with.
            BlendTilt(tilt, dt);
        }
        else
        {
            xAccelerationInput = Clamp(axis * 2.25f, -0.75f, 0.75f) * moveHorizontalBoost;
            moveHorizontal = Lerp(0f, xAccelerationInput, smoothSpeed * dt * 9f);
        }

        _forwardVelocity = carSpeed * 0.3f * isDoubleSpeed / brakeSpeed * turnSpeed;
        if (_body != null) _body.Velocity = new Vector3(moveHorizontal * turnSpeed, 0f, _forwardVelocity);
        var position = Transform.Position;
        var x = Clamp(position.X, xLimitLeft, xLimitRight);
        Transform.Position = new Vector3(x, yStart, position.Z);
        _atLeftLimit = x == xLimitLeft;
        _atRightLimit = x == xLimitRight;

        zRotationBoost = 30f;
        Lean(dt, ControlType == ControlTypes.Accelerometer ? tilt : axis);
    }

    private void SpinWheels(float dt, bool braking)
    {
        var turn = wheelSpeed * dt * Clamp(actualSpeed / 3f, 0.99f, 5f);
        for (var slot = 0; slot < wheelObjs.Length; slot++)
        {
            if (braking && slot >= 2) continue;
            wheelObjs[slot]?.Rotate(new Vector3(turn, 0f, 0f));
        }
    }

    private void SteerFrontWheels()
    {
        var right = frontWheels[0];
        var left = frontWheels[1];
        if (right == null || left == null) return;
        var pose = right.EulerAngles;
        var steered = Euler.ToQuaternion(pose.X, rotationFromAcc * 85f, pose.Z);
        right.Rotation = steered;
        left.Rotation = steered;
    }

    /// <summary>The steering gain for a speed; a speed exactly on a band's end keeps the previous gain.</summary>
    private static float SteeringGain(float speed, float previous)
    {
        if (speed < 5f) return 1f;
        if (speed > 5f && speed < 7f) return 1.02f;
        if (speed > 7f && speed < 9f) return 1.04f;
        if (speed > 9f && speed < 12f) return 1.06f;
        if (speed > 12f && speed < 13f) return 1.11f;
        if (speed > 13f && speed < 15f) return 1.14f;
        if (speed > 15f) return 1.18f;
        return previous;
    }

    // A reading that lands the target on exactly 0 or a quarter turn is taken as no reading, so the drift goes on.
    private void BlendTilt(float tilt, float dt)
    {
        xAccelerationInput = Clamp(tilt * 1.1f, -0.5f, 0.5f) * moveHorizontalBoost;
        if (xAccelerationInput is 0f or 0.25f or -0.25f) return;
        moveHorizontal = Lerp(moveHorizontal, xAccelerationInput, smoothSpeed * dt * (handlingFactor / 30f + 7f));
    }

    private void Lean(float dt, float input)
    {
        if (Platform.IsMobilePlatform)
        {
            if (AtLimit)
            {
                rotationFromAcc = Lerp(rotationFromAcc, 0f, dt * 20f);
                if (!reducedSpeed) BumpRoadSide();
            }
            else
            {
                rotationFromAcc = Lerp(rotationFromAcc, Clamp(input * 1.35f, -0.3f, 0.3f) * Clamp(moveHorizontalBoost, 0f, 1.25f), dt * 5f);
                reducedSpeed = false;
            }
            return;
        }

        if (AtLimit)
        {
            if (!reducedSpeed) BumpRoadSide();
            rotationFromAcc = Lerp(rotationFromAcc, 0f, dt * 20f);
        }
        else
        {
            rotationFromAcc = moveHorizontal;
            reducedSpeed = false;
        }
    }

    // Scraping the edge costs speed once; the car must leave the limit before it can be slowed again.
    private void BumpRoadSide()
    {
        isDoubleSpeed = isDoubleSpeed > 0.9f ? isDoubleSpeed - 0.4f : 0.5f;
        SoundController.Static?.PlayRoadSideBump();
        reducedSpeed = true;
    }
}
