namespace Laneweaver.Engine.UI;

/// <summary>The edge a fill grows from, or for a radial fill the edge whose midpoint the sweep starts at.</summary>
public enum FillOrigin
{
    /// <summary>The left edge.</summary>
    Left,
    /// <summary>The right edge.</summary>
    Right,
    /// <summary>The top edge.</summary>
    Top,
    /// <summary>The bottom edge.</summary>
    Bottom,
}
