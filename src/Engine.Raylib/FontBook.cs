namespace Laneweaver.Engine.Raylib;

/// <summary>
/// The system font, regular and bold, as atlases at a few sizes: text is drawn from the smallest atlas at
/// least as big as it, so glyphs are only ever shrunk a little and stay crisp. Each atlas is made the first
/// time some text needs it. With no usable system font, the built-in one stands in at every size.
/// </summary>
internal sealed class FontBook : IDisposable
{
    private static readonly int[] Sizes = [16, 32, 64, 128];

    private readonly string?[] _paths = new string?[2];
    private readonly FontFace?[] _faces = new FontFace?[2 * Sizes.Length];
    private readonly int[] _codepoints = LatinCodepoints();
    private FontFace? _builtIn;

    public FontBook()
    {
        _paths[0] = SystemFontLocator.Find(bold: false);
        _paths[1] = SystemFontLocator.Find(bold: true) ?? _paths[0];
        if (_paths[0] == null) Log.Warning("No system TrueType font found: text uses the built-in bitmap font");
    }

    public FontFace FaceFor(float size, bool bold)
    {
        var family = bold ? 1 : 0;
        var path = _paths[family];
        if (path == null) return BuiltIn();
        var bucket = 0;
        while (bucket < Sizes.Length - 1 && Sizes[bucket] < size - 0.01f) bucket++;
        var slot = family * Sizes.Length + bucket;
        if (_faces[slot] is { } face) return face;
        face = FontFace.Load(path, Sizes[bucket], _codepoints);
        if (face == null)
        {
            Log.Warning($"Could not load the font {path}: text uses the built-in bitmap font");
            _paths[family] = null;
            return BuiltIn();
        }
        _faces[slot] = face;
        return face;
    }

    public void Dispose()
    {
        for (var i = 0; i < _faces.Length; i++)
        {
            _faces[i]?.Dispose();
            _faces[i] = null;
        }
    }

    private FontFace BuiltIn() => _builtIn ??= FontFace.BuiltIn();

    // Printable ASCII and Latin-1, which covers the game's text and names with accents.
    private static int[] LatinCodepoints()
    {
        var codepoints = new int[95 + 96];
        for (var i = 0; i < 95; i++) codepoints[i] = 32 + i;
        for (var i = 0; i < 96; i++) codepoints[95 + i] = 160 + i;
        return codepoints;
    }
}
