using Laneweaver.Engine;
using Laneweaver.Engine.Storage;
using Laneweaver.Game.Content.Chase;
using Laneweaver.Game.Menu;
using Laneweaver.Game.Race;

namespace Laneweaver.Game.Tools;

public sealed partial class Autopilot
{
    // Two car halves nose to tail, and a little more: closer than this the cars are pressed together.
    private const float PressedGap = 3.3f;
    private const float PressedSeconds = 0.5f;
    private const float BackOffSeconds = 0.6f;
    private const float PursuerWatch = 22f;
    private const float OvershotGap = 8f;
    private const float SameLaneOffset = 1.2f;

    private readonly List<GameObject> _chaseSeen = new(4);
    private float _pressedFor;
    private float _backingOffFor;

    // In a chase a traffic hit never ends the run, so the driver goes for the quarry or away from the pursuer
    // and only uses the traffic picture to stay out of the worst of it.
    private void DecideChase(float[] lanes, int count, int here, float elapsed)
    {
        if (RaceMode.Current != ModeType.Chase) return;
        var chase = RaceMode.Chase;
        if (chase == ChaseType.Criminal) Ram(lanes, count, elapsed);
        else if (chase == ChaseType.Police) Flee(lanes, count, here);
    }

    private void Ram(float[] lanes, int count, float elapsed)
    {
        Braking = false;
        var quarry = Spot(GameTags.Criminal);
        if (quarry == null) return;
        var me = CarController.thisPosition;
        var position = quarry.Transform.Position;
        var gap = position.Z - me.Z;
        // Behind, it is out of sight but a player who passed it knows it is there.
        if (gap > ViewDistance) return;
        var lane = NearestLane(lanes, count, position.X);
        if (gap <= 0f)
        {
            // Overshot: ease off and let it come past again.
            Braking = gap < -OvershotGap;
            return;
        }
        // Traffic nearer than the quarry in its lane and about to be hit is worth going round first.
        var blocked = _aheadGap[lane] < gap && TimeToReach(lane, elapsed) < Horizon * 0.5f;
        if (!blocked && Reachable(lanes[lane])) TargetLane = lane;
        BackOffWhenPressed(gap, Math.Abs(position.X - me.X), elapsed);
    }

    // Pressed against the quarry nothing new happens, so the driver lets it go a moment and rams again.
    private void BackOffWhenPressed(float gap, float side, float elapsed)
    {
        if (_backingOffFor > 0f)
        {
            _backingOffFor -= elapsed;
            Braking = _backingOffFor > 0f;
            if (Braking) return;
        }
        _pressedFor = gap > 0f && gap < PressedGap && side < SameLaneOffset ? _pressedFor + elapsed : 0f;
        if (_pressedFor < PressedSeconds) return;
        _pressedFor = 0f;
        _backingOffFor = BackOffSeconds;
        Braking = true;
    }

    private void Flee(float[] lanes, int count, int here)
    {
        Braking = false;
        var pursuer = Spot(GameTags.PolicePursuer);
        if (pursuer == null) return;
        var me = CarController.thisPosition;
        var position = pursuer.Transform.Position;
        var behind = me.Z - position.Z;
        if (behind < 0f || behind > PursuerWatch || Math.Abs(position.X - lanes[TargetLane]) > SameLaneOffset) return;
        // It homes in on where the car is, so a late step sideways makes it overshoot and turn again.
        var away = position.X <= me.X ? 1 : -1;
        for (var attempt = 0; attempt < 2; attempt++, away = -away)
        {
            var lane = here + away;
            if (lane < 0 || lane >= count || _beside[lane] || !Reachable(lanes[lane])) continue;
            TargetLane = lane;
            return;
        }
    }

    private GameObject? Spot(string tag)
    {
        _chaseSeen.Clear();
        GameObject.FindAllWithTag(tag, _chaseSeen);
        var found = _chaseSeen.Count > 0 ? _chaseSeen[0] : null;
        _chaseSeen.Clear();
        return found;
    }
}
