using System.Numerics;
using Laneweaver.Engine;
using Laneweaver.Engine.Rendering;
using Laneweaver.Game.Content.Kit;
using Laneweaver.Game.Race;

namespace Laneweaver.Game.Content.Cars;

/// <summary>
/// A design scene that parks every car on a strip of road, each in another paint, to be looked at from the
/// chase camera's angle or from the side. The cars stand still: their controllers are switched off and
/// their wheel sets fitted directly.
/// </summary>
public static class CarLineupBuilder
{
    /// <summary>The scene name of the chase-angle view.</summary>
    public const string ChaseSceneName = "CarLineup";

    /// <summary>The scene name of the side view.</summary>
    public const string SideSceneName = "CarLineupSide";

    /// <summary>The scene name of the view of the noses.</summary>
    public const string FrontSceneName = "CarLineupFront";

    private const float Spacing = 2.1f;
    private const float SideSpacing = 3.5f;

    /// <summary>The build steps of the line-up seen from one side.</summary>
    public static void Describe(SceneSteps steps, LineupView view) => steps.Add(() => BuildStage(view)).Add(() => BuildCars(view));

    private static void BuildStage(LineupView view)
    {
        var width = Spacing * (CarDesigns.All.Count - 1);
        var length = SideSpacing * (CarDesigns.All.Count - 1);
        var (position, target) = view switch
        {
            LineupView.Chase => (new Vector3(width * 0.5f, 5.5f, -13f), new Vector3(width * 0.5f, 0.2f, 0.5f)),
            LineupView.Front => (new Vector3(width * 0.5f, 3.2f, 12f), new Vector3(width * 0.5f, 0.4f, -0.5f)),
            _ => (new Vector3(-27f, 1.6f, length * 0.5f), new Vector3(0f, 0.7f, length * 0.5f)),
        };
        var road = new MeshBuilder();
        FlatStrip.AddPlane(road, new Vector3(width * 0.5f, 0f, length * 0.5f), width + 60f, length + 80f, new Color(0.2f, 0.21f, 0.23f));
        for (var lane = 0; lane < CarDesigns.All.Count - 1; lane++)
        {
            FlatStrip.AddDashes(road, (lane + 0.5f) * Spacing, 0.005f, -40f, 40f, 0.1f, 2.5f, 3.5f, new Color(0.9f, 0.9f, 0.88f));
        }
        LineupStage.Build(position, target, view == LineupView.Side ? 30f : 48f, road.Build("LineupRoad"));
    }

    private static void BuildCars(LineupView view)
    {
        var cars = CarDesigns.All;
        for (var i = 0; i < cars.Count; i++)
        {
            var design = cars[i];
            var template = i < CarRoster.PlayerCarTemplates.Length ? CarRoster.PlayerCarTemplates[i] : CarRoster.PoliceCarTemplate;
            var place = view == LineupView.Side ? new Vector3(0f, 0f, i * SideSpacing) : new Vector3(i * Spacing, 0f, 0f);
            var car = template.Create(place, Quaternion.Identity);
            var controller = car.GetComponent<CarController>();
            if (controller != null) controller.Enabled = false;
            WheelSetBuilder.TemplateFor(design).Create(car.Transform);
            if (design.TakesPaint) Repaint(car, CarPaints.For(design.Name, CarPaints.Names[(i + (int)view) % CarPaints.Names.Count]));
        }
    }

    private static void Repaint(GameObject car, Material paint)
    {
        var body = car.Transform.Find("Model/body")?.GameObject.GetComponent<MeshRenderer>();
        if (body == null) return;
        var slots = body.Materials;
        slots[CarMaterials.PaintSlot] = paint;
        body.Materials = slots;
    }
}
