namespace Laneweaver.Game.Race;

/// <summary>How the latest run came to its end, as the car side decided it.</summary>
public enum RunEnd
{
    /// <summary>The run is still going.</summary>
    None,

    /// <summary>A fast hit on traffic.</summary>
    Crash,

    /// <summary>The level's distance was reached.</summary>
    Goal,

    /// <summary>The level clock ran out.</summary>
    Timeout,

    /// <summary>The police chase was won.</summary>
    Caught,

    /// <summary>A catch in a chase: the criminal car or the police car landed the last hit.</summary>
    Catch,

    /// <summary>The revive offer was refused or ran out.</summary>
    ReviveLost,
}
