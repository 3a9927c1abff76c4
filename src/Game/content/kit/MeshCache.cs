using Laneweaver.Engine.Rendering;

namespace Laneweaver.Game.Content.Kit;

/// <summary>
/// Meshes built once per set of parameters and shared by every copy that asks with an equal key, so a
/// hundred traffic cars cost one upload.
/// </summary>
public static class MeshCache
{
    private static readonly Dictionary<object, Mesh> Meshes = [];
    private static readonly Lock Gate = new();

    /// <summary>The mesh built for a key, building it the first time the key is seen.</summary>
    public static Mesh Get<TKey>(TKey key, Func<TKey, Mesh> build) where TKey : notnull
    {
        lock (Gate)
        {
            if (Meshes.TryGetValue(key, out var mesh)) return mesh;
            mesh = build(key);
            Meshes[key] = mesh;
            return mesh;
        }
    }
}
