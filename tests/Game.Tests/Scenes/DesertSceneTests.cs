/*
 * Checks the two desert scenes: that lanes, steering limits and camera fit the paved road, that
 * the road keeps reaching ahead of a car carried thirty kilometres, and that props move only while
 * drawn. The scenes are loaded through GameHarness, then read through GamePlayController,
 * CarController's static limits and the Visibility component, whose LevelF holds the road tiles.
 */
using System.Numerics;
using Laneweaver.Engine;
using Laneweaver.Engine.Physics;
using Laneweaver.Game.Content.Desert;
using Laneweaver.Game.Content.Scenes;
using Laneweaver.Game.Presentation;
using Laneweaver.Game.Race;
using Laneweaver.Game.SceneFlow;
using Laneweaver.Game.Tests.Harness;

namespace Laneweaver.Game.Tests.Scenes;

public sealed class DesertSceneTests
{
    public static TheoryData<string> Deserts => [SceneNames.Desert2, SceneNames.Desert3];

    /// <summary>
    /// Any name but Desert2 gets the Desert3 style, so a third scene in Deserts would need its own
    /// case here.
    /// </summary>
    private static DesertStyle StyleOf(string scene) => scene == SceneNames.Desert2 ? Desert2SceneBuilder.Style : Desert3SceneBuilder.Style;

    [Theory]
    [MemberData(nameof(Deserts))]
    public void Desert_PutsItsFourLanesAndTheChaseCameraOnItsOwnRoad_InsideTheLimits(string scene)
    {
        using var game = new GameHarness();
        game.Load(scene);
        game.Tick(30);

        var style = StyleOf(scene);
        var lanes = GamePlayController._instance!.Lanes;
        Assert.Equal(RoadDeck.Lanes, lanes.Length);
        Assert.All(lanes, lane => Assert.InRange(lane, CarController.xLimitLeft, CarController.xLimitRight));
        // The gap is signed, so this also proves that the lanes are ordered by rising X.
        for (var i = 1; i < lanes.Length; i++) Assert.True(lanes[i] - lanes[i - 1] > 1.5f, $"lanes {i - 1} and {i} are too close");
        // The paved deck must be wider than the limits the car may steer between, or it drives off the asphalt.
        Assert.True(style.Centre - style.HalfWidth < CarController.xLimitLeft && CarController.xLimitRight < style.Centre + style.HalfWidth);

        var camera = GameObject.FindWithTag("MainCamera")!.Transform.Position;
        Assert.InRange(camera.X, CarController.xLimitLeft, CarController.xLimitRight);
        // Car minus camera along Z: a positive result puts the camera behind a car that drives
        // towards rising Z.
        Assert.InRange(GamePlayController._instance.playerObj!.Transform.Position.Z - camera.Z, 5f, 14f);
        game.AssertNoExceptions();
    }

    [Theory]
    [MemberData(nameof(Deserts))]
    public void Road_UnderACarDrivenThirtyKilometres_NeverEnds(string scene)
    {
        using var game = new GameHarness();
        game.Load(scene);
        game.Tick(30);
        var road = GameObject.FindFirst<Visibility>()!;
        var car = GamePlayController._instance!.playerObj!.GetComponent<Rigidbody>()!;
        var traffic = new List<GameObject>();

        for (var jump = 0; jump < 300; jump++)
        {
            // Traffic is cleared so nothing ends the run on the way.
            GameObject.FindAllWithTag(GameTags.TrafficCar, traffic);
            foreach (var other in traffic) GameObject.Destroy(other);
            // 300 jumps of 100 make up the 30000 checked at the end, with the car's own driving on
            // top. The four frames after each jump give the road time to move tiles forward.
            car.Position += new Vector3(0f, 0f, 100f);
            game.Tick(4);

            var z = car.Position.Z;
            // The range is half open, so a car exactly on a seam belongs to the tile that starts
            // there. The tile's first child, its look, must be active too, or the car would be
            // over a hidden tile.
            Assert.Contains(road.LevelF, tile => tile.Position.Z <= z && z < tile.Position.Z + DesertRoad.TileLength && tile.GetChild(0).GameObject.ActiveSelf);
            // No order is assumed among the tiles, so the road's far edge is the largest one
            // found.
            var front = float.MinValue;
            foreach (var tile in road.LevelF) front = MathF.Max(front, tile.Position.Z + DesertRoad.TileLength);
            Assert.True(front - z >= 2f * DesertRoad.TileLength, $"only {front - z} m of road ahead at {z}");
        }
        Assert.True(car.Position.Z > 30000f);
        Assert.False(GamePlayController.isGameEnded);
        game.AssertNoExceptions();
    }

    [Theory]
    [InlineData("Desert2", true, true)]
    [InlineData("Desert3", false, true)]
    [InlineData("Desert3", false, false)]
    public void DesertProps_OnTheirTiles_TurnWhileDrawnAndStandOtherwise(string scene, bool swinging, bool drawn)
    {
        using var game = new GameHarness();
        game.World.Visibility.CullsForDrawing = drawn;
        game.Load(scene);
        game.Tick(2);
        var road = GameObject.FindFirst<Visibility>()!;
        // Desert2's props carry DirRot and Desert3's BladeRot; both lists hold Behaviour so that
        // one check serves them.
        var props = swinging ? PropsWith<DirRot>(road) : PropsWith<BladeRot>(road);
        Assert.True(props.Count >= road.LevelF.Count, $"{props.Count} moving props on {road.LevelF.Count} tiles");

        var drawnProps = PropMotion.AssertTurnOnlyWhileDrawn(game, props, 45);
        Assert.Equal(drawn, drawnProps > 0);
        game.AssertNoExceptions();
    }

    private static List<Behaviour> PropsWith<T>(Visibility road) where T : Behaviour
    {
        var props = new List<Behaviour>();
        foreach (var tile in road.LevelF)
        {
            var look = tile.GetChild(0);
            for (var i = 0; i < look.ChildCount; i++)
            {
                // Looks only at direct children of the tile's look and takes at most one T from
                // each.
                if (look.GetChild(i).GameObject.GetComponent<T>() is { } prop) props.Add(prop);
            }
        }
        return props;
    }
}
