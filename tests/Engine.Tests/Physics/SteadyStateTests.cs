/*
 * Checks that stepping the physics allocates no managed memory once a scene has been running, for
 * a small and a large number of cars. Run moves the traffic and then steps the physics directly,
 * without the rest of a frame.
 */
using Laneweaver.Engine;
using Laneweaver.Engine.Physics;
using Laneweaver.Engine.Tests.Core;

namespace Laneweaver.Engine.Tests.Physics;

public sealed class SteadyStateTests
{
    [Theory]
    [InlineData(30)]
    [InlineData(300)]
    public void BusyRoad_StepsWithoutAllocating(int cars)
    {
        var world = TestWorld.Create();
        var road = new TrafficScene(cars);
        void Run(int steps)
        {
            for (var i = 0; i < steps; i++)
            {
                road.MoveTraffic();
                world.Physics.Step(Clock.FixedStep);
            }
        }
        // Warm-up: storage that grows on first use must reach its working size before the bytes
        // are counted.
        Run(300);
        var enters = road.Enters;
        var exits = road.Exits;

        var before = GC.GetAllocatedBytesForCurrentThread();
        Run(300);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // The measured stretch must really have pairs meeting and parting, or it proves nothing.
        Assert.True(road.Enters > enters && road.Exits > exits, "no pair met or parted while measured");
        Assert.True(world.Physics.TouchingPairCount > 0);
    }
}
