/*
 * Loads the real highway scene and checks that the road tiles recycled by Visibility and the
 * traffic placed by GamePlayController fit the builders' constants. One test looks at the scene
 * two ticks after loading; the other holds the Up key for 90 rounds of 60 ticks and measures the
 * road left ahead of the camera after each round.
 */
using Laneweaver.Engine;
using Laneweaver.Engine.Controls;
using Laneweaver.Game.Content.Scenes;
using Laneweaver.Game.Content.Traffic;
using Laneweaver.Game.Menu;
using Laneweaver.Game.Presentation;
using Laneweaver.Game.Race;
using Laneweaver.Game.Tests.Harness;

namespace Laneweaver.Game.Tests.Traffic;

public sealed class RoadHighwaySceneTests
{
    [Fact]
    public void Highway_RecyclesAShortRowOfTilesAroundTheCamera_AndStartsWithTrafficInItsLanes()
    {
        using var game = new GameHarness();
        carSelection.carIndex = 0;
        game.Load("highway");
        game.Tick(2);

        var road = GameObject.FindFirst<Visibility>()!;
        Assert.Same(GameObject.FindWithTag("MainCamera"), road.target);
        Assert.Equal(HighwaySceneBuilder.RoadTiles, road.LevelF.Count);
        // The mesh has to sit on the first child, because the recycler hides that child while it
        // moves the tile itself.
        Assert.All(road.LevelF, tile => Assert.NotNull(tile.GetChild(0).GameObject.GetComponent<Laneweaver.Engine.Rendering.MeshRenderer>()));

        var controller = GamePlayController._instance!;
        Assert.Same(TrafficRoster.Templates, controller.trafficCars);
        var traffic = new List<GameObject>();
        GameObject.FindAllWithTag(GameTags.TrafficCar, traffic);
        // Start cars that land on one another may already have cleared off, so only the placement is pinned here.
        Assert.InRange(traffic.Count, 1, GamePlayController.StartCars);
        var lanes = HighwayRoad.LaneCentres();
        var playerZ = controller.playerObj!.Transform.Position.Z;
        // Wider than the 50 to 119 that SpawnTests allows for cars that do not drive, since the
        // player and the traffic may have moved during the two ticks.
        Assert.All(traffic, car => Assert.InRange(car.Transform.Position.Z, playerZ + 40f, playerZ + 130f));
        Assert.All(traffic, car => Assert.Contains(lanes, lane => MathF.Abs(lane - car.Transform.Position.X) < 0.5f));
        game.AssertNoExceptions();
    }

    [Fact]
    public void DrivingOn_KeepsThreeTilesOfRoad_AheadOfTheCamera()
    {
        using var game = new GameHarness();
        // Pressed before loading and not released in this test, so the car is driven on
        // throughout.
        game.Device.Press(Key.Up);
        game.Load("highway");
        game.Tick(2);
        var road = GameObject.FindFirst<Visibility>()!;
        var camera = road.target!.Transform;

        for (var second = 0; second < 90; second++)
        {
            game.Tick(60);
            var front = float.MinValue;
            foreach (var tile in road.LevelF) front = MathF.Max(front, tile.Position.Z);
            // A tile's position is its near edge, so one tile length is added to reach the end of
            // the road.
            var ahead = front + HighwayRoad.TileLength - camera.Position.Z;
            // The camera drives on for up to one check interval past the point where a tile jumps.
            Assert.True(ahead >= (HighwaySceneBuilder.RoadMargin - 0.1f) * HighwayRoad.TileLength, $"only {ahead} of road ahead at second {second}");
        }
        // Traffic may stop the run early, so a tile jump is demanded only when the camera has come
        // far enough to need one.
        if (camera.Position.Z > 6f * HighwayRoad.TileLength) Assert.True(road.TerrainMoved);
        game.AssertNoExceptions();
    }
}
