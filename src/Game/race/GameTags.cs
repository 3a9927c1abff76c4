namespace Laneweaver.Game.Race;

/// <summary>
/// The tags of the race's bodies. Contacts go by the word a tag carries, so a tag that holds another's word
/// is taken for that body too: the pursuer's carries "Criminal" on purpose.
/// </summary>
public static class GameTags
{
    /// <summary>The player's car.</summary>
    public const string Player = "Player";

    /// <summary>Every traffic car.</summary>
    public const string TrafficCar = "trafficCar";

    /// <summary>The fleeing car of the criminal chase.</summary>
    public const string Criminal = "Criminal";

    // The player car ends a run on touching a body whose tag carries "Criminal" once a catch flag is set,
    // so the pursuer's third hit ends the run on that same touch.
    /// <summary>The police pursuer.</summary>
    public const string PolicePursuer = "Police" + Criminal;
}
