namespace Laneweaver.Engine.Physics;

/// <summary>Ray tests against the running world's colliders, for game code.</summary>
public static class Rays
{
    /// <summary>The nearest collider a ray enters within a distance.</summary>
    public static bool Cast(Ray ray, float maxDistance, out RayHit hit, bool includeTriggers = true) =>
        World.Running.Physics.Raycast(ray, maxDistance, out hit, includeTriggers);

    /// <summary>The nearest collider a ray enters at any distance.</summary>
    public static bool Cast(Ray ray, out RayHit hit) =>
        World.Running.Physics.Raycast(ray, float.PositiveInfinity, out hit);
}
