using System.Diagnostics;
using Laneweaver.Engine.Storage;
using Laneweaver.Game.Menu;

namespace Laneweaver.Bench;

/// <summary>Stopwatch timings of the saved-state store as the game uses it: many reads a frame, the odd write, a save asked for.</summary>
public static class StoreBenchmark
{
    private const int Reads = 5_000_000;
    private const int Writes = 1_000_000;
    private const int Saves = 200;

    /// <summary>Runs the measurements on a file store in a temporary folder and prints one line per figure.</summary>
    public static void Run(TextWriter output)
    {
        string folder = Path.Combine(Path.GetTempPath(), "laneweaver-bench-" + Guid.NewGuid().ToString("N"));
        try
        {
            using var store = new FileKeyValueStore(folder, output.WriteLine);
            var baseline = new Dictionary<string, int>(StringComparer.Ordinal);
            // A save of realistic size: a few hundred keys of progress, cars and settings.
            for (int i = 0; i < 300; i++)
            {
                store.SetInt($"Car{i}.Owned", i);
                baseline[$"Car{i}.Owned"] = i;
            }
            store.SetInt(SavedKeys.TotalCoins, 1200);
            store.SetString(SavedKeys.Mode, "Endless");
            baseline[SavedKeys.TotalCoins] = 1200;
            store.Flush();

            output.WriteLine($"Dictionary lookup  {Time(Reads, _ => baseline.TryGetValue(SavedKeys.TotalCoins, out int v) ? v : 0):F1} ns (baseline)");
            output.WriteLine($"GetInt             {Time(Reads, _ => store.GetInt(SavedKeys.TotalCoins)):F1} ns");
            output.WriteLine($"GetString          {Time(Reads, _ => store.GetString(SavedKeys.Mode).Length):F1} ns");
            output.WriteLine($"HasKey             {Time(Reads, _ => store.HasKey("Missing") ? 1 : 0):F1} ns");
            output.WriteLine($"SetInt (changed)   {Time(Writes, i => { store.SetInt(SavedKeys.TotalCoins, i); return i; }):F1} ns");
            output.WriteLine($"SetInt (unchanged) {Time(Writes, i => { store.SetInt(SavedKeys.TotalCoins, 7); return i; }):F1} ns");
            output.WriteLine($"SetInt + Flush     {Time(Saves, i => { store.SetInt(SavedKeys.TotalCoins, i); store.Flush(); return i; }) / 1e6:F2} ms (durable save of {new FileInfo(Path.Combine(folder, FileKeyValueStore.FileName)).Length} bytes)");
            output.WriteLine($"SetInt + Save      {Time(Saves, i => { store.SetInt(SavedKeys.TotalCoins, i); store.Save(); return i; }) / 1e3:F2} us (the game thread's share; the writer does the rest)");
            // A saved state far beyond any real one: the game thread's share must not grow with it.
            for (int i = 0; i < 640; i++) store.SetString($"Blob{i}", new string('x', 16 * 1024));
            store.Flush();
            output.WriteLine($"SetInt + Flush     {Time(Saves / 10, i => { store.SetInt(SavedKeys.TotalCoins, i); store.Flush(); return i; }) / 1e6:F2} ms (durable save of {new FileInfo(Path.Combine(folder, FileKeyValueStore.FileName)).Length} bytes)");
            var (mean, slowest) = SaveEachFrame(store);
            output.WriteLine($"SetInt + Save      {mean:F2} us mean, {slowest:F2} us slowest, once a frame while that file is written over and over");

            long before = GC.GetAllocatedBytesForCurrentThread();
            int sink = 0;
            for (int i = 0; i < Reads; i++) sink += store.GetInt(SavedKeys.TotalCoins) + store.GetString(SavedKeys.Mode).Length + (store.HasKey("Missing") ? 1 : 0);
            long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            output.WriteLine($"Allocated per read {(double)allocated / (3.0 * Reads):F3} bytes (checksum {sink})");
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    // Microseconds the game thread spends banking and asking for a save, once every 60 fps frame.
    private static (double Mean, double Slowest) SaveEachFrame(FileKeyValueStore store)
    {
        double total = 0, slowest = 0;
        for (int frame = 0; frame < Saves; frame++)
        {
            long start = Stopwatch.GetTimestamp();
            store.SetInt(SavedKeys.TotalCoins, frame);
            store.Save();
            double spent = Stopwatch.GetElapsedTime(start).TotalMicroseconds;
            total += spent;
            slowest = Math.Max(slowest, spent);
            Thread.Sleep(16);
        }
        return (total / Saves, slowest);
    }

    // Nanoseconds per call, best of a few rounds so tiered JIT and stray wake-ups don't count.
    private static double Time(int count, Func<int, int> operation)
    {
        double best = double.MaxValue;
        int sink = 0;
        for (int round = 0; round < 4; round++)
        {
            var watch = Stopwatch.StartNew();
            for (int i = 0; i < count; i++) sink += operation(i);
            best = Math.Min(best, watch.Elapsed.TotalNanoseconds / count);
        }
        GC.KeepAlive(sink);
        return best;
    }
}
