using System.Globalization;
using Laneweaver.Engine;
using Laneweaver.Engine.Storage;
using Laneweaver.Game.Content;
using Laneweaver.Game.SceneFlow;

namespace Laneweaver.App;

/// <summary>Start-up: options, saved state, the world and its content, then the chosen host.</summary>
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

        FileKeyValueStore store;
        var folder = options.DataDir ?? DataFolder.Default();
        try
        {
            store = new FileKeyValueStore(folder, Log.Error);
        }
        catch (StoreLockedException locked)
        {
            errors.WriteLine($"laneweaver: {locked.Message}");
            return 1;
        }
        catch (Exception unusable) when (unusable is IOException or UnauthorizedAccessException)
        {
            errors.WriteLine($"laneweaver: cannot use the data folder {folder}: {unusable.Message}");
            return 1;
        }

        using (store)
        {
            return Play(options, sceneName, store, output, errors);
        }
    }

    private static int Play(LaunchOptions options, string sceneName, FileKeyValueStore store, TextWriter output, TextWriter errors)
    {
        foreach (var (key, value) in options.Sets)
        {
            if (int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number)) store.SetInt(key, number);
            else store.SetString(key, value);
        }
        SavedState.Store = store;
        if (options.Quality is { } quality) Platform.SetQualityLevel(quality);

        var seed = options.Seed ?? Environment.TickCount;
        return options.Headless
            ? HeadlessRun.Play(options, sceneName, seed, store, output, errors)
            : WindowRun.Play(options, sceneName, seed, store, output, errors);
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
}
