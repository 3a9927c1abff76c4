using Raylib_cs;

namespace Laneweaver.Engine.Raylib;

/// <summary>
/// Pictures for images, loaded by name from the pictures folder beside the executable the first time one
/// is drawn. A missing picture is reported once and then drawn as nothing.
/// </summary>
internal sealed class PictureCache : IDisposable
{
    private readonly string _folder = Path.Combine(AppContext.BaseDirectory, "pictures");
    private readonly Dictionary<string, Texture2D> _loaded = new(StringComparer.Ordinal);

    /// <summary>The texture id of a picture, or 0 when there is none by that name.</summary>
    public uint Find(string? name)
    {
        if (string.IsNullOrEmpty(name)) return 0;
        if (_loaded.TryGetValue(name, out var texture)) return texture.Id;
        var path = Path.Combine(_folder, name + ".png");
        texture = File.Exists(path) ? Rl.LoadTexture(path) : default;
        if (texture.Id == 0) Log.Warning($"No picture named '{name}' (looked for {path})");
        else Rl.SetTextureFilter(texture, TextureFilter.Bilinear);
        _loaded[name] = texture;
        return texture.Id;
    }

    public void Dispose()
    {
        foreach (var texture in _loaded.Values)
        {
            if (texture.Id != 0) Rl.UnloadTexture(texture);
        }
        _loaded.Clear();
    }
}
