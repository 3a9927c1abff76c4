using Laneweaver.Engine;
using Laneweaver.Engine.Hosting;
using Laneweaver.Engine.Raylib;
using Laneweaver.Game.Content;

namespace Laneweaver.App;

/// <summary>
/// In a window, makes the sound bank and the vehicles' meshes and compiles the game's code on threads of their own,
/// so that neither the first scene nor the first load of each later one stalls its frames. The sounds start as soon
/// as the display is known to be there: the first scene asks for its music while it builds, and finds it made or half
/// made. The rest waits for the first frame to be on the screen, so a game started straight into a race gets its
/// first picture as soon as without it. Headless runs have no frames to keep smooth and do without it.
/// </summary>
internal static class StartupWarmUp
{
    /// <summary>Starts making the sounds.</summary>
    public static void Sounds() => Begin("Sound warm-up", ContentWarmUp.PrepareSounds);

    /// <summary>Starts building the meshes and compiling the code.</summary>
    public static void MeshesAndCode() => Begin("Warm-up", () =>
    {
        ContentWarmUp.PrepareMeshes();
        CodeWarmUp.Compile([typeof(World).Assembly, typeof(ContentWarmUp).Assembly, typeof(WindowHost).Assembly, typeof(StartupWarmUp).Assembly]);
    });

    // The threads end by themselves and never hold the process open.
    private static void Begin(string name, Action work)
    {
        var worker = new Thread(() => Run(work)) { IsBackground = true, Priority = ThreadPriority.BelowNormal, Name = name };
        worker.Start();
    }

    private static void Run(Action work)
    {
        try
        {
            work();
        }
        catch (Exception e)
        {
            // Whatever it did not make is made when first needed, as without it.
            Log.Warning($"The start-up warm-up stopped: {e.Message}");
        }
    }
}
