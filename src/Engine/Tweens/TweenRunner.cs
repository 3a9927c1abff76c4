namespace Laneweaver.Engine.Tweens;

/// <summary>Advances running tweens once a frame.</summary>
public sealed class TweenRunner
{
    private readonly World _world;

    internal TweenRunner(World world) => _world = world;

    internal void Advance() => _ = _world;
}
