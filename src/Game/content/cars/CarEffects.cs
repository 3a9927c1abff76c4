using System.Numerics;
using Laneweaver.Engine;
using Laneweaver.Engine.Rendering;

namespace Laneweaver.Game.Content.Cars;

/// <summary>The parts of a car that are not its shape: nitrous flames, skid marks and its two cameras.</summary>
internal static class CarEffects
{
    private static readonly Color FlameCore = new(0.55f, 0.75f, 1f, 0.95f);
    private static readonly Color FlameTip = new(1f, 0.5f, 0.1f, 0f);
    private static readonly Color Rubber = new(0.05f, 0.05f, 0.05f, 0.75f);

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
