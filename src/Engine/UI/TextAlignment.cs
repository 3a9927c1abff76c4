namespace Laneweaver.Engine.UI;

/// <summary>Where text sits in its rectangle; the value is row * 3 + column.</summary>
public enum TextAlignment
{
    /// <summary>Top row, left.</summary>
    TopLeft,
    /// <summary>Top row, centred.</summary>
    TopCenter,
    /// <summary>Top row, right.</summary>
    TopRight,
    /// <summary>Middle row, left.</summary>
    MiddleLeft,
    /// <summary>Centred both ways.</summary>
    Center,
    /// <summary>Middle row, right.</summary>
    MiddleRight,
    /// <summary>Bottom row, left.</summary>
    BottomLeft,
    /// <summary>Bottom row, centred.</summary>
    BottomCenter,
    /// <summary>Bottom row, right.</summary>
    BottomRight,
}
