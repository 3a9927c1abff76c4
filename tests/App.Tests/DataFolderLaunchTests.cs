/*
 * Starts the game without --data-dir, so that HOME, XDG_DATA_HOME and the account decide where its
 * data goes. The refusal tests each set up one unusable place and share AssertRefusedInOneLine;
 * the last test shows a valid XDG_DATA_HOME at work. GameProcess hands the environment to the
 * child only, so the variables of the test process stay as they are.
 */
using Laneweaver.Tests.Shared;

namespace Laneweaver.App.Tests;

/// <summary>The user's data folder found from the environment: odd homes and XDG_DATA_HOME values get one clear line, never a stack trace.</summary>
public sealed class DataFolderLaunchTests : IDisposable
{
    private static readonly string[] ShortRun = ["--headless", "--seconds", "1"];

    private readonly string _folder = Directory.CreateTempSubdirectory("laneweaver-home-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// Attribute arguments must be constants, so {home} and {file} stand for paths known only once
    /// the test runs.
    /// </summary>
    [Theory]
    [InlineData("/nonexistent-laneweaver-home", null, "HOME (/nonexistent-laneweaver-home) does not exist")]
    [InlineData("relative/home", null, "HOME (relative/home) is not an absolute path")]
    [InlineData("{home}", "{file}", "XDG_DATA_HOME ({file}) is a file, not a folder")]
    public void UnusableDataFolder_ExitsWithStatusOne_AndOneLine(string home, string? xdg, string expected)
    {
        var file = Path.Combine(_folder, "not-a-folder");
        File.WriteAllText(file, "");
        // A null stays null, and GameProcess.Run then removes that variable from the child. A
        // value inherited from the machine running the tests cannot decide the outcome.
        string? Fill(string? value) => value?.Replace("{home}", _folder).Replace("{file}", file);

        var run = GameProcess.Run(ShortRun, new Dictionary<string, string?> { ["HOME"] = Fill(home), ["XDG_DATA_HOME"] = Fill(xdg) });

        AssertRefusedInOneLine(run, Fill(expected)!);
        // The refused home must not have been created on the way.
        Assert.False(Directory.Exists("/nonexistent-laneweaver-home"));
    }

    [SmallDiskFact]
    public void XdgDataHomeOnAReadOnlyDisk_ExitsWithStatusOne_AndOneLine()
    {
        using var disk = SmallDisk.Mount();
        // The disk has to be read-only before the game starts, so that making the laneweaver
        // folder on it is what fails.
        disk.SetReadOnly(true);

        var run = GameProcess.Run(ShortRun, new Dictionary<string, string?> { ["XDG_DATA_HOME"] = disk.Path });

        AssertRefusedInOneLine(run, $"cannot use the data folder {Path.Combine(disk.Path, "laneweaver")}: Read-only file system");
    }

    [AccountWithoutHomeFact]
    public void AccountWithoutAHome_ExitsWithStatusOne_AndOneLine()
    {
        // With both variables removed, only the account's own entry can name a home. The expected
        // message relies on nobody having /nonexistent there.
        var run = GameProcess.RunThrough(
            ["setpriv", "--reuid=nobody", "--regid=nogroup", "--clear-groups"], ShortRun,
            new Dictionary<string, string?> { ["HOME"] = null, ["XDG_DATA_HOME"] = null });

        AssertRefusedInOneLine(run, "the home folder of this account (/nonexistent) does not exist");
    }

    [Fact]
    public void ValidXdgDataHome_IsUsed_WithoutLookingAtTheHomeFolder()
    {
        // A relative HOME is refused when it is used, as the cases above show, so a clean exit
        // here means it was not consulted.
        var run = GameProcess.Run(ShortRun, new Dictionary<string, string?> { ["HOME"] = "relative/home", ["XDG_DATA_HOME"] = _folder });

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.True(Directory.Exists(Path.Combine(_folder, "laneweaver")));
    }

    private static void AssertRefusedInOneLine(GameRun run, string expected)
    {
        Assert.True(run.ExitCode == 1, run.ToString());
        var line = Assert.Single(run.ErrorLines);
        Assert.StartsWith("laneweaver: ", line);
        Assert.Contains(expected, line);
    }
}
