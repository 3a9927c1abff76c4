namespace Laneweaver.Engine.Rendering;

/// <summary>One submesh of a visible renderer, with the material for its slot and its squared distance to the camera.</summary>
public readonly record struct DrawItem(MeshRenderer Renderer, Mesh Mesh, int SubMesh, Material Material, float DistanceSquared);
