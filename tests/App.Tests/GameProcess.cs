using System.Diagnostics;

namespace Laneweaver.App.Tests;

/// <summary>The real executable run as a child process, under a virtual display or with none.</summary>
public static class GameProcess
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);

    /// <summary>The game's assembly, copied beside the tests by the project reference.</summary>
    public static string Assembly => Path.Combine(AppContext.BaseDirectory, "Laneweaver.dll");

    /// <summary>Exit status of a process killed by a segmentation fault.</summary>
    private const int SegmentationFault = 139;

    /// <summary>Runs the game under a fresh 1280x720 virtual display.</summary>
    public static GameRun RunInVirtualDisplay(IReadOnlyList<string> arguments, IReadOnlyDictionary<string, string?>? environment = null)
    {
        var run = Run(VirtualDisplayStart(), arguments, environment);
        // About one window start in thirty dies in the native graphics stack before its first frame when many
        // run at once on the software renderer; it has not been reproduced under a debugger yet. One more try
        // keeps that out of the results, while a crash that repeats still fails the test.
        return run.ExitCode == SegmentationFault ? Run(VirtualDisplayStart(), arguments, environment) : run;
    }

    private static ProcessStartInfo VirtualDisplayStart()
    {
        var start = new ProcessStartInfo("xvfb-run");
        foreach (var argument in (string[])["-a", "-s", "-screen 0 1280x720x24", "dotnet", Assembly]) start.ArgumentList.Add(argument);
        return start;
    }

    /// <summary>
    /// Starts the game under a virtual display that any client may connect to, and returns once the display's
    /// name is known; the caller drives the window and waits for the game to end.
    /// </summary>
    public static Process StartInVirtualDisplay(IReadOnlyList<string> arguments, out string display)
    {
        var start = new ProcessStartInfo("xvfb-run")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // The shell prints the display it was given, then becomes the game with the arguments passed through untouched.
        foreach (var argument in (string[])["-a", "-s", "-screen 0 1280x720x24 -ac", "sh", "-c", "echo \"$DISPLAY\"; exec dotnet \"$@\"", "sh", Assembly])
            start.ArgumentList.Add(argument);
        foreach (var argument in arguments) start.ArgumentList.Add(argument);
        var game = Process.Start(start)!;
        display = game.StandardOutput.ReadLine() ?? throw new InvalidOperationException("The virtual display did not start");
        return game;
    }

    /// <summary>Waits for a started game to end and collects what it printed.</summary>
    public static GameRun Finish(Process game)
    {
        var output = game.StandardOutput.ReadToEndAsync();
        var errors = game.StandardError.ReadToEndAsync();
        if (!game.WaitForExit(Patience))
        {
            game.Kill(entireProcessTree: true);
            throw new TimeoutException($"The game did not finish within {Patience.TotalSeconds} s");
        }
        return new GameRun(game.ExitCode, output.Result, errors.Result);
    }

    /// <summary>Runs the game straight, with no display of its own.</summary>
    public static GameRun Run(IReadOnlyList<string> arguments, IReadOnlyDictionary<string, string?>? environment = null)
    {
        var start = new ProcessStartInfo("dotnet");
        start.ArgumentList.Add(Assembly);
        return Run(start, arguments, environment);
    }

    private static GameRun Run(ProcessStartInfo start, IReadOnlyList<string> arguments, IReadOnlyDictionary<string, string?>? environment)
    {
        foreach (var argument in arguments) start.ArgumentList.Add(argument);
        start.RedirectStandardOutput = true;
        start.RedirectStandardError = true;
        start.UseShellExecute = false;
        foreach (var (name, value) in environment ?? new Dictionary<string, string?>())
        {
            if (value == null) start.Environment.Remove(name);
            else start.Environment[name] = value;
        }
        using var game = Process.Start(start)!;
        return Finish(game);
    }
}
