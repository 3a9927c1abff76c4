using System.Numerics;
using Laneweaver.Engine;
using Laneweaver.Engine.Rendering;
using Laneweaver.Game.Content.Cars;
using Laneweaver.Game.Content.Kit;
using Laneweaver.Game.Presentation;
using Laneweaver.Game.Traffic;

namespace Laneweaver.Game.Content.Traffic;

/// <summary>
/// A design scene that parks every traffic vehicle on a strip of road, to be looked at from behind as the
/// player meets them, from the side or from ahead. They stand still with their indicators blinking: left,
/// right and hazards in turn.
/// </summary>
public static class TrafficLineupBuilder
{
    /// <summary>The scene name of the view from behind.</summary>
    public const string ChaseSceneName = "TrafficLineup";

    /// <summary>The scene name of the side view.</summary>
    public const string SideSceneName = "TrafficLineupSide";

    /// <summary>The scene name of the view from ahead.</summary>
    public const string FrontSceneName = "TrafficLineupFront";

    private const float Spacing = 1.75f;
    private const float Gap = 1.2f;

    /// <summary>The build steps of the line-up seen from one side.</summary>
    public static void Describe(SceneSteps steps, LineupView view) => steps.Add(() => BuildStage(view)).Add(() => BuildVehicles(view));

    // The side view parks the vehicles in two rows, the far one showing above the near one.
    private const int SideRowSize = 6;
    private const float SideRowSpacing = 7f;

    private static float RowLength()
    {
        float length = 0f, row = 0f;
        for (var i = 0; i < TrafficDesigns.All.Count; i++)
        {
            if (i % SideRowSize == 0) row = 0f;
            row += TrafficDesigns.All[i].Size.Z + Gap;
            length = MathF.Max(length, row);
        }
        return length;
    }

    private static void BuildStage(LineupView view)
    {
        var width = Spacing * (TrafficDesigns.All.Count - 1);
        var length = RowLength();
        var (position, target) = view switch
        {
            LineupView.Chase => (new Vector3(width * 0.5f, 4f, -12f), new Vector3(width * 0.5f, 0.6f, 0f)),
            LineupView.Front => (new Vector3(width * 0.5f, 3.5f, 13f), new Vector3(width * 0.5f, 0.7f, 0f)),
            _ => (new Vector3(-24f, 8f, length * 0.5f), new Vector3(SideRowSpacing * 0.5f, 0.5f, length * 0.5f)),
        };
        var road = new MeshBuilder();
        FlatStrip.AddPlane(road, new Vector3(width * 0.5f, 0f, length * 0.5f), width + 80f, length + 80f, new Color(0.2f, 0.21f, 0.23f));
        LineupStage.Build(position, target, 48f, road.Build("TrafficLineupRoad"));
    }

    private static void BuildVehicles(LineupView view)
    {
        var z = 0f;
        var templates = TrafficRoster.Templates;
        for (var i = 0; i < templates.Length; i++)
        {
            var design = TrafficDesigns.All[i];
            if (i % SideRowSize == 0) z = 0f;
            var place = view == LineupView.Side
                ? new Vector3(i / SideRowSize * SideRowSpacing, 0f, z + design.Size.Z * 0.5f)
                : new Vector3(i * Spacing, 0f, 0f);
            z += design.Size.Z + Gap;
            var vehicle = templates[i].Create(place, Quaternion.Identity);
            vehicle.GetComponent<trafficCar>()!.Enabled = false;
            var blinker = vehicle.GetComponent<LightChange>()!;
            blinker.LightActivator = true;
            blinker.LeftLane = i % 3 != 1;
            blinker.RightLane = i % 3 != 0;
        }
    }
}
