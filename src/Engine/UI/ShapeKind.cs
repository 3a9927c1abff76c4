namespace Laneweaver.Engine.UI;

/// <summary>What an image draws inside its rectangle.</summary>
public enum ShapeKind
{
    /// <summary>A filled rectangle.</summary>
    Rectangle,
    /// <summary>A rectangle with rounded corners of <see cref="Sprite.CornerRadius"/>.</summary>
    RoundedRectangle,
    /// <summary>A filled ellipse touching the rectangle's edges; a disc in a square.</summary>
    Disc,
    /// <summary>An elliptical band <see cref="Sprite.Thickness"/> wide along the rectangle's edges.</summary>
    Ring,
    /// <summary>A triangle pointing towards <see cref="Sprite.Direction"/>.</summary>
    Triangle,
    /// <summary>An arrow with a shaft, pointing towards <see cref="Sprite.Direction"/>.</summary>
    Arrow,
    /// <summary>A rectangle (rounded when a radius is set) shading from the colour to <see cref="Sprite.GradientColor"/>.</summary>
    Gradient,
    /// <summary>A named picture the window makes or loads, stretched over the rectangle.</summary>
    Picture,
}
