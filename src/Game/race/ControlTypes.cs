namespace Laneweaver.Game.Race;

/// <summary>How the player steers: tilt, on-screen buttons or an on-screen wheel. Saved by member name (or number for the control scheme).</summary>
public enum ControlTypes
{
    /// <summary>Accelerometer.</summary>
    Accelerometer = 0,
    /// <summary>Buttons.</summary>
    Buttons = 1,
    /// <summary>Steering.</summary>
    Steering = 2,
}
