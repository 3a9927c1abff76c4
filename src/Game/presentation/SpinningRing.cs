using System.Numerics;
using Laneweaver.Engine;

namespace Laneweaver.Game.Presentation;

/// <summary>Turns a waiting sign in the screen's plane on real time, so it moves whatever the game's time does.</summary>
public sealed class SpinningRing : Behaviour
{
    /// <summary>Degrees per second.</summary>
    public float Speed = 300f;

    /// <inheritdoc />
    protected override void OnUpdate() =>
        Transform.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitZ, Speed * Time.UnscaledDeltaTime * (MathF.PI / 180f));
}
