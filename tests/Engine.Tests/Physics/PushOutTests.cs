/*
 * Checks how solid boxes are kept apart: where a body ends up, which velocity it keeps and how two
 * bodies share the correction. The first test watches a body over 100 steps against a fixed box,
 * the second looks at one step of a pair that overlaps from the start. Expected positions follow
 * from the box sizes, since unit boxes rest with their centres one half from a face.
 */
using System.Numerics;
using Laneweaver.Engine;
using Laneweaver.Engine.Physics;
using Laneweaver.Engine.Tests.Core;

namespace Laneweaver.Engine.Tests.Physics;

public sealed class PushOutTests
{
    [Theory]
    [InlineData("falls onto a floor", 0f, 0.5f, 0f, 0f, 1f, 0f)]
    [InlineData("driven into a wall", 0f, 0f, 4f, 0f, 0f, -1f)]
    public void FreeBody_IsHeldOutsideASolidBox(string how, float restX, float restY, float restZ, float nx, float ny, float nz)
    {
        var world = TestWorld.Create();
        var falling = how.StartsWith("falls");
        // The floor's top is at y = -0.5 + 0.5 = 0, so the car rests at y = 0.5. The wall's near
        // face is at z = 5 - 0.5 = 4.5, so the car stops at z = 4.
        if (falling) PhysicsKit.Box("floor", new Vector3(0f, -0.5f, 0f), new Vector3(20f, 1f, 20f));
        else PhysicsKit.Box("wall", new Vector3(0f, 0f, 5f), new Vector3(20f, 20f, 1f));
        var car = PhysicsKit.Box("car", falling ? new Vector3(0f, 3f, 0f) : Vector3.Zero);
        var body = car.WithBody();
        body.UseGravity = falling;
        // The velocity is set again in every step because the contact takes it away; set once, it
        // would press against the wall only on arrival.
        if (!falling) car.EachStep(_ => body.Velocity = new Vector3(0f, 0f, 30f));
        var journal = car.WithJournal();
        var rest = new Vector3(restX, restY, restZ);
        var normal = new Vector3(nx, ny, nz);

        var deepest = float.NegativeInfinity;
        for (var i = 0; i < 100; i++)
        {
            world.Steps(1);
            // Positive when the body is past its rest position on the box's side: a car at y = 0.4
            // on the floor gives 0.1, one still falling gives a negative value. Taking the maximum
            // over the steps catches a brief sinking that the final position would hide.
            deepest = MathF.Max(deepest, Vector3.Dot(rest - body.Position, normal));
        }

        Assert.True(deepest < 1e-3f, $"sank {deepest} into the box");
        PhysicsKit.AssertClose(rest, body.Position);
        Assert.True(Vector3.Dot(body.Velocity, normal) > -1e-3f, $"still moving into the box at {body.Velocity}");
        PhysicsKit.AssertClose(normal, journal.LastNormal);
        // The contact must report the approach even though the body's own velocity into the wall
        // is gone after the step.
        Assert.True(falling || Vector3.Dot(journal.LastRelativeVelocity, normal) < -1f, "a driven body reads as closing in");
        // Resting or pressing is one lasting contact; a body that bounced free and touched again
        // would enter twice.
        Assert.Single(journal.Entries, entry => entry.StartsWith("ContactEnter"));
    }

    // The subject starts at x = 0.8 and the other at x = 0, unit boxes: they overlap by 0.2 along x.
    [Theory]
    [InlineData("free against static", BodyConstraints.None, false, 1f, -5f, "static", 1f, 1f, 0f, 0f, 0f)]
    [InlineData("free against all-frozen body", BodyConstraints.None, false, 1f, -5f, "frozen", 1f, 1f, 0f, 0f, 0f)]
    [InlineData("x-frozen against static", BodyConstraints.FreezePositionX, false, 1f, -5f, "static", 1f, 0.8f, -5f, 0f, 0f)]
    [InlineData("kinematic against static", BodyConstraints.None, true, 1f, -5f, "static", 1f, 0.8f, -5f, 0f, 0f)]
    [InlineData("light free against heavy free", BodyConstraints.None, false, 1f, -5f, "free", 3f, 0.925f, -1.25f, -0.075f, -1.25f)]
    [InlineData("all-frozen against free", BodyConstraints.FreezeAll, false, 1f, 0f, "free", 1f, 0.8f, 0f, -0.2f, 0f)]
    public void OverlappingPair_PushesOnlyFreeBodiesAlongFreeAxes_SplitByMass(string label, BodyConstraints constraints,
        bool kinematic, float mass, float velocityX, string other, float otherMass,
        float expectedX, float expectedVelocityX, float expectedOtherX, float expectedOtherVelocityX)
    {
        var world = TestWorld.Create();
        var subject = PhysicsKit.Box("subject", new Vector3(0.8f, 0f, 0f)).WithBody(constraints, kinematic, mass);
        subject.Velocity = new Vector3(velocityX, 0f, 0f);
        var otherBox = PhysicsKit.Box("other", Vector3.Zero);
        var otherBody = other switch
        {
            "frozen" => otherBox.WithBody(BodyConstraints.FreezeAll),
            "free" => otherBox.WithBody(mass: otherMass),
            _ => null,
        };

        // Velocity moves the body before the overlap is resolved. In the light against heavy row,
        // -5 over a 0.02 step takes the subject from 0.8 to 0.7, an overlap of 0.3. Masses 1 and 3
        // split it into 0.225 and 0.075, giving 0.925 and -0.075, and both leave with the shared
        // velocity -5 / 4 = -1.25.
        world.Steps(1);

        PhysicsKit.AssertClose(new Vector3(expectedX, 0f, 0f), subject.Position, 1e-4f, $"{label}: subject position");
        PhysicsKit.AssertClose(new Vector3(expectedVelocityX, 0f, 0f), subject.Velocity, 1e-4f, $"{label}: subject velocity");
        PhysicsKit.AssertClose(new Vector3(expectedOtherX, 0f, 0f), otherBox.Transform.Position, 1e-4f, $"{label}: other position");
        PhysicsKit.AssertClose(new Vector3(expectedOtherVelocityX, 0f, 0f), otherBody?.Velocity ?? Vector3.Zero, 1e-4f,
            $"{label}: other velocity");
    }
}
