namespace Laneweaver.Engine.Raylib;

/// <summary>A mesh as uploaded: one native mesh per submesh and the version it was made from.</summary>
internal sealed class GpuMesh
{
    public Raylib_cs.Mesh[] Parts { get; set; } = [];

    public int Version { get; set; } = -1;
}
