namespace Laneweaver.Engine.UI;

/// <summary>A direction pressed on the keys or pad to move between controls.</summary>
public enum NavigationDirection
{
    /// <summary>Towards the left of the screen.</summary>
    Left,
    /// <summary>Towards the right.</summary>
    Right,
    /// <summary>Towards the top.</summary>
    Up,
    /// <summary>Towards the bottom.</summary>
    Down,
}
