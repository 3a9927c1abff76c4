namespace Laneweaver.Engine.UI;

/// <summary>Which way a triangle or arrow points on screen.</summary>
public enum ShapeDirection
{
    /// <summary>Towards the top of the screen.</summary>
    Up,
    /// <summary>Towards the right.</summary>
    Right,
    /// <summary>Towards the bottom.</summary>
    Down,
    /// <summary>Towards the left.</summary>
    Left,
}
