/*
 * Covers how tweens end, how they refuse bad input, and what they cost. A tween stops when it
 * finishes, is cancelled, loses its target or throws from a call-back, and the other tweens go on.
 * The allocation tests warm up first and then measure, once for tweens that keep running and once
 * for tweens started over and over. The last test holds on to the handle of a finished tween while
 * a new one runs, and checks that the handle can't touch it. world.Tweens.Count shows how many
 * tweens are still held.
 */
using System.Numerics;
using Laneweaver.Engine.Tests.Core;
using Laneweaver.Engine.Tweens;

namespace Laneweaver.Engine.Tests.Tweens;

public sealed class TweenLifetimeTests
{
    [Theory]
    [InlineData("destroy target")]
    [InlineData("destroy parent")]
    [InlineData("destroy target later")]
    [InlineData("cancel")]
    [InlineData("cancel all")]
    public void DeadOrCancelledTween_StopsAtOnce_WithoutAnyMoreCallBacks(string how)
    {
        var world = TestWorld.Create();
        var parent = new GameObject("panel");
        var target = new GameObject("label");
        target.Transform.SetParent(parent.Transform);
        var bystander = new GameObject("other");
        var calls = new List<string>();
        var move = Tweening.MoveLocal(target, new Vector3(10, 0, 0), 1f).OnUpdate(_ => calls.Add("move")).OnComplete(() => calls.Add("move done"));
        var count = Tweening.Value(target, 0f, 100f, 1f, _ => calls.Add("value")).OnComplete(() => calls.Add("value done"));
        var other = Tweening.MoveLocal(bystander, new Vector3(1, 0, 0), 1f);
        world.Frames(10);
        // Drops the call-backs of the first ten frames, which are legitimate; from here on, any
        // entry is a failure.
        calls.Clear();
        var heldAt = target.Transform.LocalPosition;

        switch (how)
        {
            case "destroy target": GameObject.Destroy(target); break;
            case "destroy parent": GameObject.Destroy(parent); break;
            case "destroy target later":
                // Due between the second and third frame from now: the tween must not move in the third.
                GameObject.Destroy(target, 0.04f);
                world.Frames(2);
                // The target was still alive for those two frames, so its tweens rightly moved it
                // and called back. The baseline is taken again after them.
                calls.Clear();
                heldAt = target.Transform.LocalPosition;
                break;
            case "cancel": move.Cancel(); count.Cancel(); break;
            default: Tweening.CancelAll(target); break;
        }
        // Long enough for a 1 s tween to finish, so the bystander's arrival shows that the world
        // kept running and only the target's tweens were stopped.
        world.Frames(120);

        Assert.Empty(calls);
        Assert.False(move.IsRunning);
        Assert.False(count.IsRunning);
        Assert.Equal(heldAt, target.Transform.LocalPosition);
        Assert.False(other.IsRunning);
        Assert.Equal(new Vector3(1, 0, 0), bystander.Transform.LocalPosition);
        // Stopped and finished tweens must both leave the list, not just go quiet.
        Assert.Equal(0, world.Tweens.Count);
    }

    [Fact]
    public void CallBackThatThrows_StopsOnlyItsOwnTween_AndIsReported()
    {
        var world = TestWorld.Create();
        var faulty = Tweening.Value(new GameObject("meter"), 0f, 1f, 1f, v =>
        {
            // Throws only past the middle, so the tween has already run well for a while when it
            // fails.
            if (v > 0.5f) throw new InvalidOperationException("meter fault for the tween test");
        });
        var healthy = Tweening.MoveLocal(new GameObject("needle"), Vector3.One, 1f);

        world.Frames(90);

        Assert.False(faulty.IsRunning);
        Assert.False(healthy.IsRunning);
        Assert.Equal(Vector3.One, healthy.Target.Transform.LocalPosition);
        // Exactly one: a tween called again after its fault would throw on each later frame and
        // push the count up.
        Assert.Equal(1, world.ExceptionCount);
        Assert.True(Log.Contains("meter fault for the tween test"));
    }

    [Theory]
    [InlineData("negative seconds")]
    [InlineData("endless seconds")]
    [InlineData("no target")]
    [InlineData("no value call-back")]
    [InlineData("no colour setter")]
    [InlineData("no plays")]
    [InlineData("negative delay")]
    public void BadArguments_AreRefused(string what)
    {
        var world = TestWorld.Create();
        var target = new GameObject("target");
        // A valid tween for the two cases that misuse an existing one, SetLoops(0) and the
        // negative delay; the other cases must fail when the tween is created.
        var tween = Tweening.Scale(target, Vector3.One, 1f);

        Action call = what switch
        {
            "negative seconds" => () => Tweening.Move(target, Vector3.One, -1f),
            "endless seconds" => () => Tweening.Shake(target, 1f, float.PositiveInfinity),
            "no target" => () => Tweening.PunchScale(null!, 0.2f, 1f),
            "no value call-back" => () => Tweening.Value(target, 0f, 1f, 1f, null!),
            "no colour setter" => () => Tweening.Colour(target, () => Color.White, null!, Color.Red, 1f),
            "no plays" => () => tween.SetLoops(0),
            _ => () => tween.SetDelay(-0.5f),
        };

        // Accepts subclasses too, such as ArgumentNullException for the missing target.
        Assert.ThrowsAny<ArgumentException>(call);
        // The error goes straight to the caller and must not also be counted as a fault inside a
        // frame.
        Assert.Equal(0, world.ExceptionCount);
    }

    [Fact]
    public void DelayAfterTheTweenStarted_IsRefused()
    {
        var world = TestWorld.Create();
        var tween = Tweening.Scale(new GameObject("target"), Vector3.One, 1f);
        // A single frame is enough to start a tween that has no delay, and from then on its delay
        // is fixed.
        world.Frames(1);

        Assert.Throws<InvalidOperationException>(() => tween.SetDelay(1f));
    }

    [Fact]
    public void RunningTweens_AllocateNothingPerFrame()
    {
        var world = TestWorld.Create();
        var colour = Color.White;
        for (var i = 0; i < 10; i++)
        {
            var target = new GameObject($"prop {i}");
            // The tweens in this loop have different lengths, so restarts and turns fall on many
            // different frames and the measured stretch covers them as well as plain steps.
            Tweening.Move(target, new Vector3(i, 1, 0), 0.7f).SetLoops(-1, LoopMode.PingPong).SetEase(Ease.InOutSine);
            Tweening.Scale(target, new Vector3(2), 0.3f).SetLoops(-1).SetEase(Ease.OutBounce);
            Tweening.RotateBy(target, new Vector3(0, 360, 0), 1.1f).SetLoops(-1);
            Tweening.Shake(target, 0.2f, 0.5f).SetLoops(-1).UseRealTime();
            Tweening.PunchScale(target, 0.2f, 0.4f).SetLoops(-1).SetDelay(0.1f);
            Tweening.Colour(target, () => colour, c => colour = c, Color.Red, 0.9f).SetLoops(-1, LoopMode.PingPong);
            Tweening.Value(target, 0f, 1000f, 1.3f, static _ => { }).SetLoops(-1).OnUpdate(static _ => { });
        }
        // Lets the tweens start and loop before measuring, so that one-time allocations are not
        // counted.
        world.Frames(120);

        var before = GC.GetAllocatedBytesForCurrentThread();
        world.Frames(240);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Seven tweens on each of ten targets, all still there because a loop count of -1 repeats
        // without end.
        Assert.Equal(70, world.Tweens.Count);
    }

    [Fact]
    public void TweensStartedAgainAndAgain_AfterTheFirstOfEachKind_AllocateNothing()
    {
        var world = TestWorld.Create();
        var target = new GameObject("camera");
        var colour = Color.White;
        // The delegates are made once out here. Written inside Burst, the lambdas that capture
        // colour would allocate on every call and be blamed on the tweens.
        Action<float> onValue = static _ => { };
        Func<Color> get = () => colour;
        Action<Color> set = c => colour = c;
        void Burst()
        {
            Tweening.Shake(target, 0.1f, 0.1f);
            Tweening.Rotate(target, new Vector3(0, 8, 0), 0.2f).SetEase(Ease.OutQuad);
            Tweening.PunchScale(target, 0.2f, 0.1f);
            Tweening.Colour(target, get, set, Color.Red, 0.1f).SetDelay(0.05f);
            Tweening.Value(target, 0f, 10f, 0.1f, onValue).OnUpdate(onValue);
            // Outlasts the longest tween, 0.2 s, so each burst starts with none running and can
            // reuse what the one before it gave back.
            world.Frames(20);
        }
        // The first burst may allocate for each kind of tween; only the 50 after it must not.
        Burst();

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 50; i++) Burst();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal(0, world.Tweens.Count);
    }

    [Fact]
    public void HandleToAFinishedTween_NoLongerReachesTheTweenThatTookItsPlace()
    {
        var world = TestWorld.Create();
        var target = new GameObject("label");
        var old = Tweening.MoveLocal(target, new Vector3(1, 0, 0), 0.1f);
        // Runs the first tween to its end, so that its place is free for the next one to take.
        world.Frames(10);
        var completions = 0;
        var fresh = Tweening.MoveLocal(target, new Vector3(5, 0, 0), 0.5f);

        // Calls on a stale handle are ignored rather than refused. Any that got through would
        // show: the endless loop would keep the new tween running, its end would add 100, and
        // Cancel would stop it short of 5.
        old.SetEase(Ease.InBounce).SetLoops(-1).OnComplete(() => completions += 100).Cancel();
        world.Frames(40);

        Assert.False(old.IsRunning);
        Assert.False(fresh.IsRunning);
        Assert.Equal(new Vector3(5, 0, 0), target.Transform.LocalPosition);
        Assert.Equal(0, completions);
        // The old handle still answers with its target, even though the tween behind it is over.
        Assert.Same(target, old.Target);
    }
}
