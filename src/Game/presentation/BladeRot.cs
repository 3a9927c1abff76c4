using System.Numerics;
using Laneweaver.Engine;
using Laneweaver.Engine.Rendering;

namespace Laneweaver.Game.Presentation;

/// <summary>Spins a prop about its own z axis while it is drawn; nothing else reads its turn.</summary>
public sealed class BladeRot : Behaviour
{
    private const float ToRadians = MathF.PI / 180f;

    private MeshRenderer? _renderer;
    private Quaternion _rest;
    private float _turned;

    /// <summary>Degrees per second.</summary>
    public float Speed = 90f;

    /// <inheritdoc />
    protected override void OnStart()
    {
        _renderer = GetComponent<MeshRenderer>();
        _rest = Transform.LocalRotation;
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        // Out of sight the blades may stand: no one can tell where they stopped when they come back.
        if (_renderer is not { IsDrawn: true }) return;
        _turned = (_turned + Speed * Time.DeltaTime) % 360f;
        Transform.LocalRotation = _rest * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, _turned * ToRadians);
    }
}
