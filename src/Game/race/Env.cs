namespace Laneweaver.Game.Race;

/// <summary>The environment of a distance level. Saved by member name (or number for the control scheme).</summary>
public enum Env
{
    /// <summary>None.</summary>
    None = 0,
    /// <summary>Highway.</summary>
    Highway = 1,
}
