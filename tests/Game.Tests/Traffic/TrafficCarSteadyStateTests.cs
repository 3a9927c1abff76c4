/*
 * Guards the per-frame traffic code against heap allocations, using eight cars that mix both kinds
 * of roll with one crashed car.
 */
using Laneweaver.Game.Race;
using static Laneweaver.Game.Tests.Traffic.TrafficRigForTests;

namespace Laneweaver.Game.Tests.Traffic;

public sealed class TrafficCarSteadyStateTests
{
    [Fact]
    public void CruisingSignallingAndCrashedTraffic_AllocatesNothing_PerFrame()
    {
        using var rig = new TrafficRigForTests();
        CarController.actualSpeed = 14f;
        for (var i = 0; i < 8; i++)
        {
            var car = rig.AddCar(Lanes[i % 4], 30f + 9f * i, laneChangeRoll: i % 2 == 0 ? 4 : 5);
            car.LaneChangeDelay = 50f;
            car.crashed = i == 7;
        }
        // Warms up first, so one-time allocations fall outside the measured 120 steps. The counter
        // covers this thread alone.
        rig.StepPhysics(60);

        var before = GC.GetAllocatedBytesForCurrentThread();
        rig.StepPhysics(120);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        rig.AssertNoExceptions();
    }
}
