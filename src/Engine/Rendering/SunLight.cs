using System.Numerics;

namespace Laneweaver.Engine.Rendering;

/// <summary>A distant light shining along its object's forward axis; the newest enabled one lights the world.</summary>
public sealed class SunLight : Behaviour
{
    /// <summary>The direction the light travels, in world space.</summary>
    public Vector3 Direction => Transform.Forward;

    /// <summary>The light's colour.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Brightness multiplier of the direct light.</summary>
    public float Intensity { get; set; } = 1f;

    /// <summary>Multiplier of the environment's ambient colour while this sun shines, so dusk can darken shadows too.</summary>
    public float Ambient { get; set; } = 1f;

    /// <inheritdoc />
    protected internal override void OnEnabled() => World.Visibility.Add(this);

    /// <inheritdoc />
    protected internal override void OnDisabled() => World.Visibility.Remove(this);
}
