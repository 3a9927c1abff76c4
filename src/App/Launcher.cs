using System.Globalization;
using Laneweaver.Engine;
using Laneweaver.Engine.Raylib;
using Laneweaver.Engine.Storage;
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
            var store = OpenStore(folder, errors);
            if (store == null) return 1;
            using (store)
            {
                return Play(options, sceneName, store, display, output, errors);
            }
        }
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
