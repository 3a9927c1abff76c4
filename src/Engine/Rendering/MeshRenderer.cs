namespace Laneweaver.Engine.Rendering;

/// <summary>
/// Draws a shared mesh at its object's pose, one material per submesh slot. Its world bounds are cached and
/// recomputed only when the transform or the mesh changed.
/// </summary>
public sealed class MeshRenderer : Behaviour
{
    private Material?[] _materials = [];
    private Bounds _worldBounds;
    private Mesh? _boundsMesh;
    private int _boundsMeshVersion;
    private int _boundsTransformVersion;

    /// <summary>The mesh drawn; none draws nothing and is never visible.</summary>
    public Mesh? Mesh { get; set; }

    /// <summary>
    /// A cheaper stand-in for <see cref="Mesh"/> with the same material slots, drawn instead of it while the
    /// renderer's centre lies farther than <see cref="LowDetailBeyond"/> from the camera; none draws the mesh at
    /// every distance. Bounds and culling always follow <see cref="Mesh"/>.
    /// </summary>
    public Mesh? LowDetailMesh { get; set; }

    /// <summary>Distance from the camera past which <see cref="LowDetailMesh"/> is drawn.</summary>
    public float LowDetailBeyond { get; set; }

    /// <summary>
    /// The renderer whose distance from the camera decides this one's detail, so the parts of one model switch
    /// together (a car's wheels with its body); none: its own.
    /// </summary>
    public MeshRenderer? LowDetailJudgedBy { get; set; }

    /// <summary>
    /// What of the mesh shows against the sky once the renderer lies wholly past the fog's end, where every surface
    /// is the fog's flat colour: drawn there instead of the mesh, in that colour. With none, a renderer wholly past
    /// the fog's end is not drawn at all, which suits whatever only ever stands in front of other fogged things.
    /// </summary>
    public Mesh? SilhouetteMesh { get; set; }

    /// <summary>Material slots matching the mesh's submeshes; a missing or null slot leaves its submesh undrawn.</summary>
    public Material?[] Materials
    {
        get => _materials;
        set => _materials = [.. value];
    }

    /// <summary>The material in slot 0.</summary>
    public Material? Material
    {
        get => _materials.Length > 0 ? _materials[0] : null;
        set
        {
            if (_materials.Length == 0) _materials = new Material?[1];
            _materials[0] = value;
        }
    }

    /// <summary>
    /// 0 (the default) for a renderer always drawn; a prop that can be left out on a weak machine gets a share up to 1,
    /// and is drawn only at quality levels whose prop density reaches it.
    /// </summary>
    public float Detail { get; set; }

    /// <summary>Seen by an enabled camera in the last visibility pass.</summary>
    public bool IsVisible { get; internal set; }

    /// <summary>
    /// In a camera's draw list in the last frame: false whenever the world is not drawn (headless) or every
    /// camera culled it. What only animates for the eye asks this and skips its work when it is false.
    /// </summary>
    public bool IsDrawn => IsVisible && World.Visibility.CullsForDrawing;

    /// <summary>The box around the mesh in world space (a point at the object when there is no mesh).</summary>
    public Bounds WorldBounds => TryGetWorldBounds(out var bounds) ? bounds : new Bounds(Transform.Position, Transform.Position);

    internal int SeenStamp { get; set; }

    internal int RegistryIndex { get; set; } = -1;

    internal int ListenersCheckedAt { get; set; } = -1;

    internal bool HasLeftViewListener { get; set; }

    /// <summary>The mesh to draw for a camera at this squared distance from the renderer's centre.</summary>
    internal Mesh MeshSeenFrom(float distanceSquared) =>
        LowDetailMesh != null && distanceSquared > LowDetailBeyond * LowDetailBeyond ? LowDetailMesh : Mesh!;

    /// <summary>The material for a slot, or null when the slot is missing or empty.</summary>
    public Material? GetMaterial(int slot) => (uint)slot < (uint)_materials.Length ? _materials[slot] : null;

    internal bool TryGetWorldBounds(out Bounds bounds)
    {
        var mesh = Mesh;
        if (mesh == null)
        {
            bounds = default;
            return false;
        }
        var transform = Transform;
        if (mesh != _boundsMesh || mesh.Version != _boundsMeshVersion || transform.Version != _boundsTransformVersion)
        {
            _boundsTransformVersion = transform.Version;
            _boundsMesh = mesh;
            _boundsMeshVersion = mesh.Version;
            _worldBounds = mesh.LocalBounds.Transformed(transform.LocalToWorld);
        }
        bounds = _worldBounds;
        return true;
    }

    /// <inheritdoc />
    protected internal override void OnEnabled() => World.Visibility.Add(this);

    /// <inheritdoc />
    protected internal override void OnDisabled() => World.Visibility.Remove(this);
}
