namespace Laneweaver.Engine.Raylib;

/// <summary>
/// A mesh as uploaded: one native mesh per submesh (empty past the last), whether each has only flat faces, and
/// the version it was made from.
/// </summary>
internal sealed class GpuMesh
{
    // Room for a car body's submeshes, so most uploads into a record make no array.
    private const int FirstParts = 4;

    public Raylib_cs.Mesh[] Parts { get; set; } = new Raylib_cs.Mesh[FirstParts];

    /// <summary>Per part: every triangle has one colour and one normal at all three corners.</summary>
    public bool[] FlatParts { get; set; } = new bool[FirstParts];

    public int Version { get; set; } = -1;
}
