using Laneweaver.Engine.Storage;

namespace Laneweaver.Engine;

/// <summary>The game's saved state: coins, owned cars, progress, settings. Forwards to <see cref="Store"/>.</summary>
public static class SavedState
{
    private static IKeyValueStore _store = new MemoryKeyValueStore();

    /// <summary>The store behind the facade; the engine points it at the data folder's file at start-up.</summary>
    public static IKeyValueStore Store
    {
        get => Volatile.Read(ref _store);
        set => Volatile.Write(ref _store, value ?? throw new ArgumentNullException(nameof(value)));
    }

    /// <summary>The integer under <paramref name="key"/>, or <paramref name="defaultValue"/> if absent or a string.</summary>
    public static int GetInt(string key, int defaultValue = 0) => Store.GetInt(key, defaultValue);

    /// <summary>Stores an integer under <paramref name="key"/>.</summary>
    public static void SetInt(string key, int value) => Store.SetInt(key, value);

    /// <summary>
    /// Adds <paramref name="amount"/> to the integer under <paramref name="key"/> (absent counts as 0), stopping at
    /// the ends of the 32-bit range: a balance or a counter that would wrap round to a negative number stays at the top.
    /// </summary>
    public static void AddInt(string key, long amount) =>
        Store.SetInt(key, (int)Math.Clamp(Store.GetInt(key) + amount, int.MinValue, int.MaxValue));

    /// <summary>The string under <paramref name="key"/>, or <paramref name="defaultValue"/> if absent or an integer.</summary>
    public static string GetString(string key, string defaultValue = "") => Store.GetString(key, defaultValue);

    /// <summary>Stores a string under <paramref name="key"/>.</summary>
    public static void SetString(string key, string value) => Store.SetString(key, value);

    /// <summary>Whether <paramref name="key"/> holds a value of either kind.</summary>
    public static bool HasKey(string key) => Store.HasKey(key);

    /// <summary>Removes every key.</summary>
    public static void DeleteAll() => Store.DeleteAll();

    /// <summary>Starts writing everything set so far to disk at once; never waits for the disk, never throws for it.</summary>
    public static void Save() => Store.Save();
}
