/*
 * Sets up a traffic car's speeds and lanes at start, then moves it and checks for removal in each
 * physics step. A step runs a pending criminal swerve first, then the crash drift or normal
 * driving, and last the left-behind test. Driving sets the cruise target from the player's speed,
 * derives the four lane speeds, pulls the car towards its lane's pace and may hand over to the
 * lane change. The lane helpers and Lerp overloads here also serve the swerve, drift and
 * lane-change code.
 */
using System.Numerics;
using Laneweaver.Engine;
using Laneweaver.Engine.Physics;
using Laneweaver.Game.Modes;
using Laneweaver.Game.Presentation;
using Laneweaver.Game.Race;

namespace Laneweaver.Game.Traffic;

public sealed partial class trafficCar
{
    private const float StartSpeed = 10f;
    private const float AdvanceDivisor = 40f;
    private const float SettlingSeconds = 10f;
    private const float LaneChangeReach = 80f;
    private const float LeftBehindDistance = 7f;

    private static readonly float[] StartLaneFactors = [0.15f, 0.7f, 1.2f, 0.3f];
    private static readonly float[] CruiseLaneFactors = [0.15f, 0.6f, 1f, 0.4f];
    /// <summary>
    /// Unlike the two tables above, which scale speed, these scale the cruise target: at 15, lane 0
    /// pulls towards 4.5 and lane 2 towards 22.5.
    /// </summary>
    private static readonly float[] LanePullFactors = [0.3f, 0.9f, 1.5f, 0.5f];

    private bool IsCriminal => _clsCriminal.IsCriminalCar;

    /// <inheritdoc />
    protected override void OnStart()
    {
        zStart();
        afterCrashForwardPosition = 30f;
        crashed = false;
        speed = StartSpeed;
        Lanes = GamePlayController.LanesForLaneChange;
        actualTrafficCarSpeed = Math.Clamp(CarController.actualSpeed * 0.6f, 12f, 22f);
        // Needs speed to be StartSpeed already: 10 gives lane speeds of 1.5, 7, 12 and 3, one of
        // which becomes the car's speed below.
        if (!IsCriminal)
            SetLaneSpeeds(StartLaneFactors);
        trafficCarOvertakeOffset = 2.55f;
        incrementedOvertakesCounter = false;
        thisTrans = Transform;
        R = GameRandom.Range(0, 2);
        CarLaneLights = GetComponent<LightChange>();
        RandomizerForLaneChange = GameRandom.Range(1, 100);
        OriginalSpeed = speed;
        // Keeps the configured swerve length, because time_ChangeLane is counted down and refilled
        // from this copy after a swerve.
        _clsCriminal.total_ChangeLaneTime = _clsCriminal.time_ChangeLane;
        var lane = LaneOf(Transform.Position.X);
        if (lane >= 0)
            speed = LaneSpeed(lane);
        var body = GetComponent<Rigidbody>() ?? GameObject.AddComponent<Rigidbody>();
        body.Constraints = BodyConstraints.FreezeAll;
        CheckCarType();
    }

    /// <inheritdoc />
    protected override void OnPhysicsStep()
    {
        // Runs before Drive, which copies CriminalSpeed into speed, so the swerve's braking takes
        // effect in the same step.
        if (_clsCriminal.CriminalLineChange)
            ChangeCriminalLine();
        var dt = Time.DeltaTime;
        if (crashed)
            DriftAfterCrash(dt);
        else
            Drive(dt);
        DestroyCar();
    }

    private void Drive(float dt)
    {
        FollowPlayerSpeed(dt);
        SetLaneSpeeds(CruiseLaneFactors);
        var lane = LaneOf(Transform.Position.X);
        // A car between lanes matches none and gets no pull until it sits exactly on a lane value
        // again.
        if (lane >= 0)
            speed = Lerp(speed, actualTrafficCarSpeed * LanePullFactors[lane], dt);
        // Advance is per physics step, not scaled by dt: speed 10 moves the car 0.25, so changing
        // the step rate changes traffic pace.
        Transform.Position += Transform.Forward * (speed / AdvanceDivisor);
        if (Transform.Position.Z < CarController.thisPosition.Z + LaneChangeReach
            && RandomizerForLaneChange % 4 == 0 && !changedLanes)
            ChangeLanes();
    }

    private void FollowPlayerSpeed(float dt)
    {
        // Criminal speed overwrites all three fields outright, so the easing at the end of this
        // method has nothing left to close for that car.
        if (!IsCriminal)
            actualTrafficCarSpeed = Math.Clamp(CarController.actualSpeed * 0.7f, 8f, 15f);
        else if (!CarController.isCriminalCatch)
            speed = OriginalSpeed = actualTrafficCarSpeed = _clsCriminal.CriminalSpeed;
        else
            speed = OriginalSpeed = actualTrafficCarSpeed = _clsCriminal.CriminalSpeed = 0f;

        // Until the scene is 10 seconds old, ordinary cars only get a new target here; speed
        // itself is eased towards it afterwards. A player at 20 gives a target of 14 before that
        // and 16 after.
        if (Time.SinceSceneLoad <= SettlingSeconds)
            return;
        if (!IsCriminal)
            actualTrafficCarSpeed = Math.Clamp(CarController.actualSpeed * 0.8f, 10f, 16f);
        // Traffic eases off far more slowly than the player brakes, so a braking player drops back.
        var braking = !AccelerationIndicator.isAccelerating && UiGamePlay.isBrakesOn;
        speed = Lerp(speed, actualTrafficCarSpeed, braking ? dt / 20f : dt);
    }

    /// <summary>Removes the car once it is left behind the player; the criminal car is never removed.</summary>
    public void DestroyCar()
    {
        if (Transform.Position.Z < CarController.thisPosition.Z - LeftBehindDistance && !IsCriminal)
            Remove();
    }

    /// <summary>Takes the car off the road: back to the pool it came from, or destroyed when it has none.</summary>
    public void Remove()
    {
        if (Pool != null)
            Pool.Retire(GameObject);
        else
            GameObject.Destroy(GameObject);
    }

    private void SetLaneSpeeds(float[] factors)
    {
        lane0Speed = speed * factors[0];
        lane1Speed = speed * factors[1];
        lane2Speed = speed * factors[2];
        lane3Speed = speed * factors[3];
    }

    private float LaneSpeed(int lane) => lane switch
    {
        0 => lane0Speed,
        1 => lane1Speed,
        2 => lane2Speed,
        _ => lane3Speed,
    };

    // Lanes are matched exactly: cars are placed on lane values and a finished change snaps onto one.
    private int LaneOf(float x)
    {
        for (var k = 0; k < 4 && k < Lanes.Length; k++)
            if (x == Lanes[k])
                return k;
        // Callers take -1 as "on no lane"; an empty Lanes array gives it too.
        return -1;
    }

    /// <summary>
    /// Clamping t keeps a long step from overshooting the target.
    /// </summary>
    private static float Lerp(float from, float to, float t) => from + (to - from) * Math.Clamp(t, 0f, 1f);

    private static Vector3 Lerp(Vector3 from, Vector3 to, float t) => Vector3.Lerp(from, to, Math.Clamp(t, 0f, 1f));
}
