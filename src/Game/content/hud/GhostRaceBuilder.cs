using System.Numerics;
using Laneweaver.Engine;
using Laneweaver.Engine.Rendering;
using Laneweaver.Engine.UI;
using Laneweaver.Game.Content.Cars;
using Laneweaver.Game.Content.Ui;
using Laneweaver.Game.Modes;
using Laneweaver.Game.Race;

namespace Laneweaver.Game.Content.Hud;

/// <summary>
/// A time trial's ghost: the race part that records and replays runs, the gap line under the level clock, and the
/// see-through copy of a run's car in its paint: its model and wheels, with no body, box or controller, so it
/// touches nothing and no rule of the road sees it.
/// </summary>
public static class GhostRaceBuilder
{
    /// <summary>How much of the ghost's colour covers what lies behind it.</summary>
    public const float Opacity = 0.4f;

    private static readonly Vector2 TopLeft = Vector2.Zero;

    /// <summary>Builds the ghost race with its gap line on the HUD, where it outlasts the in-race layer at the finish.</summary>
    public static GhostRace Build(Transform hud)
    {
        var race = new GameObject(nameof(GhostRace)).AddComponent<GhostRace>();
        race.MakeCar = Car;
        var gap = UiSkin.Label(hud, "GhostGap", TopLeft, new Vector2(24f, 122f), new Vector2(250f, 48f), "", 38f);
        gap.OutlineColor = UiSkin.TextShadow;
        gap.GameObject.SetActive(false);
        race.GapLabel = gap;
        return race;
    }

    /// <summary>The see-through car a run was driven in; null for a car the roster does not have.</summary>
    public static GameObject? Car(GhostTrackInfo run)
    {
        if ((uint)run.CarIndex >= (uint)CarDesigns.Players.Count) return null;
        var design = CarDesigns.Players[run.CarIndex];
        var car = CarTemplateBuilder.DisplayModel(design);
        car.Name = "Ghost" + design.Name;
        CarPaintJob.Apply(car.Transform, design.Name, run.Paint);
        var wheels = Catalog.Load<Template>(ResourcePaths.WheelSet(design.Name, ResourcePaths.RaceWheelSet));
        wheels?.Create().Transform.SetParent(car.Transform, keepWorldPose: false);
        SeeThrough(car);
        return car;
    }

    // Each ghost gets its own copies, so the shared paints and the player's own car stay solid.
    private static void SeeThrough(GameObject car)
    {
        var renderers = new List<MeshRenderer>();
        car.GetComponentsInChildren(renderers, includeInactive: true);
        foreach (var renderer in renderers)
        {
            var slots = renderer.Materials;
            for (var i = 0; i < slots.Length; i++)
            {
                if (slots[i] is not { } solid) continue;
                slots[i] = new Material(solid) { Transparent = true, Color = solid.Color with { A = Opacity } };
            }
            renderer.Materials = slots;
        }
    }
}
