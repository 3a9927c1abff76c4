using System.Numerics;
using Laneweaver.Engine;
using Laneweaver.Engine.Physics;
using Laneweaver.Engine.Rendering;
using Laneweaver.Game.Content;
using Laneweaver.Game.Menu;
using Laneweaver.Game.Modes;
using Laneweaver.Game.Presentation;
using Laneweaver.Game.SceneFlow;

namespace Laneweaver.Game.Race;

public sealed partial class CarController
{
    private const string CopySuffix = "(Clone)";
    private const string NoPaint = "  ";

    /// <summary>The car's own transform.</summary>
    public Transform? thisTrans;

    /// <summary>The chase camera on the main camera.</summary>
    public carCamera? camScript;

    /// <summary>The scene's HUD.</summary>
    public UiGamePlay? sUiGamePlay;

    /// <summary>The wheel set made for this car at start.</summary>
    public GameObject? selectedCarWheels;

    /// <summary>The wheels that spin: right front, left front, then the two rear slots.</summary>
    public Transform?[] wheelObjs = new Transform?[4];

    /// <summary>The steering pivots of the right and left front wheels.</summary>
    public Transform?[] frontWheels = new Transform?[2];

    /// <summary>Trail of the left skid mark.</summary>
    public TrailRenderer? leftTrailRenderer;

    /// <summary>Trail of the right skid mark.</summary>
    public TrailRenderer? rightTrailRenderer;

    /// <summary>Trail of the second left skid mark.</summary>
    public TrailRenderer? leftTrailRenderer2;

    /// <summary>Trail of the second right skid mark.</summary>
    public TrailRenderer? rightTrailRenderer2;

    private Rigidbody? _body;
    private MeshRenderer? _tailLightRenderer;

    /// <inheritdoc />
    protected override void OnEnabled()
    {
        thisTrans = Transform;
        ControlType = ControlTypes.Accelerometer;
        isDoubleSpeed = 0.5f;
        camScript = GameObject.FindWithTag(Camera.MainTag)?.GetComponent<carCamera>();
        if (camScript != null) camScript.targetTrans = thisTrans;
        _WinCam?.SetActive(false);
        GamePlayController.distTraveled = 0;
    }

    /// <inheritdoc />
    protected override void OnStart()
    {
        sUiGamePlay ??= GameObject.FindFirst<UiGamePlay>();
        var objectName = GameObject.Name;
        carName = objectName[..Math.Max(0, objectName.Length - CopySuffix.Length)];
        FitWheelSet();
        if (GameObject.Scene.Name == SceneNames.City) Transform.LocalScale *= 0.9f;
        ApplyPaint();

        _body = GetComponent<Rigidbody>();
        var position = Transform.Position;
        Transform.Position = new Vector3(xStart, yStart, position.Z);
        hideNitrousParticle();
        overtakesCounter = 0;
        overtakesScoreBonus = 100f;
        distanceToZeroOnZ = Transform.Position.Z;
        thisPosition = Transform.Position;
        actualSpeed = 2f;
        TakeSkidMarks();
        _tailLightRenderer = tailLights?.GetComponent<MeshRenderer>();

        if (maxAccelerationRotation == 0f && maxBrakesRotation == 0f)
        {
            maxAccelerationRotation = 2f;
            maxBrakesRotation = 2.6f;
        }
        if (rotationFactorY == 0f && rotationFactorZ == 0f)
        {
            rotationFactorY = 0.8f;
            rotationFactorZ = 0.65f;
        }
        TakeRatings();
        wheelSpeed = 650f;
        RPM = maxGear switch { 5f => 2100f, 4f => 2000f, 3f => 1800f, _ => RPM };
        maxSpeed = accelerationFactor * 1.4f + 70f;
        maxGear = GearsFor(maxSpeed, maxGear);
        carSpeed = 2f;
        var engineLoop = SoundController.Static?.boostAudioControl;
        if (engineLoop != null) engineLoop.Enabled = true;
        hasCrashed = false;
        isCriminalCatch = false;
        isPoliceCatch = false;
        GamePlayController.distTraveled = 0;
    }

    /// <summary>Gears for a top speed in km/h; a top speed of exactly 134 or 183 keeps the template's count.</summary>
    private static float GearsFor(float topSpeed, float templateGears)
    {
        if (topSpeed < 134f) return 3f;
        if (topSpeed > 134f && topSpeed < 183f) return 4f;
        if (topSpeed > 183f) return 5f;
        return templateGears;
    }

    private void TakeRatings()
    {
        var car = carSelection.carIndex;
        accelerationFactor = SavedState.GetInt(SavedKeys.CarSpeed(car), 25);
        handlingFactor = SavedState.GetInt(SavedKeys.CarHandling(car), 15);
        brakesFactor = SavedState.GetInt(SavedKeys.CarBrakes(car), 15);
    }

    // The wheels chosen in the showroom when this car has a set of that name, else its own race set.
    private void FitWheelSet()
    {
        // The race always mounts the car's own set; the showroom's sets dress it in the garage only.
        var path = ResourcePaths.WheelSet(carName, ResourcePaths.RaceWheelSet);
        var wheelSet = Catalog.Load<Template>(path);
        if (wheelSet == null)
        {
            Log.Error($"The car {carName} has no wheel set at {path}; it drives without wheels");
            return;
        }
        selectedCarWheels = wheelSet.Create();
        var parts = selectedCarWheels.GetComponent<wheelSetsScript>();
        if (parts != null)
        {
            wheelObjs[0] = parts.RightFrontWheel;
            wheelObjs[1] = parts.LeftFrontWheel;
            wheelObjs[2] = parts.WheelsBack ?? parts.RightBackWheel;
            wheelObjs[3] = parts.WheelsBack ?? parts.LeftBackWheel;
            frontWheels[0] = parts.RightFrontWheelParent;
            frontWheels[1] = parts.LeftFrontWheelParent;
        }
        selectedCarWheels.Transform.SetParent(Transform, keepWorldPose: false);
    }

    private void ApplyPaint()
    {
        var paintName = SavedState.GetString(SavedKeys.CarColor(carSelection.carIndex));
        if (paintName == NoPaint) return;
        // No such paint (nothing saved yet, or a paint this car does not have): the factory paint stays rather
        // than the slots going empty and an invisible car going down the road.
        CarPaintJob.Apply(Transform, carName, paintName);
    }

    private void TakeSkidMarks()
    {
        if (leftSkidMark2 != null && rightSkidMark2 != null)
        {
            leftTrailRenderer2 = leftSkidMark2.GetComponent<TrailRenderer>();
            rightTrailRenderer2 = rightSkidMark2.GetComponent<TrailRenderer>();
        }
        leftTrailRenderer = leftSkidMark?.GetComponent<TrailRenderer>();
        rightTrailRenderer = rightSkidMark?.GetComponent<TrailRenderer>();
        leftSkidMark?.SetActive(false);
        rightSkidMark?.SetActive(false);
        if (leftSkidMark2 != null && rightSkidMark2 != null)
        {
            leftSkidMark2.SetActive(false);
            rightSkidMark2.SetActive(false);
        }
    }
}
