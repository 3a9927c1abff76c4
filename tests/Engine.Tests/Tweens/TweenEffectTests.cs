/*
 * Plays shake, punch, value, colour and slide tweens in a test world and watches what they write
 * frame by frame. Each test starts a tween, advances the world, and checks both the path and the
 * end state. Shake and punch must return to where they began, and the others must land on their
 * goals. End states are compared exactly, while the values on the way get ranges or tolerances.
 * Several frame lengths are used because the end must not depend on how frames fall against the
 * duration.
 */
using System.Numerics;
using Laneweaver.Engine.Tests.Core;
using Laneweaver.Engine.Tweens;
using Laneweaver.Engine.UI;

namespace Laneweaver.Engine.Tests.Tweens;

public sealed class TweenEffectTests
{
    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(1f / 47f)]
    [InlineData(0.1f)]
    public void Shake_WobblesWithinItsAmplitudeAndFadesOut_EndsExactlyWhereItStarted(float frameSeconds)
    {
        var world = TestWorld.Create();
        var camera = new GameObject("camera");
        var start = new Vector3(3.3f, 1.7f, -2.1f);
        camera.Transform.LocalPosition = start;
        var amplitude = new Vector3(0.5f, 0.3f, 0.1f);
        var tween = Tweening.Shake(camera, amplitude, 0.8f);

        var earlyLargest = 0f;
        var lateLargest = 0f;
        var elapsed = 0f;
        while (tween.IsRunning)
        {
            world.RunFrame(frameSeconds);
            elapsed += frameSeconds;
            var offset = camera.Transform.LocalPosition - start;
            Assert.True(MathF.Abs(offset.X) <= amplitude.X + 1e-5f && MathF.Abs(offset.Y) <= amplitude.Y + 1e-5f
                && MathF.Abs(offset.Z) <= amplitude.Z + 1e-5f, $"{offset} is outside {amplitude}");
            // Compares the first 0.3 s with the time after 0.6 s of a 0.8 s shake. The frame that
            // ends the tween is left out, because the camera is back at its start by then and
            // would say nothing about the fading.
            if (elapsed < 0.3f) earlyLargest = MathF.Max(earlyLargest, MathF.Abs(offset.X));
            else if (elapsed > 0.6f && tween.IsRunning) lateLargest = MathF.Max(lateLargest, MathF.Abs(offset.X));
        }

        Assert.True(earlyLargest > 0.2f, $"early shake only reached {earlyLargest}");
        Assert.True(lateLargest < earlyLargest / 2f, $"late shake {lateLargest} did not fade from {earlyLargest}");
        // Exact on purpose: adding and removing offsets on values such as 3.3 could leave a
        // rounding error, and repeated shakes would then make the camera drift.
        Assert.Equal(start, camera.Transform.LocalPosition);
    }

    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(1f / 47f)]
    [InlineData(0.05f)]
    public void PunchScale_PopsUpAndSwingsBelow_ReturnsExactlyToTheOriginalScale(float frameSeconds)
    {
        var world = TestWorld.Create();
        var button = new GameObject("play button");
        var original = new Vector3(1.5f, 0.7f, 1f);
        button.Transform.LocalScale = original;
        var tween = Tweening.PunchScale(button, 0.2f, 0.5f);

        var largest = 1f;
        var smallest = 1f;
        while (tween.IsRunning)
        {
            world.RunFrame(frameSeconds);
            // Measured against the original scale, so X at 1.5 and Y at 0.7 can be compared: a
            // punch has to keep the proportions.
            var ratio = button.Transform.LocalScale.X / original.X;
            Assert.Equal(ratio, button.Transform.LocalScale.Y / original.Y, 4);
            largest = MathF.Max(largest, ratio);
            smallest = MathF.Min(smallest, ratio);
        }

        // A strength of 0.2 caps the pop at 1.2 times the original. The lower bound is looser
        // because coarse frames can step over the peak.
        Assert.InRange(largest, 1.12f, 1.2f);
        Assert.InRange(smallest, 0.88f, 0.97f);
        Assert.Equal(original, button.Transform.LocalScale);
    }

    [Theory]
    [InlineData(0f, 250f, Ease.Linear)]
    [InlineData(0f, 250f, Ease.OutCubic)]
    [InlineData(1200f, 900f, Ease.InOutQuad)]
    public void ValueTween_HandsOverEveryValueInOrder_EndsOnTheGoalThenCompletesOnce(float from, float to, Ease ease)
    {
        var world = TestWorld.Create();
        var cashText = new GameObject("cash text");
        var shown = new List<float>();
        var journal = new List<string>();
        Tweening.Value(cashText, from, to, 1f, value =>
            {
                shown.Add(value);
                journal.Add("value");
            })
            .SetEase(ease)
            .OnComplete(() => journal.Add("done"));

        // Frames of an exact binary fraction, so the count of steps is not left to rounding.
        world.Frames(90, 1f / 64f);

        // The 90 frames last about 1.4 s, but the tween is over after 64 / 64 = 1 s. It hands over
        // one value a frame, the final one included, and none afterwards.
        Assert.Equal(64, shown.Count);
        Assert.Equal(to, shown[^1]);
        var direction = MathF.Sign(to - from);
        // The sign turns a falling run into a rising one: from 1200 to 900 the direction is -1, so
        // each negative step comes out positive. A repeated value fails too.
        for (var i = 1; i < shown.Count; i++) Assert.True((shown[i] - shown[i - 1]) * direction > 0f, $"step {i} went {shown[i - 1]} to {shown[i]}");
        Assert.InRange(shown[0], MathF.Min(from, to), MathF.Max(from, to));
        // The goal is handed over before the completion call, so "done" is the last entry as well
        // as the only one of its kind.
        Assert.Equal("done", journal[^1]);
        Assert.Single(journal, "done");
    }

    [Fact]
    public void ColourTween_BlendsThroughTheSetter_FromWhatTheGetterReadsAtTheStart()
    {
        var world = TestWorld.Create();
        var label = new GameObject("warning text");
        var colour = Color.White;
        Tweening.Colour(label, () => colour, c => colour = c, Color.Red, 0.5f).SetDelay(0.25f);

        world.Frames(10);
        // Still within the delay, so the getter must be read after this change. A start from white
        // would leave green at 0.5 half way, while a start from blue leaves it at 0.
        colour = Color.Blue;
        world.Frames(20);
        // Half way from blue (0, 0, 1) to red (1, 0, 0).
        Assert.Equal(0.5f, colour.R, 3);
        Assert.Equal(0f, colour.G, 3);
        Assert.Equal(0.5f, colour.B, 3);
        world.Frames(15);

        Assert.Equal(Color.Red, colour);
    }

    [Fact]
    public void GraphicColourAndAnchoredSlide_StartFromWhereTheyStandAfterTheDelay_AndLandExactlyOnTheirGoals()
    {
        var world = TestWorld.Create();
        var rect = RectTransform.Create("label", null);
        rect.AnchoredPosition = new Vector2(10f, 20f);
        var image = rect.GameObject.AddComponent<Image>();
        image.Color = Color.White;
        var fade = Tweening.Colour(image, Color.Red, 0.5f).SetDelay(0.2f);
        var slide = Tweening.MoveAnchored(rect, new Vector2(-30f, 5f), 0.5f).SetDelay(0.2f);
        world.Frames(6);
        // Moved during the delay: the tweens start from here, not from where they were asked for.
        rect.AnchoredPosition = new Vector2(0f, 0f);
        image.Color = Color.Black;

        world.Frames(30);
        Assert.True(fade.IsRunning && slide.IsRunning);
        Assert.InRange(rect.AnchoredPosition.X, -30f, 0f);
        // Black starts with red at 0 and the goal has 1, so a value in between proves the blend
        // began at black; from white, red would have stayed at 1.
        Assert.InRange(image.Color.R, 0.01f, 0.99f);
        // Carries both tweens past their 0.7 s of delay and duration.
        world.Frames(30);

        Assert.False(fade.IsRunning || slide.IsRunning);
        Assert.Equal(new Vector2(-30f, 5f), rect.AnchoredPosition);
        Assert.Equal(Color.Red, image.Color);
    }
}
