using Laneweaver.Engine;

namespace Laneweaver.Game.Presentation;

/// <summary>Spins a prop about its own z axis.</summary>
public sealed class BladeRot : Behaviour
{
    /// <summary>Degrees per second.</summary>
    public float Speed = 90f;

    /// <inheritdoc />
    protected override void OnUpdate() => Transform.Rotate(new System.Numerics.Vector3(0f, 0f, Speed * Time.DeltaTime));
}
