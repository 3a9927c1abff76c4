using System.Globalization;
using Laneweaver.Engine;
using Laneweaver.Engine.Raylib;
using Laneweaver.Engine.Storage;
using Laneweaver.Game.Ads;
using Laneweaver.Game.Content;
using Laneweaver.Game.SceneFlow;
using Laneweaver.Game.Tools;

namespace Laneweaver.App;

/// <summary>Start-up: options, the display, saved state, the world and its content, then the chosen host.</summary>
public static class Launcher
{
    /// <summary>Runs the game; returns the exit status (0 clean, 2 bad options, 1 anything else).</summary>
    public static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter errors)
    {
        var options = OptionsParser.Parse(args, out var error);
        if (options == null) return BadOptions(errors, error!);
        if (options.Help)
        {
            output.WriteLine(OptionsParser.Usage);
            return 0;
        }
        if (options.Version)
        {
            output.WriteLine($"{ProductInfo.ProductName} {ProductInfo.Version}");
            return 0;
        }
        if (options.WriteIcon != null) return IconTool.Write(options.WriteIcon, output, errors);
        if (options.Headless && options.Screenshot != null) return BadOptions(errors, "--screenshot needs a window; drop --headless.");

        var sceneName = SceneNames.Startup;
        if (options.Scene != null)
        {
            if (!SceneDirector.TryResolve(GameContent.BuildList, GameContent.DesignScenes, options.Scene, out var asked))
                return BadOptions(errors, UnknownScene(options.Scene));
            sceneName = asked;
        }

        string folder;
        try
        {
            folder = Path.GetFullPath(options.DataDir ?? DataFolder.Default());
        }
        catch (IOException noFolder)
        {
            return Failed(errors, noFolder.Message);
        }
        if (OverwritesSavedState(options, folder) is { } clash) return BadOptions(errors, clash);

        // The display is checked first, so a start that can't show anything leaves no folder or lock behind.
        var display = options.Headless ? null : DisplayProbe.Open();
        if (!options.Headless && display == null) return Failed(errors, NoDisplayException.Explanation);
        using (display)
        {
            return OpenAndPlay(options, sceneName, folder, display, output, errors);
        }
    }

    // Lines logged while the store opens wait for the file, which opens only once the folder's lock is held: a
    // second copy, refused, must not move the first one's log aside.
    private static int OpenAndPlay(LaunchOptions options, string sceneName, string folder, DisplayProbe? display, TextWriter output, TextWriter errors)
    {
        using var logFile = new LogFile();
        Log.File = logFile;
        AppDomain.CurrentDomain.UnhandledException += LogOtherThreadsCrash;
        // The first scene's music and vehicles take longer to make than the store and the window take to open.
        if (display != null) StartupWarmUp.SoundsAndMeshes();
        try
        {
            var store = OpenStore(folder, errors);
            if (store == null) return 1;
            using (store)
            {
                OpenLogFile(logFile, options.DataDir != null ? folder : null, errors);
                try
                {
                    return Play(options, sceneName, store, display, output, errors);
                }
                catch (Exception crash)
                {
                    return Crashed(crash, store, logFile, errors);
                }
            }
        }
        finally
        {
            AppDomain.CurrentDomain.UnhandledException -= LogOtherThreadsCrash;
            Log.File = null;
        }
    }

    // The log goes beside the saved state when the command line names its folder, so one folder holds a whole launch.
    private static void OpenLogFile(LogFile logFile, string? dataDir, TextWriter errors)
    {
        string failure;
        try
        {
            if (logFile.TryOpen(dataDir ?? DataFolder.Logs(), out failure)) return;
        }
        catch (IOException noFolder)
        {
            failure = noFolder.Message;
            logFile.Dispose();
        }
        errors.WriteLine($"laneweaver: no log file ({failure}); the log goes to the console only.".ReplaceLineEndings(" "));
    }

    // Whatever the world's guards did not catch (the hosts, scene loading, start-up): the player's progress is
    // saved and the whole trace kept, and the player gets one line that says where it is.
    private static int Crashed(Exception crash, FileKeyValueStore store, LogFile logFile, TextWriter errors)
    {
        var inFile = logFile.Path != null;
        Log.Write(LogLevel.Error, $"The game stopped on an unhandled exception: {crash}", echo: !inFile);
        var unsaved = store.Close();
        if (unsaved != null) Log.Write(LogLevel.Error, $"Progress since the last good save is lost: {unsaved}", echo: !inFile);
        logFile.Flush();
        var lost = unsaved == null ? "" : "; progress since the last good save could not be saved";
        var details = inFile ? $"the details are in {logFile.Path}" : "the details are above";
        errors.WriteLine($"laneweaver: the game stopped on an unexpected error ({crash.GetType().Name}: {crash.Message}){lost}; {details}".ReplaceLineEndings(" "));
        return 1;
    }

    // Another thread's exception ends the process whatever is done here; its trace at least reaches the file.
    private static void LogOtherThreadsCrash(object sender, UnhandledExceptionEventArgs failed)
    {
        Log.Error($"The game stopped on an unhandled exception on another thread: {failed.ExceptionObject}");
        Log.File?.Flush();
    }

    private static FileKeyValueStore? OpenStore(string folder, TextWriter errors)
    {
        try
        {
            return new FileKeyValueStore(folder, Log.Error);
        }
        catch (StoreLockedException locked)
        {
            errors.WriteLine($"laneweaver: {locked.Message}");
        }
        catch (Exception unusable) when (unusable is IOException or UnauthorizedAccessException)
        {
            errors.WriteLine($"laneweaver: cannot use the data folder {folder}: {unusable.Message}".ReplaceLineEndings(" "));
        }
        return null;
    }

    private static int Play(LaunchOptions options, string sceneName, FileKeyValueStore store, DisplayProbe? display, TextWriter output, TextWriter errors)
    {
        foreach (var (key, value) in options.Sets)
        {
            if (int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number)) store.SetInt(key, number);
            else store.SetString(key, value);
        }
        SavedState.Store = store;
        if (options.Quality is { } quality) Platform.SetQualityLevel(quality);

        var seed = options.Seed ?? Environment.TickCount;
        return display == null
            ? HeadlessRun.Play(options, sceneName, seed, store, output, errors)
            : WindowRun.Play(options, display, sceneName, seed, store, output, errors);
    }

    // A report or a picture written over the saved state would wipe the player's progress on the way out.
    private static string? OverwritesSavedState(LaunchOptions options, string folder)
    {
        string? Clash(string option, string? path) =>
            path != null && FileKeyValueStore.IsOwnFile(folder, path) ? $"{option} {path} would write over the saved state in {folder}; choose another file." : null;
        return Clash("--report", options.Report) ?? Clash("--screenshot", options.Screenshot);
    }

    private static string UnknownScene(string asked)
    {
        var built = string.Join(", ", GameContent.BuildList.Select(s => s.Name));
        var byName = string.Join(", ", GameContent.DesignScenes.Select(s => s.Name));
        return $"Unknown scene '{asked}'. Scenes: {built} (or their build index 0 to {GameContent.BuildList.Count - 1}), and by name only: {byName}.";
    }

    private static int BadOptions(TextWriter errors, string message)
    {
        errors.WriteLine($"laneweaver: {message} See --help.");
        return 2;
    }

    private static int Failed(TextWriter errors, string message)
    {
        errors.WriteLine($"laneweaver: {message}".ReplaceLineEndings(" "));
        return 1;
    }
}
