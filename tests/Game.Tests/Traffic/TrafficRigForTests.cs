using System.Numerics;
using Laneweaver.Engine;
using Laneweaver.Engine.Physics;
using Laneweaver.Engine.Rendering;
using Laneweaver.Game.Presentation;
using Laneweaver.Game.Race;
using Laneweaver.Game.Tests.Harness;
using Laneweaver.Game.Traffic;

namespace Laneweaver.Game.Tests.Traffic;

/// <summary>
/// A bare race scene with four lanes and a player whose position and speed are the shared statics; traffic
/// cars are built like the real templates (tag, frozen body, collider, indicator lamps) and placed by hand.
/// </summary>
internal sealed class TrafficRigForTests : GameHarness
{
    public static readonly float[] Lanes = [-3.75f, -1.25f, 1.25f, 3.75f];
    public const float LimitLeft = -5f;
    public const float LimitRight = 5f;

    public TrafficRigForTests(string sceneName = "highway")
        : base(sceneName)
    {
        Load(sceneName);
        GamePlayController.LanesForLaneChange = Lanes;
        CarController.xLimitLeft = LimitLeft;
        CarController.xLimitRight = LimitRight;
        CarController.thisPosition = Vector3.Zero;
    }

    /// <summary>Adds a traffic car and runs its creation in a frame without a physics step.</summary>
    public trafficCar AddCar(float x, float z, string name = "SmallCar", bool withLights = true, int laneChangeRoll = 5)
    {
        var car = new GameObject(name) { Tag = GameTags.TrafficCar };
        car.Transform.Position = new Vector3(x, 0.5f, z);
        car.AddComponent<Rigidbody>();
        car.AddComponent<BoxCollider>().Size = new Vector3(2f, 1.5f, 4.5f);
        if (withLights)
            AddLights(car);
        var traffic = car.AddComponent<trafficCar>();
        Settle();
        traffic.RandomizerForLaneChange = laneChangeRoll;
        return traffic;
    }

    /// <summary>A still object that counts as traffic for the lane-change search.</summary>
    public GameObject AddObstacle(float x, float z)
    {
        var obstacle = new GameObject("Obstacle") { Tag = GameTags.TrafficCar };
        obstacle.Transform.Position = new Vector3(x, 0.5f, z);
        return obstacle;
    }

    public static LightChange AddLights(GameObject car)
    {
        var lights = car.AddComponent<LightChange>();
        lights.LightLeft = Lamp(car, "LeftLamp", -0.8f);
        lights.LightRight = Lamp(car, "RightLamp", 0.8f);
        lights.Green_Activator = true;
        lights.BaseRed = 200f;
        lights.BaseGreen = 120f;
        lights.PrimitiveRed = 90f;
        lights.PrimitiveGreen = 60f;
        lights.PrimitiveBlue = 50f;
        lights.GreenOscilator = 40f;
        return lights;
    }

    private static GameObject Lamp(GameObject car, string name, float x)
    {
        var lamp = new GameObject(name);
        lamp.Transform.SetParent(car.Transform, false);
        lamp.Transform.LocalPosition = new Vector3(x, 0.6f, -2.2f);
        lamp.Transform.LocalScale = new Vector3(0.3f, 0.2f, 0.1f);
        lamp.AddComponent<MeshRenderer>().Material = new Material(name, Color.Yellow);
        return lamp;
    }
}
