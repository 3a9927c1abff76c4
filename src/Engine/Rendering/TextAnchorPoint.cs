namespace Laneweaver.Engine.Rendering;

/// <summary>Which point of a block of text sits at its object's position; it also sets how lines align.</summary>
public enum TextAnchorPoint
{
    /// <summary>Top edge, left end.</summary>
    UpperLeft,

    /// <summary>Top edge, middle.</summary>
    UpperCenter,

    /// <summary>Top edge, right end.</summary>
    UpperRight,

    /// <summary>Halfway down, left end.</summary>
    MiddleLeft,

    /// <summary>The centre.</summary>
    MiddleCenter,

    /// <summary>Halfway down, right end.</summary>
    MiddleRight,

    /// <summary>Bottom edge, left end.</summary>
    LowerLeft,

    /// <summary>Bottom edge, middle.</summary>
    LowerCenter,

    /// <summary>Bottom edge, right end.</summary>
    LowerRight,
}
