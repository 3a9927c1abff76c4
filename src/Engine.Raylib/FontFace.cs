using System.Numerics;
using Raylib_cs;

namespace Laneweaver.Engine.Raylib;

/// <summary>
/// One font atlas at one size, with its glyph metrics copied out so measuring and drawing a run of text
/// touches nothing native but the glyph quads themselves.
/// </summary>
internal sealed unsafe class FontFace : IDisposable
{
    private const int TableSize = 256;

    private readonly Font _font;
    private readonly bool _owned;
    private readonly int[] _glyphOf = new int[TableSize];
    private readonly float[] _advance;
    private readonly Rectangle[] _source;
    private readonly Vector2[] _offset;
    private readonly int _fallback;

    private FontFace(Font font, bool owned)
    {
        _font = font;
        _owned = owned;
        var count = font.GlyphCount;
        _advance = new float[count];
        _source = new Rectangle[count];
        _offset = new Vector2[count];
        float padding = font.GlyphPadding;
        for (var i = 0; i < count; i++)
        {
            var glyph = font.Glyphs[i];
            var rec = font.Recs[i];
            _advance[i] = glyph.AdvanceX != 0 ? glyph.AdvanceX : rec.Width;
            _source[i] = new Rectangle(rec.X - padding, rec.Y - padding, rec.Width + 2f * padding, rec.Height + 2f * padding);
            _offset[i] = new Vector2(glyph.OffsetX - padding, glyph.OffsetY - padding);
        }
        for (var c = 0; c < TableSize; c++) _glyphOf[c] = Rl.GetGlyphIndex(font, c);
        _fallback = Rl.GetGlyphIndex(font, '?');
        // The built-in bitmap font has no spacing in its advances; the library adds a tenth of the size.
        SpacingPerSize = owned ? 0f : 0.1f;
    }

    public uint TextureId => _font.Texture.Id;

    private float SpacingPerSize { get; }

    /// <summary>A TrueType font at one size, or null when the file would not load.</summary>
    public static FontFace? Load(string path, int size, int[] codepoints)
    {
        var font = Rl.LoadFontEx(path, size, codepoints, codepoints.Length);
        // A file it cannot read makes the loader hand back its built-in font instead.
        if (font.GlyphCount == 0 || font.Texture.Id == 0 || font.Texture.Id == Rl.GetFontDefault().Texture.Id) return null;
        Rl.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        var face = new FontFace(font, owned: true);
        FreeGlyphImages(font);
        return face;
    }

    // Each glyph keeps its own copy of its part of the atlas, which only the library's drawing into images reads;
    // text is drawn from the atlas texture, so at the larger sizes the copies would only hold memory.
    private static void FreeGlyphImages(Font font)
    {
        for (var i = 0; i < font.GlyphCount; i++)
        {
            Rl.UnloadImage(font.Glyphs[i].Image);
            font.Glyphs[i].Image = default;
        }
    }

    /// <summary>The library's built-in bitmap font, the last resort.</summary>
    public static FontFace BuiltIn() => new(Rl.GetFontDefault(), owned: false);

    public float Measure(ReadOnlySpan<char> text, float size)
    {
        var scale = size / _font.BaseSize;
        var width = 0f;
        foreach (var c in text) width += _advance[GlyphOf(c)] * scale;
        return width + SpacingPerSize * size * text.Length;
    }

    /// <summary>Adds the glyph quads of a run of text from its top-left corner; snapping puts each glyph on whole pixels.</summary>
    public void Draw(ReadOnlySpan<char> text, Vector2 topLeft, float size, RlColor tint, bool snap, FlatGeometry into)
    {
        var scale = size / _font.BaseSize;
        var spacing = SpacingPerSize * size;
        var atlas = new Vector2(_font.Texture.Width, _font.Texture.Height);
        into.Use(TextureId);
        var x = topLeft.X;
        foreach (var c in text)
        {
            var glyph = GlyphOf(c);
            if (c != ' ' && c != '\t')
            {
                var source = _source[glyph];
                var at = new Vector2(x, topLeft.Y) + _offset[glyph] * scale;
                if (snap) at = new Vector2(MathF.Round(at.X), MathF.Round(at.Y));
                var corner = new Vector2(source.X, source.Y);
                var extent = new Vector2(source.Width, source.Height);
                into.AddRectangle(at, extent * scale, corner / atlas, (corner + extent) / atlas, tint);
            }
            x += _advance[glyph] * scale + spacing;
        }
    }

    public void Dispose()
    {
        if (_owned) Rl.UnloadFont(_font);
    }

    private int GlyphOf(char c) => c < TableSize ? _glyphOf[c] : _fallback;
}
