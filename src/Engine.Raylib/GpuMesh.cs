namespace Laneweaver.Engine.Raylib;

/// <summary>A mesh as uploaded: one native mesh per submesh, whether each has only flat faces, and the version it was made from.</summary>
internal sealed class GpuMesh
{
    public Raylib_cs.Mesh[] Parts { get; set; } = [];

    /// <summary>Per part: every triangle has one colour and one normal at all three corners.</summary>
    public bool[] FlatParts { get; set; } = [];

    public int Version { get; set; } = -1;
}
