using System.Diagnostics;
using Laneweaver.Tests.Shared;

namespace Laneweaver.App.Tests;

/// <summary>The real executable run as a child process, under a virtual display or with none.</summary>
public static class GameProcess
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);

    /// <summary>The game's assembly, copied beside the tests by the project reference.</summary>
    public static string Assembly => Path.Combine(AppContext.BaseDirectory, "Laneweaver.dll");

    /// <summary>Exit status of a process killed by a segmentation fault.</summary>
    private const int SegmentationFault = 139;

    private const int StartAttempts = 3;

    private const string WindowTitle = "Laneweaver";

    private static readonly TimeSpan WindowPatience = TimeSpan.FromSeconds(30);

    private static readonly TimeSpan SettleTime = TimeSpan.FromMilliseconds(700);

    private static readonly Dictionary<Process, MachineTurn> Turns = [];

    // A window start is heavy on the software renderer; a few at a time keep the frames the tests wait on coming.
    private static readonly SemaphoreSlim WindowStarts = new(2);

    private static int _displaysAsked;

    /// <summary>Runs the game under a fresh 1280x720 virtual display.</summary>
    public static GameRun RunInVirtualDisplay(IReadOnlyList<string> arguments, IReadOnlyDictionary<string, string?>? environment = null)
    {
        using var turn = MachineTurn.Shared();
        WindowStarts.Wait();
        try
        {
            return RunWithRetries(arguments, environment);
        }
        finally
        {
            WindowStarts.Release();
        }
    }

    private static GameRun RunWithRetries(IReadOnlyList<string> arguments, IReadOnlyDictionary<string, string?>? environment)
    {
        var run = Run(VirtualDisplayStart(), arguments, environment);
        // Virtual displays started together can still fail to come up, and the game then dies at its first
        // touch of the display. A few more tries keep that out of the results, while a crash that repeats
        // still fails the test.
        for (var attempt = 1; attempt < StartAttempts && DidNotStart(run); attempt++) run = Run(VirtualDisplayStart(), arguments, environment);
        return run;
    }

    // False when the game died starting its window (see RunInVirtualDisplay), taking its display with it. The
    // window is there a moment before the graphics start in it, so the game has to live on a little after.
    private static bool WindowCameUp(Process game, string display)
    {
        var until = DateTime.UtcNow + WindowPatience;
        while (DateTime.UtcNow < until && !game.HasExited)
        {
            try
            {
                if (X11Client.WaitForWindow(display, WindowTitle, TimeSpan.FromMilliseconds(200)) != 0 && !game.WaitForExit(SettleTime)) return true;
            }
            catch (InvalidOperationException)
            {
                Thread.Sleep(100);
            }
        }
        return !game.HasExited || game.ExitCode != SegmentationFault;
    }

    private static MachineTurn? TakeTurnOf(Process game)
    {
        lock (Turns) return Turns.Remove(game, out var turn) ? turn : null;
    }

    private static bool DidNotStart(GameRun run) =>
        run.ExitCode == SegmentationFault
        || run.Errors.Contains("Cannot open display", StringComparison.Ordinal)
        || run.Errors.Contains("Xvfb failed to start", StringComparison.Ordinal);

    private static ProcessStartInfo VirtualDisplayStart()
    {
        var start = new ProcessStartInfo("xvfb-run");
        foreach (var argument in VirtualDisplayArguments("-screen 0 1280x720x24")) start.ArgumentList.Add(argument);
        start.ArgumentList.Add("dotnet");
        start.ArgumentList.Add(Assembly);
        return start;
    }

    // Every start looks for a free display from a number of its own, so windows started together by this and
    // other test processes do not race for the same one.
    private static string[] VirtualDisplayArguments(string screen)
    {
        var first = 200 + Environment.ProcessId % 400 * 40 + Interlocked.Increment(ref _displaysAsked) % 40;
        return ["-a", "-n", first.ToString(System.Globalization.CultureInfo.InvariantCulture), "-s", screen];
    }

    /// <summary>
    /// Starts the game under a virtual display that any client may connect to, and returns once the display's
    /// name is known; the caller drives the window and waits for the game to end. A run that times its frames
    /// goes <paramref name="alone"/>, once no other window run holds a turn.
    /// </summary>
    public static Process StartInVirtualDisplay(
        IReadOnlyList<string> arguments, out string display, IReadOnlyDictionary<string, string?>? environment = null, bool alone = false,
        string? workingDirectory = null)
    {
        var turn = alone ? MachineTurn.Alone() : MachineTurn.Shared();
        for (var attempt = 1; ; attempt++)
        {
            var game = StartWithDisplayName(arguments, environment, workingDirectory, out var name);
            if (name != null && (WindowCameUp(game, name) || attempt == StartAttempts))
            {
                display = name;
                lock (Turns) Turns[game] = turn;
                return game;
            }
            // The display or the game died before the window showed (see RunInVirtualDisplay); try again.
            var errors = game.StandardError.ReadToEnd();
            game.WaitForExit();
            game.Dispose();
            if (attempt < StartAttempts) continue;
            turn.Dispose();
            throw new InvalidOperationException($"The virtual display did not start: {errors}");
        }
    }

    private static Process StartWithDisplayName(
        IReadOnlyList<string> arguments, IReadOnlyDictionary<string, string?>? environment, string? workingDirectory, out string? display)
    {
        var start = new ProcessStartInfo("xvfb-run")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = workingDirectory ?? "",
        };
        foreach (var (name, value) in environment ?? new Dictionary<string, string?>()) start.Environment[name] = value;
        // The shell prints the display it was given, then becomes the game with the arguments passed through untouched.
        foreach (var argument in VirtualDisplayArguments("-screen 0 1280x720x24 -ac")) start.ArgumentList.Add(argument);
        foreach (var argument in (string[])["sh", "-c", "echo \"$DISPLAY\"; exec dotnet \"$@\"", "sh", Assembly])
            start.ArgumentList.Add(argument);
        foreach (var argument in arguments) start.ArgumentList.Add(argument);
        var game = Process.Start(start)!;
        display = game.StandardOutput.ReadLine();
        return game;
    }

    /// <summary>Waits for a started game to end and collects what it printed.</summary>
    public static GameRun Finish(Process game)
    {
        using var turn = TakeTurnOf(game);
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

    /// <summary>Runs the game with no display of its own through a command that starts it, such as one that changes the account.</summary>
    public static GameRun RunThrough(IReadOnlyList<string> wrapper, IReadOnlyList<string> arguments, IReadOnlyDictionary<string, string?>? environment = null)
    {
        var start = new ProcessStartInfo(wrapper[0]);
        foreach (var part in wrapper.Skip(1)) start.ArgumentList.Add(part);
        start.ArgumentList.Add("dotnet");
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
