using System.Numerics;
using Laneweaver.Engine;

namespace Laneweaver.Game.Presentation;

/// <summary>Swings a prop about y between 0 and <see cref="Degrees"/>, <see cref="Speed"/> times per second.</summary>
public sealed class DirRot : Behaviour
{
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
    protected override void OnUpdate()
    {
        Initial = Vector3.Zero;
        Final = new Vector3(0f, Degrees, 0f);
        TimeS = (MathF.Sin(Time.GameTime * Speed * 2f * MathF.PI) + 1f) * 0.5f;
        Transform.EulerAngles = Vector3.Lerp(Initial, Final, TimeS);
    }
}
