namespace Laneweaver.Engine.UI;

/// <summary>Measures text in the font the window draws with, so alignment and wrapping match what is seen.</summary>
public interface ITextMeasurer
{
    /// <summary>Width in pixels of a run of characters at a font size in pixels.</summary>
    float MeasureWidth(ReadOnlySpan<char> text, float fontSize, bool bold);

    /// <summary>Distance in pixels from one line's top to the next at a font size in pixels.</summary>
    float LineHeight(float fontSize);
}
