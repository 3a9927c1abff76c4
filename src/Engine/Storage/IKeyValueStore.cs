namespace Laneweaver.Engine.Storage;

/// <summary>
/// The game's saved state: string keys holding either a 32-bit integer or a string.
/// Asking for the other kind than a key holds gives the default, as if the key were absent;
/// a write replaces whatever the key held before, of either kind.
/// </summary>
public interface IKeyValueStore : IDisposable
{
    /// <summary>The integer stored under <paramref name="key"/>, or <paramref name="defaultValue"/> if absent or a string.</summary>
    int GetInt(string key, int defaultValue = 0);

    /// <summary>Stores an integer under <paramref name="key"/>, replacing any earlier value.</summary>
    void SetInt(string key, int value);

    /// <summary>The string stored under <paramref name="key"/>, or <paramref name="defaultValue"/> if absent or an integer.</summary>
    string GetString(string key, string defaultValue = "");

    /// <summary>Stores a string under <paramref name="key"/>, replacing any earlier value.</summary>
    void SetString(string key, string value);

    /// <summary>Whether <paramref name="key"/> holds a value of either kind.</summary>
    bool HasKey(string key);

    /// <summary>Removes every key.</summary>
    void DeleteAll();

    /// <summary>Starts making everything written so far durable, without waiting for the disk.</summary>
    void Save();

    /// <summary>Blocks until everything written so far is durable.</summary>
    void Flush();
}
