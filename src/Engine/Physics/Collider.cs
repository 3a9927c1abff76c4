namespace Laneweaver.Engine.Physics;

/// <summary>A collision shape attached to an object.</summary>
public abstract class Collider : Behaviour
{
    /// <summary>A trigger reports overlaps but never pushes anything.</summary>
    public bool IsTrigger { get; set; }
}
