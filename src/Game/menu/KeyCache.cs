namespace Laneweaver.Game.Menu;

/// <summary>Saved keys built from names, each made the first time it is asked for and kept.</summary>
internal sealed class KeyCache<TParts>(Func<TParts, string> build) where TParts : notnull
{
    private readonly Dictionary<TParts, string> _made = [];

    /// <summary>The key for these parts.</summary>
    public string For(TParts parts)
    {
        if (_made.TryGetValue(parts, out var key)) return key;
        key = build(parts);
        _made[parts] = key;
        return key;
    }
}
