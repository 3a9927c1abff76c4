namespace Laneweaver.Game.Modes;

/// <summary>One level of the highway's timed ladder.</summary>
public sealed class Levels
{
    /// <summary>Run distance in km that completes the level.</summary>
    public float DistanceToCover;

    /// <summary>Seconds on the clock.</summary>
    public float lvlTime;

    /// <summary>What the intro panel asks of the player.</summary>
    public string Objective = "";
}
