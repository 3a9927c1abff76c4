/*
 * Runs a particle emitter inside a test world in steps of a tenth of a second and checks its pool
 * limit, emission rate, blending, launch cone and source of random numbers. Each test creates its
 * world before any game object, since the objects are handed no world explicitly, then sets the
 * emitter up, triggers a burst or lets the rate emit, and reads the live particles back. Angles
 * and speeds are compared with small tolerances, because the directions are random and the sums
 * are in floats.
 */
using System.Numerics;
using Laneweaver.Engine;
using Laneweaver.Engine.Rendering;
using Laneweaver.Engine.Tests.Core;

namespace Laneweaver.Engine.Tests.Rendering;

public sealed class ParticleEmitterTests
{
    private const float Tenth = 0.1f;

    [Fact]
    public void Pool_NeverHoldsMoreThanItsCapacity_AndEmptiesOnceStoppedParticlesExpire()
    {
        var world = TestWorld.Create();
        var emitter = new GameObject("wreck").AddComponent<ParticleEmitter>();
        emitter.Capacity = 10;
        emitter.Rate = 500f;
        emitter.Lifetime = 0.45f;

        // The burst asks for 25 with room for 10, and the rate then asks for 500 * 0.1 = 50 more
        // per frame, so both ways of emitting press against the limit.
        emitter.Burst(25);
        Assert.Equal(10, emitter.Particles.Length);
        for (var frame = 0; frame < 10; frame++)
        {
            world.RunFrame(Tenth);
            Assert.InRange(emitter.Particles.Length, 1, 10);
        }

        emitter.Stop();
        // Stopping leaves living particles to age out. Four steps make 0.4 s, within the 0.45 s
        // lifetime, so some must remain; the fifth makes 0.5 s, which outlasts even the youngest.
        world.Frames(4, Tenth);
        Assert.NotEmpty(emitter.Particles.ToArray());
        world.Frames(1, Tenth);
        Assert.Empty(emitter.Particles.ToArray());
    }

    [Fact]
    public void Rate_EmitsThatManyPerSecond_AndParticlesBlendFromStartToEnd()
    {
        var world = TestWorld.Create();
        var emitter = new GameObject("exhaust").AddComponent<ParticleEmitter>();
        emitter.Rate = 30f;
        emitter.Lifetime = 10f;
        emitter.StartSize = 1f;
        emitter.EndSize = 3f;
        emitter.StartColor = Color.Black;
        emitter.EndColor = Color.White;

        world.Frames(10, Tenth);

        // Ten steps of 0.1 s at 30 per second give 30, but rounding in the summed time may hold
        // the last one back, so 29 passes too.
        Assert.InRange(emitter.Particles.Length, 29, 30);
        var oldest = emitter.Particles[0];
        // Size goes from 1 to 3 over 10 s: at age 1 it is 1 + 2 * 1 / 10 = 1.2, while red has
        // risen from 0 to 0.1.
        Assert.Equal(1f + 2f * oldest.Age / 10f, oldest.Size, 4);
        Assert.Equal(oldest.Age / 10f, oldest.Color.R, 4);
    }

    [Theory]
    [InlineData(0f, ParticleSpace.World)]
    [InlineData(25f, ParticleSpace.World)]
    [InlineData(25f, ParticleSpace.Local)]
    public void Particles_LeaveWithinTheSpreadConeAroundForward_AtTheirSpeed(float spread, ParticleSpace space)
    {
        var world = TestWorld.Create();
        var emitter = new GameObject("flame").AddComponent<ParticleEmitter>();
        emitter.Transform.Position = new Vector3(4, 1, 0);
        // A yaw of 90 degrees turns the emitter's forward from +Z to world +X.
        emitter.Transform.EulerAngles = new Vector3(0, 90, 0);
        emitter.Spread = spread;
        emitter.Speed = 2f;
        emitter.Space = space;
        emitter.Capacity = 200;

        emitter.Burst(200);
        world.RunFrame(Tenth);

        var minCos = MathF.Cos(spread * MathF.PI / 180f) - 1e-4f;
        // Velocities are kept in the emitter's chosen space, so a local particle still flies along
        // +Z and gains the yaw only through ToWorld.
        var forward = space == ParticleSpace.World ? Vector3.UnitX : Vector3.UnitZ;
        var distinct = new HashSet<Vector3>();
        foreach (var particle in emitter.Particles)
        {
            Assert.Equal(2f, particle.Velocity.Length(), 4);
            Assert.True(Vector3.Dot(Vector3.Normalize(particle.Velocity), forward) >= minCos, $"{particle.Velocity} is outside the cone");
            var travelled = emitter.ToWorld(particle) - emitter.Transform.Position;
            // At speed 2 a step covers 0.2, and at the cone's edge 0.2 * cos 25° = 0.18 of that is
            // forward, which clears 0.1.
            Assert.True(Vector3.Dot(travelled, Vector3.UnitX) > 0.1f, $"{travelled} did not move forward in the world");
            distinct.Add(particle.Velocity);
        }
        // Without spread all velocities coincide; with it, no two of the 200 may match.
        Assert.Equal(spread == 0f ? 1 : 200, distinct.Count);
    }

    [Theory]
    [InlineData(0f, 0f, -1f)]
    [InlineData(0f, 1f, 0f)]
    [InlineData(3f, 3f, 0f)]
    public void BurstAtAPoint_LeavesFromThatPoint_WithinTheConeAroundItsDirection_AndTheSpeedSpread(float x, float y, float z)
    {
        var world = TestWorld.Create();
        var emitter = new GameObject("sparks").AddComponent<ParticleEmitter>();
        emitter.Transform.Position = new Vector3(-20f, 0f, 0f);
        emitter.Capacity = 100;
        emitter.Spread = 30f;
        emitter.Speed = 10f;
        emitter.SpeedSpread = 0.5f;
        var point = new Vector3(2f, 0.5f, 7f);
        // The case (3, 3, 0) has a length of about 4.2, which must not scale the speed.
        var direction = Vector3.Normalize(new Vector3(x, y, z));

        emitter.Burst(100, point, new Vector3(x, y, z));
        world.RunFrame(Tenth);

        var minCos = MathF.Cos(30f * MathF.PI / 180f) - 1e-4f;
        foreach (var particle in emitter.Particles)
        {
            var speed = particle.Velocity.Length();
            // A speed spread of 0.5 only slows particles down: from 10 to as little as 5.
            Assert.InRange(speed, 5f - 1e-3f, 10f + 1e-3f);
            Assert.True(Vector3.Dot(particle.Velocity / speed, direction) >= minCos, $"{particle.Velocity} is outside the cone around {direction}");
            // Going back along the velocity for the particle's age must give the burst point, not
            // the emitter's position at x = -20.
            Assert.Equal(0f, Vector3.Distance(particle.Position - particle.Velocity * particle.Age, point), 3);
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ABurst_DrawsFromTheWorldsRandom_OnlyWithoutARandomOfItsOwn(bool ownRandom)
    {
        // Fresh test worlds start with the same random sequence, so this first number shows
        // whether a burst consumed any from the other world.
        var untouched = TestWorld.Create().Random.Next();
        var world = TestWorld.Create();
        var emitter = new GameObject("sparks").AddComponent<ParticleEmitter>();
        emitter.SpeedSpread = 0.5f;
        emitter.Spread = 40f;
        if (ownRandom) emitter.RandomSource = new Random(5);

        emitter.Burst(20, Vector3.Zero, Vector3.UnitY);

        Assert.Equal(ownRandom, world.Random.Next() == untouched);
        // A zero vector gives no direction to aim at, so it is refused.
        Assert.Throws<ArgumentException>(() => emitter.Burst(1, Vector3.Zero, Vector3.Zero));
    }
}
