using System.Numerics;
using Laneweaver.Engine;
using Laneweaver.Engine.Rendering;
using Laneweaver.Game.Presentation;

namespace Laneweaver.Game.Content.Cars;

/// <summary>The parts of a car that are not its shape: nitrous flames, crash sparks, skid marks, its shadow and its two cameras.</summary>
internal static class CarEffects
{
    private static readonly Color FlameCore = new(0.55f, 0.75f, 1f, 0.95f);
    private static readonly Color FlameTip = new(1f, 0.5f, 0.1f, 0f);
    private static readonly Color Rubber = new(0.05f, 0.05f, 0.05f, 0.75f);
    private static readonly Color SparkHot = new(1f, 0.92f, 0.6f, 1f);
    private static readonly Color SparkCool = new(1f, 0.32f, 0.04f, 0f);
    private static readonly Vector3 Gravity = new(0f, -9.81f, 0f);
    private static readonly Color ShadowTone = new(0f, 0f, 0.02f, 0.7f);
    private static readonly Color HeadlampPool = new(1f, 0.86f, 0.6f, 0.3f);
    private static readonly Color TailLampPool = new(1f, 0.08f, 0.04f, 0.16f);

    private const int CrashSeed = 7;

    // Just off the road, so the road's own faces never poke through the oval.
    private const float DecalLift = 0.03f;

    /// <summary>The flame holder with a short blue-to-orange flame at each of the first two tailpipes.</summary>
    public static GameObject Flames(Transform model, CarDesign design)
    {
        var holder = CarParts.Child(model, "NitrousFlames", Vector3.Zero);
        for (var pipe = 0; pipe < 2; pipe++)
        {
            var flame = CarParts.Child(holder, "Flame", CarBodyEnds.PipeEnd(design, design.ExhaustXs[pipe]));
            flame.LocalRotation = Euler.ToQuaternion(0f, 180f, 0f);
            var emitter = flame.GameObject.AddComponent<ParticleEmitter>();
            emitter.Capacity = 24;
            emitter.Rate = 70f;
            emitter.Lifetime = 0.16f;
            emitter.StartSize = 0.17f;
            emitter.EndSize = 0.05f;
            emitter.StartColor = FlameCore;
            emitter.EndColor = FlameTip;
            emitter.Speed = 3.2f;
            emitter.Spread = 7f;
            // The flame stays on the pipe rather than streaking behind a car doing 40 m/s.
            emitter.Space = ParticleSpace.Local;
        }
        return holder.GameObject;
    }

    /// <summary>
    /// The sparks and chips a crash throws, on the car's root so they add no object to the race; the pools are
    /// made here, once, and a crash only fills them.
    /// </summary>
    public static void CrashSparks(GameObject root, MeshRenderer paintwork)
    {
        // Crashes are only shown while the world is drawn, so they draw from a random of their own.
        var draws = new Random(CrashSeed);
        var sparks = CrashEmitter(root, draws, ParticleLook.Streak, capacity: 64, lifetime: 0.6f, startSize: 0.13f, endSize: 0.05f, speed: 10f, speedSpread: 0.65f, spread: 70f);
        sparks.StartColor = SparkHot;
        sparks.EndColor = SparkCool;
        var chips = CrashEmitter(root, draws, ParticleLook.Chip, capacity: 12, lifetime: 1.1f, startSize: 0.2f, endSize: 0.14f, speed: 5.5f, speedSpread: 0.5f, spread: 55f);

        var crash = root.AddComponent<CrashSparks>();
        crash.sparks = sparks;
        crash.debris = chips;
        crash.paintwork = paintwork;
    }

    /// <summary>
    /// The soft shadow under a vehicle of this footprint, a little larger than its body, and the pools its head and
    /// tail lamps throw on the road ahead and behind, which only show where the scene lets lamp light pool.
    /// </summary>
    public static void GroundLight(GameObject root, float width, float length)
    {
        Decal(root, 0f, width * 1.45f, length * 1.3f, ShadowTone, glows: false);
        Decal(root, length * 0.5f + 5f, width * 2.2f, 11f, HeadlampPool, glows: true);
        Decal(root, -length * 0.5f - 0.4f, width * 1.1f, 1.8f, TailLampPool, glows: true);
    }

    private static ParticleEmitter CrashEmitter(GameObject root, Random draws, ParticleLook look, int capacity, float lifetime,
        float startSize, float endSize, float speed, float speedSpread, float spread)
    {
        var emitter = root.AddComponent<ParticleEmitter>();
        emitter.RandomSource = draws;
        emitter.Emitting = false;
        emitter.Capacity = capacity;
        emitter.Look = look;
        emitter.Lifetime = lifetime;
        emitter.StartSize = startSize;
        emitter.EndSize = endSize;
        emitter.Speed = speed;
        emitter.SpeedSpread = speedSpread;
        emitter.Spread = spread;
        emitter.Acceleration = Gravity;
        return emitter;
    }

    private static void Decal(GameObject root, float z, float width, float length, Color color, bool glows)
    {
        var decal = root.AddComponent<GroundDecal>();
        decal.Offset = new Vector3(0f, DecalLift, z);
        decal.Width = width;
        decal.Length = length;
        decal.Color = color;
        decal.Glows = glows;
    }

    /// <summary>A skid mark on the road under a rear tyre (side -1 left, 1 right).</summary>
    public static GameObject SkidMark(Transform root, string name, CarDesign design, float side)
    {
        var wheels = design.Wheels;
        var mark = CarParts.Child(root, name, new Vector3(side * wheels.Track * 0.5f, 0.01f, wheels.RearZ));
        var trail = mark.GameObject.AddComponent<TrailRenderer>();
        trail.Capacity = 256;
        trail.Width = MathF.Min(0.25f, wheels.Look.Width * 1.1f);
        trail.Lifetime = 3f;
        trail.MinVertexDistance = 0.3f;
        trail.Color = Rubber;
        return mark.GameObject;
    }

    /// <summary>The driver's eye, with a camera the car view switches on; off until then.</summary>
    public static Transform DriverCamera(Transform model, CarDesign design)
    {
        var cabin = design.Cabin;
        var eye = new Vector3(-0.19f * design.Hull.Width / 1.1f, cabin.RoofHeight - 0.15f, cabin.RoofFront.X - 0.12f);
        var anchor = CarParts.Child(model, "CameraPos", eye);
        anchor.LocalRotation = Euler.LookRotation(new Vector3(0f, -0.03f, 1f), Vector3.UnitY);
        var camera = anchor.GameObject.AddComponent<Camera>();
        camera.FieldOfView = 65f;
        camera.Near = 0.05f;
        camera.Depth = 1;
        anchor.GameObject.SetActive(false);
        return anchor;
    }

    /// <summary>The camera that shows the car from its front quarter after a win; off until then.</summary>
    public static GameObject WinCamera(Transform root, CarDesign design)
    {
        var hull = design.Hull;
        var position = new Vector3(-2.3f, 1.05f, hull.Front + 2.6f);
        var holder = CarParts.Child(root, "_WinCam", position);
        holder.LocalRotation = Euler.LookRotation(new Vector3(0f, design.Cabin.RoofHeight * 0.45f, 0f) - position, Vector3.UnitY);
        var camera = holder.GameObject.AddComponent<Camera>();
        camera.FieldOfView = 40f;
        camera.Depth = 2;
        holder.GameObject.SetActive(false);
        return holder.GameObject;
    }
}
