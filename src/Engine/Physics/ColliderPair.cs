namespace Laneweaver.Engine.Physics;

/// <summary>The key of a pair of colliders: their ids, lower first, so either order finds the same pair.</summary>
internal readonly record struct ColliderPair(int Low, int High)
{
    public static ColliderPair Of(Collider a, Collider b) => a.Id < b.Id ? new(a.Id, b.Id) : new(b.Id, a.Id);
}
