/*
 * Starts the game headless for one second per launch, then reads the log files it left under a
 * temporary folder that xUnit makes afresh for each test case. Launch puts the shared arguments
 * before the test's own. Two of the tests plant a saved.json that isn't JSON and use the start-up
 * complaint about it as a marker, which shows where a launch's log went.
 */
namespace Laneweaver.App.Tests;

/// <summary>Every launch's log on disk: where it goes, the launch before kept, and a folder that won't take it.</summary>
public sealed class LogFileLaunchTests : IDisposable
{
    private const string Unusable = "is unusable";

    private readonly string _root = Directory.CreateTempSubdirectory("laneweaver-log-").FullName;

    public void Dispose() => Directory.Delete(_root, recursive: true);

    [Theory]
    [InlineData(true, "data/laneweaver.log")]
    [InlineData(false, "state/laneweaver/laneweaver.log")]
    public void TheLog_GoesBesideTheNamedDataFolder_ElseIntoTheStateFolder_WithWhatStartUpLogged(bool dataDirGiven, string expected)
    {
        var data = Path.Combine(_root, "data");
        // With no --data-dir the save is looked for in a laneweaver folder under XDG_DATA_HOME, so
        // the broken file has to be planted there for the marker to be logged.
        var dataFolder = dataDirGiven ? data : Path.Combine(data, "laneweaver");
        Directory.CreateDirectory(dataFolder);
        // The store logs this before the log file can open.
        File.WriteAllText(Path.Combine(dataFolder, "saved.json"), "not json");

        var run = Launch(dataDirGiven ? ["--data-dir", data] : [],
            new Dictionary<string, string?> { ["XDG_DATA_HOME"] = data, ["XDG_STATE_HOME"] = Path.Combine(_root, "state") });

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Contains(Unusable, File.ReadAllText(Path.Combine(_root, expected)));
        Assert.Equal(dataDirGiven, File.Exists(Path.Combine(data, "laneweaver.log")));
    }

    [Fact]
    public void EachLaunch_KeepsTheLogOfTheOneBefore()
    {
        // Only the first launch should meet the broken file, so its complaint must end up in
        // laneweaver.1.log and be absent from the second launch's own log.
        File.WriteAllText(Path.Combine(_root, "saved.json"), "not json");
        Assert.Equal(0, Launch(["--data-dir", _root]).ExitCode);

        var second = Launch(["--data-dir", _root]);

        Assert.True(second.ExitCode == 0, second.ToString());
        Assert.Contains(Unusable, File.ReadAllText(Path.Combine(_root, "laneweaver.1.log")));
        Assert.DoesNotContain(Unusable, File.ReadAllText(Path.Combine(_root, "laneweaver.log")));
    }

    [Fact]
    public void ALogTheFolderWontTake_LeavesTheGameRunning_WithOneLineSayingSo()
    {
        // A directory already holding the log's name makes opening it as a file fail, whatever
        // rights the user running the tests has.
        Directory.CreateDirectory(Path.Combine(_root, "laneweaver.log"));

        var run = Launch(["--data-dir", _root]);

        Assert.True(run.ExitCode == 0, run.ToString());
        var line = Assert.Single(run.ErrorLines, l => l.StartsWith("laneweaver: ", StringComparison.Ordinal));
        Assert.Contains($"no log file (cannot write the log to {Path.Combine(_root, "laneweaver.log")}: ", line);
        Assert.EndsWith("the log goes to the console only.", line);
    }

    private static GameRun Launch(string[] arguments, IReadOnlyDictionary<string, string?>? environment = null) =>
        GameProcess.Run(["--headless", "--seconds", "1", .. arguments], environment);
}
