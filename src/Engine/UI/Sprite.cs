namespace Laneweaver.Engine.UI;

/// <summary>
/// What an image looks like: a shape drawn by the window, or a named picture, with an optional border.
/// Lengths are in canvas units on an image and in pixels in a draw item.
/// </summary>
public readonly record struct Sprite
{
    /// <summary>The shape drawn.</summary>
    public ShapeKind Shape { get; init; }

    /// <summary>Corner radius of a rounded rectangle or gradient.</summary>
    public float CornerRadius { get; init; }

    /// <summary>Width of a ring's band.</summary>
    public float Thickness { get; init; }

    /// <summary>Where a triangle or arrow points.</summary>
    public ShapeDirection Direction { get; init; }

    /// <summary>The colour a gradient shades to, at the bottom (or the right when horizontal).</summary>
    public Color GradientColor { get; init; }

    /// <summary>True when a gradient runs left to right instead of top to bottom.</summary>
    public bool GradientHorizontal { get; init; }

    /// <summary>Width of the border drawn along the shape's outline; 0 for none.</summary>
    public float BorderWidth { get; init; }

    /// <summary>Colour of the border.</summary>
    public Color BorderColor { get; init; }

    /// <summary>Name of the picture for <see cref="ShapeKind.Picture"/>.</summary>
    public string? PictureName { get; init; }

    /// <summary>A plain filled rectangle.</summary>
    public static Sprite Rectangle => default;

    /// <summary>A rectangle with rounded corners.</summary>
    public static Sprite Rounded(float cornerRadius) => new() { Shape = ShapeKind.RoundedRectangle, CornerRadius = cornerRadius };

    /// <summary>A filled disc (an ellipse in a non-square rectangle).</summary>
    public static Sprite Disc => new() { Shape = ShapeKind.Disc };

    /// <summary>A ring with a band of the given width.</summary>
    public static Sprite Ring(float thickness) => new() { Shape = ShapeKind.Ring, Thickness = thickness };

    /// <summary>A triangle pointing one way.</summary>
    public static Sprite Triangle(ShapeDirection direction) => new() { Shape = ShapeKind.Triangle, Direction = direction };

    /// <summary>An arrow pointing one way.</summary>
    public static Sprite Arrow(ShapeDirection direction) => new() { Shape = ShapeKind.Arrow, Direction = direction };

    /// <summary>A gradient from the image's colour to another.</summary>
    public static Sprite Gradient(Color to, bool horizontal = false, float cornerRadius = 0f) =>
        new() { Shape = ShapeKind.Gradient, GradientColor = to, GradientHorizontal = horizontal, CornerRadius = cornerRadius };

    /// <summary>A named picture the window makes or loads.</summary>
    public static Sprite Picture(string name) => new() { Shape = ShapeKind.Picture, PictureName = name };

    /// <summary>The same sprite with a border.</summary>
    public Sprite WithBorder(float width, Color color) => this with { BorderWidth = width, BorderColor = color };

    internal Sprite Scaled(float pixelsPerUnit) => this with
    {
        CornerRadius = CornerRadius * pixelsPerUnit,
        Thickness = Thickness * pixelsPerUnit,
        BorderWidth = BorderWidth * pixelsPerUnit,
    };
}
