using System.Numerics;
using Laneweaver.Engine;
using Laneweaver.Game.Content.Traffic;

namespace Laneweaver.Game.Content.Scenes;

/// <summary>The "Desert3" race scene.</summary>
public static class Desert3SceneBuilder
{
    /// <summary>The scene's name in the build list.</summary>
    public const string SceneName = "Desert3";

    private static readonly RaceSceneLook Look = new(
        SunAngles: new Vector3(42f, -35f, 0f),
        SunColor: new Color(1f, 0.95f, 0.85f),
        SkyTop: new Color(0.22f, 0.42f, 0.78f),
        SkyHorizon: new Color(0.74f, 0.84f, 0.93f),
        FogColor: new Color(0.74f, 0.82f, 0.9f),
        FogStart: 90f,
        FogEnd: 520f,
        Ambient: new Color(0.42f, 0.45f, 0.5f));

    /// <summary>The build steps of the scene.</summary>
    public static void Describe(SceneSteps steps) => steps.Add(BuildRace);

    private static void BuildRace()
    {
        var controller = RaceSceneSkeleton.Build(3, [-2.2f, -0.7f, 0.8f, 2.35f], Look);
        controller.trafficCars = TrafficRoster.Templates;
        controller.trafficCarY = 0f;
        controller.TrafficLimit = HighwaySceneBuilder.StartTrafficLimit;
    }
}
