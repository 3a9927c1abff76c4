using System.Numerics;
using Laneweaver.Engine;
using Laneweaver.Game.Content.Scenes;
using Laneweaver.Game.Menu;
using Laneweaver.Game.Modes;
using Laneweaver.Game.Race;
using Laneweaver.Game.Tests.Harness;

namespace Laneweaver.Game.Tests.Race;

/// <summary>
/// A race scene with the real race controller, HUD and checkpoint resources, but stand-in cars that do not
/// drive: the tests move the car's shared values by hand (speed, position) and watch the books.
/// </summary>
internal sealed class GamePlayControllerRigForTests : GameHarness
{
    public const float StartZ = 40f;
    public const float CarY = 0.3f;
    public const string FirstCar = "Roadster";
    public const string SecondCar = "Coupe";

    private const string SceneName = "highway";

    private readonly RoadLimits? _roadLimits;
    private readonly bool _withPlaceholder;

    /// <summary>A race scene with the highway's road limits.</summary>
    public GamePlayControllerRigForTests(bool withPlaceholder = false)
        : this(HighwaySceneBuilder.Limits, withPlaceholder)
    {
    }

    public GamePlayControllerRigForTests(RoadLimits? roadLimits, bool withPlaceholder = false)
        : base(SceneName)
    {
        _roadLimits = roadLimits;
        _withPlaceholder = withPlaceholder;
        carSelection.carIndex = 0;
        CheckpointWallBuilder.Register(World.Assets);
        CheckpointTextBuilder.Register(World.Assets);
    }

    public GamePlayController Controller { get; private set; } = null!;

    public UiGamePlay Hud { get; private set; } = null!;

    public GameObject? Arch => Controller.checkpointWall;

    /// <summary>Loads the race scene with the car standing at the start, and runs its first step.</summary>
    public void Load()
    {
        CarController.distanceToZeroOnZ = StartZ;
        CarController.thisPosition = new Vector3(271.5f, CarY, StartZ);
        CarController.actualSpeed = 2f;
        Load(SceneName);
        StepPhysics();
    }

    /// <summary>Puts the car this far from the start at this speed; the next step's books see it.</summary>
    public void DriveTo(float metres, float speed)
    {
        CarController.actualSpeed = speed;
        CarController.thisPosition = new Vector3(271.5f, CarY, StartZ + metres);
        StepPhysics();
    }

    protected override void BuildScene()
    {
        Hud = HudCanvasBuilder.Build();
        new GameObject("Accelerator").AddComponent<AccelerationIndicator>();
        Controller = new GameObject("GamePlayController").AddComponent<GamePlayController>();
        Controller.Lanes = [1f, 2f];
        Controller.roadLimits = _roadLimits;
        Controller.sUiGamePlay = Hud;
        Controller.playerCars = [StandIn(FirstCar), StandIn(SecondCar)];
        Controller.PoliceCar = StandIn("PoliceCar");
        if (_withPlaceholder) Controller.playerObj = new GameObject("Placeholder");
    }

    private static Template StandIn(string name) =>
        new(name, root => root.Transform.LocalPosition = new Vector3(0f, CarY, StartZ));
}
