namespace Laneweaver.Engine;

/// <summary>Templates, materials, clips and other content by resource path.</summary>
public sealed class AssetCatalog
{
    private readonly Dictionary<string, object> _assets = new(StringComparer.Ordinal);

    /// <summary>Registers an asset under a path, replacing any earlier one.</summary>
    public void Register(string path, object asset) => _assets[path] = asset;

    /// <summary>The asset at a path if it exists and has this type, else null.</summary>
    public T? Load<T>(string path) where T : class =>
        _assets.TryGetValue(path, out var asset) ? asset as T : null;

    /// <summary>True when something is registered under the path.</summary>
    public bool Contains(string path) => _assets.ContainsKey(path);

    /// <summary>Every registered path, for diagnostics.</summary>
    public IEnumerable<string> Paths => _assets.Keys;
}
