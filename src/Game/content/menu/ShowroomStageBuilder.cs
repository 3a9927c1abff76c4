using System.Numerics;
using Laneweaver.Engine;
using Laneweaver.Engine.Rendering;
using Laneweaver.Game.Content.Cars;
using Laneweaver.Game.Content.Kit;
using Laneweaver.Game.Content.Ui;
using Laneweaver.Game.Menu;
using Laneweaver.Game.Presentation;

namespace Laneweaver.Game.Content.Menu;

/// <summary>
/// The turntable in the pit in the middle of the floor with every roster car standing on it, all hidden until the
/// menu shows the chosen one, and the showroom's stage: a beam of light from above, a glowing rim round the turntable
/// and two lamps on stands that throb while the player browses; and the free-coins kiosk beside it.
/// </summary>
internal static class ShowroomStageBuilder
{
    private const float Radius = 2f;
    private const float Height = 0.16f;
    private const int Sides = 64;

    // The cars turn their noses towards the camera and the menu beside them.
    private const float CarYaw = 214f;

    private static readonly Vector3[] LampStands = [new(-2.4f, 0f, 2.3f), new(2.9f, 0f, 2.3f)];
    private const float LampHeight = 1.9f;

    // Each ring of the shadow darker towards its middle.
    private static readonly float[] ShadowFalloff = [0.14f, 0.16f, 0.2f, 0.24f];

    private static readonly Color Metal = new(0.17f, 0.18f, 0.2f);
    private static readonly Color Brushed = new(0.24f, 0.25f, 0.28f);
    private static readonly Color BrushedDark = new(0.2f, 0.21f, 0.24f);
    private static readonly Color Beam = new(1f, 0.96f, 0.88f, 0.05f);
    private static readonly Color LampGlow = new(1f, 0.9f, 0.7f, 0.4f);

    private static readonly Material Surfaces = new("ShowroomSurfaces", Color.White);
    private static readonly Material Lights = new("ShowroomLights", Color.White) { Unlit = true };
    private static readonly Material Glow = new("ShowroomGlow", Color.White) { Unlit = true, Transparent = true };

    /// <summary>Builds the turntable, the cars, the stage and the kiosk; the stage and the kiosk start hidden, as the main panel comes first.</summary>
    public static ShowroomStage Build(Camera camera)
    {
        var turntable = Turntable();
        var cars = new GameObject?[CarDesigns.Players.Count];
        for (var i = 0; i < cars.Length; i++) cars[i] = Car(CarDesigns.Players[i], turntable.Transform);

        var stage = new GameObject(MenuPanelNames.ShowroomStage);
        Renderer("Beam", stage.Transform, MeshCache.Get("MenuShowroomBeam", BeamMesh), Glow);
        Renderer("Rim", stage.Transform, MeshCache.Get("MenuTurntableRim", RimMesh), Lights);
        foreach (var place in LampStands) LampStand(stage.Transform, place);
        var browsing = stage.AddComponent<carSelection>();
        browsing.carMeshObjs = cars;
        browsing.carPlatform = turntable.Transform;
        stage.SetActive(false);
        return new ShowroomStage(stage, cars, browsing, FreeCoinsKioskBuilder.Build(camera));
    }

    // Its heights are counted from the foot of the pit, so at rest its top is level with the floor.
    private static GameObject Turntable()
    {
        var pit = new GameObject("TurntablePit");
        pit.Transform.LocalPosition = new Vector3(0f, -ShowroomPlatformRotate.RestHeight, 0f);
        var turntable = Renderer(MenuPanelNames.Turntable, pit.Transform, MeshCache.Get("MenuTurntable", TurntableMesh), Surfaces);
        turntable.Transform.LocalPosition = new Vector3(0f, ShowroomPlatformRotate.RestHeight, 0f);
        turntable.Transform.LocalEulerAngles = new Vector3(0f, ShowroomPlatformRotate.RestTurn, 0f);
        turntable.AddComponent<ShowroomPlatformRotate>().target = turntable.Transform;
        return turntable;
    }

    private static GameObject Car(CarDesign design, Transform turntable)
    {
        var car = CarTemplateBuilder.DisplayModel(design);
        car.Transform.SetParent(turntable, keepWorldPose: false);
        car.Transform.LocalPosition = new Vector3(0f, Height, 0f);
        car.Transform.LocalRotation = Euler.ToQuaternion(0f, CarYaw - ShowroomPlatformRotate.RestTurn, 0f);
        ContactShadow(car.Transform, design);
        car.SetActive(false);
        return car;
    }

    // A soft dark patch under the car that sets it down on the turntable.
    private static void ContactShadow(Transform car, CarDesign design)
    {
        var shadow = Renderer("Shadow", car, MeshCache.Get("MenuCarShadow", ShadowMesh), Glow);
        shadow.Transform.LocalPosition = new Vector3(0f, 0.006f, 0f);
        shadow.Transform.LocalScale = new Vector3(design.Hull.Width * 0.62f, 1f, design.Hull.Length * 0.56f);
    }

    private static Mesh ShadowMesh(string name)
    {
        var builder = new MeshBuilder();
        for (var i = 0; i < ShadowFalloff.Length; i++)
        {
            Cylinder.AddDisc(builder, new Vector3(0f, i * 0.001f, 0f), Vector3.UnitY, 1f - i * 0.16f, 32, new Color(0f, 0f, 0f, ShadowFalloff[i]));
        }
        return builder.Build(name);
    }

    private static Mesh TurntableMesh(string name)
    {
        var builder = new MeshBuilder();
        Cylinder.Add(builder, Vector3.Zero, new Vector3(0f, Height, 0f), Radius, Radius, Sides, Metal, capFrom: false);
        // Rings of brushed metal on the top.
        const int Bands = 7;
        for (var i = 0; i < Bands; i++)
        {
            var inner = Radius * i / Bands;
            var outer = Radius * (i + 1) / Bands;
            Cylinder.AddRing(builder, new Vector3(0f, Height + 0.002f, 0f), Vector3.UnitY, inner, outer, Sides, i % 2 == 0 ? Brushed : BrushedDark);
        }
        Cylinder.AddRing(builder, new Vector3(0f, Height + 0.004f, 0f), Vector3.UnitY, Radius - 0.08f, Radius, Sides, TrimColors.Chrome);
        return builder.Build(name);
    }

    private static Mesh RimMesh(string name)
    {
        var builder = new MeshBuilder();
        Cylinder.AddRing(builder, new Vector3(0f, 0.012f, 0f), Vector3.UnitY, Radius + 0.04f, Radius + 0.16f, Sides, UiSkin.Accent);
        Cylinder.Add(builder, new Vector3(0f, Height * 0.45f, 0f), new Vector3(0f, Height * 0.6f, 0f), Radius + 0.005f, Radius + 0.005f, Sides,
            UiSkin.Accent, capFrom: false, capTo: false);
        return builder.Build(name);
    }

    private static Mesh BeamMesh(string name)
    {
        var builder = new MeshBuilder();
        Cylinder.Add(builder, new Vector3(0f, 6f, 0f), new Vector3(0f, Height, 0f), 0.5f, Radius, 32, Beam, capFrom: false, capTo: false);
        return builder.Build(name);
    }

    // A lamp on a pole, its round head turned to the camera; the glow in front of it throbs.
    private static void LampStand(Transform stage, Vector3 place)
    {
        var lamp = Renderer("LampStand", stage, MeshCache.Get("MenuLampStand", StandMesh), Surfaces);
        lamp.Transform.LocalPosition = place;
        var head = Renderer("LampHead", lamp.Transform, MeshCache.Get("MenuLampHead", HeadMesh), Lights);
        head.Transform.LocalPosition = new Vector3(0f, LampHeight, 0f);
        head.Transform.LookAt(GarageStage.CameraPosition);
        var glow = Renderer("LampGlow", head.Transform, MeshCache.Get("MenuLampGlow", GlowMesh), Glow);
        glow.Transform.LocalPosition = new Vector3(0f, 0f, 0.02f);
        glow.AddComponent<LightChangeMenu>();
    }

    private static Mesh StandMesh(string name)
    {
        var builder = new MeshBuilder();
        Cylinder.Add(builder, Vector3.Zero, new Vector3(0f, 0.04f, 0f), 0.3f, 0.3f, 20, Metal);
        Cylinder.Add(builder, Vector3.Zero, new Vector3(0f, LampHeight - 0.18f, 0f), 0.035f, 0.035f, 10, Metal);
        return builder.Build(name);
    }

    // The can and its lit face, facing along +z.
    private static Mesh HeadMesh(string name)
    {
        var builder = new MeshBuilder();
        Cylinder.Add(builder, new Vector3(0f, 0f, -0.22f), Vector3.Zero, 0.16f, 0.2f, 20, TrimColors.Plastic);
        Cylinder.AddDisc(builder, new Vector3(0f, 0f, 0.004f), Vector3.UnitZ, 0.17f, 20, TrimColors.HeadLamp);
        return builder.Build(name);
    }

    private static Mesh GlowMesh(string name)
    {
        var builder = new MeshBuilder();
        Cylinder.AddDisc(builder, Vector3.Zero, Vector3.UnitZ, 0.36f, 24, LampGlow with { A = LampGlow.A * 0.5f });
        Cylinder.AddDisc(builder, new Vector3(0f, 0f, 0.005f), Vector3.UnitZ, 0.25f, 24, LampGlow);
        return builder.Build(name);
    }

    private static GameObject Renderer(string name, Transform? parent, Mesh mesh, Material material)
    {
        var part = new GameObject(name);
        if (parent != null) part.Transform.SetParent(parent, keepWorldPose: false);
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
        return part;
    }
}
