using Laneweaver.Engine;
using Laneweaver.Game.Modes;
using Laneweaver.Game.Presentation;

namespace Laneweaver.Game.Race;

/// <summary>
/// The player car: prepares itself from its ratings before the run, then every physics step works out its
/// throttle, gears and revolutions, moves sideways between the road limits and leans, pitches and skids.
/// </summary>
public sealed partial class CarController : Behaviour
{
    /// <summary>Number of gears (3, 4 or 5); picks the starting revolutions, then follows the top speed.</summary>
    public float maxGear;

    /// <summary>Overall velocity scale of the car body.</summary>
    public float turnSpeed;

    /// <summary>Steering smoothing factor.</summary>
    public float smoothSpeed = 1f;

    /// <summary>Largest nose lift in degrees while accelerating.</summary>
    public float maxAccelerationRotation;

    /// <summary>Largest nose dive in degrees while braking.</summary>
    public float maxBrakesRotation;

    /// <summary>How strongly steering yaws the body.</summary>
    public float rotationFactorY;

    /// <summary>How strongly steering rolls the body.</summary>
    public float rotationFactorZ;

    /// <summary>Seconds spent in the shift into gear 2.</summary>
    public float shiftGearPause2;

    /// <summary>Seconds spent in the shift into gear 3.</summary>
    public float shiftGearPause3;

    /// <summary>Seconds spent in the shift into gear 4.</summary>
    public float shiftGearPause4;

    /// <summary>Seconds spent in the shift into gear 5.</summary>
    public float shiftGearPause5;

    /// <summary>Timer of a shift into a sixth gear, which no car has; the body pitch still heeds it.</summary>
    public float shiftGearPause6;

    /// <summary>The visible body that pitches and rolls.</summary>
    public Transform? carBody;

    /// <summary>The object whose renderer carries the tail-light material.</summary>
    public GameObject? tailLights;

    /// <summary>The nitrous flames; may be absent.</summary>
    public GameObject? particleParent;

    /// <summary>Left rear skid-mark trail.</summary>
    public GameObject? leftSkidMark;

    /// <summary>Right rear skid-mark trail.</summary>
    public GameObject? rightSkidMark;

    /// <summary>Optional second left skid-mark trail.</summary>
    public GameObject? leftSkidMark2;

    /// <summary>Optional second right skid-mark trail.</summary>
    public GameObject? rightSkidMark2;

    /// <summary>The chase camera's anchor on this car.</summary>
    public Transform? CameraPos;

    /// <summary>The camera shown on a win.</summary>
    public GameObject? _WinCam;

    /// <summary>Steering scheme; tilt until the scheme selector sets it.</summary>
    public ControlTypes ControlType;

    /// <summary>Base speed factor: the speed is this times the throttle level times 2.</summary>
    public float carSpeed;

    /// <summary>Divisor of the speed; always 1.</summary>
    public float brakeSpeed = 1f;

    /// <summary>Wheel spin in degrees per second at low speed.</summary>
    public float wheelSpeed;

    /// <summary>Handling rating.</summary>
    public float handlingFactor;

    /// <summary>Brakes rating.</summary>
    public float brakesFactor;

    /// <summary>
    /// One step of driving: the longitudinal half (throttle, gears, revolutions, brakes) first, then the
    /// lateral half (wheels, steering, road limits, body), the speedometer and the skid marks.
    /// </summary>
    protected override void OnPhysicsStep()
    {
        var dt = Time.DeltaTime;
        var accelerating = AccelerationIndicator.isAccelerating;
        var braking = UiGamePlay.isBrakesOn;
        if (_body != null) playerVelocity = _body.Velocity;
        RunOvertakeCombo(dt);
        UpdateThrottle(dt, accelerating, braking);
        UpdateSteering(dt, braking);
        MoveBody(dt, accelerating, braking);
        UpdateSpeedText();
        UpdateSkidMarks(braking);
        thisPosition = Transform.Position;
    }

    /// <summary>Hides the nitrous flames, if the car has any.</summary>
    public void hideNitrousParticle() => particleParent?.SetActive(false);

    /// <summary>Shows the nitrous flames, if the car has any, and switches the engine loop on.</summary>
    public void showNitrousParticle()
    {
        particleParent?.SetActive(true);
        var engineLoop = SoundController.Static?.boostAudioControl;
        if (engineLoop != null) engineLoop.Enabled = true;
    }

    // The combo lasts while overtakes follow each other before the timer runs out.
    private static void RunOvertakeCombo(float dt)
    {
        if (resetOvertakesCounter > 0f)
        {
            resetOvertakesCounter -= dt;
            return;
        }
        overtakesCounter = 0;
        overtakesScoreBonus = 100f;
    }

    /// <summary>Linear interpolation with the factor held to [0, 1].</summary>
    private static float Lerp(float from, float to, float factor) => from + (to - from) * Clamp(factor, 0f, 1f);

    // Unlike Math.Clamp this never throws, so road limits given the wrong way round cannot stop the step.
    private static float Clamp(float value, float low, float high) => value < low ? low : value > high ? high : value;
}
