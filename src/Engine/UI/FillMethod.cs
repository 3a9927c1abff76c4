namespace Laneweaver.Engine.UI;

/// <summary>How an image shows only part of itself according to its fill amount.</summary>
public enum FillMethod
{
    /// <summary>The whole image shows.</summary>
    None,
    /// <summary>A band growing from the left or right edge.</summary>
    Horizontal,
    /// <summary>A band growing from the bottom or top edge.</summary>
    Vertical,
    /// <summary>A sweep around the centre, like a clock hand, starting at an edge's midpoint.</summary>
    Radial360,
}
