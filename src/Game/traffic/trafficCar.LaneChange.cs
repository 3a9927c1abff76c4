using System.Numerics;
using Laneweaver.Engine;
using Laneweaver.Game.Race;

namespace Laneweaver.Game.Traffic;

public sealed partial class trafficCar
{
    private const float SignalReach = 75f;
    private const float ImmediateChangeReach = 28f;
    private const float SnapDistance = 0.01f;
    private const float IndicatorHoldSeconds = 3f;

    // One buffer for every car: lane changes run one car at a time inside the physics step.
    private static readonly List<GameObject> TrafficSpawns = new(64);

    /// <summary>One evaluation and step of this car's lane change.</summary>
    public void ChangeLanes()
    {
        TrafficSpawns.Clear();
        GameObject.FindAllWithTag(GameTags.TrafficCar, TrafficSpawns);
        CloseCars = false;
        var lane = LaneOf(Transform.Position.X);
        if (lane >= 0)
        {
            var (target, left) = TargetLaneOf(lane);
            var examined = 0;
            for (var i = 0; i < TrafficSpawns.Count; i++)
            {
                if (TrafficSpawns[i] == GameObject)
                    continue;
                examined++;
                VerifyExecuteLaneChange(Lanes[target], false, false, TrafficSpawns, CustomDelimiterInterval, i, left, !left);
            }
            // Alone on the road the target lane is free; without this the car would head for x = 0.
            if (examined == 0)
                PickLane(Lanes[target], left, !left);
        }
        TrafficSpawns.Clear();
        StepLaneChange(Time.DeltaTime);
    }

    /// <summary>
    /// Tests car <paramref name="i"/> of <paramref name="TrafficSpawns"/> against the target lane at
    /// <paramref name="LaneValue"/> and records the outcome; <paramref name="front"/> and
    /// <paramref name="behind"/> treat that half of the gap test as met.
    /// </summary>
    public void VerifyExecuteLaneChange(float LaneValue, bool front, bool behind, List<GameObject> TrafficSpawns,
        float CustomDelimiterInterval, int i, bool LeftL, bool RightL)
    {
        var own = Transform.Position;
        var other = TrafficSpawns[i].Transform.Position;
        var aheadClear = front || other.Z < own.Z + CustomDelimiterInterval;
        var behindClear = behind || own.Z - CustomDelimiterInterval < other.Z;
        if (other.X == LaneValue && aheadClear && behindClear)
        {
            PickedLaneX = own.X;
            CloseCars = true;
        }
        else if (CloseCars)
        {
            PickedLaneX = own.X;
            if (CarLaneLights != null)
                CarLaneLights.LightActivator = false;
            changedLanes = false;
        }
        else
            PickLane(LaneValue, LeftL, RightL);
    }

    private void PickLane(float laneX, bool left, bool right)
    {
        PickedLaneX = laneX;
        if (CarLaneLights == null)
            return;
        CarLaneLights.LightActivator = true;
        CarLaneLights.LeftLane = left;
        CarLaneLights.RightLane = right;
    }

    private (int Target, bool Left) TargetLaneOf(int lane) => lane switch
    {
        0 => (1, false),
        1 => R == 1 ? (2, false) : (0, true),
        2 => R == 1 ? (3, false) : (1, true),
        _ => (2, true),
    };

    private void StepLaneChange(float dt)
    {
        var ahead = Transform.Position.Z - CarController.thisPosition.Z;
        if (ahead < SignalReach)
            LCDTimer += dt;
        if (ahead < ImmediateChangeReach)
            LCDTimer = LaneChangeDelay + 1f;

        if (LCDTimer > LaneChangeDelay && !CloseCars)
        {
            var targetLane = LaneOf(PickedLaneX);
            if (targetLane >= 0)
                speed = Lerp(speed, LaneSpeed(targetLane), dt * 0.5f);
            var position = Transform.Position;
            position = Lerp(position, new Vector3(PickedLaneX, position.Y, position.Z), dt * 0.5f);
            if (MathF.Abs(position.X - PickedLaneX) < SnapDistance)
            {
                position.X = PickedLaneX;
                changedLanes = true;
            }
            Transform.Position = position;
        }

        if (LCDTimer > LaneChangeDelay + IndicatorHoldSeconds && CarLaneLights != null && Moving)
        {
            CarLaneLights.LightActivator = false;
            Moving = false;
        }
    }
}
