namespace Laneweaver.Engine.Tweens;

/// <summary>How a tween that plays more than once starts its next play.</summary>
public enum LoopMode
{
    /// <summary>Jumps back to the start and plays forward again.</summary>
    Restart,

    /// <summary>Plays backwards, then forwards, and so on.</summary>
    PingPong,
}
