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

    // Dusk: the sun low and weak, the air violet, so the lit windows, the lamps and the cars' lights carry the street.
    private static readonly RaceSceneLook Look = new(
        SunAngles: new Vector3(7f, -62f, 0f),
        SunColor: new Color(0.42f, 0.25f, 0.22f),
        SkyTop: new Color(0.04f, 0.05f, 0.16f),
        SkyHorizon: new Color(0.78f, 0.38f, 0.3f),
        FogColor: new Color(0.27f, 0.18f, 0.24f),
        FogStart: 45f,
        FogEnd: 300f,
        Ambient: new Color(0.2f, 0.19f, 0.3f),
        LampPools: 1f);

    /// <summary>The build steps of the scene.</summary>
    public static void Describe(SceneSteps steps) => RaceSceneSkeleton.Describe(steps.Add(BuildRoad), Setup());

    private static void BuildRoad() => CityRoad.Lay(Tiles.Value);

    private static RaceSceneSetup Setup() => new(ChaseCameraPresets.CityStreet, CityStreet.LaneCentres(), Limits, Look);
}
