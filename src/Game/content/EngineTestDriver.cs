using Laneweaver.Engine;

namespace Laneweaver.Game.Content;

/// <summary>Moves its object forward at a steady speed, turning at a steady rate, for the engine's test scenes.</summary>
public sealed class EngineTestDriver : Behaviour
{
    /// <summary>Metres a second along the object's forward axis.</summary>
    public float Speed { get; set; }

    /// <summary>Degrees a second turned about the up axis.</summary>
    public float TurnRate { get; set; }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        var seconds = World.Clock.DeltaTime;
        if (TurnRate != 0f) Transform.Rotate(new System.Numerics.Vector3(0f, TurnRate * seconds, 0f));
        Transform.Position += Transform.Forward * (Speed * seconds);
    }
}
