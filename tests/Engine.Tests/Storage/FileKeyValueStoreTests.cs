/*
 * Checks a key-value store kept as one JSON file: what survives reopening, how unusable files are
 * set aside, and how failed, oversized or slow writes behave. Each test works in its own temporary
 * folder, opens the store through Open and collects its messages in a log shared by all openings,
 * so an unexpected message on a reopen shows up. A store locks its folder until disposed, so each
 * one has to be closed before the next is opened. Disposing also writes pending values, which the
 * recovery helper relies on.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Text;
using System.Text.Json;
using Laneweaver.Engine.Storage;

namespace Laneweaver.Engine.Tests.Storage;

public sealed class FileKeyValueStoreTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly List<string> _log = [];

    private string SavedPath => _folder.File(FileKeyValueStore.FileName);

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Values_SurviveReopening()
    {
        using (var store = Open())
        {
            store.SetString("Gone", "wiped by DeleteAll");
            store.DeleteAll();
            store.SetInt("TotalCoins", 1200);
            store.SetInt("Lowest", int.MinValue);
            store.SetInt("Highest", int.MaxValue);
            store.SetString("Mode", "Endless");
            store.SetString("Blank", "");
            // Quotes, letters outside ASCII, an emoji, control characters and a backslash must all
            // survive the JSON escaping, in keys as well as values.
            store.SetString("Driver \"Zoë\"", "Łukasz 🚗\n\t\\ <b>");
            // Setting a key again with the other type replaces the entry; the old number must not
            // linger beside the text.
            store.SetInt("Switched", 3);
            store.SetString("Switched", "now text");
            store.SetString("SwitchedBack", "text");
            store.SetInt("SwitchedBack", -7);
            // No Flush: Dispose must write what is pending.
        }

        using (var store = Open())
        {
            Assert.False(store.HasKey("Gone"));
            Assert.Equal(1200, store.GetInt("TotalCoins"));
            Assert.Equal(int.MinValue, store.GetInt("Lowest"));
            Assert.Equal(int.MaxValue, store.GetInt("Highest"));
            Assert.Equal("Endless", store.GetString("Mode"));
            Assert.True(store.HasKey("Blank"));
            // A stored empty string is a value and must not give way to the fallback.
            Assert.Equal("", store.GetString("Blank", "absent"));
            Assert.Equal("Łukasz 🚗\n\t\\ <b>", store.GetString("Driver \"Zoë\""));
            Assert.Equal("now text", store.GetString("Switched"));
            // Reading text as a number yields the fallback rather than an error.
            Assert.Equal(-1, store.GetInt("Switched", -1));
            Assert.Equal(-7, store.GetInt("SwitchedBack"));
        }
        Assert.Empty(_log);

        // The file is a flat object a player or a support script can read.
        using var json = JsonDocument.Parse(File.ReadAllBytes(SavedPath));
        Assert.Equal(1200, json.RootElement.GetProperty("TotalCoins").GetInt32());
        Assert.Equal("Endless", json.RootElement.GetProperty("Mode").GetString());
    }

    /// <summary>
    /// Where the content allows it, a valid "ok" entry comes first, so a loader that kept what it
    /// had read before the error would be caught. 2147483648 and -2147483649 lie one beyond the int
    /// range on either side.
    /// </summary>
    [Theory]
    [InlineData("garbage bytes", "\u0000\u00ff\u00fePK\u0003\u0004\u0080 not json")]
    [InlineData("truncated in a string", "{\"ok\": 1, \"Mode\": \"Endl")]
    [InlineData("truncated after a comma", "{\"ok\": 1,")]
    [InlineData("float", "{\"ok\": 1, \"coins\": 12.5}")]
    [InlineData("exponent", "{\"ok\": 1, \"coins\": 1e3}")]
    [InlineData("above 32 bits", "{\"ok\": 1, \"coins\": 2147483648}")]
    [InlineData("below 32 bits", "{\"ok\": 1, \"coins\": -2147483649}")]
    [InlineData("nested object", "{\"ok\": 1, \"coins\": {\"gold\": 1}}")]
    [InlineData("array value", "{\"ok\": 1, \"coins\": [1]}")]
    [InlineData("bool", "{\"ok\": 1, \"coins\": true}")]
    [InlineData("null", "{\"ok\": 1, \"coins\": null}")]
    [InlineData("lone surrogate escape", "{\"ok\": 1, \"name\": \"\\ud800\"}")]
    [InlineData("content after the object", "{\"ok\": 1}{}")]
    [InlineData("empty", "")]
    [InlineData("whitespace only", " \n ")]
    [InlineData("top-level array", "[{\"ok\": 1}]")]
    [InlineData("top-level number", "1")]
    public void UnusableFile_IsMovedAside_AndTheStoreStartsEmpty(string why, string content)
    {
        // Latin-1 maps each char to one byte, so the garbage case really is invalid UTF-8.
        byte[] original = Encoding.Latin1.GetBytes(content);
        File.WriteAllBytes(SavedPath, original);

        string aside = OpenExpectingRecovery(why);

        // The player's bytes are kept exactly, so they can still be recovered by hand.
        Assert.Equal(original, File.ReadAllBytes(aside));
    }

    [Fact]
    public void UnreadableDirectory_InPlaceOfTheFile_IsMovedAsideIntact()
    {
        // Root reads through chmod 000, but nobody reads a directory as a file.
        Directory.CreateDirectory(SavedPath);
        File.WriteAllText(Path.Combine(SavedPath, "inside.txt"), "keep me");

        string aside = OpenExpectingRecovery("directory");

        Assert.Equal("keep me", File.ReadAllText(Path.Combine(aside, "inside.txt")));
    }

    [Fact]
    public void SymlinkLoop_InPlaceOfTheFile_IsMovedAsideIntact()
    {
        // The link points to its own name, so following it never reaches a file.
        File.CreateSymbolicLink(SavedPath, FileKeyValueStore.FileName);

        string aside = OpenExpectingRecovery("symlink loop");

        // The link itself was moved, with its target text unchanged.
        Assert.Equal(FileKeyValueStore.FileName, new FileInfo(aside).LinkTarget);
    }

    [Theory]
    [InlineData("fifo", "a FIFO, not a regular file")]
    [InlineData("device", "a device, not a regular file")]
    [InlineData("oversized", "over the 16 MB limit")]
    public async Task SpecialOrOversizedFile_InPlaceOfTheFile_IsKeptAsideUnread(string kind, string reason)
    {
        switch (kind)
        {
            // 0x180 is octal 600, read and write for the owner; a result of 0 means the pipe was
            // made.
            case "fifo": Assert.Equal(0, mkfifo(SavedPath, 0x180)); break;
            case "device": File.CreateSymbolicLink(SavedPath, "/dev/zero"); break;
            // The text alone fills the limit and the JSON around it goes over. The content is
            // otherwise valid, so only its size can be the reason for refusal.
            default: File.WriteAllText(SavedPath, "{\"ok\": \"" + new string('x', FileKeyValueStore.MaxFileBytes) + "\"}"); break;
        }

        // Reading a FIFO would wait for a writer, and /dev/zero never ends: either would hang here.
        string aside = await Task.Run(() => OpenExpectingRecovery(kind)).WaitAsync(TimeSpan.FromSeconds(30));

        Assert.Contains(reason, _log[0]);
        if (kind == "device") Assert.Equal("/dev/zero", new FileInfo(aside).LinkTarget);
        if (kind == "oversized") Assert.True(new FileInfo(aside).Length > FileKeyValueStore.MaxFileBytes);
    }

    [Fact]
    public void LinkedFile_IsWrittenWhereItLives_AndStaysALink()
    {
        using var elsewhere = new TempFolder();
        string real = elsewhere.File("real.json");
        File.WriteAllText(real, "{\"coins\": 5}");
        File.CreateSymbolicLink(SavedPath, real);

        using (var store = Open())
        {
            Assert.Equal(5, store.GetInt("coins"));
            store.SetInt("coins", 9);
            store.Flush();
        }

        // Replacing the path itself would turn the link into a plain file and leave the real one
        // at 5. The exact listings also show that no temporary file stays behind in either folder.
        Assert.Equal(real, new FileInfo(SavedPath).LinkTarget);
        Assert.Equal(9, JsonDocument.Parse(File.ReadAllBytes(real)).RootElement.GetProperty("coins").GetInt32());
        Assert.Equal([SavedPath], Directory.GetFileSystemEntries(_folder.Path));
        Assert.Equal([real], Directory.GetFileSystemEntries(elsewhere.Path));
        Assert.Empty(_log);
    }

    [Fact]
    public void StateOverTheSizeLimit_IsNeverWritten_AndSaysWhy()
    {
        using var store = Open();
        store.SetInt("coins", 4);
        store.Flush();

        // The value is as long as the whole limit, so the key and punctuation push the file over
        // it.
        store.SetString("pad", new string('x', FileKeyValueStore.MaxFileBytes));
        Assert.Contains("16 MB limit", Assert.Throws<IOException>(store.Flush).Message);
        Assert.Contains("16 MB limit", store.Trouble);
        // The last good file is still on disk, as the refused state never reached it.
        Assert.Equal(4, JsonDocument.Parse(File.ReadAllBytes(SavedPath)).RootElement.GetProperty("coins").GetInt32());

        // Once the state fits again, a flush succeeds and clears the trouble; the store does not
        // have to be reopened.
        store.SetString("pad", "");
        store.Flush();
        Assert.Null(store.Trouble);
    }

    [Fact]
    public void TenMegabytesOfState_NeverHoldUpTheGameThread_WhileTheyAreWrittenOver()
    {
        using var store = Open();
        // 640 values of 16 KiB make about 10.5 million characters, well under the limit.
        for (int i = 0; i < 640; i++) store.SetString($"blob{i}", new string((char)('a' + i % 26), 16 * 1024));
        // Times one complete write on this machine as the yardstick. A fixed limit in milliseconds
        // would fail on slow disks or prove nothing on fast ones.
        var durable = Stopwatch.StartNew();
        store.Flush();
        durable.Stop();

        // A frame's worth of saving each time: bank, ask for a save, read the balance back.
        var slowest = TimeSpan.Zero;
        var watch = new Stopwatch();
        for (int frame = 0; frame < 120; frame++)
        {
            watch.Restart();
            store.SetInt("coins", frame);
            store.Save();
            _ = store.GetInt("coins");
            watch.Stop();
            if (watch.Elapsed > slowest) slowest = watch.Elapsed;
            // Spaces the saves about a frame apart, so they overlap the writing. The watch is
            // stopped, so the pause is not counted.
            Thread.Sleep(16);
        }
        store.Flush();

        Assert.True(new FileInfo(SavedPath).Length > 10_000_000);
        Assert.True(slowest < durable.Elapsed / 4, $"a frame's save took {slowest.TotalMilliseconds:F2} ms; writing the file takes {durable.Elapsed.TotalMilliseconds:F2} ms");
    }

    [Fact]
    public void EachUnusableFile_IsKeptUnderItsOwnName()
    {
        File.WriteAllText(SavedPath, "first");
        Open().Dispose();
        File.WriteAllText(SavedPath, "second");
        Open().Dispose();

        // Sorted by content, because the order in which files are listed is not guaranteed.
        var kept = Directory.GetFiles(_folder.Path, FileKeyValueStore.FileName + ".corrupt-*").Select(File.ReadAllText).Order();
        Assert.Equal(["first", "second"], kept);
    }

    [Fact]
    public void LeftoverTemporaryFile_IsIgnoredAndRemoved()
    {
        File.WriteAllText(SavedPath, "{\"coins\": 5}");
        string temp = SavedPath + ".tmp";
        // Such a file is what an interrupted write leaves. Its 99 must not win over the complete
        // file's 5.
        File.WriteAllText(temp, "{\"coins\": 99, \"half-writ");

        using var store = Open();

        Assert.Equal(5, store.GetInt("coins"));
        Assert.False(File.Exists(temp));
        Assert.Empty(_log);
    }

    [Fact]
    public void FailedWrite_MakesFlushThrow_AndIsRetriedUntilItSucceeds()
    {
        using (var store = Open())
        {
            // Nothing can be renamed over a directory, even by root.
            Directory.CreateDirectory(Path.Combine(SavedPath, "blocker"));
            store.SetInt("coins", 7);

            Assert.Throws<IOException>(store.Flush);
            // Changed between the two failures, so the final check shows that the retry writes the
            // latest value, not the one that first failed.
            store.SetInt("coins", 8);
            Assert.Throws<IOException>(store.Flush);
            // Two failed flushes, one message: repeated failures must not flood the log.
            Assert.Single(_log, line => line.Contains("Could not save", StringComparison.Ordinal));
            Assert.NotNull(store.Trouble);

            // With the obstacle gone, a plain flush is enough, as the values were kept in memory.
            Directory.Delete(SavedPath, recursive: true);
            store.Flush();
            Assert.Null(store.Trouble);
        }
        using var reopened = Open();
        Assert.Equal(8, reopened.GetInt("coins"));
        Assert.Single(_log);
    }

    [Fact]
    public void SecondOpen_InTheSameProcess_IsRefusedUntilTheFirstIsDisposed()
    {
        using (var first = Open())
        {
            var refused = Assert.Throws<StoreLockedException>(() => Open());
            Assert.Equal($"Another copy of Laneweaver is already running on {_folder.Path}", refused.Message);
            // The refused attempt must not have harmed the first store, which can still save.
            first.SetInt("coins", 1);
        }
        using var second = Open();
        Assert.Equal(1, second.GetInt("coins"));
    }

    private FileKeyValueStore Open() => new(_folder.Path, _log.Add);

    /// <summary>
    /// Creates a named pipe through the C library; the result is 0 on success and -1 on failure.
    /// </summary>
    [DllImport("libc", SetLastError = true)]
    private static extern int mkfifo([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int mode);

    // Opens on an unusable file; checks the one error line, the empty store and the next save; returns the aside path.
    private string OpenExpectingRecovery(string why)
    {
        string aside;
        using (var store = Open())
        {
            // Expects an empty log beforehand, so a test can use this helper once.
            string line = Assert.Single(_log);
            aside = Assert.Single(Directory.GetFileSystemEntries(_folder.Path, FileKeyValueStore.FileName + ".corrupt-*"));
            Assert.Contains(aside, line, StringComparison.Ordinal);
            Assert.False(store.HasKey("ok"), why);
            // Saved by the disposal below, which shows that the path is free for a new file.
            store.SetInt("coins", 3);
        }
        using (var reopened = Open())
        {
            Assert.Equal(3, reopened.GetInt("coins"));
        }
        // Still the one message: the file written after the recovery opened without complaint.
        Assert.Single(_log);
        return aside;
    }
}
