using System.Numerics;
using System.Runtime.InteropServices;

namespace Laneweaver.Engine.Rendering;

/// <summary>
/// Gathers flat-shaded, vertex-coloured triangles, quads and boxes into a mesh. Everything added goes to the
/// current submesh; <see cref="BeginSubMesh"/> moves on to the next material slot.
/// </summary>
public sealed class MeshBuilder
{
    // Outward normal and the face's up direction; the right direction follows from the two.
    private static readonly (Vector3 Normal, Vector3 Up)[] BoxFaces =
    [
        (Vector3.UnitX, Vector3.UnitY), (-Vector3.UnitX, Vector3.UnitY),
        (Vector3.UnitZ, Vector3.UnitY), (-Vector3.UnitZ, Vector3.UnitY),
        (Vector3.UnitY, Vector3.UnitZ), (-Vector3.UnitY, -Vector3.UnitZ),
    ];

    private readonly List<Vector3> _positions = [];
    private readonly List<Rgba32> _colors = [];
    private readonly List<ushort> _indices = [];
    private readonly List<SubMesh> _subMeshes = [];
    private readonly List<ushort> _silhouette = [];
    private int _subMeshStart;

    /// <summary>Vertices added so far.</summary>
    public int VertexCount => _positions.Count;

    /// <summary>While true, whatever is added also makes up the silhouette that <see cref="BuildSilhouette"/> builds.</summary>
    public bool InSilhouette { get; set; }

    /// <summary>Closes the current submesh (even an empty one, to keep slot numbers) and opens the next.</summary>
    public void BeginSubMesh()
    {
        _subMeshes.Add(new SubMesh(_subMeshStart, _indices.Count - _subMeshStart));
        _subMeshStart = _indices.Count;
    }

    /// <summary>Adds a triangle wound clockwise seen from its front.</summary>
    public void AddTriangle(Vector3 a, Vector3 b, Vector3 c, Color color)
    {
        var first = Reserve(3);
        var paint = Rgba32.From(color);
        AddVertex(a, paint);
        AddVertex(b, paint);
        AddVertex(c, paint);
        AddTriangleIndices(first, first + 1, first + 2);
    }

    /// <summary>Adds a flat quad whose corners run clockwise seen from its front.</summary>
    public void AddQuad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Color color)
    {
        var first = Reserve(4);
        var paint = Rgba32.From(color);
        AddVertex(a, paint);
        AddVertex(b, paint);
        AddVertex(c, paint);
        AddVertex(d, paint);
        AddTriangleIndices(first, first + 1, first + 2);
        AddTriangleIndices(first, first + 2, first + 3);
    }

    /// <summary>Adds an axis-aligned box with one colour.</summary>
    public void AddBox(Vector3 center, Vector3 size, Color color) =>
        AddBox(Matrix4x4.CreateScale(size) * Matrix4x4.CreateTranslation(center), color);

    /// <summary>Adds the unit cube (-0.5 to 0.5 on each axis) moved by a row-vector placement, e.g. a rotated wheel.</summary>
    public void AddBox(Matrix4x4 placement, Color color)
    {
        foreach (var (normal, up) in BoxFaces)
        {
            var right = Vector3.Cross(up, -normal);
            AddQuad(
                Vector3.Transform((normal - right + up) * 0.5f, placement),
                Vector3.Transform((normal + right + up) * 0.5f, placement),
                Vector3.Transform((normal + right - up) * 0.5f, placement),
                Vector3.Transform((normal - right - up) * 0.5f, placement),
                color);
        }
    }

    /// <summary>Adds the triangles of one submesh of another mesh, moved by a row-vector placement, in their colours.</summary>
    public void AddMesh(Mesh mesh, int subMesh, Matrix4x4 placement)
    {
        var part = mesh.SubMeshes[subMesh];
        var indices = mesh.Indices.Slice(part.IndexStart, part.IndexCount);
        var positions = mesh.Positions;
        for (var i = 0; i < indices.Length; i += 3)
        {
            AddTriangle(Vector3.Transform(positions[indices[i]], placement), Vector3.Transform(positions[indices[i + 1]], placement),
                Vector3.Transform(positions[indices[i + 2]], placement), mesh.Colors[indices[i]].ToColor());
        }
    }

    /// <summary>A new mesh holding everything added so far; the builder keeps its contents.</summary>
    public Mesh Build(string name = "Mesh")
    {
        var mesh = new Mesh(name);
        Fill(mesh);
        return mesh;
    }

    /// <summary>Replaces the contents of an existing mesh, keeping its id and bumping its version.</summary>
    public void Fill(Mesh mesh)
    {
        mesh.SetPositions(CollectionsMarshal.AsSpan(_positions));
        mesh.SetColors(CollectionsMarshal.AsSpan(_colors));
        // The open submesh is closed only for the copy, so the builder can go on adding to it.
        _subMeshes.Add(new SubMesh(_subMeshStart, _indices.Count - _subMeshStart));
        mesh.SetIndices(CollectionsMarshal.AsSpan(_indices), CollectionsMarshal.AsSpan(_subMeshes));
        _subMeshes.RemoveAt(_subMeshes.Count - 1);
        // No vertex is shared between faces, so averaged normals come out flat.
        mesh.RecalculateNormals();
    }

    /// <summary>
    /// A new one-slot mesh of only what was added while <see cref="InSilhouette"/> was on: the big shapes whose
    /// outline is all that shows from afar (see <see cref="MeshRenderer.SilhouetteMesh"/>).
    /// </summary>
    public Mesh BuildSilhouette(string name)
    {
        var newIndexOf = new Dictionary<ushort, ushort>();
        var positions = new List<Vector3>();
        var colors = new List<Rgba32>();
        var indices = new ushort[_silhouette.Count];
        for (var i = 0; i < indices.Length; i++)
        {
            var old = _silhouette[i];
            if (!newIndexOf.TryGetValue(old, out var now))
            {
                now = (ushort)positions.Count;
                newIndexOf.Add(old, now);
                positions.Add(_positions[old]);
                colors.Add(_colors[old]);
            }
            indices[i] = now;
        }
        var mesh = new Mesh(name);
        mesh.SetPositions(CollectionsMarshal.AsSpan(positions));
        mesh.SetColors(CollectionsMarshal.AsSpan(colors));
        mesh.SetIndices(indices);
        mesh.RecalculateNormals();
        return mesh;
    }

    /// <summary>Forgets everything added.</summary>
    public void Clear()
    {
        _positions.Clear();
        _colors.Clear();
        _indices.Clear();
        _silhouette.Clear();
        _subMeshes.Clear();
        _subMeshStart = 0;
    }

    private int Reserve(int vertices)
    {
        if (_positions.Count + vertices > ushort.MaxValue + 1)
            throw new InvalidOperationException($"A mesh holds at most {ushort.MaxValue + 1} vertices");
        return _positions.Count;
    }

    private void AddVertex(Vector3 position, Rgba32 color)
    {
        _positions.Add(position);
        _colors.Add(color);
    }

    private void AddTriangleIndices(int a, int b, int c)
    {
        AddIndices(_indices, a, b, c);
        if (InSilhouette) AddIndices(_silhouette, a, b, c);
    }

    private static void AddIndices(List<ushort> into, int a, int b, int c)
    {
        into.Add((ushort)a);
        into.Add((ushort)b);
        into.Add((ushort)c);
    }
}
