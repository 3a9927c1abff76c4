using System.Numerics;
using Laneweaver.Engine;
using Laneweaver.Game.Content.Controls;
using Laneweaver.Game.Content.Desert;
using Laneweaver.Game.Race;
using Laneweaver.Game.SceneFlow;

namespace Laneweaver.Game.Content.Scenes;

/// <summary>
/// The "Desert2" race scene: a sun-bleached road across pale sand at midday, cacti, scrub and a telegraph
/// line beside it, roadside signs turning in the wind and mesas lost in the heat haze.
/// </summary>
public static class Desert2SceneBuilder
{
    /// <summary>The scene's road and what stands beside it.</summary>
    public static readonly DesertStyle Style = new(
        SceneNames.Desert2,
        Centre: 0.1f,
        Paint: new RoadPaint(new Color(0.37f, 0.36f, 0.35f), new Color(0.93f, 0.91f, 0.84f), new Color(0.96f, 0.82f, 0.32f)),
        Shoulder: new Color(0.68f, 0.62f, 0.5f),
        Sand: [new(0.87f, 0.8f, 0.64f), new(0.85f, 0.77f, 0.6f), new(0.89f, 0.82f, 0.67f), new(0.83f, 0.74f, 0.58f)],
        Rock: [new(0.64f, 0.52f, 0.41f), new(0.56f, 0.47f, 0.39f), new(0.72f, 0.62f, 0.5f)])
    {
        Rocks = 26,
        Cacti = 22,
        Shrubs = 28,
        TelegraphLine = true,
        FarMesas = [new(0.8f, 0.62f, 0.5f), new(0.84f, 0.68f, 0.55f)],
        SwingingSign = true,
    };

    private static readonly RoadLimits Limits = new(-2.9f, 3.1f, 0.21f);

    private static readonly RaceSceneLook Look = new(
        SunAngles: new Vector3(64f, -25f, 0f),
        SunColor: new Color(1f, 0.97f, 0.9f),
        SkyTop: new Color(0.3f, 0.52f, 0.86f),
        SkyHorizon: new Color(0.9f, 0.88f, 0.8f),
        FogColor: new Color(0.9f, 0.86f, 0.77f),
        FogStart: 80f,
        FogEnd: 560f,
        Ambient: new Color(0.5f, 0.48f, 0.44f));

    /// <summary>The build steps of the scene.</summary>
    public static void Describe(SceneSteps steps) => RaceSceneSkeleton.Describe(steps.Add(BuildRoad), Setup());

    private static void BuildRoad() =>
        DesertRoad.Lay(Style, -DesertRoad.TileLength, HighwaySceneBuilder.RoadTiles, HighwaySceneBuilder.RoadMargin);

    private static RaceSceneSetup Setup() => new(ChaseCameraPresets.CentredClose, DesertRoad.LaneCentres(Style), Limits, Look);
}
