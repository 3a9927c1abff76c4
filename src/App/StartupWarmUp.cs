using Laneweaver.Engine;
using Laneweaver.Engine.Hosting;
using Laneweaver.Engine.Raylib;
using Laneweaver.Game.Content;

namespace Laneweaver.App;

/// <summary>
/// In a window, makes the sound bank and the vehicles' meshes and compiles the game's code on a thread of its own
/// while the title and the menu are up, so that the first load of each scene does not stall the frames that
/// show its progress. It starts once the first frame is shown, so a game started straight into a race gets its
/// first picture as soon as without it. Headless runs have no frames to keep smooth and do without it.
/// </summary>
internal static class StartupWarmUp
{
    /// <summary>Starts the warm-up; it ends by itself and never holds the process open.</summary>
    public static void Start()
    {
        var worker = new Thread(Run) { IsBackground = true, Priority = ThreadPriority.BelowNormal, Name = "Warm-up" };
        worker.Start();
    }

    private static void Run()
    {
        try
        {
            ContentWarmUp.Prepare();
            CodeWarmUp.Compile([typeof(World).Assembly, typeof(ContentWarmUp).Assembly, typeof(WindowHost).Assembly, typeof(StartupWarmUp).Assembly]);
        }
        catch (Exception e)
        {
            // Whatever it did not make is made when first needed, as without it.
            Log.Warning($"The start-up warm-up stopped: {e.Message}");
        }
    }
}
