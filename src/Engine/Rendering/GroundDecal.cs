using System.Numerics;

namespace Laneweaver.Engine.Rendering;

/// <summary>
/// A soft oval laid flat on the ground at its object: a blob shadow under a car, or the pool a lamp throws on the
/// road. It turns with the object about the vertical only, so a car's shadow stays on the road as its body rolls.
/// </summary>
public sealed class GroundDecal : Behaviour
{
    /// <summary>Where the oval's centre sits, in the object's space; y lifts it off the ground.</summary>
    public Vector3 Offset { get; set; }

    /// <summary>Size across the object's right axis, world units.</summary>
    public float Width { get; set; } = 2f;

    /// <summary>Size along the object's forward axis, world units.</summary>
    public float Length { get; set; } = 4f;

    /// <summary>The oval's colour at its centre; alpha is its strength.</summary>
    public Color Color { get; set; } = Color.Black.WithAlpha(0.5f);

    /// <summary>
    /// Adds light rather than darkening, shown only as strongly as the scene's
    /// <see cref="SceneEnvironment.LampPools"/> lets it: headlamps on the road at dusk, nothing at noon.
    /// </summary>
    public bool Glows { get; set; }

    /// <summary>The oval's centre and its half-size across and along, in world space, flat on the ground.</summary>
    public void GetQuad(out Vector3 centre, out Vector3 halfAcross, out Vector3 halfAlong)
    {
        var transform = Transform;
        var forward = transform.Forward;
        var flat = new Vector3(forward.X, 0f, forward.Z);
        flat = flat.LengthSquared() > 1e-8f ? Vector3.Normalize(flat) : Vector3.UnitZ;
        var right = new Vector3(flat.Z, 0f, -flat.X);
        centre = transform.Position + right * Offset.X + flat * Offset.Z + new Vector3(0f, Offset.Y, 0f);
        halfAcross = right * (Width * 0.5f);
        halfAlong = flat * (Length * 0.5f);
    }

    /// <inheritdoc />
    protected internal override void OnEnabled() => World.Visibility.Add(this);

    /// <inheritdoc />
    protected internal override void OnDisabled() => World.Visibility.Remove(this);
}
