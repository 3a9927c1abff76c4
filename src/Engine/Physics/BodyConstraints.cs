namespace Laneweaver.Engine.Physics;

/// <summary>World axes along which a body may not move or about which it may not turn.</summary>
[Flags]
public enum BodyConstraints
{
    /// <summary>Free on every axis.</summary>
    None = 0,

    /// <summary>Never moves along world x.</summary>
    FreezePositionX = 1 << 0,

    /// <summary>Never moves along world y.</summary>
    FreezePositionY = 1 << 1,

    /// <summary>Never moves along world z.</summary>
    FreezePositionZ = 1 << 2,

    /// <summary>Never turns about world x.</summary>
    FreezeRotationX = 1 << 3,

    /// <summary>Never turns about world y.</summary>
    FreezeRotationY = 1 << 4,

    /// <summary>Never turns about world z.</summary>
    FreezeRotationZ = 1 << 5,

    /// <summary>Never moves along any axis.</summary>
    FreezePosition = FreezePositionX | FreezePositionY | FreezePositionZ,

    /// <summary>Never turns about any axis.</summary>
    FreezeRotation = FreezeRotationX | FreezeRotationY | FreezeRotationZ,

    /// <summary>Neither moves nor turns: only its contacts count.</summary>
    FreezeAll = FreezePosition | FreezeRotation,
}
