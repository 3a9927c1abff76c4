/*
 * Queues the laying of the modern-district road first, then lets RaceSceneSkeleton add the view,
 * race controller and HUD steps, fed by the values gathered in Setup.
 */
using System.Numerics;
using Laneweaver.Engine;
using Laneweaver.Game.Content.City;
using Laneweaver.Game.Content.Controls;

namespace Laneweaver.Game.Content.Scenes;

/// <summary>The "City_New" race scene: a new business district in bright daylight, glass towers, trees and footbridges.</summary>
public static class CityNewSceneBuilder
{
    /// <summary>
    /// Made when BuildRoad first runs and then kept, so later loads of the scene reuse the same
    /// variants.
    /// </summary>
    private static readonly Lazy<CityTileVariant[]> Tiles = new(() => CityRoad.Variants(CityDistricts.Modern));

    private static readonly RaceSceneLook Look = new(
        SunAngles: new Vector3(52f, 28f, 0f),
        SunColor: new Color(1f, 0.98f, 0.92f),
        SkyTop: new Color(0.24f, 0.5f, 0.88f),
        SkyHorizon: new Color(0.78f, 0.88f, 0.97f),
        FogColor: new Color(0.78f, 0.86f, 0.94f),
        FogStart: 110f,
        FogEnd: 430f,
        Ambient: new Color(0.5f, 0.52f, 0.57f));

    /// <summary>The build steps of the scene.</summary>
    public static void Describe(SceneSteps steps) => RaceSceneSkeleton.Describe(steps.Add(BuildRoad), Setup());

    private static void BuildRoad() => CityRoad.Lay(Tiles.Value);

    /// <summary>
    /// Shares the other city scene's limits, as both take their lanes from CityStreet; a change
    /// there moves the bounds here too.
    /// </summary>
    private static RaceSceneSetup Setup() => new(ChaseCameraPresets.CityStreet, CityStreet.LaneCentres(), CitySceneBuilder.Limits, Look);
}
