namespace Laneweaver.Engine;

/// <summary>A loaded (or loading) scene: the owner of its root objects.</summary>
public sealed class Scene(string name, int buildIndex)
{
    /// <summary>The scene's name from the build list.</summary>
    public string Name { get; } = name;

    /// <summary>Position in the build list, or -1 for the scenes the engine keeps for itself.</summary>
    public int BuildIndex { get; } = buildIndex;

    /// <summary>True once the scene is active; false while it still loads in the background.</summary>
    public bool IsLoaded { get; internal set; }

    /// <inheritdoc />
    public override string ToString() => Name;
}
