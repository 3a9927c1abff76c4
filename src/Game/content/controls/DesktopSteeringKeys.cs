using Laneweaver.Engine;
using Laneweaver.Engine.Controls;
using Laneweaver.Game.Race;

namespace Laneweaver.Game.Content.Controls;

/// <summary>
/// Steering from the keyboard and the gamepad in the button and wheel schemes: the steering keys (Left/Right or A/D
/// unless rebound) ease the steering axis to full lock and back, and the stick sets it directly. The tilt scheme needs
/// nothing here, as the same keys already lean the desktop's stand-in for tilt.
/// </summary>
public sealed class DesktopSteeringKeys : Behaviour
{
    private float _value;

    /// <summary>The scheme selector whose scheme decides whether the keys steer the axis.</summary>
    public Contoller? selector;

    /// <summary>Seconds from straight to full lock, and back, while a key is held or let go.</summary>
    public float RampSeconds = 0.1f;

    /// <summary>The steering this component is giving, from -1 (left) to 1 (right).</summary>
    public float Value => _value;

    /// <inheritdoc />
    protected override void OnStart() => selector ??= GameObject.FindFirst<Contoller>();

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        var previous = _value;
        _value = UsesAxis() ? Follow(_value) : Ramp(_value, 0f);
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
        if (keys != 0f) return Ramp(value, keys);
        var stick = input.AxisAmount(right) - input.AxisAmount(left);
        return stick != 0f ? stick : Ramp(value, 0f);
    }

    private float Ramp(float from, float to)
    {
        if (RampSeconds <= 0f) return to;
        var step = Time.DeltaTime / RampSeconds;
        return from < to ? Math.Min(from + step, to) : Math.Max(from - step, to);
    }
}
