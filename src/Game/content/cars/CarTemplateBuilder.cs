using System.Numerics;
using Laneweaver.Engine;
using Laneweaver.Engine.Physics;
using Laneweaver.Engine.Rendering;
using Laneweaver.Game.Race;

namespace Laneweaver.Game.Content.Cars;

/// <summary>
/// Builds a car template's object tree from its design: the root with its body, box and controller; the
/// "Model" the controller pitches and rolls, holding the "body" mesh, the tail lamps, the nitrous flames and
/// the driver's-eye camera; the skid marks at the rear tyres; and the camera that shows a win. The garage's cars
/// are the same model alone, with nothing that drives.
/// </summary>
internal static class CarTemplateBuilder
{
    /// <summary>A template named after the car.</summary>
    public static Template TemplateFor(CarDesign design) => new(design.Name, root => Build(root, design));

    /// <summary>Builds the car's body and tail-lamp meshes now, on any thread, so that its first copy only has to use them.</summary>
    public static void PrepareMeshes(CarDesign design)
    {
        CarBodyMesh.For(design);
        TailLampMesh.For(design.TailLamps, design.Hull.HalfWidth);
    }

    private static void Build(GameObject root, CarDesign design)
    {
        root.Tag = GameTags.Player;
        var hull = design.Hull;
        var rigidbody = root.AddComponent<Rigidbody>();
        rigidbody.Constraints = BodyConstraints.FreezeRotation | BodyConstraints.FreezePositionY;
        rigidbody.IsKinematic = false;
        rigidbody.UseGravity = false;
        var box = root.AddComponent<BoxCollider>();
        var height = design.Cabin.RoofHeight;
        var wheels = design.Wheels;
        box.Size = new Vector3(MathF.Max(hull.Width, wheels.Track + wheels.Look.Width), height, hull.Length);
        box.Center = new Vector3(0f, height * 0.5f, 0f);

        var model = BuildModel(root.Transform, design, out var tailLights);
        var car = root.AddComponent<CarController>();
        var tune = design.Driving;
        car.maxGear = tune.MaxGear;
        car.turnSpeed = tune.TurnSpeed;
        car.smoothSpeed = tune.SmoothSpeed;
        car.maxAccelerationRotation = tune.MaxAccelerationRotation;
        car.maxBrakesRotation = tune.MaxBrakesRotation;
        car.rotationFactorY = tune.RotationFactorY;
        car.rotationFactorZ = tune.RotationFactorZ;
        car.carBody = model;
        car.tailLights = tailLights;
        car.particleParent = CarEffects.Flames(model, design);
        car.leftSkidMark = CarEffects.SkidMark(root.Transform, "leftSkidMark", design, -1f);
        car.rightSkidMark = CarEffects.SkidMark(root.Transform, "rightSkidMark", design, 1f);
        car.CameraPos = CarEffects.DriverCamera(model, design);
        car._WinCam = CarEffects.WinCamera(root.Transform, design);
        CarEffects.CrashSparks(root, model.Find("body")!.GameObject.GetComponent<MeshRenderer>()!);
        CarEffects.GroundLight(root, hull.Width, hull.Length);
    }

    /// <summary>A car only to look at, named after it: its model with the body and tail lamps, and none of the race parts.</summary>
    public static GameObject DisplayModel(CarDesign design)
    {
        var root = new GameObject(design.Name);
        BuildModel(root.Transform, design, out _);
        return root;
    }

    private static Transform BuildModel(Transform root, CarDesign design, out GameObject tailLights)
    {
        var hull = design.Hull;
        var model = CarParts.Child(root, "Model", Vector3.Zero);
        var body = CarParts.Child(model, "body", Vector3.Zero).GameObject.AddComponent<MeshRenderer>();
        body.Mesh = CarBodyMesh.For(design);
        body.Materials = CarMaterials.BodySlots(design);
        tailLights = CarParts.Child(model, "TailLights", new Vector3(0f, hull.TailHeight - 0.07f, hull.Back - 0.004f)).GameObject;
        var lamps = tailLights.AddComponent<MeshRenderer>();
        lamps.Mesh = TailLampMesh.For(design.TailLamps, hull.HalfWidth);
        lamps.Material = CarMaterials.NewTailLight();
        return model;
    }
}
