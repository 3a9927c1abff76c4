using Laneweaver.Engine;
using Laneweaver.Engine.Rendering;
using Laneweaver.Game.Modes;
using Laneweaver.Game.Presentation;

namespace Laneweaver.Game.Traffic;

/// <summary>
/// One car of the traffic: cruises at a speed drawn from the player's and its lane's, may signal and move
/// to a free neighbouring lane once, drifts off the road after the player hits it, notices close overtakes
/// and removes itself once it is left behind.
/// </summary>
public sealed partial class trafficCar : Behaviour, IReusable
{
    /// <summary>The car's own transform.</summary>
    public Transform? thisTrans;

    /// <summary>Current forward speed; the car advances speed / 40 per physics step.</summary>
    public float speed;

    /// <summary>Speed at creation.</summary>
    public float OriginalSpeed;

    /// <summary>The cruise speed that <see cref="speed"/> is drawn toward.</summary>
    public float actualTrafficCarSpeed;

    /// <summary>Target speed in lane 0.</summary>
    public float lane0Speed;

    /// <summary>Target speed in lane 1.</summary>
    public float lane1Speed;

    /// <summary>Target speed in lane 2.</summary>
    public float lane2Speed;

    /// <summary>Target speed in lane 3.</summary>
    public float lane3Speed;

    /// <summary>The lane centres.</summary>
    public float[] Lanes = [];

    /// <summary>Side a middle-lane car changes to: 1 the next-higher lane, 0 the next-lower.</summary>
    public int R;

    /// <summary>Drawn once, 1 to 99; only multiples of 4 ever change lanes.</summary>
    public int RandomizerForLaneChange;

    /// <summary>Seconds of signalling before a lane change starts.</summary>
    public float LaneChangeDelay = 1f;

    /// <summary>Signalling timer.</summary>
    public float LCDTimer;

    /// <summary>X of the lane the car is heading for.</summary>
    public float PickedLaneX;

    /// <summary>Another car blocks the target lane in this evaluation.</summary>
    public bool CloseCars;

    /// <summary>The car has completed its one lane change.</summary>
    public bool changedLanes;

    /// <summary>Cleared once the indicator goes off after a signalling period.</summary>
    public bool Moving = true;

    /// <summary>Safety gap along the road used to decide whether the target lane is free.</summary>
    public float CustomDelimiterInterval = 12f;

    /// <summary>The indicator lights; may be absent.</summary>
    public LightChange? CarLaneLights;

    /// <summary>The player has run into this car.</summary>
    public bool crashed;

    /// <summary>Forward drift still to come after a crash.</summary>
    public float afterCrashForwardPosition = 30f;

    /// <summary>The crash sounds were played once.</summary>
    public bool playedCrashSound;

    /// <summary>Lateral window of a close overtake.</summary>
    public float trafficCarOvertakeOffset = 2.55f;

    /// <summary>This car has already been counted as overtaken.</summary>
    public bool incrementedOvertakesCounter;

    /// <summary>The vehicle's own sound on a close overtake, from its design.</summary>
    public OvertakeSound OvertakeSound;

    /// <summary>The special overtake sound decision was made.</summary>
    public bool playedSpecialSound;

    /// <summary>The first floating bonus text of the last overtake.</summary>
    public GameObject? overtakeParticles;

    /// <summary>The second (or only) floating bonus text of the last overtake.</summary>
    public GameObject? overtakeParticles2;

    /// <summary>Text of <see cref="overtakeParticles"/>.</summary>
    public TextMesh3D? currentText;

    /// <summary>Text of <see cref="overtakeParticles2"/>.</summary>
    public TextMesh3D? outlineCurrentText;

    /// <summary>The criminal-car record.</summary>
    public clsCriminal _clsCriminal = new();

    /// <summary>The swerve target has been chosen.</summary>
    public bool lineswtich;

    /// <summary>X of the swerve target.</summary>
    public float lineValue;

    /// <summary>The HUD controller.</summary>
    public UiGamePlay? sUiGamePlay;

    /// <summary>The pool the car goes back to when it leaves the road; none means it is destroyed.</summary>
    public TemplatePool? Pool;

    /// <summary>Finds the HUD controller once.</summary>
    public void zStart()
    {
        if (sUiGamePlay == null)
            sUiGamePlay = GameObject.FindFirst<UiGamePlay>();
    }

    /// <summary>Forgets the last life's lane change, crash and overtake; the next start draws the rest anew.</summary>
    public void PrepareForReuse()
    {
        LCDTimer = 0f;
        PickedLaneX = 0f;
        CloseCars = false;
        changedLanes = false;
        Moving = true;
        playedCrashSound = false;
        playedSpecialSound = false;
        lineswtich = false;
        lineValue = 0f;
        _wooshNextFrame = false;
    }

    /// <summary>Stops the criminal car; the player car sends it by name on a bump.</summary>
    public void StopCar() => _clsCriminal.CriminalSpeed = 0f;
}
