namespace Laneweaver.Game.Traffic;

/// <summary>A per-scene height offset for one traffic car template.</summary>
public sealed class CarCustomOffset
{
    /// <summary>Name of the scene the offset applies to; empty matches no scene.</summary>
    public string World = "";

    /// <summary>Height added to the scene's traffic height.</summary>
    public float carOffsetY;
}
