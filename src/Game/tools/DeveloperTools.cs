using Laneweaver.Engine;
using Laneweaver.Engine.Rendering;

namespace Laneweaver.Game.Tools;

/// <summary>
/// The developers' shortcuts, off for players, since on a desktop keyboard a stray key would hand out coins or wipe
/// the saved progress: on, the showroom's coin and erase keys work and every scene gets the screenshot tools and the
/// house-ad preview.
/// </summary>
public static class DeveloperTools
{
    /// <summary>True when the game was started with the developer keys.</summary>
    public static bool Enabled { get; set; }

    /// <summary>Turns the developer tools on for this world's scenes.</summary>
    public static void PutInEveryScene(World world)
    {
        Enabled = true;
        world.Scenes.Loaded += _ =>
        {
            var tools = new GameObject(nameof(DeveloperTools));
            tools.AddComponent<takeScreenShot>();
            tools.AddComponent<HouseAdPreview>();
            tools.AddComponent<ScreenshotHandler>().targetCamera = Camera.Main;
        };
    }

    internal static void ResetStatics()
    {
        Enabled = false;
        HouseAdPreview.ResetStatics();
    }
}
