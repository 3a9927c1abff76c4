using System.Numerics;

namespace Laneweaver.Engine.Rendering;

/// <summary>
/// What one camera draws this frame: opaque submeshes nearest first, so that what they hide fails the depth test
/// before it is shaded; transparent ones farthest first; last, those drawn on top of everything, farthest first.
/// Rebuilt in place every frame.
/// </summary>
public sealed class DrawList
{
    private static readonly Comparison<DrawItem> NearestFirst = CompareNearest;
    private static readonly Comparison<DrawItem> FarthestFirst = CompareDistance;

    private DrawItem[] _opaque = new DrawItem[256];
    private DrawItem[] _transparent = new DrawItem[64];
    private DrawItem[] _onTop = new DrawItem[8];
    private int _opaqueCount;
    private int _transparentCount;
    private int _onTopCount;

    /// <summary>Opaque submeshes, nearest first; equally near ones grouped by material and mesh.</summary>
    public ReadOnlySpan<DrawItem> Opaque => _opaque.AsSpan(0, _opaqueCount);

    /// <summary>Transparent submeshes, farthest first.</summary>
    public ReadOnlySpan<DrawItem> Transparent => _transparent.AsSpan(0, _transparentCount);

    /// <summary>Submeshes whose material is drawn on top, farthest first; the fog never hides them.</summary>
    public ReadOnlySpan<DrawItem> OnTop => _onTop.AsSpan(0, _onTopCount);

    internal void Clear()
    {
        Array.Clear(_opaque, 0, _opaqueCount);
        Array.Clear(_transparent, 0, _transparentCount);
        Array.Clear(_onTop, 0, _onTopCount);
        _opaqueCount = 0;
        _transparentCount = 0;
        _onTopCount = 0;
    }

    /// <summary>
    /// Adds the submeshes of a renderer's mesh for this distance; opaque ones go by the nearest point of its
    /// bounds, transparent ones by their centre. A renderer wholly past the fog's end adds only its silhouette,
    /// unless its first material is drawn on top: then all of it goes on top, at full detail.
    /// </summary>
    internal void Add(MeshRenderer renderer, Bounds bounds, Vector3 eye, float fogEnd)
    {
        var nearest = Vector3.DistanceSquared(eye, Vector3.Clamp(eye, bounds.Min, bounds.Max));
        if (renderer.GetMaterial(0) is { DrawnOnTop: true })
        {
            AddOnTop(renderer, Vector3.DistanceSquared(eye, bounds.Center));
            return;
        }
        if (nearest > fogEnd * fogEnd)
        {
            if (renderer.SilhouetteMesh is { } outline && renderer.GetMaterial(0) is { } first)
                Append(ref _opaque, ref _opaqueCount, new DrawItem(renderer, outline, 0, first, nearest, InFog: true));
            return;
        }
        var centre = Vector3.DistanceSquared(eye, bounds.Center);
        var judge = renderer.LowDetailJudgedBy;
        var mesh = renderer.MeshSeenFrom(judge == null ? centre : Vector3.DistanceSquared(eye, judge.WorldBounds.Center));
        var subMeshes = mesh.SubMeshes;
        for (var slot = 0; slot < subMeshes.Length; slot++)
        {
            var material = renderer.GetMaterial(slot);
            if (material == null || subMeshes[slot].IndexCount == 0) continue;
            if (material.Transparent) Append(ref _transparent, ref _transparentCount, new DrawItem(renderer, mesh, slot, material, centre));
            else Append(ref _opaque, ref _opaqueCount, new DrawItem(renderer, mesh, slot, material, nearest));
        }
    }

    internal void Sort()
    {
        _opaque.AsSpan(0, _opaqueCount).Sort(NearestFirst);
        _transparent.AsSpan(0, _transparentCount).Sort(FarthestFirst);
        _onTop.AsSpan(0, _onTopCount).Sort(FarthestFirst);
    }

    private void AddOnTop(MeshRenderer renderer, float centre)
    {
        var mesh = renderer.Mesh;
        if (mesh == null) return;
        var subMeshes = mesh.SubMeshes;
        for (var slot = 0; slot < subMeshes.Length; slot++)
        {
            if (renderer.GetMaterial(slot) is { } material && subMeshes[slot].IndexCount > 0)
                Append(ref _onTop, ref _onTopCount, new DrawItem(renderer, mesh, slot, material, centre));
        }
    }

    private static void Append(ref DrawItem[] items, ref int count, DrawItem item)
    {
        if (count == items.Length) Array.Resize(ref items, items.Length * 2);
        items[count++] = item;
    }

    private static int CompareNearest(DrawItem a, DrawItem b)
    {
        var order = a.DistanceSquared.CompareTo(b.DistanceSquared);
        if (order == 0) order = a.Material.Id.CompareTo(b.Material.Id);
        if (order == 0) order = a.Mesh.Id.CompareTo(b.Mesh.Id);
        return order != 0 ? order : a.SubMesh.CompareTo(b.SubMesh);
    }

    private static int CompareDistance(DrawItem a, DrawItem b)
    {
        var order = b.DistanceSquared.CompareTo(a.DistanceSquared);
        return order != 0 ? order : a.SubMesh.CompareTo(b.SubMesh);
    }
}
