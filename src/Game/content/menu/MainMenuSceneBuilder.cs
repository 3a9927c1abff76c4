using Laneweaver.Engine;
using Laneweaver.Engine.Rendering;
using Laneweaver.Game.Content.Sound;
using Laneweaver.Game.Menu;

namespace Laneweaver.Game.Content.Menu;

/// <summary>
/// The "MainMenu" scene: the garage with the roster on its turntable, the sound service, the menu's controller and
/// the canvas of its panels.
/// </summary>
public static class MainMenuSceneBuilder
{
    /// <summary>The object the menu's controller is on.</summary>
    public const string ControllerName = "MenuController";

    /// <summary>The build steps of the scene.</summary>
    public static void Describe(SceneSteps steps)
    {
        // Three steps, so a background load spreads the garage, the cars and the panels over three frames. The
        // garage's camera is also the one the showroom's 3D buttons are seen through.
        Camera? camera = null;
        ShowroomStage? showroom = null;
        steps.Add(() => camera = GarageStage.Build())
            .Add(() => showroom = ShowroomStageBuilder.Build(camera!))
            .Add(() => BuildMenu(showroom!, camera!));
    }

    private static void BuildMenu(ShowroomStage showroom, Camera camera)
    {
        SoundServiceBuilder.Build();
        var menu = new GameObject(ControllerName).AddComponent<TavMenuController>();
        MenuCanvasBuilder.Build(menu, showroom, camera);
    }
}
