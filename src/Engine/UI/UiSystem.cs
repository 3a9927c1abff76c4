namespace Laneweaver.Engine.UI;

/// <summary>Canvases and the pointer events that reach their widgets.</summary>
public sealed class UiSystem
{
    private readonly World _world;

    internal UiSystem(World world) => _world = world;

    internal void ProcessInput() => _ = _world;
}
