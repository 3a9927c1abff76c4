using System.Numerics;
using Laneweaver.Engine;
using Laneweaver.Engine.Rendering;
using Laneweaver.Game.Content.Kit;
using Laneweaver.Game.Race;

namespace Laneweaver.Game.Content.Cars;

/// <summary>
/// The race wheel set of a car: four wheels at their axle positions, the front ones each under a steering
/// pivot, the rear ones loose or, on a car with a rear axle, both on one spinning axle.
/// </summary>
internal static class WheelSetBuilder
{
    /// <summary>A template of the car's race wheel set, placed in the car's own space.</summary>
    public static Template TemplateFor(CarDesign design) => new(ResourcePaths.WheelSetName(design.Name, ResourcePaths.RaceWheelSet), root => Build(root, design.Wheels));

    /// <summary>A template of one of the car's menu wheel sets, 2 to 6: set 2 is the car's own look, the others its alternatives.</summary>
    public static Template MenuTemplateFor(CarDesign design, int set)
    {
        var layout = design.Wheels with { Look = MenuWheelLooks.For(design.Wheels.Look, set) };
        return new(ResourcePaths.WheelSetName(design.Name, set), root => Build(root, layout));
    }

    /// <summary>Builds the meshes of the car's race and menu wheel sets now, on any thread, so that their first copies only have to use them.</summary>
    public static void PrepareMeshes(CarDesign design)
    {
        PrepareLook(design.Wheels.Look);
        if (CarDesigns.Players.Contains(design))
        {
            for (var set = ResourcePaths.FirstMenuWheelSet; set <= ResourcePaths.LastMenuWheelSet; set++) PrepareLook(MenuWheelLooks.For(design.Wheels.Look, set));
        }
        if (design.Wheels.RearAxle) Axle(design.Wheels.Track);
    }

    private static void PrepareLook(WheelLook look)
    {
        WheelMesh.For(look);
        WheelMesh.DistantFor(look);
    }

    private static Mesh Axle(float track) => MeshCache.Get(("Axle", track), AxleMesh);

    private static void Build(GameObject root, WheelLayout layout)
    {
        var parts = root.AddComponent<wheelSetsScript>();
        var wheel = layout.Look;
        var half = layout.Track * 0.5f;
        var y = layout.CenterHeight;
        parts.RightFrontWheelParent = CarParts.Child(root.Transform, "RightFrontWheelParent", new Vector3(half, y, layout.FrontZ));
        parts.LeftFrontWheelParent = CarParts.Child(root.Transform, "LeftFrontWheelParent", new Vector3(-half, y, layout.FrontZ));
        parts.RightFrontWheel = Wheel(parts.RightFrontWheelParent, "RightFrontWheel", Vector3.Zero, wheel);
        parts.LeftFrontWheel = Wheel(parts.LeftFrontWheelParent, "LeftFrontWheel", Vector3.Zero, wheel);
        if (!layout.RearAxle)
        {
            parts.RightBackWheel = Wheel(root.Transform, "RightBackWheel", new Vector3(half, y, layout.RearZ), wheel);
            parts.LeftBackWheel = Wheel(root.Transform, "LeftBackWheel", new Vector3(-half, y, layout.RearZ), wheel);
            return;
        }
        var axle = CarParts.Child(root.Transform, "WheelsBack", new Vector3(0f, y, layout.RearZ));
        var bar = axle.GameObject.AddComponent<MeshRenderer>();
        bar.Mesh = Axle(layout.Track);
        bar.Material = CarMaterials.Wheels;
        Wheel(axle, "RightBackWheel", new Vector3(half, 0f, 0f), wheel);
        Wheel(axle, "LeftBackWheel", new Vector3(-half, 0f, 0f), wheel);
        parts.WheelsBack = axle;
    }

    private static Mesh AxleMesh((string Kind, float Track) key)
    {
        var builder = new MeshBuilder();
        var half = key.Track * 0.5f;
        Cylinder.Add(builder, new Vector3(-half, 0f, 0f), new Vector3(half, 0f, 0f), 0.05f, 0.05f, 10, TrimColors.Plastic);
        // A differential in the middle, offset so the spin shows.
        BevelBox.Add(builder, new Vector3(0f, 0.02f, 0f), new Vector3(0.2f, 0.2f, 0.16f), 0.04f, TrimColors.Plastic * 1.6f);
        return builder.Build("RearAxle");
    }

    private static Transform Wheel(Transform parent, string name, Vector3 position, WheelLook look)
    {
        var wheel = CarParts.Child(parent, name, position);
        var renderer = wheel.GameObject.AddComponent<MeshRenderer>();
        WheelMesh.Fit(renderer, look);
        renderer.Material = CarMaterials.Wheels;
        return wheel;
    }
}
