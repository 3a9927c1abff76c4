using System.Numerics;
using Laneweaver.Engine;
using Laneweaver.Game.Content.Scenes;
using Laneweaver.Game.Menu;
using Laneweaver.Game.Race;
using Laneweaver.Game.Tests.Harness;
using Laneweaver.Game.Traffic;

namespace Laneweaver.Game.Tests.Traffic;

/// <summary>
/// A race scene with the real race controller but stand-in cars: the traffic templates are bare tagged
/// boxes named "Car0", "Car1", ... that do not drive, so every placement stays where the spawner put it.
/// </summary>
internal sealed class SpawnRigForTests : GameHarness
{
    public const float PlayerZ = 40f;
    public const float TrafficY = 0.25f;

    private const string SceneName = "highway";

    private readonly float[] _lanes;
    private readonly int _templates;

    public SpawnRigForTests(float[] lanes, int templates = 3, int seed = 7)
        : base(SceneName, seed)
    {
        _lanes = lanes;
        _templates = templates;
        carSelection.carIndex = 0;
        CheckpointWallBuilder.Register(World.Assets);
        CheckpointTextBuilder.Register(World.Assets);
    }

    public GamePlayController Controller { get; private set; } = null!;

    public Transform TrafficParent => Controller._TrafficParent!.Transform;

    public static Template StandInTraffic(string name, bool withBehaviour = false) => new(name, root =>
    {
        root.Tag = GameTags.TrafficCar;
        if (withBehaviour) root.AddComponent<trafficCar>();
    });

    /// <summary>Loads the scene and runs its first step: the nine start cars are on the road.</summary>
    public void Load()
    {
        CarController.actualSpeed = 2f;
        Load(SceneName);
        StepPhysics();
    }

    /// <summary>Removes all traffic and lets the removal take effect.</summary>
    public void ClearTraffic()
    {
        for (var i = 0; i < TrafficParent.ChildCount; i++) GameObject.Destroy(TrafficParent.GetChild(i).GameObject);
        StepPhysics();
    }

    public int TrafficOnRoad()
    {
        var found = new List<GameObject>();
        GameObject.FindAllWithTag(GameTags.TrafficCar, found);
        return found.Count;
    }

    public GameObject Newest() => TrafficParent.GetChild(TrafficParent.ChildCount - 1).GameObject;

    protected override void BuildScene()
    {
        Controller = new GameObject("GamePlayController").AddComponent<GamePlayController>();
        Controller.Lanes = _lanes;
        Controller.trafficCarY = TrafficY;
        Controller.TrafficLimit = 100f;
        Controller._TrafficParent = new GameObject("TrafficParent");
        Controller.playerCars = [new Template("Player", root => root.Transform.LocalPosition = new Vector3(0f, 0.3f, PlayerZ))];
        var templates = new Template[_templates];
        for (var i = 0; i < _templates; i++) templates[i] = StandInTraffic("Car" + i);
        Controller.trafficCars = templates;
    }
}
