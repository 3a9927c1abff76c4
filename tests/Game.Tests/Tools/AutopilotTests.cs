/*
 * Checks how the autopilot picks a lane and brakes in ordinary traffic, and that it drives and
 * restarts a real race. The lane tests use a bare world: RoadWorld sets the static road and player
 * state, Traffic places cars relative to it, and Decide is called directly. RoadWorld must come
 * before Traffic, which reads the player's position. The last test loads the highway and works
 * only through ticks.
 */
using System.Numerics;
using Laneweaver.Engine;
using Laneweaver.Engine.Controls;
using Laneweaver.Game.Race;
using Laneweaver.Game.Tests.Harness;
using Laneweaver.Game.Tools;

namespace Laneweaver.Game.Tests.Tools;

public sealed class AutopilotTests
{
    private static readonly float[] Lanes = [268.875f, 270.625f, 272.375f, 274.125f];

    /// <summary>
    /// The player is in lane 2. A car 20 ahead sends the careful driver to lane 1 if the sides are
    /// free; with both taken it stays, and brakes only once the gap is down to 8. The reckless
    /// driver does not brake even at 8, and at 40 it does not yet change lane.
    /// </summary>
    [Theory]
    [InlineData(AutopilotSkill.Careful, 20f, false, 1, false)]
    [InlineData(AutopilotSkill.Careful, 150f, false, 2, false)]
    [InlineData(AutopilotSkill.Careful, 20f, true, 2, false)]
    [InlineData(AutopilotSkill.Careful, 8f, true, 2, true)]
    [InlineData(AutopilotSkill.Reckless, 8f, true, 2, false)]
    [InlineData(AutopilotSkill.Reckless, 40f, false, 2, false)]
    public void TheDriver_LeavesALaneClosingAhead_OnlyForALaneItCanSeeIsFree(
        AutopilotSkill skill, float gapAhead, bool sidesTaken, int expectedLane, bool brakes)
    {
        using var road = RoadWorld();
        var driver = new GameObject("Driver").AddComponent<Autopilot>();
        driver.Skill = skill;
        Traffic(Lanes[2], gapAhead);
        if (sidesTaken)
        {
            // One car 2 ahead and one 1 behind stand beside the player, so neither neighbouring
            // lane can be entered.
            Traffic(Lanes[1], 2f);
            Traffic(Lanes[3], -1f);
        }

        driver.Decide(driver.ReactionSeconds);

        Assert.Equal((expectedLane, brakes), (driver.TargetLane, driver.Braking));
    }

    [Fact]
    public void ACarCrossingIntoTheLane_CountsAsInIt_SoTheDriverMakesRoomTheOtherWay()
    {
        using var road = RoadWorld();
        var driver = new GameObject("Driver").AddComponent<Autopilot>();
        // The car stands at 271.5 - 0.2 = 271.3, nearer the centre of lane 1 than of lane 2. It
        // must still count as being in lane 2, so the way out is lane 3.
        Traffic((Lanes[1] + Lanes[2]) / 2f - 0.2f, 20f);

        driver.Decide(driver.ReactionSeconds);

        Assert.Equal(3, driver.TargetLane);
    }

    [Fact]
    public void ACarNoseToTail_BlocksTheLaneEvenWhenTheGapNoLongerCloses()
    {
        using var road = RoadWorld();
        var driver = new GameObject("Driver").AddComponent<Autopilot>();
        // The test asks only that lane 2 is left, since both sides are free.
        Traffic(Lanes[2], 4.5f);
        driver.Decide(0.3f);
        driver.Decide(0.3f);

        Assert.NotEqual(2, driver.TargetLane);
    }

    [Fact]
    public void TheDriver_HoldsTheThrottleThroughTheKeys_AndRestartsARaceWhoseEndShowsNoScreen()
    {
        using var game = new GameHarness().Load("highway");
        Autopilot.DriveEveryRace(game.World, AutopilotSkill.Careful);
        // The highway is loaded a second time because the first load came before the autopilot was
        // switched on.
        game.World.Scenes.Load("highway");
        game.Tick();
        // A window host hands over its device only once the first scene is up.
        game.World.Input.Source = new ScriptedInput();
        game.Tick(6 * 60);
        Assert.True(AccelerationIndicator.isAccelerating);
        Assert.True(CarController.actualSpeed > 4f);

        var race = GamePlayController._instance;
        // Setting the flag by hand ends the race without a results screen, so there is no button
        // to press and only the fallback restart can help. The race must be the same one five
        // frames before that time and a new one five frames after it.
        GamePlayController.isGameEnded = true;
        game.Tick((int)(Autopilot.FallbackRestartSeconds * 60) - 5);
        Assert.Same(race, GamePlayController._instance);
        game.Tick(10);

        Assert.NotSame(race, GamePlayController._instance);
        Assert.False(GamePlayController.isGameEnded);
        Assert.NotNull(GameObject.FindFirst<Autopilot>());
        game.AssertNoExceptions();
    }

    private static GameHarness RoadWorld()
    {
        var road = GameHarness.Bare("road");
        GamePlayController.LanesForLaneChange = Lanes;
        CarController.xLimitLeft = 268.328f;
        CarController.xLimitRight = 274.563f;
        CarController.thisPosition = new Vector3(Lanes[2], 0f, 100f);
        CarController.playerVelocity = new Vector3(0f, 0f, 20f);
        return road;
    }

    private static void Traffic(float x, float gap)
    {
        var car = new GameObject("Traffic") { Tag = "trafficCar" };
        // A positive gap puts the car ahead of the player and a negative one behind: gap 20 gives
        // z 120.
        car.Transform.Position = new Vector3(x, 0f, CarController.thisPosition.Z + gap);
    }
}
