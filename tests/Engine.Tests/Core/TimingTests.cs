using System.Collections;
using Laneweaver.Engine;

namespace Laneweaver.Engine.Tests.Core;

public sealed class TimingTests
{
    [Fact]
    public void DelayedCall_FiresOnceInTheFirstFrameAtOrAfterItsDelay()
    {
        var (world, probe) = Probe();
        probe.Invoke(nameof(TimingProbe.Tick), 0.1f);

        world.Frames(5);
        Assert.Equal(0, probe.Ticks);
        world.Frames(1);
        Assert.Equal(1, probe.Ticks);
        world.Frames(60);
        Assert.Equal(1, probe.Ticks);
    }

    [Fact]
    public void RepeatingCall_KeepsItsRate()
    {
        var (world, probe) = Probe();
        probe.Repeat(nameof(TimingProbe.Tick), 0f, 0.5f);

        world.Frames(60 * 10);

        // Fires at 0, 0.5, ... 9.5 s and at 10 s within rounding of the last frame.
        Assert.InRange(probe.Ticks, 20, 21);
    }

    [Theory]
    [InlineData("handle")]
    [InlineData("by name")]
    [InlineData("all")]
    public void CancelledCall_NeverFires(string how)
    {
        var (world, probe) = Probe();
        var call = probe.Repeat(nameof(TimingProbe.Tick), 0.1f, 0.1f);
        probe.Invoke(nameof(TimingProbe.Other), 0.1f);
        switch (how)
        {
            case "handle": call.Cancel(); break;
            case "by name": probe.CancelCalls(nameof(TimingProbe.Tick)); break;
            default: probe.CancelCalls(); break;
        }

        world.Frames(60);

        Assert.Equal(0, probe.Ticks);
        Assert.Equal(how == "all" ? 0 : 1, probe.OtherCalls);
        Assert.False(probe.IsScheduled(nameof(TimingProbe.Tick)));
    }

    [Fact]
    public void TimeScaleZero_StopsStepsCallsAndGameTimeRoutines_ButNotRealTimeRoutines()
    {
        var (world, probe) = Probe();
        probe.Invoke(nameof(TimingProbe.Tick), 0.05f);
        var gameWait = probe.StartRoutine(Waiting(Wait.Seconds(0.05f)));
        var realWait = probe.StartRoutine(Waiting(Wait.RealSeconds(0.05f)));
        var steps = world.Clock.StepCount;

        world.Clock.TimeScale = 0f;
        world.Frames(30);

        Assert.Equal(steps, world.Clock.StepCount);
        Assert.Equal(0, probe.Ticks);
        Assert.False(gameWait.IsDone);
        Assert.True(realWait.IsDone);

        world.Clock.TimeScale = 1f;
        world.Frames(5);
        Assert.Equal(1, probe.Ticks);
        Assert.True(gameWait.IsDone);
        Assert.True(world.Clock.StepCount > steps);
    }

    [Fact]
    public void Routine_RunsToItsFirstWaitAtOnce_ThenWaitsFramesStepsAndConditions()
    {
        var (world, probe) = Probe();
        var trace = new List<string>();
        var gate = false;

        var routine = probe.StartRoutine(Script());
        Assert.Equal(["begin"], trace);
        world.RunFrame(0.01f);
        Assert.Equal(["begin", "frame"], trace);
        world.RunFrame(0.02f);
        Assert.Equal(["begin", "frame", "step"], trace);
        world.Frames(3);
        Assert.Equal(3, trace.Count);
        gate = true;
        world.Frames(1);
        Assert.Equal(["begin", "frame", "step", "gate", "nested"], trace);
        Assert.True(routine.IsDone);

        IEnumerator Script()
        {
            trace.Add("begin");
            yield return null;
            trace.Add("frame");
            yield return Wait.PhysicsStep;
            trace.Add("step");
            yield return Wait.Until(() => gate);
            trace.Add("gate");
            yield return Nested();
        }

        IEnumerator Nested()
        {
            trace.Add("nested");
            yield break;
        }
    }

    [Fact]
    public void Routine_StopsWithItsObject()
    {
        var (world, probe) = Probe();
        var routine = probe.StartRoutine(Waiting(Wait.Seconds(1f)));

        probe.GameObject.SetActive(false);
        world.Frames(120);

        Assert.True(routine.IsDone);
        Assert.Equal(0, probe.Ticks);
    }

    [Fact]
    public void FrameTime_IsCappedBeforeItFeedsTheSteps()
    {
        var (world, _) = Probe();
        var steps = world.Clock.StepCount;

        world.RunFrame(5f);

        Assert.Equal(16, world.Clock.StepCount - steps);
    }

    [Fact]
    public void SendMessage_CallsEveryBehaviourThatHasTheOperation_AndIgnoresTheRest()
    {
        var (_, probe) = Probe();
        var second = probe.GameObject.AddComponent<TimingProbe>();
        probe.GameObject.AddComponent<MomentRecorder>();

        probe.GameObject.SendMessage(nameof(TimingProbe.Tick));
        probe.GameObject.SendMessage("NoSuchOperation");

        Assert.Equal(1, probe.Ticks);
        Assert.Equal(1, second.Ticks);
    }

    private static IEnumerator Waiting(object wait)
    {
        yield return wait;
    }

    private static (World, TimingProbe) Probe()
    {
        TimingProbe? probe = null;
        var world = TestWorld.Create(() => probe = new GameObject("probe").AddComponent<TimingProbe>());
        return (world, probe!);
    }

    private sealed class TimingProbe : Behaviour
    {
        public int Ticks { get; private set; }
        public int OtherCalls { get; private set; }

        public void Tick() => Ticks++;

        public void Other() => OtherCalls++;
    }
}
