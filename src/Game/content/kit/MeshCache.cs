using System.Collections.Concurrent;
using Laneweaver.Engine.Rendering;

namespace Laneweaver.Game.Content.Kit;

/// <summary>
/// Meshes (or a few that go together, such as a tile's look and silhouette) built once per set of parameters and
/// shared by every copy that asks with an equal key, so a hundred traffic cars cost one upload. Each key is built
/// once, by the first thread to ask; a thread asking for it meanwhile waits for that build, and any other key
/// builds beside it, so a warm-up thread never holds up a scene being built.
/// </summary>
public static class MeshCache
{
    private static readonly ConcurrentDictionary<object, Lazy<object>> Meshes = new();

    /// <summary>What was built for a key, building it the first time the key is seen.</summary>
    public static TMeshes Get<TKey, TMeshes>(TKey key, Func<TKey, TMeshes> build) where TKey : notnull where TMeshes : class
    {
        object boxed = key;
        if (!Meshes.TryGetValue(boxed, out var entry)) entry = Add(boxed, key, build);
        object built;
        try
        {
            built = entry.Value;
        }
        catch
        {
            // A build that failed leaves nothing behind: the next ask tries again.
            Meshes.TryRemove(KeyValuePair.Create(boxed, entry));
            throw;
        }
        return (TMeshes)built;
    }

    // Apart, so that only a key seen for the first time pays for the closure.
    private static Lazy<object> Add<TKey, TMeshes>(object boxed, TKey key, Func<TKey, TMeshes> build) where TMeshes : class =>
        Meshes.GetOrAdd(boxed, new Lazy<object>(() => build(key)));
}
