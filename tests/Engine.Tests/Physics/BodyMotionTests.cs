/*
 * Checks how a body's velocity, spin and gravity turn into movement, and that frozen axes and
 * kinematic bodies stay put. Each row sets up one body, runs a second of steps and compares where
 * it ends.
 */
using System.Numerics;
using Laneweaver.Engine;
using Laneweaver.Engine.Physics;
using Laneweaver.Engine.Tests.Core;

namespace Laneweaver.Engine.Tests.Physics;

public sealed class BodyMotionTests
{
    // One second of steps for a body at the origin moving at (vx, 0, vz) and turning about y.
    [Theory]
    [InlineData(BodyConstraints.None, false, false, 1f, 2f, 90f, 1f, 0f, 2f, 0f, 90f)]
    [InlineData(BodyConstraints.None, false, true, 0f, 0f, 0f, 0f, -5.0031f, 0f, -9.81f, 0f)]
    [InlineData(BodyConstraints.FreezePositionY, false, true, 0f, 3f, 0f, 0f, 0f, 3f, 0f, 0f)]
    [InlineData(BodyConstraints.FreezePositionZ | BodyConstraints.FreezeRotationY, false, false, 1f, 2f, 90f, 1f, 0f, 0f, 0f, 0f)]
    [InlineData(BodyConstraints.None, true, true, 1f, 2f, 90f, 0f, 0f, 0f, 0f, 0f)]
    public void FreeAxesIntegrate_FrozenAxesAndKinematicBodiesHold(BodyConstraints constraints, bool kinematic, bool gravity,
        float vx, float vz, float yawSpeed, float x, float y, float z, float velocityY, float yaw)
    {
        var world = TestWorld.Create();
        var body = new GameObject("car").WithBody(constraints, kinematic);
        body.UseGravity = gravity;
        body.Velocity = new Vector3(vx, 0f, vz);
        body.AngularVelocity = new Vector3(0f, yawSpeed, 0f);

        // 50 steps of 0.02 s make the second. Each step updates velocity before position, so the
        // fall is 9.81 * 0.0004 * (1 + 2 + ... + 50) = 5.0031 m, not the 4.905 m of continuous
        // motion.
        world.Steps(50);

        PhysicsKit.AssertClose(new Vector3(x, y, z), body.Position);
        Assert.Equal(velocityY, body.Velocity.Y, 1e-3f);
        Assert.Equal(yaw, body.Transform.EulerAngles.Y, 0.01f);
    }
}
