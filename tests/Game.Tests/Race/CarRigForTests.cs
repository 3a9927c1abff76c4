using System.Numerics;
using Laneweaver.Engine;
using Laneweaver.Engine.Physics;
using Laneweaver.Engine.Rendering;
using Laneweaver.Game.Menu;
using Laneweaver.Game.Modes;
using Laneweaver.Game.Race;
using Laneweaver.Game.Tests.Harness;

namespace Laneweaver.Game.Tests.Race;

/// <summary>
/// A bare world with one scene and the few resources a player car asks for (its wheel set and paint), and
/// a car template shaped like the real ones: a body with paintwork, tail lights, flames and skid marks.
/// The race controller's scene values are set by hand, and the pedals are the statics the car reads.
/// </summary>
internal sealed class CarRigForTests : GameHarness
{
    public const string CarName = "Classic";
    public const int CarIndex = 2;
    public const float LimitLeft = -5f;
    public const float LimitRight = 5f;
    public const float StartZ = 10f;
    public static readonly Vector3 WheelSetOffset = new(0f, 0.35f, 0.1f);

    private readonly Template _carTemplate;

    public CarRigForTests(
        string sceneName = "highway", float maxGear = 3f, bool rearAxle = false, bool withWheelSet = true, Action<CarController>? tune = null)
        : base(sceneName)
    {
        carSelection.carIndex = CarIndex;
        Load(sceneName);
        if (withWheelSet) World.Assets.Register($"WheelSets/{CarName}/{CarName}_WS_1", WheelSetTemplate(rearAxle));
        World.Assets.Register($"CarColors/{CarName}Colors/{CarName}_Red", Paint);
        CarController.xLimitLeft = LimitLeft;
        CarController.xLimitRight = LimitRight;
        CarController.xStart = 1f;
        CarController.yStart = 0.5f;
        _carTemplate = new Template(CarName, root =>
        {
            var car = BuildCar(root, maxGear);
            tune?.Invoke(car);
        });
    }

    public Material Paint { get; } = new($"{CarName}_Red", Color.Red);

    public CarController Car { get; private set; } = null!;

    public Rigidbody Body => Car.GetComponent<Rigidbody>()!;

    public MeshRenderer Paintwork => Car.Transform.Find("Model/body")!.GameObject.GetComponent<MeshRenderer>()!;

    public Material TailLights => Car.tailLights!.GetComponent<MeshRenderer>()!.Material!;

    /// <summary>Saves the car's ratings, as the showroom does.</summary>
    public CarRigForTests Rate(int speed, int handling = 15, int brakes = 15)
    {
        SavedState.SetInt($"car{CarIndex}Speed", speed);
        SavedState.SetInt($"car{CarIndex}Handling", handling);
        SavedState.SetInt($"car{CarIndex}Brakes", brakes);
        return this;
    }

    /// <summary>Creates the car and lets it set itself up, without a physics step yet.</summary>
    public CarRigForTests Start()
    {
        Car = _carTemplate.Create().GetComponent<CarController>()!;
        Settle();
        return this;
    }

    /// <summary>Holds or releases the pedals as the accelerator and the HUD report them.</summary>
    public static void Pedals(bool accelerate, bool brake)
    {
        AccelerationIndicator.isAccelerating = accelerate;
        UiGamePlay.isBrakesOn = brake;
    }

    /// <summary>Gives the device a sideways tilt that the next physics step reads.</summary>
    public void Tilt(float x)
    {
        Device.SetTilt(new Vector3(x, 0f, -1f));
        Settle();
    }

    /// <summary>
    /// Puts the car at a speed with the throttle level that gives it. The previous speed is set to 0 so the
    /// next step neither coasts nor takes the accelerating branch: its new speed is exactly four times the level.
    /// </summary>
    public static void HoldSpeedNextStep(float speed)
    {
        CarController.isDoubleSpeed = speed / 4f;
        CarController.actualSpeed = 0f;
    }

    private static Template WheelSetTemplate(bool rearAxle) => new($"{CarName}_WS_1", root =>
    {
        root.Transform.LocalPosition = WheelSetOffset;
        var parts = root.AddComponent<wheelSetsScript>();
        parts.RightFrontWheelParent = Child(root, "RightFrontPivot");
        parts.LeftFrontWheelParent = Child(root, "LeftFrontPivot");
        parts.RightFrontWheel = Child(parts.RightFrontWheelParent.GameObject, "RightFront");
        parts.LeftFrontWheel = Child(parts.LeftFrontWheelParent.GameObject, "LeftFront");
        parts.RightBackWheel = Child(root, "RightBack");
        parts.LeftBackWheel = Child(root, "LeftBack");
        if (rearAxle) parts.WheelsBack = Child(root, "RearAxle");
    });

    private static CarController BuildCar(GameObject root, float maxGear)
    {
        root.Tag = "Player";
        root.Transform.Position = new Vector3(3f, 7f, StartZ);
        root.AddComponent<Rigidbody>();
        var model = Child(root, "Model");
        var paintwork = Child(model.GameObject, "body").GameObject.AddComponent<MeshRenderer>();
        paintwork.Materials =
        [
            new Material($"{CarName}_Paint", Color.White), new Material("Glass", Color.Black),
            new Material($"{CarName}_Trim", Color.Blue), new Material($"Lamp_{CarName}", Color.Yellow),
        ];
        var tailLights = Child(root, "TailLights").GameObject;
        tailLights.AddComponent<MeshRenderer>().Material = new Material("TailLights", Color.Red);

        var car = root.AddComponent<CarController>();
        car.maxGear = maxGear;
        car.turnSpeed = 10f;
        car.carBody = Child(root, "CarBody");
        car.tailLights = tailLights;
        car.particleParent = Child(root, "Nitrous").GameObject;
        car.leftSkidMark = SkidMark(root, "LeftSkid");
        car.rightSkidMark = SkidMark(root, "RightSkid");
        car.leftSkidMark2 = SkidMark(root, "LeftSkid2");
        car.rightSkidMark2 = SkidMark(root, "RightSkid2");
        return car;
    }

    private static GameObject SkidMark(GameObject car, string name)
    {
        var mark = Child(car, name).GameObject;
        mark.AddComponent<TrailRenderer>();
        return mark;
    }

    private static Transform Child(GameObject parent, string name)
    {
        var child = new GameObject(name);
        child.Transform.SetParent(parent.Transform, keepWorldPose: false);
        return child.Transform;
    }
}
