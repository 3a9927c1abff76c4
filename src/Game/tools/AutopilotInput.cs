using System.Numerics;
using Laneweaver.Engine.Controls;
using Laneweaver.Game.Race;

namespace Laneweaver.Game.Tools;

/// <summary>
/// The device the built-in driver plays through: whatever the real device reports, plus the pedal and
/// steering keys the driver holds and the clicks it makes, so the game reads it exactly as it reads a player.
/// </summary>
public sealed class AutopilotInput(IInputSource? device) : IInputSource
{
    // A click is the left button down for one frame and up the next, at one point.
    private const int ClickFrames = 2;

    private Vector2 _clickAt;
    private int _clickFramesLeft;

    /// <summary>The real device underneath, if any.</summary>
    public IInputSource? Device { get; } = device;

    /// <summary>The accelerator key is held.</summary>
    public bool Throttle { get; set; }

    /// <summary>The brake key is held.</summary>
    public bool Brake { get; set; }

    /// <summary>Steering key held: -1 left, 0 none, 1 right.</summary>
    public int Steer { get; set; }

    /// <summary>A click is under way.</summary>
    public bool Clicking => _clickFramesLeft > 0;

    /// <summary>The driver's device over a world's input: the one already there, or a new one on top of its device.</summary>
    public static AutopilotInput Over(InputState input)
    {
        var keys = input.Source as AutopilotInput ?? new AutopilotInput(input.Source);
        input.Source = keys;
        return keys;
    }

    /// <summary>Clicks the left pointer button at a screen point over the next two frames.</summary>
    public void Click(Vector2 screenPoint)
    {
        _clickAt = screenPoint;
        _clickFramesLeft = ClickFrames;
    }

    /// <summary>Lets go of every key the driver holds; a click under way is finished.</summary>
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
        // The player's own keys, so a rebinding does not leave the driver pressing keys that do nothing.
        if (Throttle) raw.SetKey(ControlBindings.FirstKey(ControlAction.Accelerate), true);
        if (Brake) raw.SetKey(ControlBindings.FirstKey(ControlAction.Brake), true);
        if (Steer < 0) raw.SetKey(ControlBindings.FirstKey(ControlAction.SteerLeft), true);
        if (Steer > 0) raw.SetKey(ControlBindings.FirstKey(ControlAction.SteerRight), true);
        if (_clickFramesLeft <= 0) return;
        raw.PointerPosition = _clickAt;
        raw.SetPointerButton(PointerButton.Left, _clickFramesLeft == ClickFrames);
        _clickFramesLeft--;
    }
}
