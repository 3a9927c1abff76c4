/*
 * Tests the key-value stores and the saved-state helper built on them. A key holds one kind of
 * value at a time, AddInt stops at the ends of the int range, and reads allocate nothing on the
 * memory store or the file store. The allocation test runs Read once to warm up and once to
 * measure. The AddInt test swaps the static SavedState.Store for its own and puts the old one back
 * in a finally block.
 */
using Laneweaver.Engine.Storage;

namespace Laneweaver.Engine.Tests.Storage;

public sealed class KeyValueStoreTests
{
    public static TheoryData<string> Kinds => ["memory", "file"];

    [Fact]
    public void Key_AnswersOnlyForTheKindItHolds()
    {
        using var store = new MemoryKeyValueStore();
        Assert.Equal("", store.GetString("absent"));
        Assert.Equal(0, store.GetInt("absent"));

        store.SetInt("slot", 5);
        // HasKey ignores the kind: it is true here although the string read has to return its
        // fallback.
        Assert.Equal((5, "fallback", true), (store.GetInt("slot", -1), store.GetString("slot", "fallback"), store.HasKey("slot")));

        store.SetString("slot", "five");
        Assert.Equal((-1, "five", true), (store.GetInt("slot", -1), store.GetString("slot", "fallback"), store.HasKey("slot")));

        store.DeleteAll();
        Assert.False(store.HasKey("slot"));
    }

    [Theory]
    [InlineData(1200, 300L, 1500)]
    [InlineData(int.MaxValue, 153L, int.MaxValue)]
    [InlineData(int.MaxValue - 100, 153L, int.MaxValue)]
    [InlineData(int.MaxValue, (long)int.MaxValue, int.MaxValue)]
    [InlineData(int.MinValue + 5, -10L, int.MinValue)]
    [InlineData(-5, 10L, 5)]
    public void AddInt_StopsAtTheEndsOfTheIntegerRange_NeverWrapsRound(int stored, long amount, int expected)
    {
        var before = SavedState.Store;
        using var store = new MemoryKeyValueStore();
        SavedState.Store = store;
        try
        {
            store.SetInt("TotalCoins", stored);
            SavedState.AddInt("TotalCoins", amount);
            SavedState.AddInt("Absent", amount);

            Assert.Equal(expected, store.GetInt("TotalCoins"));
            // A missing key counts as 0, so it ends up holding the amount alone, such as 300 or
            // -10.
            Assert.Equal((int)Math.Clamp(amount, int.MinValue, int.MaxValue), store.GetInt("Absent"));
        }
        finally
        {
            SavedState.Store = before;
        }
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Reads_AllocateNothing(string kind)
    {
        using var folder = new TempFolder();
        using IKeyValueStore store = kind == "file" ? new FileKeyValueStore(folder.Path, _ => { }) : new MemoryKeyValueStore();
        store.SetInt("TotalCoins", 1200);
        store.SetString("Mode", "Endless");
        // These rounds absorb one-time allocations, so the measured run sees only what the reads
        // themselves cost.
        Read(store, 1000);

        long before = GC.GetAllocatedBytesForCurrentThread();
        int sum = Read(store, 100_000);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Each round adds 1200 + 3 + 0 from the ints and 7 + 0 + 0 from the string lengths, which
        // makes 121,000,000 in all and fits an int.
        Assert.Equal(100_000 * (1200 + 7 + 3), sum);
    }

    private static int Read(IKeyValueStore store, int rounds)
    {
        int sum = 0;
        for (int i = 0; i < rounds; i++)
        {
            sum += store.GetInt("TotalCoins") + store.GetInt("Missing", 3) + store.GetInt("Mode");
            sum += store.GetString("Mode").Length + store.GetString("TotalCoins").Length + store.GetString("Missing").Length;
            // A wrong answer spoils the total instead of asserting here, which keeps assertion
            // code out of the measured loop.
            if (store.HasKey("Missing") || !store.HasKey("Mode")) sum = int.MinValue;
        }
        return sum;
    }
}
