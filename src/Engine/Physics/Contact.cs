namespace Laneweaver.Engine.Physics;

/// <summary>A solid contact as seen from one side: the other collider and its object.</summary>
public sealed class Contact
{
    /// <summary>The other collider.</summary>
    public Collider Other { get; internal set; } = null!;

    /// <summary>The other collider's object.</summary>
    public GameObject GameObject => Other.GameObject;
}
