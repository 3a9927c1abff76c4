namespace Laneweaver.Engine.Hosting;

/// <summary>Counts managed bytes allocated by the loop's thread per frame once a warm-up has passed.</summary>
public sealed class AllocationMeter(double warmUpSeconds)
{
    private long _before;
    private long _bytes;
    private long _frames;

    /// <summary>Frames measured so far.</summary>
    public long Frames => _frames;

    /// <summary>Mean bytes per measured frame.</summary>
    public double BytesPerFrame => _frames == 0 ? 0 : (double)_bytes / _frames;

    /// <summary>Call just before a frame.</summary>
    public void BeforeFrame() => _before = GC.GetAllocatedBytesForCurrentThread();

    /// <summary>Call just after a frame, with the simulated seconds so far.</summary>
    public void AfterFrame(double simulatedSeconds)
    {
        if (simulatedSeconds < warmUpSeconds) return;
        _bytes += GC.GetAllocatedBytesForCurrentThread() - _before;
        _frames++;
    }
}
