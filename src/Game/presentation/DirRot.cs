using System.Numerics;
using Laneweaver.Engine;
using Laneweaver.Engine.Rendering;

namespace Laneweaver.Game.Presentation;

/// <summary>
/// Swings a prop about y between 0 and <see cref="Degrees"/>, <see cref="Speed"/> times per second, while it is
/// drawn; nothing else reads its swing.
/// </summary>
public sealed class DirRot : Behaviour
{
    private const float ToRadians = MathF.PI / 180f;

    private MeshRenderer? _renderer;

    /// <summary>Far end of the swing in degrees.</summary>
    public float Degrees = 30f;

    /// <summary>Swings per second.</summary>
    public float Speed = 0.5f;

    /// <summary>Where in the swing the prop is, 0 to 1.</summary>
    public float TimeS;

    /// <summary>Angles at the near end.</summary>
    public Vector3 Initial;

    /// <summary>Angles at the far end.</summary>
    public Vector3 Final;

    /// <inheritdoc />
    protected override void OnStart() => _renderer = GetComponent<MeshRenderer>();

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        // The swing follows the clock, so a sign coming back into view is already where it should be.
        if (_renderer is not { IsDrawn: true }) return;
        Initial = Vector3.Zero;
        Final = new Vector3(0f, Degrees, 0f);
        TimeS = (MathF.Sin(Time.GameTime * Speed * 2f * MathF.PI) + 1f) * 0.5f;
        // Both ends are turns about y alone, so the angles between them are one turn about y.
        Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, float.Lerp(Initial.Y, Final.Y, TimeS) * ToRadians);
    }
}
