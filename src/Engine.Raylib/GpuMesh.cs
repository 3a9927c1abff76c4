namespace Laneweaver.Engine.Raylib;

/// <summary>A mesh as uploaded: one native mesh per submesh (empty past the last) and the version it was made from.</summary>
internal sealed class GpuMesh
{
    // Room for a car body's submeshes, so most uploads into a record make no array.
    private const int FirstParts = 4;

    public Raylib_cs.Mesh[] Parts { get; set; } = new Raylib_cs.Mesh[FirstParts];

    public int Version { get; set; } = -1;
}
