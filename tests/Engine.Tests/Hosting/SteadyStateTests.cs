/*
 * Runs 1000 movers and 100 colliding bodies on the headless host and requires that the frames
 * measured after warm-up allocate nothing.
 */
using Laneweaver.Engine.Hosting;

namespace Laneweaver.Engine.Tests.Hosting;

public sealed class SteadyStateTests
{
    [Fact]
    public void BusyScene_RunsTenThousandFrames_WithoutAllocatingAfterWarmUp()
    {
        var world = BusyScene.Create(movers: 1000, bodies: 100);
        var host = new HeadlessHost(world);

        // The limit is in simulated seconds, so the wanted frame count is multiplied by the host's
        // own frame length.
        var stats = host.Run(simulatedSecondsLimit: 10_000 * (double)host.FrameSeconds);

        Assert.Equal(10_000, stats.Frames);
        Assert.True(stats.MeasuredFrames > 9000);
        Assert.Equal(0, stats.AllocatedBytesPerFrame);
        Assert.Equal(0, world.ExceptionCount);
        var shuttle = Engine.GameObject.Find("body0")!.GetComponent<BusyScene.Shuttle>()!;
        Assert.True(shuttle.Contacts > 50, $"only {shuttle.Contacts} contacts: the bodies never met");
    }
}
