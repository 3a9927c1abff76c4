namespace Laneweaver.Engine.Rendering;

/// <summary>
/// One submesh of a visible renderer, with the material for its slot and its squared distance from the camera:
/// to the nearest point of its bounds when opaque, to their centre when transparent.
/// </summary>
public readonly record struct DrawItem(MeshRenderer Renderer, Mesh Mesh, int SubMesh, Material Material, float DistanceSquared);
