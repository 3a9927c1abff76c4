/*
 * Checks the sparks and paint chips that a car throws when it crashes. The first test drives the
 * real highway scene into a traffic car and compares where the particles began with the contact
 * point that FirstTouch recorded. The second builds the effect on a bare car and calls Burst
 * directly to measure allocations. Both read the live particles from the two emitters of
 * CrashSparks.
 */
using System.Numerics;
using Laneweaver.Engine;
using Laneweaver.Engine.Controls;
using Laneweaver.Engine.Physics;
using Laneweaver.Engine.Rendering;
using Laneweaver.Engine.Storage;
using Laneweaver.Game.Content.Cars;
using Laneweaver.Game.Presentation;
using Laneweaver.Game.Race;
using Laneweaver.Game.Tests.Harness;

namespace Laneweaver.Game.Tests.Presentation;

public sealed class CrashSparksTests
{
    private const int FramesPerSecond = 60;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ACrashIntoTraffic_ThrowsSparksAndChipsFromTheContactPoint_OnlyWhileTheWorldIsDrawn(bool drawn)
    {
        using var game = new GameHarness();
        SavedState.SetString("Mode", "Endless");
        game.World.Visibility.CullsForDrawing = drawn;
        // Pressed before the load and not released, so the car accelerates for the whole run.
        game.Device.Press(Key.Up);
        game.Load("highway");
        game.WithoutVideos();
        game.Tick(4 * FramesPerSecond);
        var car = GamePlayController._instance!.playerObj!;
        // Added before the traffic car is put in the way, so the first contact cannot be missed.
        var touch = car.AddComponent<FirstTouch>();
        // A traffic car put just ahead in the player's lane, which the car soon runs into.
        var traffic = GameObject.FindWithTag("trafficCar")!;
        traffic.Transform.Position = car.Transform.Position + new Vector3(0f, 0f, 6f);

        for (var frame = 0; frame < 3 * FramesPerSecond && !GamePlayController.isGameEnded; frame++) game.Tick();
        // A few frames more let the particles appear and age, while they are still alive to be
        // read.
        game.Tick(3);

        Assert.Equal(RunEnd.Crash, CarController.lastRunEnd);
        var crash = car.GetComponent<CrashSparks>()!;
        // The crash itself was checked above, so the run ends the same way undrawn; only the
        // particles are left out.
        if (!drawn)
        {
            Assert.Empty(crash.sparks!.Particles.ToArray());
            Assert.Empty(crash.debris!.Particles.ToArray());
            return;
        }
        Assert.NotEmpty(crash.sparks!.Particles.ToArray());
        Assert.NotEmpty(crash.debris!.Particles.ToArray());
        foreach (var emitter in (ParticleEmitter[])[crash.sparks, crash.debris])
        {
            foreach (var particle in emitter.Particles)
            {
                // Stepped back along its flight, each particle started where the cars met.
                var origin = particle.Position - particle.Velocity * particle.Age + emitter.Acceleration * (0.5f * particle.Age * particle.Age);
                // Age t is undone with p - v*t + a*t*t/2, where v is the present velocity.
                // Starting at 0 with speed 2 and acceleration -10, after 0.1 s p is 0.15 and v is
                // 1, and 0.15 - 0.1 - 0.05 gives 0 again. The tolerance leaves room for stepped
                // motion.
                Assert.True(Vector3.Distance(origin, touch.Point) < 0.05f, $"a particle started at {origin}, the cars met at {touch.Point}");
            }
        }
        Assert.Equal(crash.paintwork!.Material!.Color, crash.debris.StartColor);
    }

    [Fact]
    public void CrashParticles_AllocateNothingOnceThePoolIsStocked()
    {
        using var game = GameHarness.Bare("Crash");
        var car = new GameObject("Car");
        var body = new GameObject("body").AddComponent<MeshRenderer>();
        body.Material = new Material("Paint", Color.Red);
        CarEffects.CrashSparks(car, body);
        game.Settle();
        var crash = car.GetComponent<CrashSparks>()!;
        // The first burst and two seconds of frames stock the pool and get first-use allocations
        // out of the way.
        crash.Burst(Vector3.Zero, Vector3.UnitZ);
        game.Tick(2 * FramesPerSecond);

        var before = GC.GetAllocatedBytesForCurrentThread();
        crash.Burst(new Vector3(1f, 0.4f, 3f), -Vector3.UnitZ);
        game.Tick(10);
        // Read while particles are in flight, which proves that the burst made some. Length is
        // used here because ToArray would allocate inside the measured stretch.
        var alive = crash.sparks!.Particles.Length;
        // A second crash on a full pool only adds what fits.
        crash.Burst(new Vector3(1f, 0.4f, 3f), Vector3.UnitX);
        game.Tick(2 * FramesPerSecond);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(alive > 0);
        Assert.Equal(0, allocated);
        Assert.Empty(crash.sparks.Particles.ToArray());
    }

    /// <summary>Where this car first touched another body, as the contact reported it.</summary>
    private sealed class FirstTouch : Behaviour
    {
        /// <summary>
        /// NaN marks that nothing has been touched yet. If it stayed so, the distance comparison
        /// would be false and the test would fail instead of passing by accident.
        /// </summary>
        public Vector3 Point { get; private set; } = new(float.NaN);

        protected override void OnContactEnter(Contact contact)
        {
            if (float.IsNaN(Point.X)) Point = contact.Point;
        }
    }
}
