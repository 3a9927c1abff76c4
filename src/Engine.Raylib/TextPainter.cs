using System.Numerics;
using Laneweaver.Engine.UI;

namespace Laneweaver.Engine.Raylib;

/// <summary>Lays text out as glyph quads: a drop shadow, then an outline, then the letters.</summary>
internal sealed class TextPainter(FontBook fonts)
{
    /// <summary>The eight offsets an outline is painted at, one unit long.</summary>
    public static readonly Vector2[] OutlineDirections =
    [
        new(1f, 0f), new(-1f, 0f), new(0f, 1f), new(0f, -1f),
        new(0.7071f, 0.7071f), new(-0.7071f, 0.7071f), new(0.7071f, -0.7071f), new(-0.7071f, -0.7071f),
    ];

    public void Paint(in UiDrawItem item, ReadOnlySpan<TextLine> lines, bool snap, FlatGeometry into)
    {
        if (item.Text.IsEmpty || lines.IsEmpty) return;
        var face = fonts.FaceFor(item.FontSize, item.Bold);
        // Glyphs fill the font size; the rest of the line height is shared above and below them.
        var origin = item.Rect.Position + new Vector2(0f, (item.LineHeight - item.FontSize) * 0.5f);
        if (item.ShadowColor.A > 0f) PaintLines(face, item, lines, origin + item.ShadowOffset, item.ShadowColor.ToRaylib(), snap, into);
        if (item.OutlineColor.A > 0f && item.OutlineWidth > 0f)
        {
            var outline = item.OutlineColor.ToRaylib();
            foreach (var direction in OutlineDirections) PaintLines(face, item, lines, origin + direction * item.OutlineWidth, outline, snap, into);
        }
        PaintLines(face, item, lines, origin, item.Color.ToRaylib(), snap, into);
    }

    /// <summary>Lays out one run of text from its top-left corner.</summary>
    public void PaintRun(ReadOnlySpan<char> text, Vector2 topLeft, float size, RlColor color, FlatGeometry into) =>
        fonts.FaceFor(size, bold: false).Draw(text, topLeft, size, color, snap: true, into);

    public float Measure(ReadOnlySpan<char> text, float size) => fonts.FaceFor(size, bold: false).Measure(text, size);

    private static void PaintLines(FontFace face, in UiDrawItem item, ReadOnlySpan<TextLine> lines, Vector2 origin, RlColor color, bool snap, FlatGeometry into)
    {
        var text = item.Text.Span;
        foreach (var line in lines) face.Draw(text.Slice(line.Start, line.Length), origin + line.Offset, item.FontSize, color, snap, into);
    }
}
