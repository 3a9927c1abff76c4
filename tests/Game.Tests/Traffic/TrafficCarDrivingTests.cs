/*
 * Follows a traffic car's own driving: its starting speed, the speed it settles at, its removal
 * behind the player, its slide after a crash and the gap its name gives it. The player is just the
 * static position and speed in CarController, so tests set those directly and then step physics.
 * AddCar gives a roll of 5 by default, which keeps a car in its lane.
 */
using System.Numerics;
using Laneweaver.Game.Race;
using static Laneweaver.Game.Tests.Traffic.TrafficRigForTests;

namespace Laneweaver.Game.Tests.Traffic;

public sealed class TrafficCarDrivingTests
{
    [Theory]
    [InlineData(0, 1.5f)]
    [InlineData(1, 7f)]
    [InlineData(2, 12f)]
    [InlineData(3, 3f)]
    [InlineData(-1, 10f)]
    public void NewCar_StartsAtTheSpeedOfItsLane(int lane, float startSpeed)
    {
        using var rig = new TrafficRigForTests();
        var car = rig.AddCar(lane < 0 ? 0.3f : Lanes[lane], 60f);

        // The lane scales a base of 10, so lane 0 starts at 1.5 and lane 2 at 12. The row with
        // lane -1 puts the car at x 0.3, on no lane, and it keeps the plain 10.
        Assert.Equal(startSpeed, car.speed, 4);
        Assert.Equal(10f, car.OriginalSpeed);
    }

    // Past the first 10 s both pulls act: toward the cruise speed and toward the lane's share of it.
    [Theory]
    [InlineData(2, 1.25f)]
    [InlineData(0, 0.65f)]
    public void Car_AfterTenSeconds_SettlesBetweenTheCruiseSpeedAndItsLanePull(int lane, float shareOfCruise)
    {
        using var rig = new TrafficRigForTests();
        CarController.actualSpeed = 15f;
        var car = rig.AddCar(Lanes[lane], 100f);
        rig.StepPhysics(500);
        var frontAtTen = car.Transform.Position.Z;
        // Nothing else here moves the player, so this restores the 100 gap the car started with.
        CarController.thisPosition = new(0f, 0f, frontAtTen - 100f);

        rig.StepPhysics(1500);

        var cruise = Math.Clamp(15f * 0.8f, 10f, 16f);
        Assert.Equal(cruise, car.actualTrafficCarSpeed);
        // Cruise is 15 * 0.8 = 12, inside the 10 to 16 clamp, so lane 2 should settle near 15 and
        // lane 0 near 7.8, within one percent.
        Assert.InRange(car.speed, shareOfCruise * cruise * 0.99f, shareOfCruise * cruise * 1.01f);
        Assert.Equal(Lanes[lane], car.Transform.Position.X);
    }

    [Theory]
    [InlineData(-6.5f, true)]
    [InlineData(-7.5f, false)]
    public void Car_MoreThanSevenBehindThePlayer_RemovesItself(float relativeZ, bool stays)
    {
        using var rig = new TrafficRigForTests();
        var car = rig.AddCar(Lanes[0], 50f);
        CarController.thisPosition = new(0f, 0f, 50f - relativeZ);

        rig.StepPhysics();

        Assert.Equal(stays, car.GameObject.IsAlive);
    }

    // The forward target shrinks while the car chases it, so it drifts about two thirds of the first 30.
    [Theory]
    [InlineData(2, -10f, LimitRight + 2f)]
    [InlineData(1, 0f, LimitLeft - 2f)]
    public void CrashedCar_SlidesPastTheRoadEdge_OnItsSideOfThePlayer(int lane, float playerX, float edgeX)
    {
        using var rig = new TrafficRigForTests();
        var car = rig.AddCar(Lanes[lane], 5f, laneChangeRoll: 4);
        // The side is relative to the player, not the road: x 1.25 lies right of -10 and ends at
        // 7, while x -1.25 lies left of 0 and ends at -7.
        CarController.thisPosition = new(playerX, 0f, -100f);
        car.crashed = true;

        rig.StepPhysics(4000);

        var position = car.Transform.Position;
        Assert.InRange(position.X, edgeX - 0.05f, edgeX + 0.05f);
        Assert.InRange(position.Z - 5f, 19f, 21f);
        Assert.Equal(0.5f, position.Y);
    }

    [Theory]
    [InlineData("SmallCar_Blue", 12f)]
    [InlineData("SchoolBus_Yellow", 15f)]
    [InlineData("Police-Car", 11f)]
    [InlineData("DeliverySemi_TrailerAttach", 12.5f)]
    [InlineData("IceCreamtruck", 12f)]
    [InlineData("CriminalCar(Clone)", 1f)]
    [InlineData("Hatchback", 7f)]
    public void LaneChangeGap_ComesFromTheLastTypeWordInTheName(string name, float gap)
    {
        using var rig = new TrafficRigForTests();
        var car = rig.AddCar(Lanes[0], 60f, name);
        // Overwrites whatever creating the car left here. Hatchback matches no type word, so its
        // row passes by keeping this 7.
        car.CustomDelimiterInterval = 7f;

        car.CheckCarType();

        Assert.Equal(gap, car.CustomDelimiterInterval);
    }

    [Fact]
    public void CarBody_IsFrozen_SoItMovesOnlyByItsOwnDriving()
    {
        using var rig = new TrafficRigForTests();
        var car = rig.AddCar(Lanes[1], 60f);

        Assert.Equal(Engine.Physics.BodyConstraints.FreezeAll, car.GetComponent<Engine.Physics.Rigidbody>()!.Constraints);
        var before = car.Transform.Position;
        rig.StepPhysics();
        // One step moves the car by a fortieth of its speed, so 7 gives 0.175. The frozen body
        // adds nothing in any direction.
        Assert.Equal(before + new Vector3(0f, 0f, car.speed / 40f), car.Transform.Position);
    }
}
