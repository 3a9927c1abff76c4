namespace Laneweaver.Engine.Hosting;

/// <summary>
/// Counts managed bytes allocated by the loop's thread per frame once a warm-up has passed; the steady figure
/// leaves out the frames that load a scene (all of them, for a load in the background) and the second after, when
/// the new scene builds and starts.
/// </summary>
public sealed class AllocationMeter
{
    /// <summary>Frames after a scene load that still count as its start.</summary>
    public const int SceneStartFrames = 60;

    private readonly World _world;
    private readonly double _warmUpSeconds;
    private long _before;
    private long _bytes;
    private long _frames;
    private long _steadyBytes;
    private long _steadyFrames;
    private long _lastLoadFrame = long.MinValue / 2;
    private bool _loading;

    /// <summary>Measures the frames of a world after the warm-up.</summary>
    public AllocationMeter(World world, double warmUpSeconds)
    {
        _world = world;
        _warmUpSeconds = warmUpSeconds;
        world.Scenes.LoadRequested += _ => _loading = true;
        world.Scenes.Loaded += _ =>
        {
            _loading = false;
            _lastLoadFrame = world.Clock.FrameCount;
        };
    }

    /// <summary>Frames measured so far.</summary>
    public long Frames => _frames;

    /// <summary>Mean bytes per measured frame.</summary>
    public double BytesPerFrame => _frames == 0 ? 0 : (double)_bytes / _frames;

    /// <summary>Mean bytes per measured frame away from scene starts.</summary>
    public double SteadyBytesPerFrame => _steadyFrames == 0 ? 0 : (double)_steadyBytes / _steadyFrames;

    /// <summary>Call just before a frame.</summary>
    public void BeforeFrame() => _before = GC.GetAllocatedBytesForCurrentThread();

    /// <summary>Call just after a frame.</summary>
    public void AfterFrame()
    {
        if (_world.Clock.UnscaledTime < _warmUpSeconds) return;
        var bytes = GC.GetAllocatedBytesForCurrentThread() - _before;
        _bytes += bytes;
        _frames++;
        if (_loading || _world.Clock.FrameCount - _lastLoadFrame <= SceneStartFrames) return;
        _steadyBytes += bytes;
        _steadyFrames++;
    }
}
