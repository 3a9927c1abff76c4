using Laneweaver.Engine;
using Laneweaver.Engine.Controls;
using Laneweaver.Game.Race;

namespace Laneweaver.Game.Content.Controls;

/// <summary>
/// Steering from the keyboard and the gamepad in the button and wheel schemes: the steering keys (Left/Right or A/D
/// unless rebound) ease the steering axis to full lock and back, and the stick sets it directly. The tilt scheme needs
/// nothing here, as the same keys already lean the desktop's stand-in for tilt, which <see cref="TuneTilt"/> sets up.
/// Both are tuned for the starting car at 80 km/h: a 0.3 s tap moves it about a lane, a held key sweeps it across.
/// </summary>
public sealed class DesktopSteeringKeys : Behaviour
{
    // The tilt scheme's target stops growing at a lean of 0.455, which sweeps the car across the road in about
    // half a second: a held key leans to about half that, quickly both ways, so a tap moves the car about as far
    // as the key was held.
    private const float TiltKeyLean = 0.22f;
    private const float TiltRiseSeconds = 0.06f;
    private const float TiltFallSeconds = 0.12f;

    private float _value;

    /// <summary>The scheme selector whose scheme decides whether the keys steer the axis.</summary>
    public Contoller? selector;

    /// <summary>Seconds from straight to full lock while a key is held.</summary>
    public float RiseSeconds = 0.06f;

    /// <summary>
    /// Seconds from full lock back to straight once the keys are let go. The car is already at its fastest sideways
    /// at a third of the axis, so the first two thirds of the fall carry a tap on to about a lane's width.
    /// </summary>
    public float FallSeconds = 0.36f;

    /// <summary>The steering this component is giving, from -1 (left) to 1 (right).</summary>
    public float Value => _value;

    /// <summary>Sets the desktop's stand-in for tilt to the tilt scheme's key feel.</summary>
    public static void TuneTilt(DesktopTilt tilt)
    {
        tilt.KeyLean = TiltKeyLean;
        tilt.RiseSeconds = TiltRiseSeconds;
        tilt.FallSeconds = TiltFallSeconds;
    }

    /// <inheritdoc />
    protected override void OnStart() => selector ??= GameObject.FindFirst<Contoller>();

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        var previous = _value;
        _value = UsesAxis() ? Follow(_value) : Ramp(_value, 0f, FallSeconds);
        // Silent at rest, so the on-screen buttons and wheel own the axis until a key or the stick moves.
        if (_value != 0f || previous != 0f) World.Input.Virtual.SetAxis(SteeringButtons.Axis, _value);
    }

    /// <inheritdoc />
    protected override void OnDisabled()
    {
        if (_value == 0f) return;
        _value = 0f;
        World.Input.Virtual.SetAxis(SteeringButtons.Axis, 0f);
    }

    private bool UsesAxis() => selector is { controlTypes: ControlTypes.Buttons or ControlTypes.Steering };

    private float Follow(float value)
    {
        var input = Input.Current;
        var left = ControlBindings.Of(ControlAction.SteerLeft);
        var right = ControlBindings.Of(ControlAction.SteerRight);
        var keys = (input.AnyHeldButton(right) ? 1f : 0f) - (input.AnyHeldButton(left) ? 1f : 0f);
        if (keys != 0f) return Ramp(value, keys, RiseSeconds);
        var stick = input.AxisAmount(right) - input.AxisAmount(left);
        return stick != 0f ? stick : Ramp(value, 0f, FallSeconds);
    }

    private static float Ramp(float from, float to, float fullSwingSeconds)
    {
        if (fullSwingSeconds <= 0f) return to;
        var step = Time.DeltaTime / fullSwingSeconds;
        return from < to ? Math.Min(from + step, to) : Math.Max(from - step, to);
    }
}
