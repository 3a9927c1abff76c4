namespace Laneweaver.Game.Modes;

/// <summary>One distance level of the highway: how far the run must go to win it.</summary>
public sealed class Levels
{
    /// <summary>Run distance in km that completes the level.</summary>
    public float DistanceToCover;
}
