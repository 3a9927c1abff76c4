namespace Laneweaver.Engine;

/// <summary>The running world's asset catalog, for game code.</summary>
public static class Catalog
{
    /// <summary>The asset at a resource path, or null when there is none of that type.</summary>
    public static T? Load<T>(string path) where T : class => World.Running.Assets.Load<T>(path);
}
