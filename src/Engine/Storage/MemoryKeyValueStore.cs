namespace Laneweaver.Engine.Storage;

/// <summary>A thread-safe store that lives in memory only; also the cache behind <see cref="FileKeyValueStore"/>.</summary>
public sealed class MemoryKeyValueStore : IKeyValueStore
{
    // Room for a whole game's keys, so the first write of a key (a scene's first high score, say) allocates nothing.
    private const int StockedKeys = 512;

    private readonly Dictionary<string, StoredValue> _values;
    private readonly Action? _changed;

    /// <summary>Creates an empty store.</summary>
    public MemoryKeyValueStore()
        : this(new Dictionary<string, StoredValue>(StockedKeys, StringComparer.Ordinal), changed: null)
    {
    }

    /// <param name="values">Initial content, taken over by the store.</param>
    /// <param name="changed">Runs inside <see cref="Sync"/> after every real change, so a waiter on it can't miss one.</param>
    internal MemoryKeyValueStore(Dictionary<string, StoredValue> values, Action? changed)
    {
        _values = values;
        _changed = changed;
    }

    /// <summary>Guards the content; waiters on this monitor see every change.</summary>
    internal object Sync { get; } = new();

    /// <summary>Bumped on every real change; read it under <see cref="Sync"/>.</summary>
    internal long Version { get; private set; }

    /// <inheritdoc/>
    public int GetInt(string key, int defaultValue = 0)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (Sync)
        {
            return _values.TryGetValue(key, out var stored) && stored.Text is null ? stored.Number : defaultValue;
        }
    }

    /// <inheritdoc/>
    public string GetString(string key, string defaultValue = "")
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (Sync)
        {
            return _values.TryGetValue(key, out var stored) ? stored.Text ?? defaultValue : defaultValue;
        }
    }

    /// <inheritdoc/>
    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (Sync)
        {
            return _values.ContainsKey(key);
        }
    }

    /// <inheritdoc/>
    public void SetInt(string key, int value) => Set(key, StoredValue.Of(value));

    /// <inheritdoc/>
    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Set(key, StoredValue.Of(value));
    }

    /// <inheritdoc/>
    public void DeleteAll()
    {
        lock (Sync)
        {
            _values.Clear();
            Changed();
        }
    }

    /// <summary>Nothing to do: memory is as durable as this store gets.</summary>
    public void Save()
    {
    }

    /// <summary>Nothing to do: memory is as durable as this store gets.</summary>
    public void Flush()
    {
    }

    /// <summary>Nothing to release.</summary>
    public void Dispose()
    {
    }

    /// <summary>Replaces <paramref name="target"/>'s content with the current one and returns its version.</summary>
    internal long CopyTo(List<KeyValuePair<string, StoredValue>> target)
    {
        lock (Sync)
        {
            target.Clear();
            target.AddRange(_values);
            return Version;
        }
    }

    private void Set(string key, StoredValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (Sync)
        {
            // Games re-store unchanged values every frame; those must not cost a disk write.
            if (_values.TryGetValue(key, out var old) && old == value) return;
            _values[key] = value;
            Changed();
        }
    }

    private void Changed()
    {
        Version++;
        _changed?.Invoke();
    }
}
