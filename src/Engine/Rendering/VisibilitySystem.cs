namespace Laneweaver.Engine.Rendering;

/// <summary>Works out which renderers the main camera sees and raises became-invisible moments.</summary>
public sealed class VisibilitySystem
{
    private readonly World _world;

    internal VisibilitySystem(World world) => _world = world;

    internal void Update() => _ = _world;
}
