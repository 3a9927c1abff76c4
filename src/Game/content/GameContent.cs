using Laneweaver.Engine;
using Laneweaver.Game.Content.Ads;
using Laneweaver.Game.Content.Cars;
using Laneweaver.Game.Content.Controls;
using Laneweaver.Game.Content.Flow;
using Laneweaver.Game.Content.Menu;
using Laneweaver.Game.Content.Scenes;
using Laneweaver.Game.Content.Traffic;
using Laneweaver.Game.Menu;
using Laneweaver.Game.Race;
using Laneweaver.Game.SceneFlow;

namespace Laneweaver.Game.Content;

/// <summary>Everything the game brings to a world: its scenes, the resource catalog, and the player's controls and volumes.</summary>
public static class GameContent
{
    /// <summary>The scenes in build order: the start-up scene, the menu, then the race scenes.</summary>
    public static IReadOnlyList<SceneDefinition> BuildList { get; } =
    [
        new(SceneNames.Startup, StartupSceneBuilder.Describe),
        new(SceneNames.MainMenu, MainMenuSceneBuilder.Describe),
        new(SceneNames.Highway, HighwaySceneBuilder.Describe),
        new(SceneNames.City, CitySceneBuilder.Describe),
        new(SceneNames.CityNew, CityNewSceneBuilder.Describe),
        new(SceneNames.Desert2, Desert2SceneBuilder.Describe),
        new(SceneNames.Desert3, Desert3SceneBuilder.Describe),
    ];

    /// <summary>
    /// The engine's test scenes and the line-ups, kept out of the build order so that every build index above the
    /// menu's is a race; they load by name.
    /// </summary>
    public static IReadOnlyList<SceneDefinition> DesignScenes { get; } =
    [
        new(EngineTestBoxesBuilder.SceneName, EngineTestBoxesBuilder.Describe),
        new(EngineTestLoadBuilder.SceneName, EngineTestLoadBuilder.Describe),
        new(EngineTestEmptyBuilder.SceneName, EngineTestEmptyBuilder.Describe),
        new(EngineTestShowcaseBuilder.SceneName, EngineTestShowcaseBuilder.Describe),
        new(CarLineupBuilder.ChaseSceneName, steps => CarLineupBuilder.Describe(steps, LineupView.Chase)),
        new(CarLineupBuilder.SideSceneName, steps => CarLineupBuilder.Describe(steps, LineupView.Side)),
        new(CarLineupBuilder.FrontSceneName, steps => CarLineupBuilder.Describe(steps, LineupView.Front)),
        new(TrafficLineupBuilder.ChaseSceneName, steps => TrafficLineupBuilder.Describe(steps, LineupView.Chase)),
        new(TrafficLineupBuilder.SideSceneName, steps => TrafficLineupBuilder.Describe(steps, LineupView.Side)),
        new(TrafficLineupBuilder.FrontSceneName, steps => TrafficLineupBuilder.Describe(steps, LineupView.Front)),
    ];

    /// <summary>Installs the scenes and the catalog into a world.</summary>
    public static void Install(World world)
    {
        world.Scenes.SetBuildList(BuildList);
        world.Scenes.SetExtraScenes(DesignScenes);
        CarCatalog.Register(world.Assets);
        CheckpointWallBuilder.Register(world.Assets);
        CheckpointTextBuilder.Register(world.Assets);
        SceneLoaderBuilder.Register(world.Assets);
        AdsManagerBuilder.Register(world.Assets);
        // The player's controls and volumes, read afresh as each scene comes in so a change from outside shows too.
        world.Input.DesktopTilt.LeftControls = ControlBindings.Of(ControlAction.SteerLeft);
        world.Input.DesktopTilt.RightControls = ControlBindings.Of(ControlAction.SteerRight);
        DesktopSteeringKeys.TuneTilt(world.Input.DesktopTilt);
        world.Scenes.Loaded += _ =>
        {
            ControlBindings.Reload();
            DesktopSettings.ApplyVolumes(world.Audio);
        };
    }
}
