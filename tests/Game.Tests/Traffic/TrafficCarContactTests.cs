/*
 * Checks what one physics contact does to a traffic car, touched either by the player or by
 * another traffic car. Each test places overlapping colliders by hand, since adding a car runs no
 * physics step, then calls StepPhysics so the contact takes effect and reads the car's flags,
 * speed and lamps.
 */
using System.Numerics;
using Laneweaver.Engine;
using Laneweaver.Engine.Physics;
using Laneweaver.Game.Race;
using static Laneweaver.Game.Tests.Traffic.TrafficRigForTests;

namespace Laneweaver.Game.Tests.Traffic;

public sealed class TrafficCarContactTests
{
    [Theory]
    [InlineData(12f, true)]
    [InlineData(4f, false)]
    public void Car_ThePlayerRunsInto_CrashesForGoodWithItsHazardsOn(float playerSpeed, bool crashSounds)
    {
        using var rig = new TrafficRigForTests();
        var car = rig.AddCar(Lanes[1], 20f);
        CarController.actualSpeed = playerSpeed;
        var player = new GameObject("Player") { Tag = "Player" };
        // Both boxes are 4.5 long with centres 3 apart, so they overlap by 1.5. The body itself
        // stands still; the impact speed comes from actualSpeed.
        player.Transform.Position = new Vector3(Lanes[1], 0.5f, 17f);
        player.AddComponent<Rigidbody>().IsKinematic = true;
        player.AddComponent<BoxCollider>().Size = new Vector3(2f, 1.5f, 4.5f);

        rig.StepPhysics();

        Assert.True(car.crashed);
        Assert.Equal(0f, car.speed);
        Assert.Equal(crashSounds, car.playedCrashSound);
        var lights = car.CarLaneLights!;
        Assert.True(lights.LightActivator && lights.LeftLane && lights.RightLane);
        rig.AssertNoExceptions();
    }

    // Out of the player's sight a pile-up just clears away; nearer, the cars stop and pull away again.
    [Theory]
    [InlineData(50f, false)]
    [InlineData(40f, true)]
    public void TrafficTouchingTraffic_IsRemovedFarAhead_AndStopsNearer(float z, bool stays)
    {
        using var rig = new TrafficRigForTests();
        // These cars overlap by 1.5 too. The player stays at z 0, so z is also the distance ahead.
        rig.AddCar(Lanes[2], z - 3f);
        var front = rig.AddCar(Lanes[2], z);

        rig.StepPhysics();

        Assert.Equal(stays, front.GameObject.IsAlive);
        if (!stays) return;
        Assert.Equal(0f, front.speed);
        Assert.True(front.CarLaneLights!.LightActivator && front.CarLaneLights.LeftLane && front.CarLaneLights.RightLane);
        Assert.False(front.crashed);
        rig.StepPhysics(50);
        Assert.True(front.speed > 0f);
    }
}
