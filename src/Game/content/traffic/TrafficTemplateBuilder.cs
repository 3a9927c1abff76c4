using System.Numerics;
using Laneweaver.Engine;
using Laneweaver.Engine.Physics;
using Laneweaver.Engine.Rendering;
using Laneweaver.Game.Content.Cars;
using Laneweaver.Game.Content.Kit;
using Laneweaver.Game.Content.Scenes;
using Laneweaver.Game.Presentation;
using Laneweaver.Game.Race;
using Laneweaver.Game.SceneFlow;
using Laneweaver.Game.Traffic;

namespace Laneweaver.Game.Content.Traffic;

/// <summary>
/// Builds a traffic vehicle's object tree from its design: the root with its frozen body, box, driver and
/// height correction; the "Model" with the body mesh, the wheels and the tail lamps; and the two indicator
/// lamps the blinker drives. Meshes are built once per design and shared by every copy.
/// </summary>
internal static class TrafficTemplateBuilder
{
    /// <summary>Name of the left indicator lamp.</summary>
    public const string LeftLampName = "LightLeft";

    /// <summary>Name of the right indicator lamp.</summary>
    public const string RightLampName = "LightRight";

    /// <summary>Name of the tail-lamp object.</summary>
    public const string TailLampsName = "TailLights";

    /// <summary>A template named after the vehicle.</summary>
    public static Template TemplateFor(TrafficDesign design) => new(design.Name, root => Build(root, design));

    internal static void Build(GameObject root, TrafficDesign design)
    {
        root.Tag = GameTags.TrafficCar;
        var body = root.AddComponent<Rigidbody>();
        body.Constraints = BodyConstraints.FreezeAll;
        body.UseGravity = false;
        var box = root.AddComponent<BoxCollider>();
        box.Size = design.Size;
        box.Center = new Vector3(0f, design.Size.Y * 0.5f, 0f);

        var model = CarParts.Child(root.Transform, "Model", Vector3.Zero);
        var shell = CarParts.Child(model, "body", Vector3.Zero).GameObject.AddComponent<MeshRenderer>();
        shell.Mesh = BodyMesh(design);
        shell.LowDetailMesh = DistantBodyMesh(design);
        shell.LowDetailBeyond = WheelMesh.DetailedWithin;
        shell.Materials = [.. TrafficMaterials.BodySlots(), CarMaterials.Wheels];
        AddWheels(model, design, shell);
        var tail = CarParts.Child(model, TailLampsName, new Vector3(0f, design.LampHeight, design.Back - 0.012f)).GameObject.AddComponent<MeshRenderer>();
        tail.Mesh = TailLampMesh(design);
        tail.Material = TrafficMaterials.TailLamps;

        var car = root.AddComponent<trafficCar>();
        car.LaneChangeDelay = design.LaneChangeDelay;
        car.OvertakeSound = design.OvertakeSound;
        car.CarLaneLights = AddBlinker(root, model, design);
        CarEffects.GroundLight(root, design.Size.X, design.Size.Z);
        root.AddComponent<TrafficHeightCorrector>().CustomY = [new CarCustomOffset { World = SceneNames.Highway }];
    }

    /// <summary>Builds the design's shared meshes now, on any thread, so that its first copy only has to use them.</summary>
    public static void PrepareMeshes(TrafficDesign design)
    {
        BodyMesh(design);
        DistantBodyMesh(design);
        TailLampMesh(design);
        WheelMesh.For(design.Wheels);
        IndicatorMesh();
    }

    private static Mesh BodyMesh(TrafficDesign design) => MeshCache.Get(design, BuildBody);

    private static Mesh DistantBodyMesh(TrafficDesign design) => MeshCache.Get((nameof(BuildDistantBody), design), key => BuildDistantBody(key.design));

    private static Mesh TailLampMesh(TrafficDesign design) => MeshCache.Get(("TrafficTailLamps", design.HalfWidth), TrafficLampMeshes.TailLamps);

    private static Mesh IndicatorMesh() => MeshCache.Get("TrafficIndicator", TrafficLampMeshes.Indicator);

    private static Mesh BuildBody(TrafficDesign design) => Shaped(new TrafficBody(design));

    private static Mesh Shaped(TrafficBody work)
    {
        work.Design.Shape(work);
        return work.Build();
    }

    // Seen from afar, the body and its wheels are one draw: the body without bevels and the low-detail wheels'
    // outer sides merged in, in a slot of their own.
    private static Mesh BuildDistantBody(TrafficDesign design)
    {
        var body = Shaped(new TrafficBody(design, seenFromAfar: true));
        var builder = new MeshBuilder();
        for (var slot = 0; slot < body.SubMeshes.Length; slot++)
        {
            builder.AddMesh(body, slot, Matrix4x4.Identity);
            builder.BeginSubMesh();
        }
        foreach (var position in WheelPositions(design))
            builder.AddMesh(WheelMesh.DistantOutsideFor(design.Wheels, position.X), 0, Matrix4x4.CreateTranslation(position));
        return builder.Build(design.Name + "DistantBody");
    }

    private static void AddWheels(Transform model, TrafficDesign design, MeshRenderer body)
    {
        foreach (var position in WheelPositions(design))
        {
            var wheel = CarParts.Child(model, "Wheel", position).GameObject.AddComponent<MeshRenderer>();
            WheelMesh.FitUntilMerged(wheel, design.Wheels, body);
            wheel.Material = CarMaterials.Wheels;
        }
    }

    private static IEnumerable<Vector3> WheelPositions(TrafficDesign design)
    {
        var half = design.Track * 0.5f;
        foreach (var z in design.AxleZs)
        {
            for (var side = -1f; side <= 1f; side += 2f) yield return new Vector3(side * half, design.Wheels.Radius, z);
        }
    }

    private static LightChange AddBlinker(GameObject root, Transform model, TrafficDesign design)
    {
        var blinker = root.AddComponent<LightChange>();
        var x = design.HalfWidth - 0.07f;
        blinker.LightLeft = Lamp(model, LeftLampName, new Vector3(-x, design.LampHeight, design.Back - 0.02f));
        blinker.LightRight = Lamp(model, RightLampName, new Vector3(x, design.LampHeight, design.Back - 0.02f));
        blinker.Red_Activator = true;
        blinker.Green_Activator = true;
        blinker.BaseRed = 195f;
        blinker.BaseGreen = 80f;
        blinker.GreenOscilator = 45f;
        blinker.PrimitiveRed = 170f;
        blinker.PrimitiveGreen = 110f;
        blinker.PrimitiveBlue = 50f;
        blinker.OscilationFrequency = 9f;
        return blinker;
    }

    private static GameObject Lamp(Transform model, string name, Vector3 position)
    {
        var lamp = CarParts.Child(model, name, position).GameObject;
        var renderer = lamp.AddComponent<MeshRenderer>();
        renderer.Mesh = IndicatorMesh();
        renderer.Material = TrafficMaterials.NewIndicator();
        return lamp;
    }
}
