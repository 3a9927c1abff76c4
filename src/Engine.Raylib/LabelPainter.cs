using System.Numerics;
using Laneweaver.Engine.Rendering;

namespace Laneweaver.Engine.Raylib;

/// <summary>
/// Text standing in the scene, projected to the screen and drawn flat at the size its distance gives it: crisp,
/// batched with the rest of the flat drawing, and always facing the player. Labels float over the geometry.
/// </summary>
internal sealed class LabelPainter(TextPainter text, FlatBatch batch)
{
    private const float SmallestSize = 3f;
    private const float LargestSize = 400f;
    private const float ThinnestOutline = 1f;

    // Each line's width, measured once a label and read by the outline's passes and the letters'.
    private float[] _lineWidths = new float[8];

    public void Paint(VisibilitySystem visibility, Camera camera, PixelRect viewport)
    {
        var labels = visibility.Texts;
        if (labels.IsEmpty) return;
        // Pixels that one world unit covers one unit ahead of the camera.
        var pixelsPerUnit = viewport.Height * 0.5f / MathF.Tan(camera.FieldOfView * (MathF.PI / 360f));
        foreach (var label in labels)
        {
            if (label.Characters.IsEmpty) continue;
            var screen = camera.WorldToScreenPoint(label.Transform.Position);
            if (screen.Z <= camera.Near) continue;
            var size = label.CharacterSize * MathF.Abs(label.Transform.LossyScale.Y) * pixelsPerUnit / screen.Z;
            if (size < SmallestSize) continue;
            Paint(label, new Vector2(screen.X, screen.Y), MathF.Min(size, LargestSize), viewport);
        }
        // Drawn now, in this camera's viewport: a later camera's view must not cover them.
        batch.Flush();
    }

    private void Paint(TextMesh3D label, Vector2 anchor, float size, PixelRect viewport)
    {
        var value = label.Characters;
        var lineHeight = size * RaylibTextMeasurer.LineSpacing;
        var lines = 1;
        var widest = 0f;
        for (var rest = value; ; lines++)
        {
            var end = rest.IndexOf('\n');
            if (lines > _lineWidths.Length) Array.Resize(ref _lineWidths, lines * 2);
            var width = text.Measure(end < 0 ? rest : rest[..end], size);
            _lineWidths[lines - 1] = width;
            widest = MathF.Max(widest, width);
            if (end < 0) break;
            rest = rest[(end + 1)..];
        }
        var column = (int)label.Anchor % 3;
        var row = (int)label.Anchor / 3;
        var left = anchor.X - widest * column * 0.5f;
        var top = anchor.Y - lines * lineHeight * row * 0.5f + (lineHeight - size) * 0.5f;
        if (left > viewport.X + viewport.Width || left + widest < viewport.X || top > viewport.Y + viewport.Height || top + lines * lineHeight < viewport.Y) return;
        var outline = label.OutlineColor with { A = label.OutlineColor.A * label.Color.A };
        if (outline.A > 0f && label.OutlineWidth > 0f)
        {
            var width = MathF.Max(ThinnestOutline, label.OutlineWidth * size);
            foreach (var direction in TextPainter.OutlineDirections)
                PaintLines(value, new Vector2(left, top) + direction * width, widest, column, size, lineHeight, outline.ToRaylib());
        }
        PaintLines(value, new Vector2(left, top), widest, column, size, lineHeight, label.Color.ToRaylib());
    }

    private void PaintLines(ReadOnlySpan<char> value, Vector2 topLeft, float widest, int column, float size, float lineHeight, RlColor color)
    {
        var rest = value;
        for (var index = 0; ; topLeft.Y += lineHeight, index++)
        {
            var end = rest.IndexOf('\n');
            var line = end < 0 ? rest : rest[..end];
            text.PaintRun(line, new Vector2(topLeft.X + (widest - _lineWidths[index]) * column * 0.5f, topLeft.Y), size, color, batch.Pending);
            if (end < 0) break;
            rest = rest[(end + 1)..];
        }
    }
}
