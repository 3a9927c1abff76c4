using System.Numerics;
using Laneweaver.Engine;
using Laneweaver.Engine.Physics;
using Laneweaver.Engine.Rendering;
using Laneweaver.Game.Content.Cars;
using Laneweaver.Game.Race;
using Laneweaver.Game.Traffic;

namespace Laneweaver.Game.Content.Chase;

/// <summary>
/// The police car that hunts the player in the police chase: the player's police car look on a frozen body
/// with the pursuer's driver, a marker above it and an intro camera. A race scene of the police chase holds
/// one; it idles until its chase is started.
/// </summary>
public static class PolicePursuerBuilder
{
    /// <summary>The pursuer's object name.</summary>
    public const string Name = "PolicePursuer";

    /// <summary>How far behind the player's start line the pursuer waits.</summary>
    public const float StartBehind = 30f;

    // The player's car covers three times the road per speed unit that a position-driven car does, so 3 is level pegging.
    /// <summary>Speed multiple from the start signal: a little more than level pegging, so it gains on the player slowly.</summary>
    public const float StartMultiple = 3.1f;

    /// <summary>The first shadowing period after a hit, in seconds.</summary>
    public const float FirstFollowSeconds = 6f;

    /// <summary>Every later shadowing period, in seconds.</summary>
    public const float FollowSeconds = 5f;

    private static readonly Color MarkerBlue = new(0.15f, 0.4f, 1f);

    /// <summary>Builds the pursuer behind the start line at x 0; a scene whose road lies elsewhere passes a position.</summary>
    public static PoliceCarAI Build() => Build(new Vector3(0f, 0f, -StartBehind));

    /// <summary>Builds the pursuer at a world position, facing down the road.</summary>
    public static PoliceCarAI Build(Vector3 position)
    {
        var design = CarDesigns.Police;
        var root = new GameObject(Name) { Tag = GameTags.PolicePursuer };
        root.Transform.Position = position;
        var body = root.AddComponent<Rigidbody>();
        body.Constraints = BodyConstraints.FreezeAll;
        body.UseGravity = false;
        var box = root.AddComponent<BoxCollider>();
        var height = design.Cabin.RoofHeight;
        box.Size = new Vector3(design.Hull.Width, height, design.Hull.Length);
        box.Center = new Vector3(0f, height * 0.5f, 0f);
        AddModel(root.Transform, design);
        CarEffects.GroundLight(root, design.Hull.Width, design.Hull.Length);

        var pursuer = root.AddComponent<PoliceCarAI>();
        pursuer.multipleSpeed = StartMultiple;
        pursuer.time_Boost = FirstFollowSeconds;
        pursuer.total_time_Boost = FollowSeconds;
        pursuer._Arrow = ChaseMarker.Add(root.Transform, "_Arrow", height + 0.9f, MarkerBlue);
        pursuer._PoliceCamera = ChaseMarker.IntroCamera(root.Transform, "_PoliceCamera", box.Size);
        return pursuer;
    }

    private static void AddModel(Transform root, CarDesign design)
    {
        var model = CarParts.Child(root, "Model", Vector3.Zero);
        var shell = CarParts.Child(model, "body", Vector3.Zero).GameObject.AddComponent<MeshRenderer>();
        shell.Mesh = CarBodyMesh.For(design);
        shell.Materials = CarMaterials.BodySlots(design);
        var hull = design.Hull;
        var tail = CarParts.Child(model, "TailLights", new Vector3(0f, hull.TailHeight - 0.07f, hull.Back - 0.004f)).GameObject.AddComponent<MeshRenderer>();
        tail.Mesh = TailLampMesh.For(design.TailLamps, hull.HalfWidth);
        tail.Material = CarMaterials.NewTailLight();
        WheelSetBuilder.TemplateFor(design).Create(model);
    }
}
