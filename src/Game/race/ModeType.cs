namespace Laneweaver.Game.Race;

/// <summary>The game mode chosen in the menu. Saved by member name (or number for the control scheme).</summary>
public enum ModeType
{
    /// <summary>None.</summary>
    None = 0,
    /// <summary>Endless.</summary>
    Endless = 1,
    /// <summary>TimeTrail.</summary>
    TimeTrail = 2,
    /// <summary>Chase.</summary>
    Chase = 3,
}
