/*
 * Checks the log file's life on a real disk: lines queued before it opens, the previous launch's
 * log kept aside, writing while the game runs, a folder that can't take a log, and the size cap.
 * Each test case works in its own TempFolder, disposed of afterwards. A LogFile takes lines
 * through Add at any point, and TryOpen says whether they have a file to go to.
 */
using Laneweaver.Engine.Tests.Storage;

namespace Laneweaver.Engine.Tests.Core;

public sealed class LogFileTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    private string LogPath => _folder.File(LogFile.FileName);

    private string PreviousPath => _folder.File(LogFile.PreviousFileName);

    [Fact]
    public void Open_KeepsTheLastLaunchsLogAsThePreviousOne_AndWritesWhatWasQueuedBefore()
    {
        File.WriteAllText(LogPath, "last launch\n");
        // The older file is already there, so opening has to replace it and not merely rename
        // beside it.
        File.WriteAllText(PreviousPath, "the launch before\n");
        var log = new LogFile();

        log.Add(LogLevel.Warning, "before the file opened");
        Assert.True(log.TryOpen(_folder.Path, out _));
        log.Add(LogLevel.Error, "after");
        // Disposing writes out what is still queued and lets go of the file, so the plain reads
        // below see both lines.
        log.Dispose();

        Assert.Equal("last launch\n", File.ReadAllText(PreviousPath));
        var lines = File.ReadAllLines(LogPath);
        Assert.Equal(2, lines.Length);
        Assert.EndsWith(" [Warning] before the file opened", lines[0]);
        Assert.EndsWith(" [Error] after", lines[1]);
        Assert.Equal(LogPath, log.Path);
    }

    [Fact]
    public void Lines_ReachTheDisk_WhileTheGameRuns()
    {
        using var log = new LogFile();
        Assert.True(log.TryOpen(_folder.Path, out _));

        log.Add(LogLevel.Info, "seen before the game quits");

        // The timer writes once a second; a process killed hard loses no more than that.
        var until = DateTime.UtcNow.AddSeconds(5);
        while (!ReadShared(LogPath).Contains("seen before the game quits") && DateTime.UtcNow < until) Thread.Sleep(50);
        Assert.Contains("seen before the game quits", ReadShared(LogPath));
    }

    [Theory]
    [InlineData("log is a folder")]
    [InlineData("folder is a file")]
    public void Open_WhereTheFolderCantTakeALog_FailsInOneLine_AndNeverThrows(string fault)
    {
        var folder = _folder.Path;
        // One fault puts a directory where the log file should go. The other writes an ordinary
        // file and, in the same statement, points folder at it, so the log's path would lie inside
        // a file.
        if (fault == "log is a folder") Directory.CreateDirectory(LogPath);
        else File.WriteAllText(folder = _folder.File("not a folder"), "");
        using var log = new LogFile();
        log.Add(LogLevel.Info, "queued");

        Assert.False(log.TryOpen(folder, out var failure));

        Assert.StartsWith($"cannot write the log to {Path.Combine(folder, LogFile.FileName)}: ", failure);
        Assert.DoesNotContain('\n', failure);
        Assert.Null(log.Path);
        // Nothing is asserted after this: the test passes if adding and flushing without a file
        // simply return.
        log.Add(LogLevel.Info, "after the failure");
        log.Flush();
    }

    [Fact]
    public void AFaultThatLogsWithoutEnd_StopsTheFileAtItsCap()
    {
        var megabyte = new string('x', 1024 * 1024);
        var log = new LogFile();
        Assert.True(log.TryOpen(_folder.Path, out _));

        // Goes four lines beyond what fills the cap, so there are lines left over that must be
        // dropped.
        for (var i = 0; i < LogFile.MaxBytes / megabyte.Length + 4; i++) log.Add(LogLevel.Error, megabyte);
        log.Dispose();

        // The file may run past the cap, because a line is not cut in the middle, but by no more
        // than two of these lines.
        Assert.InRange(new FileInfo(LogPath).Length, LogFile.MaxBytes, LogFile.MaxBytes + 2 * megabyte.Length);
        Assert.EndsWith("The log stops here: it has reached 16 MB.", File.ReadAllText(LogPath).TrimEnd());
    }

    private static string ReadShared(string path)
    {
        // The log still has the file open for writing, so this reader must allow shared writing;
        // File.ReadAllText doesn't, and could be refused.
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        return new StreamReader(stream).ReadToEnd();
    }
}
