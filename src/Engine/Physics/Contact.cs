using System.Numerics;

namespace Laneweaver.Engine.Physics;

/// <summary>
/// A solid contact as seen from one side. The same object is handed out for every moment of one touch
/// (enter, each stay, exit) and its values are those of the latest step in which the pair touched; it is
/// reused once the touch has ended, so read it during the moment rather than keeping it.
/// </summary>
public sealed class Contact
{
    /// <summary>This side's collider.</summary>
    public Collider OwnCollider { get; internal set; } = null!;

    /// <summary>The other collider; after a destruction it may no longer be alive.</summary>
    public Collider Other { get; internal set; } = null!;

    /// <summary>The other collider's object.</summary>
    public GameObject GameObject => Other.GameObject;

    /// <summary>The other side's body, or null for a static collider.</summary>
    public Rigidbody? OtherBody { get; internal set; }

    /// <summary>
    /// This side's measured velocity minus the other side's (a static side counts as still); its dot product
    /// with <see cref="Normal"/> is negative while the two close in.
    /// </summary>
    public Vector3 RelativeVelocity { get; internal set; }

    /// <summary>A point roughly in the middle of the touching region, in world space.</summary>
    public Vector3 Point { get; internal set; }

    /// <summary>Unit direction from the other collider toward this one, along the least overlap.</summary>
    public Vector3 Normal { get; internal set; }
}
