using Laneweaver.Engine.Controls;

namespace Laneweaver.Game.Tools;

/// <summary>
/// The device the built-in driver plays through: whatever the real device reports, plus the pedal and
/// steering keys the driver holds, so the game reads it exactly as it reads a player.
/// </summary>
public sealed class AutopilotInput(IInputSource? device) : IInputSource
{
    /// <summary>The real device underneath, if any.</summary>
    public IInputSource? Device { get; } = device;

    /// <summary>The accelerator key is held.</summary>
    public bool Throttle { get; set; }

    /// <summary>The brake key is held.</summary>
    public bool Brake { get; set; }

    /// <summary>Steering key held: -1 left, 0 none, 1 right.</summary>
    public int Steer { get; set; }

    /// <summary>Lets go of everything the driver holds.</summary>
    public void ReleaseAll()
    {
        Throttle = false;
        Brake = false;
        Steer = 0;
    }

    /// <inheritdoc />
    public void Poll(RawInput raw)
    {
        Device?.Poll(raw);
        if (Throttle) raw.SetKey(Key.Up, true);
        if (Brake) raw.SetKey(Key.Down, true);
        if (Steer < 0) raw.SetKey(Key.Left, true);
        if (Steer > 0) raw.SetKey(Key.Right, true);
    }
}
