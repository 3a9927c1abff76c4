using Laneweaver.Engine.UI;

namespace Laneweaver.Engine.Raylib;

/// <summary>Measures text with the very atlases it is drawn from, so alignment and wrapping match the pixels.</summary>
internal sealed class RaylibTextMeasurer(FontBook fonts) : ITextMeasurer
{
    /// <summary>Line height as a share of the font size; glyphs fill the size and the rest is the gap between lines.</summary>
    public const float LineSpacing = 1.2f;

    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize, bool bold) => fonts.FaceFor(fontSize, bold).Measure(text, fontSize);

    public float LineHeight(float fontSize) => LineSpacing * fontSize;
}
