namespace Laneweaver.Engine.Tweens;

/// <summary>The shape of a tween's progress over its time.</summary>
public enum Ease
{
    /// <summary>Constant speed.</summary>
    Linear,

    /// <summary>Starts slowly, speeds up (square).</summary>
    InQuad,

    /// <summary>Starts fast, slows down (square).</summary>
    OutQuad,

    /// <summary>Slow at both ends (square).</summary>
    InOutQuad,

    /// <summary>Starts slowly, speeds up (cube).</summary>
    InCubic,

    /// <summary>Starts fast, slows down (cube).</summary>
    OutCubic,

    /// <summary>Slow at both ends (cube).</summary>
    InOutCubic,

    /// <summary>Starts slowly along a quarter sine.</summary>
    InSine,

    /// <summary>Slows down along a quarter sine.</summary>
    OutSine,

    /// <summary>Slow at both ends along a half sine.</summary>
    InOutSine,

    /// <summary>Pulls back a little before going.</summary>
    InBack,

    /// <summary>Overshoots the end a little and settles back.</summary>
    OutBack,

    /// <summary>Pulls back at the start and overshoots the end.</summary>
    InOutBack,

    /// <summary>Bounces at the start.</summary>
    InBounce,

    /// <summary>Bounces against the end like a dropped ball.</summary>
    OutBounce,

    /// <summary>Bounces at both ends.</summary>
    InOutBounce,
}
