namespace Laneweaver.Game.Content.Results;

/// <summary>Which ending a result layer shows.</summary>
public enum ResultKind
{
    /// <summary>An endless run or a chase.</summary>
    Run,

    /// <summary>A time-trial level reached in time.</summary>
    LevelWon,

    /// <summary>A time-trial level that ran out of time.</summary>
    LevelLost,
}
