namespace Laneweaver.Engine.Controls;

/// <summary>A gamepad axis: sticks from -1 to 1 (x right, y down), triggers from 0 to 1.</summary>
public enum GamepadAxis
{
    /// <summary>Left stick, sideways.</summary>
    LeftX,
    /// <summary>Left stick, forward and back.</summary>
    LeftY,
    /// <summary>Right stick, sideways.</summary>
    RightX,
    /// <summary>Right stick, forward and back.</summary>
    RightY,
    /// <summary>Left trigger.</summary>
    LeftTrigger,
    /// <summary>Right trigger.</summary>
    RightTrigger,
}
