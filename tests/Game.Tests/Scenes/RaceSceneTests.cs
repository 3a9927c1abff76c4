/*
 * Loads race scenes in the headless harness and checks their layout, the police pursuer, the
 * length of the road and a long autopilot drive. Settings that decide the mode go into the saved
 * store before the scene is loaded, and the harness is then ticked frame by frame. Results are
 * read from the statics and objects the running race leaves behind, so those reads have to follow
 * the load and the first ticks.
 */
using System.Numerics;
using Laneweaver.Engine;
using Laneweaver.Engine.Physics;
using Laneweaver.Game.Presentation;
using Laneweaver.Game.Menu;
using Laneweaver.Game.Race;
using Laneweaver.Game.Tests.Harness;
using Laneweaver.Game.Tools;
using Laneweaver.Game.Traffic;

namespace Laneweaver.Game.Tests.Scenes;

public sealed class RaceSceneTests
{
    /// <summary>
    /// Turns seconds into ticks: two minutes are 120 * 60 = 7200 calls of Tick.
    /// </summary>
    private const int FramesPerSecond = 60;

    public static TheoryData<string> RaceScenes => ["highway", "City", "City_New", "Desert2", "Desert3"];

    [Theory]
    [MemberData(nameof(RaceScenes))]
    public void EveryRaceScene_PutsItsLanesInsideItsRoadLimits_AndItsCameraOverItsRoad(string scene)
    {
        using var game = new GameHarness();
        game.Load(scene);
        game.Tick(30);

        Assert.Equal(scene, game.World.Scenes.Active.Name);
        var controller = GamePlayController._instance!;
        Assert.Equal(4, controller.Lanes.Length);
        Assert.All(controller.Lanes, lane => Assert.InRange(lane, CarController.xLimitLeft, CarController.xLimitRight));
        Assert.NotEmpty(controller.trafficCars);
        var car = controller.playerObj!.Transform.Position;
        Assert.Equal(CarController.xStart, car.X, 2);
        var camera = GameObject.FindWithTag("MainCamera")!.Transform.Position;
        var roadMiddle = (CarController.xLimitLeft + CarController.xLimitRight) / 2f;
        // The middle is halfway between the two limits, so the camera is measured against the
        // limits the loaded scene has set, not against a fixed x.
        Assert.True(MathF.Abs(camera.X - roadMiddle) < 0.6f, $"the camera stands at x {camera.X}, the road's middle is {roadMiddle}");
        Assert.InRange(car.Z - camera.Z, 5f, 14f);
        game.AssertNoExceptions();
    }

    /// <summary>
    /// The chase role is saved beside the mode, and the criminal row shows that chase mode alone
    /// must not bring the pursuer in.
    /// </summary>
    [Theory]
    [InlineData("Chase", "Police", true)]
    [InlineData("Chase", "Criminal", false)]
    [InlineData("Endless", "", false)]
    [InlineData("TimeTrail", "", false)]
    public void PolicePursuer_IsBuiltOnlyForThePoliceChase(string mode, string chase, bool built)
    {
        using var game = new GameHarness();
        game.Store.SetString(SavedKeys.Mode, mode);
        game.Store.SetString(SavedKeys.ChaseMode, chase);
        game.Load("highway");
        game.Tick(2);

        Assert.Equal(built, GameObject.FindFirst<PoliceCarAI>() != null);
        game.AssertNoExceptions();
    }

    [Theory]
    [MemberData(nameof(RaceScenes))]
    public void Road_UnderACarDrivenTwentyKilometres_NeverEnds(string scene)
    {
        using var game = new GameHarness();
        game.Load(scene);
        game.Tick(30);
        var road = GameObject.Find("Road")!.GetComponent<Visibility>()!;
        var car = GamePlayController._instance!.playerObj!.GetComponent<Rigidbody>()!;
        var traffic = new List<GameObject>();

        // 200 jumps of 100 add 20000 to z. The four ticks after each jump are the time the road
        // has to bring its tiles up to the car.
        for (var jump = 0; jump < 200; jump++)
        {
            // Traffic is cleared so nothing ends the run on the way.
            GameObject.FindAllWithTag(GameTags.TrafficCar, traffic);
            foreach (var other in traffic) GameObject.Destroy(other);
            car.Position += new Vector3(0f, 0f, 100f);
            game.Tick(4);

            var z = car.Position.Z;
            // A tile covers its near edge but not its far one, so a car exactly on a seam belongs
            // to the tile that begins there. The tile's first child must also be active, since a
            // tile in the right place with that child switched off would not count.
            Assert.Contains(road.LevelF, tile => tile.Position.Z <= z && z < tile.Position.Z + road.TerrainSize && tile.GetChild(0).GameObject.ActiveSelf);
        }
        Assert.True(car.Position.Z > 20000f);
        game.AssertNoExceptions();
    }

    [Theory]
    [MemberData(nameof(RaceScenes))]
    public void EndlessAutopilot_ForTwoMinutes_CoversASensibleDistanceWithoutAFault(string scene)
    {
        using var game = new GameHarness();
        SavedState.SetString("Mode", "Endless");
        Autopilot.DriveEveryRace(game.World, AutopilotSkill.Careful);
        game.Load(scene);

        var kilometres = 0.0;
        var runBest = 0.0;
        for (var frame = 0; frame < 120 * FramesPerSecond; frame++)
        {
            game.Tick();
            var now = GamePlayController.distTraveled;
            // A distance below the best so far means a new run has begun from a lower figure, so
            // the ended run's best is banked first. With readings 0.8, 1.2, 0.1 the 1.2 is added
            // and counting restarts at 0.1.
            if (now < runBest)
            {
                kilometres += runBest;
                runBest = 0.0;
            }
            runBest = Math.Max(runBest, now);
        }
        // The run still going when the time is up has seen no drop, so it is added here.
        kilometres += runBest;

        game.AssertNoExceptions();
        Assert.InRange(kilometres, 1.0, 8.0);
    }
}
