using System.Numerics;
using Laneweaver.Engine;
using Laneweaver.Game.Content.Controls;
using Laneweaver.Game.Content.Desert;
using Laneweaver.Game.Race;
using Laneweaver.Game.SceneFlow;

namespace Laneweaver.Game.Content.Scenes;

/// <summary>
/// The "Desert3" race scene: a dark road through a red-rock canyon at sunset, layered buttes close on both
/// sides, wind pumps turning on the flats and the sky going orange over the rim.
/// </summary>
public static class Desert3SceneBuilder
{
    /// <summary>The scene's road and what stands beside it.</summary>
    public static readonly DesertStyle Style = new(
        SceneNames.Desert3,
        Centre: 0.125f,
        Paint: new RoadPaint(new Color(0.25f, 0.22f, 0.22f), new Color(0.9f, 0.86f, 0.78f), new Color(0.95f, 0.75f, 0.28f)),
        Shoulder: new Color(0.48f, 0.3f, 0.22f),
        Sand: [new(0.72f, 0.4f, 0.26f), new(0.66f, 0.36f, 0.24f), new(0.78f, 0.47f, 0.3f), new(0.6f, 0.33f, 0.22f)],
        Rock: [new(0.55f, 0.27f, 0.18f), new(0.64f, 0.34f, 0.22f), new(0.46f, 0.24f, 0.17f)])
    {
        SandReach = 300f,
        Rocks = 34,
        Shrubs = 30,
        CanyonWalls = [new(0.58f, 0.26f, 0.17f), new(0.7f, 0.36f, 0.22f), new(0.54f, 0.23f, 0.15f), new(0.76f, 0.45f, 0.28f)],
        Windmills = 2,
    };

    private static readonly RoadLimits Limits = new(-3f, 3.25f, 0.21f);

    private static readonly RaceSceneLook Look = new(
        SunAngles: new Vector3(14f, -55f, 0f),
        SunColor: new Color(1f, 0.68f, 0.42f),
        SkyTop: new Color(0.24f, 0.2f, 0.44f),
        SkyHorizon: new Color(0.98f, 0.56f, 0.32f),
        FogColor: new Color(0.88f, 0.5f, 0.34f),
        FogStart: 60f,
        FogEnd: 460f,
        Ambient: new Color(0.46f, 0.34f, 0.36f));

    /// <summary>The build steps of the scene.</summary>
    public static void Describe(SceneSteps steps) => RaceSceneSkeleton.Describe(steps.Add(BuildRoad), Setup());

    private static void BuildRoad() =>
        DesertRoad.Lay(Style, -DesertRoad.TileLength, HighwaySceneBuilder.RoadTiles, HighwaySceneBuilder.RoadMargin);

    private static RaceSceneSetup Setup() => new(ChaseCameraPresets.CentredFar, DesertRoad.LaneCentres(Style), Limits, Look);
}
