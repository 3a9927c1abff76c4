using Laneweaver.Engine;
using Laneweaver.Game.Race;

namespace Laneweaver.Game.Tools;

public sealed partial class Autopilot
{
    private const int MaxLanes = 8;
    private const float CarLength = 5f;
    private const float StraddleOffset = 0.3f;

    private const float MaxGapGrowth = 20f;

    private readonly List<GameObject> _seen = new(64);
    private readonly GameObject?[] _ahead = new GameObject?[MaxLanes];
    private readonly float[] _aheadGap = new float[MaxLanes];
    private readonly GameObject?[] _aheadBefore = new GameObject?[MaxLanes];
    private readonly float[] _aheadGapBefore = new float[MaxLanes];
    private readonly bool[] _beside = new bool[MaxLanes];

    /// <summary>How far ahead the driver looks, in metres.</summary>
    public float ViewDistance => Skill == AutopilotSkill.Careful ? 110f : 80f;

    // Seconds to a car ahead below which the driver wants out of its lane.
    private float Horizon => Skill == AutopilotSkill.Careful ? 3f : 1.6f;

    // Room kept beside and just ahead when cutting into a lane.
    private float SideRoomBehind => Skill == AutopilotSkill.Careful ? 7f : 5f;

    private float SideRoomAhead => Skill == AutopilotSkill.Careful ? 12f : 7f;

    /// <summary>Looks at the road ahead and picks the lane to drive in and whether to brake.</summary>
    internal void Decide(float elapsed)
    {
        var lanes = GamePlayController.LanesForLaneChange;
        var count = Math.Min(lanes.Length, MaxLanes);
        if (count == 0) return;
        Look(lanes, count);
        var here = NearestLane(lanes, count, CarController.thisPosition.X);
        if (TargetLane < 0 || TargetLane >= count) TargetLane = here;

        var current = TimeToReach(TargetLane, elapsed);
        var best = TargetLane;
        var bestTime = current;
        if (current < Horizon)
        {
            for (var side = -1; side <= 1; side += 2)
            {
                var lane = here + side;
                if (lane < 0 || lane >= count || _beside[lane] || !Reachable(lanes[lane])) continue;
                var time = TimeToReach(lane, elapsed);
                if (time > bestTime)
                {
                    best = lane;
                    bestTime = time;
                }
            }
        }
        TargetLane = best;
        Braking = Skill == AutopilotSkill.Careful && bestTime < Horizon * 0.4f;
        DecideChase(lanes, count, here, elapsed);
        Array.Copy(_ahead, _aheadBefore, MaxLanes);
        Array.Copy(_aheadGap, _aheadGapBefore, MaxLanes);
    }

    // Only what is on the road in view: the nearest car ahead in each lane and whether a lane is taken beside the car.
    private void Look(float[] lanes, int count)
    {
        Array.Clear(_ahead);
        Array.Clear(_beside);
        for (var i = 0; i < count; i++) _aheadGap[i] = float.PositiveInfinity;
        _seen.Clear();
        GameObject.FindAllWithTag(GameTags.TrafficCar, _seen);
        var me = CarController.thisPosition;
        for (var i = 0; i < _seen.Count; i++)
        {
            var car = _seen[i];
            if (!car.ActiveInHierarchy) continue;
            var position = car.Transform.Position;
            var gap = position.Z - me.Z;
            if (gap < -SideRoomBehind || gap > ViewDistance) continue;
            var lane = NearestLane(lanes, count, position.X);
            Mark(lane, car, gap);
            // A car off its lane's line is on its way across, and already takes the lane it heads for.
            var offset = position.X - lanes[lane];
            var across = lane + Math.Sign(offset);
            if (Math.Abs(offset) > StraddleOffset && across >= 0 && across < count) Mark(across, car, gap);
        }
    }

    private void Mark(int lane, GameObject car, float gap)
    {
        if (gap < SideRoomAhead) _beside[lane] = true;
        if (gap <= 0f || gap >= _aheadGap[lane]) return;
        _aheadGap[lane] = gap;
        _ahead[lane] = car;
    }

    // A car seen twice tells how fast the gap closes; a new one is taken to close at half the car's speed.
    private float TimeToReach(int lane, float elapsed)
    {
        var gap = _aheadGap[lane];
        if (float.IsPositiveInfinity(gap)) return float.PositiveInfinity;
        // Nose to tail nothing closes any more, yet the lane is plainly blocked.
        var room = gap - CarLength;
        if (room <= 1f) return 0f;
        var closing = IsSameCarAsBefore(lane, gap) && elapsed > 0f
            ? (_aheadGapBefore[lane] - gap) / elapsed
            : CarController.playerVelocity.Z * 0.5f;
        return closing <= 0.1f ? float.PositiveInfinity : room / closing;
    }

    // Cars left behind come round again far ahead, so the same car seen much farther off is a new one.
    private bool IsSameCarAsBefore(int lane, float gap) =>
        _ahead[lane] != null && _ahead[lane] == _aheadBefore[lane] && gap < _aheadGapBefore[lane] + MaxGapGrowth;

    private static bool Reachable(float laneX) =>
        laneX >= CarController.xLimitLeft - 0.5f && laneX <= CarController.xLimitRight + 0.5f;

    private static int NearestLane(float[] lanes, int count, float x)
    {
        var nearest = 0;
        for (var i = 1; i < count; i++)
        {
            if (Math.Abs(lanes[i] - x) < Math.Abs(lanes[nearest] - x)) nearest = i;
        }
        return nearest;
    }
}
