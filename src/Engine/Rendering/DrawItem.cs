namespace Laneweaver.Engine.Rendering;

/// <summary>
/// One submesh of a visible renderer, with the material for its slot and its squared distance from the camera:
/// to the nearest point of its bounds when opaque, to their centre when transparent. An item in the fog is a
/// renderer's silhouette past the fog's end, to be drawn in the fog's flat colour.
/// </summary>
public readonly record struct DrawItem(MeshRenderer Renderer, Mesh Mesh, int SubMesh, Material Material, float DistanceSquared, bool InFog = false);
