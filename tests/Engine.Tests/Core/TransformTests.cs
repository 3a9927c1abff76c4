/*
 * Checks that Transform and Euler agree on axes, angles and parent-child poses. The tests set
 * angles or positions on small hierarchies and compare world results with values worked out by
 * hand, or with the same value taken back through the inverse. Positions and directions are
 * compared through AssertClose, because rotation leaves rounding errors.
 */
using System.Numerics;
using Laneweaver.Engine;

namespace Laneweaver.Engine.Tests.Core;

public sealed class TransformTests
{
    /// <summary>
    /// Forward is +Z at rest: a yaw of 90 turns it to +X, a pitch of 90 points it down, and roll
    /// leaves it where it is.
    /// </summary>
    [Theory]
    [InlineData(0, 90, 0, 1, 0, 0)]
    [InlineData(0, -90, 0, -1, 0, 0)]
    [InlineData(90, 0, 0, 0, -1, 0)]
    [InlineData(0, 180, 0, 0, 0, -1)]
    [InlineData(0, 0, 90, 0, 0, 1)]
    public void EulerAngles_TurnTheForwardAxisTheWayTheWorldExpects(float x, float y, float z, float fx, float fy, float fz)
    {
        TestWorld.Create();
        var t = new GameObject().Transform;

        t.EulerAngles = new Vector3(x, y, z);

        AssertClose(new Vector3(fx, fy, fz), t.Forward);
    }

    [Theory]
    [InlineData(10, 20, 30)]
    [InlineData(350, 45, 5)]
    [InlineData(0, 270, 0)]
    [InlineData(30, 0, 300)]
    public void EulerAngles_RoundTripThroughTheRotation(float x, float y, float z)
    {
        var rotation = Euler.ToQuaternion(x, y, z);

        var back = Euler.ToQuaternion(Euler.FromQuaternion(rotation));

        // One rotation can have several sets of angles, and a quaternion and its negative turn
        // alike, so the absolute dot product is compared with 1 instead of the angles.
        Assert.True(MathF.Abs(Quaternion.Dot(rotation, back)) > 0.99999f);
    }

    [Fact]
    public void ChildPose_FollowsItsParent_AndKeepsItsWorldPoseWhenReparented()
    {
        TestWorld.Create();
        var parent = new GameObject("parent").Transform;
        var child = new GameObject("child").Transform;
        child.SetParent(parent);
        child.LocalPosition = new Vector3(0, 0, 2);

        parent.Position = new Vector3(5, 0, 0);
        parent.EulerAngles = new Vector3(0, 90, 0);
        // The yaw of 90 carries the local offset (0, 0, 2) to (2, 0, 0), and the parent's 5 along
        // x makes it 7.
        AssertClose(new Vector3(7, 0, 0), child.Position);

        child.SetParent(null);
        AssertClose(new Vector3(7, 0, 0), child.Position);
        AssertClose(new Vector3(1, 0, 0), child.Forward);
    }

    [Fact]
    public void WorldPosition_SetUnderAParent_LandsThereAfterEveryMoveOfTheParentOrAboveIt()
    {
        TestWorld.Create();
        var grandparent = new GameObject("grandparent").Transform;
        var parent = new GameObject("parent").Transform;
        var child = new GameObject("child").Transform;
        parent.SetParent(grandparent);
        child.SetParent(parent);
        var target = new Vector3(3, 4, 5);
        // The moves pile up, so the last pass has an offset, a turn, a scale and a tilted
        // grandparent at once.
        Action[] moves =
        [
            () => { },
            () => grandparent.Position = new Vector3(10, 0, 0),
            () => parent.EulerAngles = new Vector3(0, 90, 0),
            () => parent.LocalScale = new Vector3(2, 2, 2),
            () => grandparent.EulerAngles = new Vector3(30, 0, 0),
        ];

        foreach (var move in moves)
        {
            move();
            // The same target is written after each move, so a parent pose remembered from before
            // the move would put the child in the wrong place.
            child.Position = target;
            AssertClose(target, child.Position);
            AssertClose(child.LocalPosition, parent.InverseTransformPoint(target));
        }
    }

    private static void AssertClose(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
