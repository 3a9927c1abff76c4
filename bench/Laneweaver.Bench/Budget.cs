namespace Laneweaver.Bench;

/// <summary>The figures the game must keep, as docs/performance.md sets them.</summary>
public static class Budget
{
    /// <summary>At least this many simulated seconds per wall second, headless, on one core.</summary>
    public const double HeadlessSpeed = 500;

    /// <summary>Managed bytes a steady frame may allocate.</summary>
    public const double SteadyBytesPerFrame = 0;

    /// <summary>Mean frame time of a full race in a 1280x720 window.</summary>
    public const double MeanFrameMs = 16.7;

    /// <summary>99th-percentile frame time of a full race in a 1280x720 window.</summary>
    public const double P99FrameMs = 25;

    /// <summary>A full race frame against the empty frame of the same window.</summary>
    public const double EmptyFrameRatio = 2;

    /// <summary>The words every verdict line ends in.</summary>
    public static string Verdict(bool within) => within ? "within budget" : "OVER BUDGET";
}
