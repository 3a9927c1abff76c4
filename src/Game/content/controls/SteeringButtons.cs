using Laneweaver.Engine;
using Laneweaver.Engine.UI;

namespace Laneweaver.Game.Content.Controls;

/// <summary>
/// The pair of on-screen steering buttons: while one is held the steering axis is at full lock that way,
/// both held cancel out, and letting go centres it.
/// </summary>
public sealed class SteeringButtons : Behaviour
{
    /// <summary>The virtual axis the on-screen steering drives.</summary>
    public const string Axis = "Horizontal";

    private float _written;

    /// <summary>Steers left while held.</summary>
    public Button? Left;

    /// <summary>Steers right while held.</summary>
    public Button? Right;

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        var value = (Right is { IsPressed: true } ? 1f : 0f) - (Left is { IsPressed: true } ? 1f : 0f);
        // Writing only on a change leaves the axis to the keys while neither button moves.
        if (value == _written) return;
        _written = value;
        World.Input.Virtual.SetAxis(Axis, value);
    }

    /// <inheritdoc />
    protected override void OnDisabled()
    {
        if (_written == 0f) return;
        _written = 0f;
        World.Input.Virtual.SetAxis(Axis, 0f);
    }
}
