/*
 * Checks how tweens spend frame time: when they start, where they stand part-way, and when they
 * report completion. Each test builds a fresh world, starts a tween on a new object, steps whole
 * frames of an eighth of a second, then compares the transform with a value worked out by hand.
 * Eight frames therefore make up one second, the length of every tween here. The world has to
 * exist before the objects, and the tween has to be set up before the frames that are meant to
 * count towards it.
 */
using System.Numerics;
using Laneweaver.Engine.Tests.Core;
using Laneweaver.Engine.Tweens;

namespace Laneweaver.Engine.Tests.Tweens;

public sealed class TweenTimingTests
{
    // An exact binary fraction, so frame sums land on the planned times without rounding.
    private const float Eighth = 0.125f;

    [Theory]
    [InlineData("move")]
    [InlineData("move local")]
    [InlineData("scale")]
    [InlineData("rotate")]
    [InlineData("rotate by")]
    public void TransformTween_IsHalfwayAtHalfTime_AndLandsExactlyOnItsGoalWhenTimeIsUp(string kind)
    {
        // The parent's offset separates world from local movement: local (1, 2, 3) is (11, 2, 3)
        // in the world, so "move" is halfway to (15, 2, 7) at (13, 2, 5).
        var world = TestWorld.Create();
        var parent = new GameObject("rig");
        parent.Transform.Position = new Vector3(10, 0, 0);
        var target = new GameObject("sign");
        target.Transform.SetParent(parent.Transform);
        target.Transform.LocalPosition = new Vector3(1, 2, 3);
        target.Transform.LocalScale = new Vector3(2, 2, 2);
        target.Transform.LocalEulerAngles = new Vector3(0, 350, 0);
        var completions = 0;

        // One arm runs per case, so one tween starts. The reader is a delegate because the same
        // property is read twice, at half time and at the end. For "rotate by", 540 degrees must
        // be turned in full: half is 350 + 270 = 620, read as 260, and the end is 350 + 540 = 890,
        // read as 170.
        var (tween, read, halfway, goal) = kind switch
        {
            "move" => (Tweening.Move(target, new Vector3(15, 2, 7), 1f), () => target.Transform.Position, new Vector3(13, 2, 5), new Vector3(15, 2, 7)),
            "move local" => (Tweening.MoveLocal(target, new Vector3(3, 2, -1), 1f), () => target.Transform.LocalPosition, new Vector3(2, 2, 1), new Vector3(3, 2, -1)),
            "scale" => (Tweening.Scale(target, new Vector3(4, 1, 2), 1f), () => target.Transform.LocalScale, new Vector3(3, 1.5f, 2), new Vector3(4, 1, 2)),
            // 350 to 30 is 40 degrees the short way through 0, not 320 back through 180.
            "rotate" => (Tweening.Rotate(target, new Vector3(0, 30, 0), 1f), (Func<Vector3>)(() => target.Transform.LocalEulerAngles), new Vector3(0, 10, 0), new Vector3(0, 30, 0)),
            _ => (Tweening.RotateBy(target, new Vector3(0, 540, 0), 1f), () => target.Transform.LocalEulerAngles, new Vector3(0, 260, 0), new Vector3(0, 170, 0)),
        };
        tween.OnComplete(() => completions++);

        world.Frames(4, Eighth);
        AssertNear(halfway, read());
        // Seven frames make 0.875 seconds, so the tween must still be running; the eighth brings
        // it to exactly one second.
        world.Frames(3, Eighth);
        Assert.True(tween.IsRunning);
        world.Frames(1, Eighth);

        Assert.False(tween.IsRunning);
        Assert.Equal(1, completions);
        // Local position and scale must equal the goal exactly; world position and angles are held
        // to the tolerance of AssertNear.
        if (kind is "move local" or "scale") Assert.Equal(goal, read());
        else AssertNear(goal, read());
        // Further frames must not fire the completion callback again.
        world.Frames(4, Eighth);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void Delay_HoldsTheTween_AndItStartsFromWhereTheObjectIsWhenTheDelayEnds()
    {
        var world = TestWorld.Create();
        var target = new GameObject("banner");
        // The delay ends a sixteenth into the fourth frame; the rest of that frame already counts.
        var tween = Tweening.MoveLocal(target, new Vector3(5, 0, 0), 1f).SetDelay(0.4375f);

        world.Frames(2, Eighth);
        // Moved while the delay is still running, so a start position captured when the tween was
        // made would give the wrong path.
        target.Transform.LocalPosition = new Vector3(1, 0, 0);
        world.Frames(1, Eighth);
        Assert.Equal(new Vector3(1, 0, 0), target.Transform.LocalPosition);
        // Four frames are 0.5 seconds, 0.0625 past the delay: 1 + 4 * 0.0625 = 1.25. Starting from
        // the old position 0 would give 0.3125.
        world.Frames(1, Eighth);
        AssertNear(new Vector3(1.25f, 0, 0), target.Transform.LocalPosition);
        Assert.True(tween.IsRunning);

        // Now 1 - 0.4375 = 0.5625 seconds have been played, so x is 1 + 4 * 0.5625 = 3.25. The
        // next four frames overshoot the end, and x must stop at 5.
        world.Frames(4, Eighth);
        AssertNear(new Vector3(3.25f, 0, 0), target.Transform.LocalPosition);
        world.Frames(4, Eighth);
        Assert.Equal(new Vector3(5, 0, 0), target.Transform.LocalPosition);
        Assert.False(tween.IsRunning);
    }

    /// <summary>
    /// Twelve frames are 1.5 real seconds. At half speed that is 0.75 game seconds, of which the
    /// delay takes 0.5, leaving a quarter of the way to 4, which is 1. In real time a full second
    /// remains after the delay, so the tween arrives whatever the scale.
    /// </summary>
    [Theory]
    [InlineData(false, 0f, 0f)]
    [InlineData(true, 0f, 4f)]
    [InlineData(false, 0.5f, 1f)]
    [InlineData(true, 0.5f, 4f)]
    public void GameTimeTween_FollowsTheTimeScale_RealTimeTweenRunsWhilePaused(bool realTime, float timeScale, float expectedX)
    {
        var world = TestWorld.Create();
        var target = new GameObject("pause menu");
        Tweening.MoveLocal(target, new Vector3(4, 0, 0), 1f).SetDelay(0.5f).UseRealTime(realTime);

        world.Clock.TimeScale = timeScale;
        world.Frames(12, Eighth);

        AssertNear(new Vector3(expectedX, 0, 0), target.Transform.LocalPosition);
    }

    /// <summary>
    /// The frame counts stop at telling moments: 20 frames are 2.5 plays, halfway through the
    /// third, and 82 frames are 10.25 plays. Ten finished plays is an even number, so ping-pong is
    /// heading forward again and also reads 0.25. A count of -1 keeps repeating, and completion is
    /// reported once for the whole set, not once per play.
    /// </summary>
    [Theory]
    [InlineData(2, LoopMode.PingPong, 16, 0f, false)]
    [InlineData(2, LoopMode.Restart, 16, 1f, false)]
    [InlineData(3, LoopMode.Restart, 20, 0.5f, true)]
    [InlineData(3, LoopMode.PingPong, 12, 0.5f, true)]
    [InlineData(-1, LoopMode.PingPong, 82, 0.25f, true)]
    [InlineData(-1, LoopMode.Restart, 82, 0.25f, true)]
    public void Loops_PlayTheirCount_AndPingPongComesBack(int plays, LoopMode mode, int frames, float expectedX, bool running)
    {
        var world = TestWorld.Create();
        var target = new GameObject("coin");
        var completions = 0;
        var tween = Tweening.MoveLocal(target, new Vector3(1, 0, 0), 1f).SetLoops(plays, mode).OnComplete(() => completions++);

        world.Frames(frames, Eighth);

        Assert.Equal(expectedX, target.Transform.LocalPosition.X, 5);
        Assert.Equal(running, tween.IsRunning);
        Assert.Equal(running ? 0 : 1, completions);
    }

    /// <summary>
    /// The starter creates the tween inside the first frame's update. Counting that frame would
    /// already put the target at 0.125, while skipping one more would leave it short after the
    /// eight that follow.
    /// </summary>
    [Fact]
    public void TweenMadeDuringAFrame_StartsCountingTheNextFrame()
    {
        var world = TestWorld.Create();
        var target = new GameObject("late");
        var starter = new GameObject("starter").AddComponent<TweenOnFirstUpdate>();
        starter.Target = target;

        world.Frames(1, Eighth);
        Assert.Equal(Vector3.Zero, target.Transform.LocalPosition);
        world.Frames(8, Eighth);

        Assert.Equal(new Vector3(1, 0, 0), target.Transform.LocalPosition);
        Assert.False(Tweening.IsTweening(target));
    }

    /// <summary>
    /// Passes within a thousandth of a unit of straight-line distance; a NaN component fails, since
    /// the comparison is then false.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
}
