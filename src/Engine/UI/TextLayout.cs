/*
 * Turns text into positioned lines in two passes. LayParagraph runs once per newline-separated
 * stretch, cutting and measuring lines and appending them with a zero offset; Align then fills in
 * the offsets, because vertical placement needs the final line count. Lines hold indices into the
 * caller's text, not copies, so they only make sense beside that same text.
 */
using System.Numerics;

namespace Laneweaver.Engine.UI;

/// <summary>Breaks text into lines at newlines and, when wrapping, between words, then aligns the lines in a box.</summary>
internal static class TextLayout
{
    public static void Lay(ReadOnlySpan<char> text, float fontSize, bool bold, bool wrap, TextAlignment alignment, Vector2 box,
        ITextMeasurer measurer, List<TextLine> lines)
    {
        lines.Clear();
        if (text.Length == 0) return;
        var maxWidth = wrap ? box.X : float.PositiveInfinity;
        var start = 0;
        while (true)
        {
            var end = text[start..].IndexOf('\n');
            // A trailing newline leaves an empty last paragraph, so "a\n" gives two lines.
            end = end < 0 ? text.Length : start + end;
            LayParagraph(text, start, end, fontSize, bold, maxWidth, measurer, lines);
            if (end == text.Length) break;
            start = end + 1;
        }
        Align(lines, alignment, box, measurer.LineHeight(fontSize));
    }

    private static void LayParagraph(ReadOnlySpan<char> text, int start, int end, float fontSize, bool bold, float maxWidth,
        ITextMeasurer measurer, List<TextLine> lines)
    {
        var lineStart = start;
        // The body runs once even when start equals end, so a blank line keeps its height.
        do
        {
            var cut = maxWidth == float.PositiveInfinity ? end : Fit(text, lineStart, end, fontSize, bold, maxWidth, measurer);
            var length = TrimmedLength(text, lineStart, cut);
            var width = measurer.MeasureWidth(text.Slice(lineStart, length), fontSize, bold);
            lines.Add(new TextLine(lineStart, length, Vector2.Zero, width));
            lineStart = cut;
            while (lineStart < end && text[lineStart] == ' ') lineStart++;
        }
        while (lineStart < end);
    }

    /// <summary>The end of the longest run of whole words from start that fits; a lone word too long still gets a line.</summary>
    private static int Fit(ReadOnlySpan<char> text, int start, int end, float fontSize, bool bold, float maxWidth, ITextMeasurer measurer)
    {
        var best = -1;
        var i = start;
        while (i < end)
        {
            i = WordEnd(text, i, end);
            // Trailing spaces are left out of the width, and the small margin absorbs float
            // rounding.
            if (measurer.MeasureWidth(text.Slice(start, TrimmedLength(text, start, i)), fontSize, bold) > maxWidth + 0.01f) break;
            best = i;
        }
        // Returning the over-wide first word whole lets it overflow, but moves the cut forward so
        // LayParagraph's loop ends.
        return best >= 0 ? best : WordEnd(text, start, end);
    }

    private static int WordEnd(ReadOnlySpan<char> text, int from, int end)
    {
        while (from < end && text[from] == ' ') from++;
        while (from < end && text[from] != ' ') from++;
        return from;
    }

    /// <summary>
    /// Dropping '\r' as well keeps "\r\n" endings out of the measured width.
    /// </summary>
    private static int TrimmedLength(ReadOnlySpan<char> text, int start, int end)
    {
        while (end > start && (text[end - 1] == ' ' || text[end - 1] == '\r')) end--;
        return end - start;
    }

    private static void Align(List<TextLine> lines, TextAlignment alignment, Vector2 box, float lineHeight)
    {
        // Relies on the enum's order: BottomCenter is 7, giving column 1, row 2.
        var column = (int)alignment % 3;
        var row = (int)alignment / 3;
        var height = lines.Count * lineHeight;
        // Three 20-pixel lines centred in a 100-pixel box start at 20; text taller than the box
        // gets a negative top.
        var top = row switch { 0 => 0f, 1 => (box.Y - height) * 0.5f, _ => box.Y - height };
        for (var i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            var left = column switch { 0 => 0f, 1 => (box.X - line.Width) * 0.5f, _ => box.X - line.Width };
            lines[i] = line with { Offset = new Vector2(left, top + i * lineHeight) };
        }
    }
}
