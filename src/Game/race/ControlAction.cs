namespace Laneweaver.Game.Race;

/// <summary>What a bound key or pad control does.</summary>
public enum ControlAction
{
    /// <summary>The accelerator.</summary>
    Accelerate,
    /// <summary>The brake.</summary>
    Brake,
    /// <summary>Steering to the left.</summary>
    SteerLeft,
    /// <summary>Steering to the right.</summary>
    SteerRight,
    /// <summary>Pausing and resuming the race.</summary>
    Pause,
    /// <summary>The next camera view.</summary>
    CameraView,
    /// <summary>A step back in the menus.</summary>
    Back,
}
