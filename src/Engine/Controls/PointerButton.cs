namespace Laneweaver.Engine.Controls;

/// <summary>A mouse button.</summary>
public enum PointerButton
{
    /// <summary>The primary button; the one the UI listens to.</summary>
    Left,
    /// <summary>The secondary button.</summary>
    Right,
    /// <summary>The wheel button.</summary>
    Middle,
}
