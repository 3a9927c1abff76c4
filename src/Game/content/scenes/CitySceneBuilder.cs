using System.Numerics;
using Laneweaver.Engine;
using Laneweaver.Game.Content.City;
using Laneweaver.Game.Content.Controls;
using Laneweaver.Game.Race;

namespace Laneweaver.Game.Content.Scenes;

/// <summary>The "City" race scene: an old downtown street at dusk, lit windows, neon and warm street lamps.</summary>
public static class CitySceneBuilder
{
    /// <summary>Where the player's car may go across the city street, in both city scenes.</summary>
    public static readonly RoadLimits Limits = new(-89.683f, -82.957f, -86.447f);

    private static readonly Lazy<CityTileVariant[]> Tiles = new(() => CityRoad.Variants(CityDistricts.Downtown));

    private static readonly RaceSceneLook Look = new(
        SunAngles: new Vector3(9f, -62f, 0f),
        SunColor: new Color(0.95f, 0.6f, 0.4f),
        SkyTop: new Color(0.1f, 0.12f, 0.3f),
        SkyHorizon: new Color(0.86f, 0.46f, 0.32f),
        FogColor: new Color(0.4f, 0.28f, 0.3f),
        FogStart: 50f,
        FogEnd: 320f,
        Ambient: new Color(0.38f, 0.34f, 0.42f));

    /// <summary>The build steps of the scene.</summary>
    public static void Describe(SceneSteps steps) => RaceSceneSkeleton.Describe(steps.Add(BuildRoad), Setup());

    private static void BuildRoad() => CityRoad.Lay(Tiles.Value);

    private static RaceSceneSetup Setup() => new(ChaseCameraPresets.CityStreet, CityStreet.LaneCentres(), Limits, Look);
}
