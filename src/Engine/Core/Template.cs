using System.Numerics;

namespace Laneweaver.Engine;

/// <summary>
/// A named factory for an object tree. Each copy is built afresh, named after the template with
/// "(Clone)" appended, and its behaviours come alive only once the whole tree is built.
/// </summary>
public sealed class Template(string name, Action<GameObject> build)
{
    /// <summary>The template's name.</summary>
    public string Name { get; } = name;

    /// <summary>Builds a copy at the pose the builder gives it, optionally under a parent.</summary>
    public GameObject Create(Transform? parent = null) => Create(null, parent);

    /// <summary>Builds a copy at a world pose, optionally under a parent.</summary>
    public GameObject Create(Vector3 position, Quaternion rotation, Transform? parent = null) =>
        Create((position, rotation), parent);

    private GameObject Create((Vector3 Position, Quaternion Rotation)? pose, Transform? parent)
    {
        var world = World.Running;
        using var batch = world.BeginBuild();
        var root = new GameObject(Name + "(Clone)");
        build(root);
        if (parent != null) root.Transform.SetParent(parent, keepWorldPose: false);
        if (pose is var (position, rotation))
        {
            root.Transform.Position = position;
            root.Transform.Rotation = rotation;
        }
        return root;
    }

    /// <inheritdoc />
    public override string ToString() => Name;
}
