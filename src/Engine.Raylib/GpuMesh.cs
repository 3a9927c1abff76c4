namespace Laneweaver.Engine.Raylib;

/// <summary>A mesh as uploaded: one native mesh per submesh, the version it was made from, and when it was last drawn.</summary>
internal sealed class GpuMesh
{
    public Raylib_cs.Mesh[] Parts { get; set; } = [];

    public int Version { get; set; } = -1;

    public long LastDrawnFrame { get; set; }
}
