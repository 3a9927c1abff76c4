using Laneweaver.Engine;
using Laneweaver.Engine.Hosting;
using Laneweaver.Engine.Raylib;
using Laneweaver.Game.Content;

namespace Laneweaver.App;

/// <summary>
/// In a window, makes the sound bank and the vehicles' meshes and compiles the game's code on threads of their own,
/// so that neither the first scene nor the first load of each later one stalls its frames. The sounds and meshes
/// start as soon as the display is known to be there: the first scene asks for its music while it builds and for its
/// traffic in its first frame, and finds them made or half made. Compiling waits for the first frame to be on the
/// screen, since it would compete with the first scene's own. Headless runs have no frames to keep smooth and do
/// without it.
/// </summary>
internal static class StartupWarmUp
{
    /// <summary>Starts making the sounds and the meshes.</summary>
    public static void SoundsAndMeshes()
    {
        Begin("Sound warm-up", ContentWarmUp.PrepareSounds);
        Begin("Mesh warm-up", ContentWarmUp.PrepareMeshes);
    }

    /// <summary>Starts compiling the code.</summary>
    public static void Code() => Begin("Code warm-up", () =>
        CodeWarmUp.Compile([typeof(World).Assembly, typeof(ContentWarmUp).Assembly, typeof(WindowHost).Assembly, typeof(StartupWarmUp).Assembly]));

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
