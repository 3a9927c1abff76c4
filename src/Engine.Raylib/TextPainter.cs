using System.Numerics;
using Laneweaver.Engine.UI;
using Raylib_cs;

namespace Laneweaver.Engine.Raylib;

/// <summary>Draws laid-out text: a drop shadow, then an outline, then the letters.</summary>
internal sealed class TextPainter(FontBook fonts, DrawCounter counter)
{
    private static readonly Vector2[] OutlineDirections =
    [
        new(1f, 0f), new(-1f, 0f), new(0f, 1f), new(0f, -1f),
        new(0.7071f, 0.7071f), new(-0.7071f, 0.7071f), new(0.7071f, -0.7071f), new(-0.7071f, -0.7071f),
    ];

    public void Paint(in UiDrawItem item, ReadOnlySpan<TextLine> lines, bool snap)
    {
        if (item.Text.IsEmpty || lines.IsEmpty) return;
        var face = fonts.FaceFor(item.FontSize, item.Bold);
        counter.Batched(face.TextureId, (int)DrawMode.Quads);
        // Glyphs fill the font size; the rest of the line height is shared above and below them.
        var origin = item.Rect.Position + new Vector2(0f, (item.LineHeight - item.FontSize) * 0.5f);
        if (item.ShadowColor.A > 0f) PaintLines(face, item, lines, origin + item.ShadowOffset, item.ShadowColor.ToRaylib(), snap);
        if (item.OutlineColor.A > 0f && item.OutlineWidth > 0f)
        {
            var outline = item.OutlineColor.ToRaylib();
            foreach (var direction in OutlineDirections) PaintLines(face, item, lines, origin + direction * item.OutlineWidth, outline, snap);
        }
        PaintLines(face, item, lines, origin, item.Color.ToRaylib(), snap);
    }

    /// <summary>Draws one run of text from its top-left corner.</summary>
    public void PaintRun(ReadOnlySpan<char> text, Vector2 topLeft, float size, RlColor color)
    {
        var face = fonts.FaceFor(size, bold: false);
        counter.Batched(face.TextureId, (int)DrawMode.Quads);
        face.Draw(text, topLeft, size, color, snap: true);
    }

    public float Measure(ReadOnlySpan<char> text, float size) => fonts.FaceFor(size, bold: false).Measure(text, size);

    private static void PaintLines(FontFace face, in UiDrawItem item, ReadOnlySpan<TextLine> lines, Vector2 origin, RlColor color, bool snap)
    {
        var text = item.Text.Span;
        foreach (var line in lines) face.Draw(text.Slice(line.Start, line.Length), origin + line.Offset, item.FontSize, color, snap);
    }
}
