using System.Diagnostics;
using System.Numerics;
using Laneweaver.Engine.Rendering;
using NativeMesh = Raylib_cs.Mesh;

namespace Laneweaver.Engine.Raylib;

/// <summary>
/// Meshes uploaded once by id and again whenever their version moves on. A submesh becomes its own native mesh
/// holding just the vertices it uses, since the native draw takes a whole mesh, and each of those only once:
/// corners alike in place, normal and colour are one vertex, since a mesh made of merged parts repeats them
/// triangle by triangle and the software renderer shades every vertex it is given. Meshes nobody drew for a
/// while (the last scene's, say) are let go; their records are kept for the next mesh, so a mesh that comes
/// back into view (a pooled car's, say) makes nothing.
/// </summary>
internal sealed class GpuMeshCache : IDisposable
{
    private readonly RecentlyUsed<int, GpuMesh> _uploaded =
        new(() => new GpuMesh(), Unload, forgetAfterFrames: 600, sweepEveryFrames: 300, stocked: 256);
    private readonly Dictionary<(Vector3 Position, Vector3 Normal, Rgba32 Color), int> _vertexAlike = [];
    private int[] _newIndexOf = [];

    /// <summary>The uploaded copy of a mesh, up to date, marked as drawn this frame.</summary>
    public GpuMesh Get(Mesh mesh, long frame)
    {
        var gpu = _uploaded.Get(mesh.Id, frame);
        if (gpu.Version != mesh.Version) Upload(mesh, gpu);
        return gpu;
    }

    /// <summary>Uploads the meshes not yet uploaded, in order, until the time given is spent; the rest wait for their first draw.</summary>
    public void Prepare(IReadOnlyList<Mesh> meshes, long frame, TimeSpan budget)
    {
        var started = Stopwatch.GetTimestamp();
        for (var i = 0; i < meshes.Count && Stopwatch.GetElapsedTime(started) < budget; i++) Get(meshes[i], frame);
    }

    /// <summary>Now and then, lets go of meshes that have not been drawn for a while.</summary>
    public void Sweep(long frame) => _uploaded.Sweep(frame);

    public void Dispose() => _uploaded.Clear();

    private void Upload(Mesh mesh, GpuMesh gpu)
    {
        Unload(gpu);
        var subMeshes = mesh.SubMeshes;
        // A record passed on keeps its arrays where the new mesh fits in them; the unused places stay empty.
        if (gpu.Parts.Length < subMeshes.Length)
        {
            gpu.Parts = new NativeMesh[subMeshes.Length];
            gpu.FlatParts = new bool[subMeshes.Length];
        }
        for (var i = 0; i < subMeshes.Length; i++)
        {
            gpu.Parts[i] = UploadPart(mesh, subMeshes[i]);
            gpu.FlatParts[i] = HasFlatFaces(mesh, mesh.Indices.Slice(subMeshes[i].IndexStart, subMeshes[i].IndexCount));
        }
        gpu.Version = mesh.Version;
    }

    private NativeMesh UploadPart(Mesh mesh, SubMesh part)
    {
        if (part.IndexCount == 0) return default;
        var indices = mesh.Indices.Slice(part.IndexStart, part.IndexCount);
        if (_newIndexOf.Length < mesh.VertexCount) _newIndexOf = new int[mesh.VertexCount];
        Array.Fill(_newIndexOf, -1, 0, mesh.VertexCount);
        var used = 0;
        _vertexAlike.Clear();
        foreach (var index in indices)
        {
            if (_newIndexOf[index] >= 0) continue;
            var corner = (mesh.Positions[index], mesh.Normals[index], mesh.Colors[index]);
            if (!_vertexAlike.TryGetValue(corner, out var now)) _vertexAlike.Add(corner, now = used++);
            _newIndexOf[index] = now;
        }

        var native = new NativeMesh(used, part.IndexCount / 3);
        native.AllocVertices();
        native.AllocNormals();
        native.AllocColors();
        native.AllocIndices();
        var positions = native.VerticesAs<Vector3>();
        var normals = native.NormalsAs<Vector3>();
        var colors = native.ColorsAs<Rgba32>();
        var nativeIndices = native.IndicesAs<ushort>();
        for (var old = 0; old < mesh.VertexCount; old++)
        {
            var now = _newIndexOf[old];
            if (now < 0) continue;
            positions[now] = mesh.Positions[old];
            normals[now] = mesh.Normals[old];
            colors[now] = mesh.Colors[old];
        }
        for (var i = 0; i < indices.Length; i++) nativeIndices[i] = (ushort)_newIndexOf[indices[i]];
        Rl.UploadMesh(ref native, false);
        FreeVertexArrays(ref native);
        return native;
    }

    /// <summary>True when every triangle of these indices has one colour and one normal at all three corners.</summary>
    internal static bool HasFlatFaces(Mesh mesh, ReadOnlySpan<ushort> indices)
    {
        var colors = mesh.Colors;
        var normals = mesh.Normals;
        for (var i = 0; i + 2 < indices.Length; i += 3)
        {
            int a = indices[i], b = indices[i + 1], c = indices[i + 2];
            if (!colors[a].Equals(colors[b]) || !colors[a].Equals(colors[c]) || normals[a] != normals[b] || normals[a] != normals[c]) return false;
        }
        return true;
    }

    // The draw reads the uploaded buffers and a changed mesh is uploaded whole again, so the vertex arrays the
    // upload read from would only hold memory. The indices stay: the draw asks them whether to draw by index.
    private static unsafe void FreeVertexArrays(ref NativeMesh native)
    {
        Rl.MemFree(native.Vertices);
        Rl.MemFree(native.Normals);
        Rl.MemFree(native.Colors);
        native.Vertices = null;
        native.Normals = null;
        native.Colors = null;
    }

    private static void Unload(GpuMesh gpu)
    {
        for (var i = 0; i < gpu.Parts.Length; i++)
        {
            if (gpu.Parts[i].VaoId != 0) Rl.UnloadMesh(gpu.Parts[i]);
            gpu.Parts[i] = default;
        }
        gpu.Version = -1;
    }
}
