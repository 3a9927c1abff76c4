namespace Laneweaver.Engine.Raylib;

/// <summary>
/// Records kept by key while they are used, and let go, every so many frames, once unused for longer (the last
/// scene's, say). A record let go is released and kept for the next new key, so keys coming and going make nothing.
/// The first records are made up front, so the first keys of a session make nothing either.
/// </summary>
internal sealed class RecentlyUsed<TKey, TRecord>(
    Func<TRecord> make, Action<TRecord> release, long forgetAfterFrames, long sweepEveryFrames, int stocked, IEqualityComparer<TKey>? keys = null)
    where TKey : notnull
    where TRecord : class
{
    private readonly Dictionary<TKey, Entry> _entries = new(stocked, keys);
    private readonly List<TKey> _forgotten = new(stocked);
    private readonly Stack<Entry> _spare = Stock(make, stocked);

    /// <summary>The record of a key, made or reused the first time the key is seen, marked as used this frame.</summary>
    public TRecord Get(TKey key, long frame)
    {
        if (!_entries.TryGetValue(key, out var entry))
        {
            entry = _spare.Count > 0 ? _spare.Pop() : new Entry(make());
            _entries.Add(key, entry);
        }
        entry.LastUsed = frame;
        return entry.Record;
    }

    /// <summary>Now and then, lets go of the records not used for a while.</summary>
    public void Sweep(long frame)
    {
        if (frame % sweepEveryFrames != 0) return;
        foreach (var (key, entry) in _entries)
        {
            if (frame - entry.LastUsed > forgetAfterFrames) _forgotten.Add(key);
        }
        foreach (var key in _forgotten)
        {
            var entry = _entries[key];
            release(entry.Record);
            _entries.Remove(key);
            _spare.Push(entry);
        }
        _forgotten.Clear();
    }

    /// <summary>Releases and forgets every record.</summary>
    public void Clear()
    {
        foreach (var entry in _entries.Values) release(entry.Record);
        _entries.Clear();
    }

    private static Stack<Entry> Stock(Func<TRecord> make, int stocked)
    {
        var spare = new Stack<Entry>(stocked);
        for (var i = 0; i < stocked; i++) spare.Push(new Entry(make()));
        return spare;
    }

    private sealed class Entry(TRecord record)
    {
        public TRecord Record { get; } = record;

        public long LastUsed { get; set; }
    }
}
