/*
 * Checks the engine's two clocks, game time that TimeScale slows or stops and real time that it
 * leaves alone, through delayed and repeating calls, routines and physics steps. Probe gives each
 * test a loaded world with a TimingProbe in it; the test schedules work through the probe, runs
 * frames by hand and reads the counters. The expected numbers rest on frames of 1/60 s, unless a
 * length is given, and on physics steps of 0.02 s.
 */
using System.Collections;
using Laneweaver.Engine;

namespace Laneweaver.Engine.Tests.Core;

public sealed class TimingTests
{
    [Theory]
    [InlineData(false, 1f, 6)]
    [InlineData(false, 0.5f, 12)]
    [InlineData(true, 0.5f, 6)]
    [InlineData(true, 0f, 6)]
    public void DelayedCall_FiresOnceInTheFirstFrameAtOrAfterItsDelay_OnItsOwnClock(
        bool realTime, float timeScale, int firingFrame)
    {
        var (world, probe) = Probe();
        world.Clock.TimeScale = timeScale;
        world.Frames(30); // so that the two clocks have parted before the call is made
        Invoke(probe, realTime, 0.1f);

        // Stops one frame short to catch an early call. A delay of 0.1 s is 6 frames at full speed
        // and 12 when game time runs at half speed, while real time needs 6 at any scale.
        world.Frames(firingFrame - 1);
        Assert.Equal(0, probe.Ticks);
        world.Frames(1);
        Assert.Equal(1, probe.Ticks);
        world.Frames(60);
        Assert.Equal(1, probe.Ticks);
    }

    /// <summary>
    /// The upper bounds count both ends: 10 s of game time hold 20 intervals of 0.5 s and so 21
    /// ticks, and 15 s of real time hold 30 intervals and 31 ticks. The lower bounds allow for the
    /// last one slipping past the end.
    /// </summary>
    [Theory]
    [InlineData(false, 0, 20, 21)]
    [InlineData(true, 10, 30, 31)]
    public void RepeatingCall_KeepsItsRate_AndARealTimeOneKeepsItThroughAPause(
        bool realTime, int ticksWhilePaused, int leastTicks, int mostTicks)
    {
        var (world, probe) = Probe();
        Repeat(probe, realTime, 0f, 0.5f);

        world.Frames(60 * 5);
        var beforePause = probe.Ticks;
        world.Clock.TimeScale = 0f;
        world.Frames(60 * 5);
        // The pause lasts 300 frames, or 5 real seconds, which is 10 ticks at one every 0.5 s.
        Assert.Equal(ticksWhilePaused, probe.Ticks - beforePause);
        world.Clock.TimeScale = 1f;
        world.Frames(60 * 5);

        // Fires at 0, 0.5, ... through 10 s of game time or 15 s of real time, and at the end within rounding.
        Assert.InRange(probe.Ticks, leastTicks, mostTicks);
    }

    [Theory]
    [InlineData("handle", false)]
    [InlineData("handle", true)]
    [InlineData("by name", false)]
    [InlineData("by name", true)]
    [InlineData("all", false)]
    [InlineData("all", true)]
    public void CancelledCall_NeverFires(string how, bool realTime)
    {
        var (world, probe) = Probe();
        var call = Repeat(probe, realTime, 0.1f, 0.1f);
        // This single call to Other sits beside the repeating Tick to show how far a cancel
        // reaches: by handle or by name it must survive and fire once, and only cancelling
        // everything takes it too.
        Invoke(probe, realTime, 0.1f, nameof(TimingProbe.Other));
        switch (how)
        {
            case "handle": call.Cancel(); break;
            case "by name": probe.CancelCalls(nameof(TimingProbe.Tick)); break;
            default: probe.CancelCalls(); break;
        }

        Assert.Equal(how != "all", probe.IsScheduled(nameof(TimingProbe.Other)));
        world.Frames(60);

        Assert.Equal(0, probe.Ticks);
        Assert.Equal(how == "all" ? 0 : 1, probe.OtherCalls);
        Assert.False(probe.IsScheduled(nameof(TimingProbe.Tick)));
    }

    [Theory]
    [InlineData(false, "object")]
    [InlineData(true, "object")]
    [InlineData(true, "component")]
    public void DelayedCall_DiesWithItsOwner(bool realTime, string destroyed)
    {
        var (world, probe) = Probe();
        var call = Repeat(probe, realTime, 0.1f, 0.1f);

        // Destroying just the component leaves its object alive, so that case shows that a call is
        // tied to the behaviour that made it, not only to the object.
        if (destroyed == "object") Behaviour.Destroy(probe.GameObject);
        else Behaviour.Destroy(probe);
        world.Frames(60);

        Assert.Equal(0, probe.Ticks);
        Assert.False(call.IsPending);
        Assert.Equal(0, world.Scheduler.PendingCount);
    }

    [Fact]
    public void Scheduling_AllocatesNothing_OnceFinishedCallsOfEitherClockAreThereToReuse()
    {
        var (world, probe) = Probe();
        // One round runs before the measuring starts, so that the call records and other
        // first-time costs it creates are not counted. The 100 measured rounds then have to live
        // on what it left behind.
        ScheduleAndFinishOneOfEach();

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++) ScheduleAndFinishOneOfEach();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Each round adds one tick per clock, and the unmeasured round counts too: 2 * 101 = 202.
        Assert.Equal(2 * 101, probe.Ticks);
        Assert.Equal(2 * 101, probe.OtherCalls);
        Assert.Equal(0, world.Scheduler.PendingCount);

        // Puts a single and a repeating call on each clock, all due at once. Other repeats every
        // second, so the one frame before the cancel fires it just once per clock. The function is
        // called directly and not turned into a delegate, which keeps its captured variables off
        // the heap inside the measured loop.
        void ScheduleAndFinishOneOfEach()
        {
            probe.Invoke(nameof(TimingProbe.Tick), 0f);
            probe.InvokeRealTime(nameof(TimingProbe.Tick), 0f);
            probe.Repeat(nameof(TimingProbe.Other), 0f, 1f);
            probe.RepeatRealTime(nameof(TimingProbe.Other), 0f, 1f);
            world.Frames(1);
            probe.CancelCalls();
            world.Frames(1);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ReusedCall_RunsOnTheClockOfItsNewCall(bool realTime)
    {
        var (world, probe) = Probe();
        Invoke(probe, !realTime, 0f);
        world.Frames(1);

        // This call is given the record that the other clock's call finished with.
        world.Clock.TimeScale = 0f;
        var call = Invoke(probe, realTime, 0.05f);
        world.Frames(30);

        // The first call gave one tick. With game time stopped, 30 frames are still 0.5 s of real
        // time, so a real-time call adds a second tick and a game-time one stays pending. A record
        // that kept its old clock would turn both results round.
        Assert.Equal(realTime ? 2 : 1, probe.Ticks);
        Assert.Equal(!realTime, call.IsPending);
    }

    [Fact]
    public void TimeScaleZero_StopsStepsAndGameTimeCallsAndRoutines_ButNotRealTimeOnes()
    {
        var (world, probe) = Probe();
        probe.Invoke(nameof(TimingProbe.Tick), 0.05f);
        probe.InvokeRealTime(nameof(TimingProbe.Other), 0.05f);
        var gameWait = probe.StartRoutine(Waiting(Wait.Seconds(0.05f)));
        var realWait = probe.StartRoutine(Waiting(Wait.RealSeconds(0.05f)));
        // The step count is compared as a difference, so steps run before this point do not
        // matter.
        var steps = world.Clock.StepCount;

        world.Clock.TimeScale = 0f;
        world.Frames(30);

        Assert.Equal(steps, world.Clock.StepCount);
        Assert.Equal(0, probe.Ticks);
        Assert.Equal(1, probe.OtherCalls);
        Assert.False(gameWait.IsDone);
        Assert.True(realWait.IsDone);

        world.Clock.TimeScale = 1f;
        // Five frames are about 0.083 s, enough for the waits of 0.05 s and for several physics
        // steps. The real-time call has already fired and must not fire again.
        world.Frames(5);
        Assert.Equal(1, probe.Ticks);
        Assert.Equal(1, probe.OtherCalls);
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
        // This frame is as long as one physics step, so a step runs in it and wakes the routine,
        // which then stops at the closed gate.
        world.RunFrame(0.02f);
        Assert.Equal(["begin", "frame", "step"], trace);
        world.Frames(3);
        Assert.Equal(3, trace.Count);
        // Once the gate is open a single frame does the rest: the nested routine runs to its end
        // without waiting, and the outer one finishes in that same frame.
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

        // Uncapped, 5 s would be 250 steps of 0.02 s. The 16 expected steps mean that only about a
        // third of a second gets through.
        world.RunFrame(5f);

        Assert.Equal(16, world.Clock.StepCount - steps);
    }

    [Theory]
    // whether the world draws, the length of the loading frame before the take-over, steps in the take-over frame
    [InlineData(true, 0.3f, 0)]
    [InlineData(true, 0.02f, 0)]
    [InlineData(false, 0.3f, 15)]
    [InlineData(false, 0.02f, 1)]
    public void TakeOver_InAWorldThatDraws_StartsTheSceneFresh_InsteadOfCatchingUpOnTheLoadingFrame(bool draws, float loadingFrame, int steps)
    {
        var world = new World(seed: 1);
        if (draws) world.Drawer = new BlankDrawer();
        world.Scenes.SetBuildList(
        [
            new SceneDefinition("Menu", build => build.Add(() => new GameObject("menu"))),
            new SceneDefinition("Race", build => build.Add(() => new GameObject("road"))),
        ]);
        world.Scenes.LoadNow(0);
        world.Scenes.LoadInBackground("Race");
        world.RunFrame(0.02f);
        var before = world.Clock.StepCount;

        // The length passed in is the time the loading took. Without a drawer it all turns into
        // steps, 0.3 / 0.02 = 15, while a world that draws must start the scene with none.
        world.RunFrame(loadingFrame);

        Assert.Equal("Race", world.Scenes.Active.Name);
        Assert.Equal(steps, world.Clock.StepCount - before);
    }

    [Fact]
    public void SendMessage_CallsEveryBehaviourThatHasTheOperation_AndIgnoresTheRest()
    {
        var (_, probe) = Probe();
        var second = probe.GameObject.AddComponent<TimingProbe>();
        probe.GameObject.AddComponent<MomentRecorder>();

        probe.GameObject.SendMessage(nameof(TimingProbe.Tick));
        // A name that no behaviour answers to has to pass without an exception.
        probe.GameObject.SendMessage("NoSuchOperation");

        Assert.Equal(1, probe.Ticks);
        Assert.Equal(1, second.Ticks);
    }

    private static ScheduledCall Invoke(
        TimingProbe probe, bool realTime, float delay, string operation = nameof(TimingProbe.Tick)) =>
        realTime ? probe.InvokeRealTime(operation, delay) : probe.Invoke(operation, delay);

    private static ScheduledCall Repeat(TimingProbe probe, bool realTime, float delay, float rate) =>
        realTime
            ? probe.RepeatRealTime(nameof(TimingProbe.Tick), delay, rate)
            : probe.Repeat(nameof(TimingProbe.Tick), delay, rate);

    /// <summary>
    /// Wraps one wait in a routine, so that IsDone on the routine tells whether the wait is over.
    /// </summary>
    private static IEnumerator Waiting(object wait)
    {
        yield return wait;
    }

    /// <summary>
    /// The probe is made in the scene's build step. Create loads that scene before it returns, so
    /// the variable is set by then, and the null-forgiving mark relies on this.
    /// </summary>
    private static (World, TimingProbe) Probe()
    {
        TimingProbe? probe = null;
        var world = TestWorld.Create(() => probe = new GameObject("probe").AddComponent<TimingProbe>());
        return (world, probe!);
    }

    /// <summary>
    /// Calls reach Tick and Other by name. Having two counters lets a test tell the call it cancels
    /// from one that must go on.
    /// </summary>
    private sealed class TimingProbe : Behaviour
    {
        public int Ticks { get; private set; }
        public int OtherCalls { get; private set; }

        public void Tick() => Ticks++;

        public void Other() => OtherCalls++;
    }
}
