using Laneweaver.Engine;
using Laneweaver.Engine.Rendering;
using Laneweaver.Game.Content.Cars;
using Laneweaver.Game.Content.Controls;
using Laneweaver.Game.Presentation;
using Laneweaver.Game.Race;

namespace Laneweaver.Game.Content.Scenes;

/// <summary>
/// What every race scene holds whatever its road: the chase camera, sun and sky, the sound service, the race
/// controller with the scene's lanes and the roster's cars, and the HUD with its on-screen controls.
/// </summary>
public static class RaceSceneSkeleton
{
    /// <summary>Builds the shared parts of a race scene and returns its race controller.</summary>
    public static GamePlayController Build(int cameraPreset, float[] lanes, RaceSceneLook look)
    {
        var camera = ChaseCameraRigBuilder.Build(cameraPreset).GetComponent<Camera>();
        if (camera != null) camera.ClearColor = look.SkyHorizon;
        BuildLight(look);
        new GameObject("SoundController").AddComponent<SoundController>();

        var controller = new GameObject("GamePlayController").AddComponent<GamePlayController>();
        controller.Lanes = lanes;
        controller.playerCars = CarRoster.PlayerCarTemplates;
        controller.PoliceCar = CarRoster.PoliceCarTemplate;
        controller._TrafficParent = new GameObject("TrafficParent");

        var hud = HudCanvasBuilder.Build();
        controller.sUiGamePlay = hud;
        RaceControlsBuilder.Build(hud.Transform);
        return controller;
    }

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
    }
}
