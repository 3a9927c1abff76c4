namespace Laneweaver.Engine.Controls;

/// <summary>A gamepad button, named by position so every pad layout maps onto it.</summary>
public enum GamepadButton
{
    /// <summary>Bottom face button; confirms in menus.</summary>
    South,
    /// <summary>Right face button.</summary>
    East,
    /// <summary>Left face button.</summary>
    West,
    /// <summary>Top face button.</summary>
    North,
    /// <summary>Start or menu button.</summary>
    Start,
    /// <summary>Back or view button.</summary>
    Back,
    /// <summary>Left shoulder button.</summary>
    LeftShoulder,
    /// <summary>Right shoulder button.</summary>
    RightShoulder,
    /// <summary>Pressing the left stick.</summary>
    LeftStick,
    /// <summary>Pressing the right stick.</summary>
    RightStick,
    /// <summary>Pad up.</summary>
    DpadUp,
    /// <summary>Pad down.</summary>
    DpadDown,
    /// <summary>Pad left.</summary>
    DpadLeft,
    /// <summary>Pad right.</summary>
    DpadRight,
}
