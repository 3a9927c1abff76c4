using System.Text.Json;
using Laneweaver.Engine.Storage;

namespace Laneweaver.Engine.Tests.Storage;

public sealed class StoreCrossProcessTests
{
    [Fact]
    public void SecondCopy_IsRefusedUntilTheHolderDies_EvenWithItsFilesDeleted()
    {
        using var folder = new TempFolder();
        using var holder = StoreChild.Start("hold", folder.Path);

        var refused = Assert.Throws<StoreLockedException>(() => new FileKeyValueStore(folder.Path, _ => { }));
        Assert.Equal(folder.Path, refused.Folder);

        // A clean-up script or a player tidying the folder must not let a second copy in beside the first.
        foreach (var file in Directory.GetFiles(folder.Path)) File.Delete(file);
        Assert.Throws<StoreLockedException>(() => new FileKeyValueStore(folder.Path, _ => { }));

        // No clean shutdown: the OS must release the lock of a dead process.
        holder.Kill();
        using var store = new FileKeyValueStore(folder.Path, _ => { });
    }

    [Fact]
    public async Task Writer_KilledAtRandom_AlwaysLeavesTheLatestFlushedConsistentState()
    {
        // Each lane keeps its folder, so every kill hits a bigger file and every start reloads a killed writer's
        // leftovers; four lanes keep the hundred kills within a few seconds.
        const int lanes = 4;
        const int killsPerLane = 25;
        int seed = Environment.TickCount;
        // Dedicated threads: lanes queued behind other tests on a busy thread pool would run one after another.
        var running = Enumerable.Range(0, lanes)
            .Select(lane => Task.Factory.StartNew(() => RunLane(seed, lane, killsPerLane), TaskCreationOptions.LongRunning))
            .ToArray();
        await Task.WhenAll(running);
    }

    private static void RunLane(int seed, int lane, int kills)
    {
        var random = new Random(seed + lane);
        using var folder = new TempFolder();
        for (int kill = 0; kill < kills; kill++)
        {
            string where = $"seed {seed}, lane {lane}, kill {kill}";
            int flushed;
            using (var child = StoreChild.Start("write", folder.Path))
            {
                Thread.Sleep(random.Next(50, 401));
                child.Kill();
                flushed = int.Parse(child.LastLine);
            }
            AssertConsistent(folder, flushed, where);
        }
    }

    // A snapshot is a prefix of the child's writes k{i}, last = i, so k{last + 1} may be there without its "last".
    private static void AssertConsistent(TempFolder folder, int flushed, string where)
    {
        var log = new List<string>();
        using (var store = new FileKeyValueStore(folder.Path, log.Add))
        {
            Assert.True(log.Count == 0, $"{where}: {string.Join(" | ", log)}");
            int last = store.GetInt("last", -1);
            Assert.True(last >= flushed, $"{where}: last is {last} but the child had flushed {flushed}");

            using var json = JsonDocument.Parse(File.ReadAllBytes(folder.File(FileKeyValueStore.FileName)));
            int streamKeys = json.RootElement.EnumerateObject().Count() - 1;
            Assert.True(streamKeys == last + 1 || streamKeys == last + 2, $"{where}: {streamKeys} stream keys with last = {last}");
            for (int i = 0; i < streamKeys; i++)
            {
                int value = store.GetInt($"k{i}", -1);
                if (value != i) Assert.Fail($"{where}: k{i} is {value}, last is {last}");
            }
        }
    }
}
