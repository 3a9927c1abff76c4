namespace Laneweaver.Engine.UI;

/// <summary>A measurer with no font: every character is a fixed share of the size wide. Used headless.</summary>
public sealed class ApproximateTextMeasurer : ITextMeasurer
{
    /// <summary>Width of one character as a share of the font size.</summary>
    public float CharacterWidth { get; init; } = 0.55f;

    /// <summary>Line height as a share of the font size.</summary>
    public float LineSpacing { get; init; } = 1.2f;

    /// <inheritdoc />
    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize, bool bold) => text.Length * CharacterWidth * fontSize;

    /// <inheritdoc />
    public float LineHeight(float fontSize) => LineSpacing * fontSize;
}
