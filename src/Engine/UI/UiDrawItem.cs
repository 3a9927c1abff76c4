using System.Numerics;

namespace Laneweaver.Engine.UI;

/// <summary>
/// One thing for the window to draw, in draw order. Everything is in screen pixels, y down: draw
/// <see cref="Rect"/> turned by <see cref="Rotation"/> about <see cref="Pivot"/>, cut to <see cref="Clip"/>
/// when <see cref="HasClip"/>. Colours already carry the button tint and the canvas groups' fade.
/// </summary>
public readonly struct UiDrawItem
{
    /// <summary>Image or text.</summary>
    public UiDrawKind Kind { get; init; }

    /// <summary>The graphic this came from.</summary>
    public Graphic Source { get; init; }

    /// <summary>The rectangle before its turn.</summary>
    public UiRect Rect { get; init; }

    /// <summary>The point the rectangle turns about.</summary>
    public Vector2 Pivot { get; init; }

    /// <summary>Degrees clockwise on screen.</summary>
    public float Rotation { get; init; }

    /// <summary>Fill colour for an image, letter colour for text.</summary>
    public Color Color { get; init; }

    /// <summary>Whether drawing is cut to <see cref="Clip"/>.</summary>
    public bool HasClip { get; init; }

    /// <summary>The scissor rectangle of the scroll views above.</summary>
    public UiRect Clip { get; init; }

    /// <summary>Image: the shape, with its lengths in pixels and its colours faded.</summary>
    public Sprite Sprite { get; init; }

    /// <summary>Image: how only part shows.</summary>
    public FillMethod FillMethod { get; init; }

    /// <summary>Image: how much shows, 0 to 1; 1 when there is no fill method.</summary>
    public float FillAmount { get; init; }

    /// <summary>Image: the edge the fill grows from, already resolved for the method.</summary>
    public FillOrigin FillOrigin { get; init; }

    /// <summary>Image: whether a radial fill sweeps clockwise.</summary>
    public bool FillClockwise { get; init; }

    /// <summary>Text: all the characters; the lines index into them.</summary>
    public ReadOnlyMemory<char> Text { get; init; }

    /// <summary>Text: font size in pixels.</summary>
    public float FontSize { get; init; }

    /// <summary>Text: pixels from one line's top to the next.</summary>
    public float LineHeight { get; init; }

    /// <summary>Text: the alignment the lines were placed with.</summary>
    public TextAlignment Alignment { get; init; }

    /// <summary>Text: bold.</summary>
    public bool Bold { get; init; }

    /// <summary>Text: outline colour; clear for none.</summary>
    public Color OutlineColor { get; init; }

    /// <summary>Text: outline width in pixels.</summary>
    public float OutlineWidth { get; init; }

    /// <summary>Text: shadow colour; clear for none.</summary>
    public Color ShadowColor { get; init; }

    /// <summary>Text: shadow offset in pixels.</summary>
    public Vector2 ShadowOffset { get; init; }

    /// <summary>Text: index of the first line in <see cref="UiDrawList.Lines"/>.</summary>
    public int FirstLine { get; init; }

    /// <summary>Text: number of lines.</summary>
    public int LineCount { get; init; }
}
