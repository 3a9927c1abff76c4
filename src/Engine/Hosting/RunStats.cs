namespace Laneweaver.Engine.Hosting;

/// <summary>What a host measured while running a world.</summary>
public sealed class RunStats
{
    /// <summary>Frames run.</summary>
    public long Frames { get; internal set; }

    /// <summary>Wall-clock seconds spent running.</summary>
    public double WallSeconds { get; internal set; }

    /// <summary>Mean managed bytes allocated per frame on the loop's thread, after the warm-up.</summary>
    public double AllocatedBytesPerFrame { get; internal set; }

    /// <summary>The same mean without the frames that load and start a scene.</summary>
    public double SteadyAllocatedBytesPerFrame { get; internal set; }

    /// <summary>Frames that counted towards the allocation figure.</summary>
    public long MeasuredFrames { get; internal set; }

    /// <summary>Mean frame time in milliseconds (window hosts).</summary>
    public double MeanFrameMs { get; internal set; }

    /// <summary>99th-percentile frame time in milliseconds (window hosts).</summary>
    public double P99FrameMs { get; internal set; }

    /// <summary>Mean draw calls per frame (window hosts).</summary>
    public double DrawCallsPerFrame { get; internal set; }
}
