using System.Numerics;

namespace Laneweaver.Engine.Rendering;

/// <summary>One live particle: where it is (in its emitter's space), how it moves, how old it is, and how it looks now.</summary>
public struct Particle
{
    /// <summary>Position in world space, or in the emitter's local space for a local emitter.</summary>
    public Vector3 Position { readonly get; internal set; }

    /// <summary>Velocity in the same space as the position, units per second.</summary>
    public Vector3 Velocity { readonly get; internal set; }

    /// <summary>Game seconds since it was born.</summary>
    public float Age { readonly get; internal set; }

    /// <summary>Game seconds it lives in all.</summary>
    public float Lifetime { readonly get; internal set; }

    /// <summary>Current size in world units, blended from the emitter's start size to its end size.</summary>
    public float Size { readonly get; internal set; }

    /// <summary>Current colour, blended from the emitter's start colour to its end colour.</summary>
    public Color Color { readonly get; internal set; }
}
