namespace Laneweaver.Engine.Physics;

/// <summary>Rigid bodies and box colliders: integration, overlap pairs, contacts and push-out.</summary>
public sealed class PhysicsWorld
{
    private readonly World _world;

    internal PhysicsWorld(World world) => _world = world;

    internal void Step(float seconds)
    {
        _ = _world;
        _ = seconds;
    }
}
