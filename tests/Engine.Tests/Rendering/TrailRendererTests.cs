/*
 * Drives a trail renderer through a test world and checks which points it lays, drops and joins
 * into segments. The object is moved first and a frame is run after it, because the trail samples
 * the position during the frame. Point 0 is the oldest.
 */
using System.Numerics;
using Laneweaver.Engine;
using Laneweaver.Engine.Rendering;
using Laneweaver.Engine.Tests.Core;

namespace Laneweaver.Engine.Tests.Rendering;

public sealed class TrailRendererTests
{
    private const float Tenth = 0.1f;

    /// <summary>
    /// The last point is laid at 0.9 s. With a 0.45 s lifetime the point at x = 5 is 0.4 s old and
    /// has 1 - 0.4 / 0.45 = 0.111 left. With room for three, the oldest is 0.2 s old: 0.98 of 10 s.
    /// Steps of 0.1 reach the 0.35 minimum only at every fourth frame, and a car standing still
    /// keeps its single first point, aged 0.9 s: 0.91.
    /// </summary>
    [Theory]
    [InlineData(1f, 128, 0.45f, new float[] { 5, 6, 7, 8, 9 }, 0.1111f)]
    [InlineData(1f, 3, 10f, new float[] { 7, 8, 9 }, 0.98f)]
    [InlineData(0.1f, 128, 10f, new float[] { 0, 0.4f, 0.8f }, 0.91f)]
    [InlineData(0f, 128, 10f, new float[] { 0 }, 0.91f)]
    public void Points_ExpireByAgeAndGiveWayWhenFull_AndNeedTheMinimumDistance(
        float stepPerFrame, int capacity, float lifetime, float[] expectedX, float oldestLifeLeft)
    {
        var world = TestWorld.Create();
        var trail = new GameObject("car").AddComponent<TrailRenderer>();
        trail.Capacity = capacity;
        trail.Lifetime = lifetime;
        trail.MinVertexDistance = 0.35f;

        for (var frame = 0; frame < 10; frame++)
        {
            trail.Transform.Position = new Vector3(frame * stepPerFrame, 0, 0);
            world.RunFrame(Tenth);
        }

        var xs = new float[trail.PointCount];
        for (var i = 0; i < xs.Length; i++) xs[i] = trail.GetPoint(i).Position.X;
        // Positions such as 4 * 0.1 carry float rounding, hence the tolerance per element.
        Assert.Equal(expectedX, xs, (a, b) => MathF.Abs(a - b) < 1e-4f);
        Assert.Equal(oldestLifeLeft, trail.RemainingLife(0), 3);
    }

    [Fact]
    public void StoppingEmission_KeepsLaidPointsAndStartsANewSegmentOnRestart_WhileClearEmptiesIt()
    {
        var world = TestWorld.Create();
        var trail = new GameObject("car").AddComponent<TrailRenderer>();
        void Drive(float x)
        {
            trail.Transform.Position = new Vector3(x, 0, 0);
            world.RunFrame(Tenth);
        }

        Drive(0);
        Drive(1);
        // Nothing is laid at 2 and 3. The point at 4 must open a new segment, or the trail would
        // be drawn across the gap from 1.
        trail.Emitting = false;
        Drive(2);
        Drive(3);
        trail.Emitting = true;
        Drive(4);
        Drive(5);

        Assert.Equal(4, trail.PointCount);
        bool[] starts = [true, false, true, false];
        for (var i = 0; i < starts.Length; i++) Assert.Equal(starts[i], trail.GetPoint(i).StartsSegment);
        Assert.Equal(4f, trail.GetPoint(2).Position.X);

        trail.Clear();
        Assert.Equal(0, trail.PointCount);
        // The first point after clearing has no predecessor to join, so it starts a segment too.
        Drive(6);
        Assert.True(trail.GetPoint(0).StartsSegment);
    }
}
