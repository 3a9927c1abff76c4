namespace Laneweaver.Engine;

/// <summary>While open, new behaviours wait to come alive until the outermost batch closes.</summary>
public readonly struct BuildBatch : IDisposable
{
    private readonly World _world;

    internal BuildBatch(World world) => _world = world;

    /// <summary>Closes the batch; the last one brings every waiting behaviour alive.</summary>
    public void Dispose() => _world.EndBuild();
}
