using Laneweaver.Engine.Rendering;

namespace Laneweaver.Game.Content.Kit;

/// <summary>
/// Meshes (or a few that go together, such as a tile's look and silhouette) built once per set of parameters and
/// shared by every copy that asks with an equal key, so a hundred traffic cars cost one upload.
/// </summary>
public static class MeshCache
{
    private static readonly Dictionary<object, object> Meshes = [];
    private static readonly Lock Gate = new();

    /// <summary>What was built for a key, building it the first time the key is seen.</summary>
    public static TMeshes Get<TKey, TMeshes>(TKey key, Func<TKey, TMeshes> build) where TKey : notnull where TMeshes : class
    {
        lock (Gate)
        {
            if (Meshes.TryGetValue(key, out var built)) return (TMeshes)built;
            var meshes = build(key);
            Meshes[key] = meshes;
            return meshes;
        }
    }
}
