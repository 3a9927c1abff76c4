using System.Numerics;

namespace Laneweaver.Engine.Rendering;

/// <summary>
/// Triangles with per-vertex positions, normals, colours and optional UVs, split into submeshes that map to
/// material slots. Triangles wind clockwise seen from their front in our left-handed world. Meshes are built
/// once and shared; a backend uploads one when it first sees its <see cref="Id"/> and again whenever
/// <see cref="Version"/> moves on.
/// </summary>
public sealed class Mesh
{
    private static int _lastId;

    private Vector3[] _positions = [];
    private Vector3[] _normals = [];
    private Rgba32[] _colors = [];
    private Vector2[] _uvs = [];
    private ushort[] _indices = [];
    private SubMesh[] _subMeshes = [];

    /// <summary>Creates an empty mesh with a fresh id.</summary>
    public Mesh(string name = "Mesh")
    {
        Name = name;
        Id = Interlocked.Increment(ref _lastId);
    }

    /// <summary>Unique for the life of the process; never reused.</summary>
    public int Id { get; }

    /// <summary>Bumped by every change, so an uploaded copy can tell it is stale.</summary>
    public int Version { get; private set; }

    /// <summary>A name for logs and debugging.</summary>
    public string Name { get; set; }

    /// <summary>Number of vertices.</summary>
    public int VertexCount => _positions.Length;

    /// <summary>Vertex positions in the mesh's own space.</summary>
    public ReadOnlySpan<Vector3> Positions => _positions;

    /// <summary>Unit normals, one per vertex, pointing to the front of their faces.</summary>
    public ReadOnlySpan<Vector3> Normals => _normals;

    /// <summary>Vertex colours, one per vertex (white until painted).</summary>
    public ReadOnlySpan<Rgba32> Colors => _colors;

    /// <summary>Texture coordinates, one per vertex, or empty when the mesh has none.</summary>
    public ReadOnlySpan<Vector2> Uvs => _uvs;

    /// <summary>Triangle indices, three per triangle.</summary>
    public ReadOnlySpan<ushort> Indices => _indices;

    /// <summary>Index runs, one per material slot.</summary>
    public ReadOnlySpan<SubMesh> SubMeshes => _subMeshes;

    /// <summary>The box around every vertex, in the mesh's own space.</summary>
    public Bounds LocalBounds { get; private set; }

    /// <summary>Replaces the positions; a changed vertex count resets normals to zero, colours to white and drops UVs.</summary>
    public void SetPositions(ReadOnlySpan<Vector3> positions)
    {
        if (positions.Length > ushort.MaxValue + 1)
            throw new ArgumentException($"A mesh holds at most {ushort.MaxValue + 1} vertices, not {positions.Length}", nameof(positions));
        if (positions.Length != _positions.Length)
        {
            _normals = new Vector3[positions.Length];
            _colors = new Rgba32[positions.Length];
            Array.Fill(_colors, Rgba32.White);
            _uvs = [];
            if (_indices.Length > 0) SetIndices([]);
        }
        _positions = positions.ToArray();
        RecalculateBounds();
    }

    /// <summary>Replaces the normals; one per vertex.</summary>
    public void SetNormals(ReadOnlySpan<Vector3> normals)
    {
        RequireOnePerVertex(normals.Length, nameof(normals));
        _normals = normals.ToArray();
        Version++;
    }

    /// <summary>Replaces the vertex colours; one per vertex.</summary>
    public void SetColors(ReadOnlySpan<Rgba32> colors)
    {
        RequireOnePerVertex(colors.Length, nameof(colors));
        _colors = colors.ToArray();
        Version++;
    }

    /// <summary>Replaces the UVs: one per vertex, or none.</summary>
    public void SetUvs(ReadOnlySpan<Vector2> uvs)
    {
        if (!uvs.IsEmpty) RequireOnePerVertex(uvs.Length, nameof(uvs));
        _uvs = uvs.ToArray();
        Version++;
    }

    /// <summary>Replaces the triangles; with no submeshes given, one submesh covers them all.</summary>
    public void SetIndices(ReadOnlySpan<ushort> indices, ReadOnlySpan<SubMesh> subMeshes = default)
    {
        if (indices.Length % 3 != 0)
            throw new ArgumentException($"Triangle indices come in threes, not {indices.Length}", nameof(indices));
        foreach (var index in indices)
        {
            if (index >= _positions.Length)
                throw new ArgumentOutOfRangeException(nameof(indices), $"Index {index} is past the {_positions.Length} vertices of {Name}");
        }
        foreach (var sub in subMeshes)
        {
            if (sub.IndexStart < 0 || sub.IndexCount < 0 || sub.IndexStart + sub.IndexCount > indices.Length
                || sub.IndexStart % 3 != 0 || sub.IndexCount % 3 != 0)
                throw new ArgumentOutOfRangeException(nameof(subMeshes), $"{sub} is not a whole run of triangles within {indices.Length} indices");
        }
        _indices = indices.ToArray();
        _subMeshes = subMeshes.IsEmpty ? [new SubMesh(0, indices.Length)] : subMeshes.ToArray();
        Version++;
    }

    /// <summary>Recomputes each normal as the area-weighted average of the faces that share the vertex.</summary>
    public void RecalculateNormals()
    {
        var normals = new Vector3[_positions.Length];
        for (var i = 0; i < _indices.Length; i += 3)
        {
            int a = _indices[i], b = _indices[i + 1], c = _indices[i + 2];
            // Clockwise from the front in a left-handed world: this cross product points out of the front.
            var face = Vector3.Cross(_positions[b] - _positions[a], _positions[c] - _positions[a]);
            normals[a] += face;
            normals[b] += face;
            normals[c] += face;
        }
        for (var i = 0; i < normals.Length; i++)
        {
            var length = normals[i].Length();
            normals[i] = length > 1e-12f ? normals[i] / length : Vector3.UnitY;
        }
        _normals = normals;
        Version++;
    }

    /// <summary>Recomputes the local bounds from the positions.</summary>
    public void RecalculateBounds()
    {
        LocalBounds = Bounds.FromPoints(_positions);
        Version++;
    }

    /// <inheritdoc />
    public override string ToString() => $"{Name}#{Id}";

    private void RequireOnePerVertex(int length, string what)
    {
        if (length != _positions.Length)
            throw new ArgumentException($"{Name} has {_positions.Length} vertices but {length} {what}", what);
    }
}
