namespace Laneweaver.Engine;

/// <summary>What a routine can yield to wait; yielding null waits one frame.</summary>
public static class Wait
{
    /// <summary>Wait for a number of game seconds (stops while the game is paused).</summary>
    public static WaitSeconds Seconds(float seconds) => new(seconds, realTime: false);

    /// <summary>Wait for a number of real seconds (runs on while the game is paused).</summary>
    public static WaitSeconds RealSeconds(float seconds) => new(seconds, realTime: true);

    /// <summary>Wait until after the next physics step.</summary>
    public static readonly WaitPhysicsStep PhysicsStep = new();

    /// <summary>Wait until a condition holds, tested once a frame.</summary>
    public static WaitUntil Until(Func<bool> condition) => new(condition);
}

/// <summary>A wait of game or real seconds.</summary>
public sealed class WaitSeconds(float seconds, bool realTime)
{
    /// <summary>Length of the wait.</summary>
    public float Seconds { get; } = seconds;

    /// <summary>True when the wait runs on real time.</summary>
    public bool RealTime { get; } = realTime;
}

/// <summary>A wait for the next physics step.</summary>
public sealed class WaitPhysicsStep;

/// <summary>A wait for a condition.</summary>
public sealed class WaitUntil(Func<bool> condition)
{
    /// <summary>The condition tested once a frame.</summary>
    public Func<bool> Condition { get; } = condition;
}
