/*
 * Runs the file store on a small mounted disk that is made to fail, and compares three views of
 * it: the value in memory, the value in the file, and what the store reports through Trouble and
 * its log. Break and Mend cause and undo the same kind of trouble, chosen by name. Saved reads the
 * file directly, and Until polls for results that the store's writer produces in its own time. One
 * test lets the disk recover, the other closes the store while the disk is still full.
 */
using System.Diagnostics;
using System.Text.Json;
using Laneweaver.Engine.Storage;
using Laneweaver.Tests.Shared;

namespace Laneweaver.Engine.Tests.Storage;

/// <summary>The store on a real disk that fills up or turns read-only under it, and then lets it write again.</summary>
public sealed class StoreFailingDiskTests
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    /// <summary>
    /// Guarded by a lock on the list itself: Log adds under it, and Lines hands out a copy so that
    /// assertions never walk a list that is being changed.
    /// </summary>
    private readonly List<string> _log = [];

    [SmallDiskTheory]
    [InlineData("full", "disk full; it will be saved when there is room")]
    [InlineData("read-only", "the disk is read-only; it will be saved when it can be written to")]
    [InlineData("immutable folder", "the data folder can't be written to; it will be saved when it can")]
    public void FailingDisk_KeepsEveryValue_SaysSoOnce_AndWritesAsSoonAsTheDiskAllows(string trouble, string said)
    {
        using var disk = SmallDisk.Mount();
        string folder = Path.Combine(disk.Path, "data");
        int changes = 0;
        using var store = new FileKeyValueStore(folder, Log);
        store.TroubleChanged += () => Interlocked.Increment(ref changes);
        store.SetInt("coins", 1);
        // Puts coins = 1 on the disk while it still works; this is the value the file must keep
        // through the failures.
        store.Flush();

        Break(disk, folder, trouble);
        // The game goes on banking and saving while every write fails.
        for (int coins = 2; coins <= 10; coins++)
        {
            store.SetInt("coins", coins);
            store.Save();
            // The pauses leave time for several failed writes, so that the single log line below
            // means something.
            Thread.Sleep(100);
        }
        Until(() => store.Trouble != null);

        Assert.Equal(said, store.Trouble);
        Assert.Equal(10, store.GetInt("coins"));
        Assert.Equal(1, Saved(folder));
        Assert.Single(Lines(), line => line.StartsWith("Could not save", StringComparison.Ordinal));

        Mend(disk, folder, trouble);
        // No Flush and no Save: the writer's own retry gets the values onto the disk.
        Until(() => Saved(folder) == 10);

        Until(() => store.Trouble == null);
        // One change is trouble appearing and the other is it clearing; repeated failures in
        // between must not raise the event again.
        Assert.Equal(2, Volatile.Read(ref changes));
        // Recovery is silent: the only line is still the one about the failed save.
        Assert.Single(Lines());
    }

    [SmallDiskFact]
    public void ClosingOnADiskStillFull_SaysWhatIsLost_AndKeepsTheLastGoodFile()
    {
        using var disk = SmallDisk.Mount();
        string folder = Path.Combine(disk.Path, "data");
        var store = new FileKeyValueStore(folder, Log);
        store.SetInt("coins", 1);
        store.Flush();
        disk.Fill();
        store.SetInt("coins", 2);

        // Close returns the reason the last value could not be written, so the Dispose after it
        // must not log that loss a second time.
        string? lost = store.Close();
        store.Dispose();

        Assert.Contains("No space left on device", lost);
        Assert.Equal(1, Saved(folder));
        Assert.DoesNotContain(Lines(), line => line.Contains("on close", StringComparison.Ordinal));
    }

    private static void Break(SmallDisk disk, string folder, string trouble)
    {
        switch (trouble)
        {
            case "full": disk.Fill(); break;
            case "read-only": disk.SetReadOnly(true); break;
            // Stands for "immutable folder"; a new trouble name needs its own case here and in
            // Mend, or it is treated as this one.
            default: SmallDisk.SetImmutable(folder, true); break;
        }
    }

    private static void Mend(SmallDisk disk, string folder, string trouble)
    {
        switch (trouble)
        {
            case "full": disk.MakeRoom(); break;
            case "read-only": disk.SetReadOnly(false); break;
            default: SmallDisk.SetImmutable(folder, false); break;
        }
    }

    private static int Saved(string folder)
    {
        // Goes round the store on purpose, since GetInt would answer from memory with values that
        // never reached the disk.
        using var json = JsonDocument.Parse(File.ReadAllBytes(Path.Combine(folder, FileKeyValueStore.FileName)));
        return json.RootElement.GetProperty("coins").GetInt32();
    }

    private static void Until(Func<bool> condition)
    {
        var watch = Stopwatch.StartNew();
        while (!condition())
        {
            // The condition is tested before the clock, so one that already holds passes without
            // any sleep.
            if (watch.Elapsed > Patience) Assert.Fail($"still not so after {Patience.TotalSeconds} s");
            Thread.Sleep(50);
        }
    }

    // The writer thread logs too.
    private void Log(string line)
    {
        lock (_log) _log.Add(line);
    }

    private string[] Lines()
    {
        lock (_log) return [.. _log];
    }
}
