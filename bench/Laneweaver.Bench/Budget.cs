namespace Laneweaver.Bench;

/// <summary>The figures the game must keep, as docs/performance.md sets them.</summary>
public static class Budget
{
    /// <summary>At least this many simulated seconds per wall second, headless, on one core.</summary>
    public const double HeadlessSpeed = 500;

    /// <summary>Managed bytes a steady frame may allocate.</summary>
    public const double SteadyBytesPerFrame = 0;

    /// <summary>Mean frame time of every race scene in a 1280x720 window on a quiet machine.</summary>
    public const double MeanFrameMs = 10;

    /// <summary>99th-percentile frame time of every race scene in a 1280x720 window on a quiet machine.</summary>
    public const double P99FrameMs = 16.7;

    /// <summary>A race scene's mean frame against the engine's load-test scene in the same window.</summary>
    public const double LoadSceneRatio = 2;

    /// <summary>Mean frame time of every race scene with the soak tests running beside it.</summary>
    public const double LoadedMeanFrameMs = 16.7;

    /// <summary>The words every verdict line ends in.</summary>
    public static string Verdict(bool within) => within ? "within budget" : "OVER BUDGET";
}
