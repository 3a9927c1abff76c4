namespace Laneweaver.Game.Traffic;

/// <summary>The sound a traffic vehicle may make, one time in three, when the player first overtakes it closely.</summary>
public enum OvertakeSound
{
    /// <summary>Only the whoosh.</summary>
    None,

    /// <summary>The ice-cream truck's jingle.</summary>
    IceCreamJingle,

    /// <summary>The police siren.</summary>
    Siren,
}
