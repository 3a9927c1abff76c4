namespace Laneweaver.Engine;

/// <summary>A loaded (or loading) scene: the owner of its root objects.</summary>
public sealed class Scene(string name, int buildIndex)
{
    /// <summary>The build index of a scene outside the build list, and of the scenes the engine keeps for itself.</summary>
    public const int NoBuildIndex = -1;

    /// <summary>The scene's name from its definition.</summary>
    public string Name { get; } = name;

    /// <summary>Position in the build list, or <see cref="NoBuildIndex"/>.</summary>
    public int BuildIndex { get; } = buildIndex;

    /// <summary>True once the scene is active; false while it still loads in the background.</summary>
    public bool IsLoaded { get; internal set; }

    /// <inheritdoc />
    public override string ToString() => Name;
}
