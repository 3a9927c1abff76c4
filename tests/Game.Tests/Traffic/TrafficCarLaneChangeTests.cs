/*
 * Covers a traffic car's lane change: choosing a neighbouring lane, searching the other traffic
 * for a blocker, signalling, then moving and snapping onto the new lane. Obstacles are bare
 * objects carrying the traffic tag, enough for the search to find them. Most tests let physics
 * steps drive the change, with the roll, the delay and the distance to the player deciding whether
 * and when it starts; one calls ChangeLanes directly to look at the search alone.
 */
using Laneweaver.Game.Race;
using static Laneweaver.Game.Tests.Traffic.TrafficRigForTests;

namespace Laneweaver.Game.Tests.Traffic;

public sealed class TrafficCarLaneChangeTests
{
    private const float CarZ = 50f;
    /// <summary>
    /// Must equal the gap that the rig's default car name, SmallCar, produces; the first test
    /// asserts this.
    /// </summary>
    private const float SmallCarGap = 12f;

    // A car in lane 3 heads for lane 2; one other car decides whether that lane is free.
    [Theory]
    [InlineData(2, SmallCarGap, false)]
    [InlineData(2, -SmallCarGap, false)]
    [InlineData(2, SmallCarGap - 0.1f, true)]
    [InlineData(2, -(SmallCarGap - 0.1f), true)]
    [InlineData(2, 0f, true)]
    [InlineData(1, 0f, false)]
    [InlineData(3, 5f, false)]
    public void TargetLane_IsBlockedOnlyByACarInIt_StrictlyWithinTheGap(int otherLane, float otherDz, bool blocked)
    {
        using var rig = new TrafficRigForTests();
        rig.AddObstacle(Lanes[otherLane], CarZ + otherDz);
        // Lane 3 is the right edge, so lane 2 is its one possible target and no side has to be
        // set. An obstacle 11.9 away blocks, one at exactly 12 does not, and those in lanes 1 and
        // 3 are ignored.
        var car = rig.AddCar(Lanes[3], CarZ);
        car.LaneChangeDelay = 100f;

        car.ChangeLanes();

        Assert.Equal(SmallCarGap, car.CustomDelimiterInterval);
        Assert.Equal(blocked, car.CloseCars);
        Assert.Equal(blocked ? Lanes[3] : Lanes[2], car.PickedLaneX);
        Assert.Equal(!blocked, car.CarLaneLights!.LightActivator);
        if (!blocked) Assert.True(car.CarLaneLights.LeftLane && !car.CarLaneLights.RightLane);
    }

    // One blocker anywhere cancels the move; the indicator shows what the last car examined said.
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void BlockerAmongFreeCars_KeepsTheCarInItsLane(bool blockerFirst, bool indicatorOn)
    {
        using var rig = new TrafficRigForTests();
        if (blockerFirst) rig.AddObstacle(Lanes[2], CarZ + 3f);
        rig.AddObstacle(Lanes[0], CarZ);
        if (!blockerFirst) rig.AddObstacle(Lanes[2], CarZ + 3f);
        var car = rig.AddCar(Lanes[3], CarZ, laneChangeRoll: 4);
        // With no delay left, a car that found its lane free would already be moving within these
        // steps, so an unchanged X shows that the blocker held it.
        car.LaneChangeDelay = 0f;

        rig.StepPhysics(20);

        Assert.True(car.CloseCars);
        Assert.Equal(Lanes[3], car.Transform.Position.X);
        // The search goes through the obstacles in the order they were added. With the blocker
        // first, the free car in lane 0 is examined last and leaves the indicator on, though
        // CloseCars still forbids the move.
        Assert.Equal(indicatorOn, car.CarLaneLights!.LightActivator);
    }

    [Theory]
    [InlineData(0, 0, 1, false)]
    [InlineData(0, 1, 1, false)]
    [InlineData(1, 1, 2, false)]
    [InlineData(1, 0, 0, true)]
    [InlineData(2, 1, 3, false)]
    [InlineData(2, 0, 1, true)]
    [InlineData(3, 0, 2, true)]
    [InlineData(3, 1, 2, true)]
    public void Car_MovesOnceToTheNeighbouringLaneOfItsSide_AndSnapsOntoIt(int lane, int side, int target, bool left)
    {
        using var rig = new TrafficRigForTests();
        // Stands between lanes and far ahead, so the search has another car to examine that blocks
        // nothing.
        rig.AddObstacle(0f, 500f);
        var car = rig.AddCar(Lanes[lane], 20f, laneChangeRoll: 4);
        // In the middle lanes side 0 leads left and 1 leads right; the edge lanes have a single
        // neighbour, so both values lead inward.
        car.R = side;
        car.LaneChangeDelay = 0.5f;

        rig.StepPhysics(2);
        Assert.Equal(left, car.CarLaneLights!.LeftLane);
        Assert.Equal(!left, car.CarLaneLights.RightLane);
        for (var i = 0; i < 800; i++)
        {
            // The player keeps pace, so the faster lanes stay within reach of the change.
            CarController.thisPosition = new(0f, 0f, car.Transform.Position.Z - 20f);
            rig.StepPhysics();
        }

        Assert.True(car.changedLanes);
        // Exact equality needs the final snap, and a second change would have carried the car out
        // of the target lane.
        Assert.Equal(Lanes[target], car.Transform.Position.X);
    }

    [Theory]
    [InlineData(4, 20f, true)]
    [InlineData(5, 20f, false)]
    [InlineData(8, 90f, false)]
    public void LaneChange_OnlyForARollThatIsAMultipleOfFour_AndOnlyWithin80Ahead(int roll, float z, bool changes)
    {
        using var rig = new TrafficRigForTests();
        rig.AddObstacle(0f, 500f);
        // Roll 8 is also a multiple of four, so the last row fails on distance alone: 90 is beyond
        // 80.
        var car = rig.AddCar(Lanes[3], z, laneChangeRoll: roll);
        car.LaneChangeDelay = 0f;

        rig.StepPhysics(800);

        Assert.Equal(changes, car.changedLanes);
        Assert.Equal(changes ? Lanes[2] : Lanes[3], car.Transform.Position.X);
    }

    [Theory]
    [InlineData(20f, true)]
    [InlineData(50f, false)]
    public void ComingWithin28OfThePlayer_StartsTheMove_BeforeTheDelayIsOver(float z, bool moves)
    {
        using var rig = new TrafficRigForTests();
        rig.AddObstacle(0f, 500f);
        var car = rig.AddCar(Lanes[3], z, laneChangeRoll: 4);
        car.LaneChangeDelay = 100f;

        rig.StepPhysics(5);

        Assert.Equal(moves, car.Transform.Position.X != Lanes[3]);
        // Signalling doesn't wait for the delay: the car at 50 already blinks while it holds its
        // lane.
        Assert.True(car.CarLaneLights!.LightActivator);
    }
}
