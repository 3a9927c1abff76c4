/*
 * Runs the packaging scripts with sh and looks at the files they put in place and take away. A
 * temporary folder serves as HOME for every process started here, so the real home is left alone.
 * The main test goes in a fixed order: install, start the game by the command in its menu entry,
 * uninstall, then check what is gone and what remains. The scripts and the build to install are
 * found by walking up from the test folder to the repository root.
 */
using System.Diagnostics;

namespace Laneweaver.App.Tests;

/// <summary>packaging/install.sh and uninstall.sh, run on the game's own build into a home of their own.</summary>
public sealed class InstallScriptTests : IDisposable
{
    /// <summary>
    /// The order matters: the tests use index 2 as the menu entry and 3 and 4 as the 256 and 64
    /// pixel icons.
    /// </summary>
    private static readonly string[] Installed =
    [
        ".local/lib/laneweaver/Laneweaver",
        ".local/bin/laneweaver",
        ".local/share/applications/laneweaver.desktop",
        ".local/share/icons/hicolor/256x256/apps/laneweaver.png",
        ".local/share/icons/hicolor/64x64/apps/laneweaver.png",
    ];

    private readonly string _home = Directory.CreateTempSubdirectory("laneweaver-install-").FullName;

    public void Dispose() => Directory.Delete(_home, recursive: true);

    [Fact]
    public void Install_PutsTheGameUnderLocal_ItsMenuEntryStartsIt_AndUninstallRemovesExactlyThat()
    {
        // Another program's entry in the same folder shows that uninstalling does not clear the
        // folder as a whole.
        var someoneElses = Path.Combine(_home, ".local/share/applications/other.desktop");
        Directory.CreateDirectory(Path.GetDirectoryName(someoneElses)!);
        File.WriteAllText(someoneElses, "[Desktop Entry]\n");

        var install = Script("install.sh", AppBuild());

        Assert.True(install.ExitCode == 0, install.ToString());
        foreach (var path in Installed) Assert.True(File.Exists(Path.Combine(_home, path)), $"{path} missing\n{install}");
        Assert.Equal(256, PngImage.Load(Path.Combine(_home, Installed[3])).Width);
        Assert.Equal(64, PngImage.Load(Path.Combine(_home, Installed[4])).Width);

        var command = MenuCommand();
        Assert.Equal(Path.Combine(_home, ".local/bin/laneweaver"), command);
        // No --data-dir is given, so the game writes under the temporary home. The saved state and
        // log looked for after uninstalling come from this run.
        var played = Run(command, ["--headless", "--seconds", "1", "--set", "TotalCoins=5"]);
        Assert.True(played.ExitCode == 0, played.ToString());

        var uninstall = Script("uninstall.sh");

        Assert.True(uninstall.ExitCode == 0, uninstall.ToString());
        // File.Exists is false for a folder, so both checks are needed to be sure nothing is left
        // at the path.
        foreach (var path in Installed) Assert.False(File.Exists(Path.Combine(_home, path)) || Directory.Exists(Path.Combine(_home, path)), $"{path} left behind");
        Assert.False(Directory.Exists(Path.Combine(_home, ".local/lib/laneweaver")));
        Assert.True(File.Exists(someoneElses));
        // What the game made while it played is the player's, and stays.
        Assert.True(File.Exists(Path.Combine(_home, ".local/share/laneweaver/saved.json")));
        Assert.True(File.Exists(Path.Combine(_home, ".local/state/laneweaver/laneweaver.log")));
    }

    [Fact]
    public void Install_WithoutABuild_RefusesInOneLine_AndInstallsNothing()
    {
        var run = Script("install.sh", Path.Combine(_home, "no build here"));

        Assert.True(run.ExitCode == 1, run.ToString());
        Assert.Contains("no Laneweaver program in", Assert.Single(run.ErrorLines));
        // Not even an empty .local may remain, so the script has to look for the program before it
        // makes folders.
        Assert.False(Directory.Exists(Path.Combine(_home, ".local")));
    }

    // The Exec line of the installed menu entry, its quotes taken off.
    private string MenuCommand()
    {
        // Single throws unless the entry has exactly one Exec line.
        var exec = File.ReadLines(Path.Combine(_home, Installed[2])).Single(line => line.StartsWith("Exec=", StringComparison.Ordinal));
        return exec["Exec=".Length..].Trim('"');
    }

    /// <summary>
    /// The script is passed to sh as an argument, so it need not be marked executable.
    /// </summary>
    private GameRun Script(string name, params string[] arguments) =>
        Run("sh", [Path.Combine(RepositoryRoot(), "packaging", name), .. arguments]);

    private GameRun Run(string program, string[] arguments)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var argument in arguments) start.ArgumentList.Add(argument);
        start.Environment["HOME"] = _home;
        // Inherited values of these would send files outside the temporary home, and the checks
        // would look in the wrong place.
        foreach (var moved in (string[])["XDG_DATA_HOME", "XDG_STATE_HOME", "XDG_CACHE_HOME"]) start.Environment.Remove(moved);
        using var process = Process.Start(start)!;
        // Finish reads both streams while it waits and throws after 90 seconds. It also works for
        // processes that GameProcess did not start.
        return GameProcess.Finish(process);
    }

    // The executable's own build folder, beside the tests' one: what a player's build holds, with no test files.
    private static string AppBuild()
    {
        // The last two folder names are carried over: tests running from bin/Debug/X use
        // src/App/bin/Debug/X, so the application must have been built in the same configuration.
        var testBuild = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        var configuration = testBuild.Parent!.Name;
        return Path.Combine(RepositoryRoot(), "src", "App", "bin", configuration, testBuild.Name);
    }

    /// <summary>
    /// Climbs from the test build until a folder holds Laneweaver.slnx, so the tests have to run
    /// from inside the repository.
    /// </summary>
    private static string RepositoryRoot()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(folder.FullName, "Laneweaver.slnx"))) folder = folder.Parent!;
        return folder.FullName;
    }
}
