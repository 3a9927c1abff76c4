namespace Laneweaver.Engine.Controls;

/// <summary>
/// Stands in for the accelerometer's sideways reading on a machine that has none. Steering keys ramp the
/// value towards full lean and back, so a tap steers a little and a hold steers fully, much like tipping
/// a phone; an analogue stick or (opt-in) the pointer's offset from the screen centre is taken as it is.
/// </summary>
public sealed class DesktopTilt
{
    /// <summary>What leans left: keys and buttons ramp, axis halves are taken as they are. Left, A and the left stick unless set.</summary>
    public InputControl[] LeftControls { get; set; } = [InputControl.Of(Key.Left), InputControl.Of(Key.A), InputControl.Negative(GamepadAxis.LeftX)];

    /// <summary>What leans right, the same way. Right, D and the left stick unless set.</summary>
    public InputControl[] RightControls { get; set; } = [InputControl.Of(Key.Right), InputControl.Of(Key.D), InputControl.Positive(GamepadAxis.LeftX)];

    /// <summary>The lean a held steering key ramps to, up to 1; the stick and the pointer still reach full lean.</summary>
    public float KeyLean { get; set; } = 1f;

    /// <summary>Seconds from level to the key lean while a steering key is held.</summary>
    public float RiseSeconds { get; set; } = 0.25f;

    /// <summary>Seconds from the key lean back to level once the keys are let go.</summary>
    public float FallSeconds { get; set; } = 0.2f;

    /// <summary>Whether the pointer's sideways offset from the screen centre steers when no key or stick does.</summary>
    public bool FollowPointer { get; set; }

    /// <summary>Share of the half screen width, from the centre, at which the pointer gives full lean.</summary>
    public float PointerRange { get; set; } = 0.8f;

    /// <summary>
    /// What the stand-in reports when level. A real sensor never reads exactly zero, and steering that
    /// follows tilt may hold its last drift on an exact zero; so level reads a hair to the right.
    /// </summary>
    public const float LevelReading = 1e-4f;

    /// <summary>The current lean, from -1 (left) to 1 (right).</summary>
    public float Value { get; private set; }

    /// <summary>
    /// Moves the lean on by one frame. <paramref name="keySteer"/> is -1, 0 or 1 from the keys;
    /// <paramref name="stickX"/> is the stick after its dead zone; <paramref name="pointerOffset"/> is the
    /// pointer's offset from the centre in half screen widths. Returns the reading: the lean, or
    /// <see cref="LevelReading"/> when level.
    /// </summary>
    public float Advance(float keySteer, float stickX, float pointerOffset, float seconds)
    {
        if (keySteer != 0f) Value = Ramp(Value, Math.Sign(keySteer) * KeyLean, RiseSeconds, seconds);
        else if (stickX != 0f) Value = Math.Clamp(stickX, -1f, 1f);
        else if (FollowPointer) Value = Math.Clamp(pointerOffset / Math.Max(PointerRange, 1e-3f), -1f, 1f);
        else Value = Ramp(Value, 0f, FallSeconds, seconds);
        return Value == 0f ? LevelReading : Value;
    }

    /// <summary>Levels out at once.</summary>
    public void Reset() => Value = 0f;

    private float Ramp(float from, float to, float fullSwingSeconds, float seconds)
    {
        if (fullSwingSeconds <= 0f) return to;
        var step = seconds / fullSwingSeconds * KeyLean;
        return from < to ? Math.Min(from + step, to) : Math.Max(from - step, to);
    }
}
