namespace Laneweaver.Game.Race;

/// <summary>Which chase the player is in. Saved by member name (or number for the control scheme).</summary>
public enum ChaseType
{
    /// <summary>None.</summary>
    None = 0,
    /// <summary>Police.</summary>
    Police = 1,
    /// <summary>Criminal.</summary>
    Criminal = 2,
}
