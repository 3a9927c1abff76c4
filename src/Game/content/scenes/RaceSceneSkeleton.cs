using System.Numerics;
using Laneweaver.Engine;
using Laneweaver.Engine.Rendering;
using Laneweaver.Game.Content.Ads;
using Laneweaver.Game.Content.Cars;
using Laneweaver.Game.Content.Chase;
using Laneweaver.Game.Content.Controls;
using Laneweaver.Game.Content.Hud;
using Laneweaver.Game.Content.Sound;
using Laneweaver.Game.Content.Traffic;
using Laneweaver.Game.Presentation;
using Laneweaver.Game.Race;

namespace Laneweaver.Game.Content.Scenes;

/// <summary>
/// What every race scene holds whatever its road: the chase camera, sun and sky, the sound service, the race
/// controller with the scene's lanes, the roster's cars, the traffic and the chase cars, in the police chase
/// the pursuer waiting behind the start on the road's middle, and the HUD with its on-screen controls.
/// </summary>
public static class RaceSceneSkeleton
{
    /// <summary>
    /// Adds the build steps of the shared parts, each small enough for one frame of a background load: the view,
    /// the race controller with its cars and the pursuer, then the HUD with its controls.
    /// </summary>
    public static void Describe(SceneSteps steps, RaceSceneSetup setup)
    {
        GamePlayController? controller = null;
        steps.Add(() => BuildView(setup))
            .Add(() => controller = BuildController(setup))
            .Add(() => BuildHud(controller!));
    }

    private static void BuildView(RaceSceneSetup setup)
    {
        var look = setup.Look;
        var rig = ChaseCameraRigBuilder.Build(setup.CameraPreset);
        RaceCameraViews.Apply(rig);
        var camera = rig.GetComponent<Camera>();
        if (camera != null) camera.ClearColor = look.SkyHorizon;
        BuildLight(look);
        SoundServiceBuilder.BuildForRace();
    }

    private static GamePlayController BuildController(RaceSceneSetup setup)
    {
        var controller = new GameObject("GamePlayController").AddComponent<GamePlayController>();
        controller.Lanes = setup.Lanes;
        controller.roadLimits = setup.Limits;
        controller.playerCars = CarRoster.PlayerCarTemplates;
        controller.PoliceCar = CarRoster.PoliceCarTemplate;
        controller.trafficCars = TrafficRoster.Templates;
        controller.trafficCarY = setup.TrafficCarY;
        controller.TrafficLimit = setup.StartTrafficLimit;
        controller._TrafficParent = new GameObject("TrafficParent");
        controller.CriminalCar = CriminalCarBuilder.Template;
        // Only the police chase ever releases the pursuer, and a restart builds the scene again, so the other
        // modes never build it (nor its car's meshes).
        if (RaceMode.Current == ModeType.Chase && RaceMode.Chase == ChaseType.Police)
            PolicePursuerBuilder.Build(new Vector3(RoadMiddle(setup.Lanes), setup.TrafficCarY, -PolicePursuerBuilder.StartBehind));
        return controller;
    }

    private static void BuildHud(GamePlayController controller)
    {
        var hud = HudCanvasBuilder.Build();
        controller.sUiGamePlay = hud;
        RaceControlsBuilder.Build(hud.Transform);
        if (RaceMode.Current == ModeType.TimeTrail) GhostRaceBuilder.Build(hud.Transform);
        AdsManagerBuilder.StartInScene();
        SpeedStreaksBuilder.Build();
    }

    private static float RoadMiddle(float[] lanes) => (lanes[0] + lanes[^1]) / 2f;

    private static void BuildLight(RaceSceneLook look)
    {
        var sun = new GameObject("Sun");
        sun.Transform.EulerAngles = look.SunAngles;
        sun.AddComponent<SunLight>().Color = look.SunColor;

        var environment = new GameObject("Environment").AddComponent<SceneEnvironment>();
        environment.SkyEnabled = true;
        environment.SkyTop = look.SkyTop;
        environment.SkyHorizon = look.SkyHorizon;
        environment.FogEnabled = true;
        environment.FogColor = look.FogColor;
        environment.FogStart = look.FogStart;
        environment.FogEnd = look.FogEnd;
        environment.AmbientColor = look.Ambient;
        environment.LampPools = look.LampPools;
    }
}
