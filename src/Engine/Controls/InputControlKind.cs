namespace Laneweaver.Engine.Controls;

/// <summary>What sort of control an <see cref="InputControl"/> is.</summary>
public enum InputControlKind
{
    /// <summary>Nothing bound.</summary>
    None,
    /// <summary>A keyboard key.</summary>
    Key,
    /// <summary>A gamepad button.</summary>
    PadButton,
    /// <summary>A gamepad axis pushed towards its positive end (a trigger pulled, a stick right or down).</summary>
    PadAxisPositive,
    /// <summary>A gamepad axis pushed towards its negative end (a stick left or up).</summary>
    PadAxisNegative,
}
