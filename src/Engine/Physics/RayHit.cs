using System.Numerics;

namespace Laneweaver.Engine.Physics;

/// <summary>Where a ray first entered a collider.</summary>
/// <param name="Collider">The collider hit.</param>
/// <param name="Point">The entry point in world space.</param>
/// <param name="Distance">Distance from the ray's origin to the entry point.</param>
/// <param name="Normal">The unit outward normal of the face entered.</param>
public readonly record struct RayHit(Collider Collider, Vector3 Point, float Distance, Vector3 Normal);
