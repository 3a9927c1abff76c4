/*
 * Pins where, when and how many cars GamePlayController puts on the road. The cars of
 * SpawnRigForTests do not drive, so a position read later is still the one the spawner chose. Load
 * has to come first, as it builds the controller and places the nine start cars; ClearTraffic then
 * empties the road where a test counts or indexes its own spawns. Waves are tested either by
 * calling generateTrafficCars directly or by starting the run and stepping physics.
 */
using System.Numerics;
using Laneweaver.Engine;
using Laneweaver.Game.Race;

namespace Laneweaver.Game.Tests.Traffic;

public sealed class SpawnTests
{
    private static readonly float[] FourLanes = [268.875f, 270.625f, 272.375f, 274.125f];

    [Fact]
    public void Start_PlacesNineCarsAhead_AndNoWaveComesBeforeTheRunBegins()
    {
        using var rig = new SpawnRigForTests(FourLanes);
        rig.Load();

        Assert.Equal(GamePlayController.StartCars, rig.TrafficParent.ChildCount);
        for (var i = 0; i < rig.TrafficParent.ChildCount; i++)
        {
            var position = rig.TrafficParent.GetChild(i).Position;
            Assert.Contains(position.X, FourLanes);
            Assert.Equal(SpawnRigForTests.TrafficY, position.Y);
            Assert.InRange(position.Z, SpawnRigForTests.PlayerZ + 50f, SpawnRigForTests.PlayerZ + 119f);
        }
        // At 40 steps to 0.8 s this is four seconds, time for five waves if they ran before the
        // start.
        rig.StepPhysics(200);
        Assert.Equal(GamePlayController.StartCars, rig.TrafficOnRoad());
        // Still zero although the start cars stand in lanes near 270, so placing them does not
        // record a lane.
        Assert.Equal(0f, rig.Controller.lastPickedLane);
    }

    /// <summary>
    /// The index moves on by one per car and wraps at the template count: with three templates and
    /// a start at 2, the cars are 2, 0, 1 and then 2 again.
    /// </summary>
    [Theory]
    [InlineData(3, 2, new[] { 2, 0, 1, 2, 0, 1, 2, 0, 1 })]
    [InlineData(3, 0, new[] { 0, 1, 2, 0, 1, 2, 0, 1, 2 })]
    [InlineData(4, 3, new[] { 3, 0, 1, 2, 3, 0, 1, 2, 3 })]
    [InlineData(1, 0, new[] { 0, 0, 0, 0, 0, 0, 0, 0, 0 })]
    public void Templates_AreTakenInTurnFromTheStartIndex_AndWrap(int templates, int startIndex, int[] expected)
    {
        using var rig = new SpawnRigForTests(FourLanes, templates);
        rig.Load();
        // The start cars have to be gone, so that child 0 below is the first car this test spawns.
        rig.ClearTraffic();

        rig.Controller.nextCarSpawnIndex = startIndex;
        for (var i = 0; i < expected.Length; i++) rig.Controller.SpawnCarsOnGameStart();

        for (var i = 0; i < expected.Length; i++)
            Assert.Equal($"Car{expected[i]}(Clone)", rig.TrafficParent.GetChild(i).GameObject.Name);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(4)]
    public void StartIndex_IsDrawnFromTheWholeTemplateList(int templates)
    {
        // The first start car of each seed reveals the index drawn. The set reaches the template
        // count only if each template came first at least once, the last one included, and fixed
        // seeds make the result repeatable.
        var seen = new HashSet<string>();
        for (var seed = 0; seed < 16; seed++)
        {
            using var rig = new SpawnRigForTests(FourLanes, templates, seed);
            rig.Load();
            seen.Add(rig.TrafficParent.GetChild(0).GameObject.Name);
        }
        Assert.Equal(templates, seen.Count);
    }

    [Fact]
    public void Car_InTheSameLaneAsThePreviousOne_GoesToTheFarEnd205Ahead()
    {
        // With a single lane, each car after the first shares the lane of the one before. The lane
        // is 3 and not 0 because lastPickedLane starts at 0, and the first car must count as a
        // change of lane.
        using var rig = new SpawnRigForTests([3f]);
        rig.Load();
        rig.ClearTraffic();
        const float playerZ = 1000f;
        // Moved away from the rig's start position, so the distances prove to be measured from
        // where the player is now.
        rig.Controller.playerObj!.Transform.Position = new Vector3(3f, 0.3f, playerZ);

        rig.Controller.SpawnATrafficCar();
        Assert.InRange(rig.Newest().Transform.Position.Z, playerZ + 180f, playerZ + 199f);
        for (var i = 0; i < 3; i++)
        {
            rig.Controller.SpawnATrafficCar();
            Assert.Equal(playerZ + 205f, rig.Newest().Transform.Position.Z);
        }
        Assert.Equal(3f, rig.Controller.lastPickedLane);
    }

    [Fact]
    public void Cars_InOtherLanesThanThePreviousOne_Keep180To199Ahead()
    {
        using var rig = new SpawnRigForTests([1f, 2f]);
        rig.Load();
        rig.ClearTraffic();
        for (var i = 0; i < 60; i++)
        {
            // Read before the spawn, which overwrites it with the new car's lane.
            var previousLane = rig.Controller.lastPickedLane;
            rig.Controller.SpawnATrafficCar();
            var car = rig.Newest().Transform.Position;
            var ahead = car.Z - SpawnRigForTests.PlayerZ;
            if (car.X == previousLane) Assert.Equal(205f, ahead);
            else Assert.InRange(ahead, 180f, 199f);
            Assert.Equal(car.X, rig.Controller.lastPickedLane);
        }
    }

    /// <summary>
    /// Speeds between 5 and 9 set a cap of 8, between 9 and 12 one of 14, and between 12 and 16 one
    /// of 18. The borders themselves, and speeds outside these bands, keep the previous cap: at
    /// exactly 9 a cap of 18 stays 18, while 9.01 turns 8 into 14.
    /// </summary>
    [Theory]
    [InlineData(5f, 3f, 3f)]
    [InlineData(5.01f, 3f, 8f)]
    [InlineData(8.99f, 18f, 8f)]
    [InlineData(9f, 8f, 8f)]
    [InlineData(9f, 18f, 18f)]
    [InlineData(9.01f, 8f, 14f)]
    [InlineData(12f, 14f, 14f)]
    [InlineData(12f, 8f, 8f)]
    [InlineData(12.01f, 8f, 18f)]
    [InlineData(15.99f, 8f, 18f)]
    [InlineData(16f, 14f, 14f)]
    [InlineData(30f, 8f, 8f)]
    public void Wave_SetsTheCapFromTheSpeedBand_AndKeepsItBetweenTheBands(float speed, float previous, float expected)
    {
        using var rig = new SpawnRigForTests(FourLanes);
        rig.Load();
        rig.Controller.ActualCarspeed = speed;
        rig.Controller.TrafficLimit = previous;

        rig.Controller.generateTrafficCars();

        Assert.Equal(expected, rig.Controller.TrafficLimit);
    }

    /// <summary>
    /// Each limit belongs to the smaller wave: at level 1 a roll of 50 gives one car, 51 gives two
    /// and 85 gives three. Level 2 steps up after 30, 70 and 95, level 3 after 50, 80 and 90. A
    /// level that is none of these, such as 1.5, gives no cars.
    /// </summary>
    [Theory]
    [InlineData(1f, 50, 1)]
    [InlineData(1f, 51, 2)]
    [InlineData(1f, 84, 2)]
    [InlineData(1f, 85, 3)]
    [InlineData(1f, 99, 3)]
    [InlineData(2f, 1, 1)]
    [InlineData(2f, 30, 1)]
    [InlineData(2f, 31, 2)]
    [InlineData(2f, 70, 2)]
    [InlineData(2f, 71, 3)]
    [InlineData(2f, 95, 3)]
    [InlineData(2f, 96, 4)]
    [InlineData(3f, 50, 1)]
    [InlineData(3f, 51, 2)]
    [InlineData(3f, 80, 2)]
    [InlineData(3f, 81, 3)]
    [InlineData(3f, 90, 3)]
    [InlineData(3f, 91, 4)]
    [InlineData(0f, 50, 0)]
    [InlineData(4f, 99, 0)]
    [InlineData(1.5f, 10, 0)]
    public void WaveSize_FollowsTheSpawnLevelOdds(float level, int roll, int cars) =>
        Assert.Equal(cars, GamePlayController.WaveSize(level, roll));

    /// <summary>
    /// The cap is compared before the wave and does not trim it: with 7 on the road a wave of three
    /// ends at 10, while 8 or more block it altogether.
    /// </summary>
    [Theory]
    [InlineData(8, 0, 0)]
    [InlineData(9, 0, 0)]
    [InlineData(7, 1, 3)]
    [InlineData(0, 1, 3)]
    public void Wave_AtSpeed8_FillsOnlyBelowTheCapOf8AndMayOvershootIt(int onRoad, int fewest, int most)
    {
        using var rig = new SpawnRigForTests(FourLanes);
        rig.Load();
        // The size of a wave is random, so the bounds are tried on twenty of them, each from a
        // freshly filled road.
        for (var wave = 0; wave < 20; wave++)
        {
            rig.ClearTraffic();
            for (var i = 0; i < onRoad; i++) rig.Controller.SpawnCarsOnGameStart();
            rig.Controller.ActualCarspeed = 8f;
            // At level 1 a wave has one to three cars, which is where the expected range comes
            // from; level 2 could bring four.
            rig.Controller.SpawnsPerSecond = 1f;

            rig.Controller.generateTrafficCars();

            Assert.Equal(8f, rig.Controller.TrafficLimit);
            Assert.InRange(rig.TrafficOnRoad() - onRoad, fewest, most);
        }
    }

    [Fact]
    public void Waves_OnceTheRunBegins_ComeEvery800MillisecondsAndStopWhenItEnds()
    {
        using var rig = new SpawnRigForTests(FourLanes);
        rig.Load();
        rig.Controller.OnGameStart();

        // 38 steps are 0.76 s, just short of the first wave, and four more make 0.84 s, just past
        // it. The 40 after that reach 1.64 s, past the second wave at 1.6 s.
        rig.StepPhysics(38);
        Assert.Equal(GamePlayController.StartCars, rig.TrafficOnRoad());
        rig.StepPhysics(4);
        var afterFirst = rig.TrafficOnRoad();
        Assert.InRange(afterFirst, GamePlayController.StartCars + 1, GamePlayController.StartCars + 3);
        rig.StepPhysics(40);
        Assert.True(rig.TrafficOnRoad() > afterFirst, "a second wave did not come 0.8 s after the first");

        rig.Controller.onGameEnd(null, EventArgs.Empty);
        var atEnd = rig.TrafficOnRoad();
        // Four seconds, or five wave intervals, in which a timer still running would have added
        // cars.
        rig.StepPhysics(200);
        Assert.Equal(atEnd, rig.TrafficOnRoad());
    }

    [Fact]
    public void Scene_WithoutTrafficTemplates_RacesOnAnEmptyRoad()
    {
        using var rig = new SpawnRigForTests(FourLanes, templates: 0);
        rig.Load();
        rig.Controller.OnGameStart();
        // Two seconds take in the waves due at 0.8 s and 1.6 s, so both the start placement and
        // the waves meet the empty template list.
        rig.StepPhysics(100);

        Assert.Equal(0, rig.TrafficOnRoad());
        rig.AssertNoExceptions();
    }

    /// <summary>
    /// The flag decides whether the template carries a trafficCar. The car is placed either way,
    /// but _CriminalCarScript stays null without that component.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void CriminalCar_StartsLevelWithThePlayerAtTheSceneRoot_AndTakesATurn(bool withBehaviour)
    {
        using var rig = new SpawnRigForTests(FourLanes);
        rig.Load();
        rig.Controller.CriminalCar = SpawnRigForTests.StandInTraffic("Criminal", withBehaviour);
        // The last of the three templates, so the turn the criminal takes shows as a wrap to 0,
        // even though the car comes from its own template.
        rig.Controller.nextCarSpawnIndex = 2;

        rig.Controller.SpawnCriminal();

        var criminal = GameObject.Find("Criminal(Clone)")!;
        // Outside the traffic parent, so code that walks that parent's children does not meet the
        // criminal car.
        Assert.Null(criminal.Transform.Parent);
        Assert.Contains(criminal.Transform.Position.X, FourLanes);
        Assert.Equal(SpawnRigForTests.PlayerZ, criminal.Transform.Position.Z);
        Assert.Equal(SpawnRigForTests.TrafficY, criminal.Transform.Position.Y);
        Assert.Equal(0, rig.Controller.nextCarSpawnIndex);
        Assert.Equal(withBehaviour, rig.Controller._CriminalCarScript != null);
    }

    [Fact]
    public void CriminalSpawn_WithoutACriminalTemplate_DoesNothing()
    {
        using var rig = new SpawnRigForTests(FourLanes);
        rig.Load();

        // Neither the rig nor this test sets CriminalCar, so the call has no template to build
        // from and must return without an exception.
        rig.Controller.SpawnCriminal();

        Assert.Null(rig.Controller._CriminalCarScript);
        rig.AssertNoExceptions();
    }
}
