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
        Assert.Equal((5, "fallback", true), (store.GetInt("slot", -1), store.GetString("slot", "fallback"), store.HasKey("slot")));

        store.SetString("slot", "five");
        Assert.Equal((-1, "five", true), (store.GetInt("slot", -1), store.GetString("slot", "fallback"), store.HasKey("slot")));

        store.DeleteAll();
        Assert.False(store.HasKey("slot"));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Reads_AllocateNothing(string kind)
    {
        using var folder = new TempFolder();
        using IKeyValueStore store = kind == "file" ? new FileKeyValueStore(folder.Path, _ => { }) : new MemoryKeyValueStore();
        store.SetInt("TotalCoins", 1200);
        store.SetString("Mode", "Endless");
        Read(store, 1000);

        long before = GC.GetAllocatedBytesForCurrentThread();
        int sum = Read(store, 100_000);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal(100_000 * (1200 + 7 + 3), sum);
    }

    private static int Read(IKeyValueStore store, int rounds)
    {
        int sum = 0;
        for (int i = 0; i < rounds; i++)
        {
            sum += store.GetInt("TotalCoins") + store.GetInt("Missing", 3) + store.GetInt("Mode");
            sum += store.GetString("Mode").Length + store.GetString("TotalCoins").Length + store.GetString("Missing").Length;
            if (store.HasKey("Missing") || !store.HasKey("Mode")) sum = int.MinValue;
        }
        return sum;
    }
}
