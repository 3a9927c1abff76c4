using Laneweaver.Engine;
using Laneweaver.Engine.Controls;
using Laneweaver.Engine.Storage;
using Laneweaver.Game.Menu;
using Laneweaver.Game.Race;

namespace Laneweaver.Game.Tools;

/// <summary>
/// The built-in driver: holds the throttle, keeps to a lane and swerves round slower traffic it can see
/// ahead, deciding only every reaction time as a person would. It plays through <see cref="AutopilotInput"/>
/// keys and clicks alone: it reads and clicks through the screens a run opens with and ends with, drives a level
/// it has just won for the first time once more and then takes the next, or races again after anything else; a
/// driver that came through the menu goes back to it instead.
/// </summary>
public sealed partial class Autopilot : Behaviour
{
    private const float SteerGain = 2.5f;
    private const float MaxSideSpeed = 3f;
    private const float LeanPerSideSpeed = 1f / 20f;
    private const float LeanBand = 0.04f;
    private const float RepressSeconds = 0.3f;

    /// <summary>How the driver takes its chances.</summary>
    public AutopilotSkill Skill = AutopilotSkill.Careful;

    /// <summary>Index of the lane the driver is heading for.</summary>
    public int TargetLane { get; private set; } = -1;

    /// <summary>The driver is braking because every way ahead is blocked.</summary>
    public bool Braking { get; private set; }

    private AutopilotInput? _input;
    private float _sinceDecision;
    private float _sinceThrottleDown;
    private float _sinceRunEnded;
    private bool _restartAsked;

    /// <summary>Seconds between two decisions.</summary>
    public float ReactionSeconds => Skill == AutopilotSkill.Careful ? 0.3f : 0.18f;

    /// <summary>
    /// Adds a driver to every race scene and a player's hands to the menu as each loads; the keys go through the
    /// world's input. A saved state with no steering scheme yet gets the tilt one, as the driver steers by the lean.
    /// </summary>
    public static void DriveEveryRace(World world, AutopilotSkill skill)
    {
        if (!SavedState.HasKey(SavedKeys.CarControllerState)) SavedState.SetInt(SavedKeys.CarControllerState, (int)ControlTypes.Accelerometer);
        world.Scenes.Loaded += _ =>
        {
            if (GameObject.FindFirst<TavMenuController>() != null) new GameObject(nameof(MenuPilot)).AddComponent<MenuPilot>();
            if (GameObject.FindFirst<GamePlayController>() == null) return;
            new GameObject(nameof(Autopilot)).AddComponent<Autopilot>().Skill = skill;
        };
    }

    /// <inheritdoc />
    protected override void OnEnabled()
    {
        // A pedal still held from the last race would never be seen going down in this one.
        Install().ReleaseAll();
        _sinceThrottleDown = 0f;
        _level = SavedState.GetInt(SavedKeys.HighwaySelcLvl);
    }

    /// <inheritdoc />
    protected override void OnDisabled() => _input?.ReleaseAll();

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        // A host may hand the world its device after the first scene is up; the keys then go on top of that one.
        var keys = _input != null && World.Input.Source == _input ? _input : Install();
        var dt = Time.UnscaledDeltaTime;
        var screenUp = HandleScreens(keys, dt);
        if (GamePlayController.isGameEnded)
        {
            keys.ReleaseAll();
            RestartIfStuck(dt);
            return;
        }
        if (screenUp)
        {
            keys.ReleaseAll();
            return;
        }
        _sinceDecision += dt;
        if (_sinceDecision >= ReactionSeconds)
        {
            Decide(_sinceDecision);
            _sinceDecision = 0f;
        }
        HoldPedals(keys, dt);
        keys.Steer = SteerTowards(TargetX());
    }

    private AutopilotInput Install() => _input = AutopilotInput.Over(World.Input);

    private void HoldPedals(AutopilotInput keys, float dt)
    {
        keys.Brake = Braking;
        var wantThrottle = !Braking;
        _sinceThrottleDown += dt;
        // The accelerator only listens once the run is live, so a press it missed is let go and made again.
        if (wantThrottle && keys.Throttle && !AccelerationIndicator.isAccelerating && _sinceThrottleDown > RepressSeconds)
        {
            keys.Throttle = false;
            return;
        }
        if (wantThrottle && !keys.Throttle) _sinceThrottleDown = 0f;
        keys.Throttle = wantThrottle;
    }

    private float TargetX()
    {
        var lanes = GamePlayController.LanesForLaneChange;
        var x = CarController.thisPosition.X;
        if (TargetLane < 0 || TargetLane >= lanes.Length) return x;
        return Math.Clamp(lanes[TargetLane], CarController.xLimitLeft, Math.Max(CarController.xLimitLeft, CarController.xLimitRight));
    }

    // Asks for a sideways speed that shrinks as the car nears its line, and for the lean that gives it; the
    // keys only move the lean a little each frame, so it is nudged towards that lean and held there.
    private static int SteerTowards(float targetX)
    {
        var wanted = Math.Clamp((targetX - CarController.thisPosition.X) * SteerGain, -MaxSideSpeed, MaxSideSpeed);
        var error = wanted * LeanPerSideSpeed - Input.Tilt.X;
        if (error > LeanBand) return 1;
        return error < -LeanBand ? -1 : 0;
    }
}
