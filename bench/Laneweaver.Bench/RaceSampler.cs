using System.Diagnostics;
using Laneweaver.Engine;
using Laneweaver.Game.Race;

namespace Laneweaver.Bench;

/// <summary>
/// Watches a benchmark race frame by frame, without allocating: it times and weighs the frames raced at
/// top speed in full traffic (the traffic cap at its highest band) apart from the rest, which hold the
/// restarts after crashes, catches and finished levels, and the slow starts of the runs.
/// </summary>
public sealed class RaceSampler
{
    /// <summary>Above this speed the traffic cap is at its highest band (see <see cref="GamePlayController.TrafficCap"/>).</summary>
    public const float TopBandSpeed = 12f;

    private const int TrafficCountEvery = 30;

    /// <summary>The traffic cap of the fastest band.</summary>
    public static readonly float HighestCap = GamePlayController.TrafficCap(TopBandSpeed + 1f, 0f);

    private readonly List<GameObject> _traffic = new(64);
    private long _frames;
    private long _topBandFrames;
    private long _topBandTicks;
    private long _topBandBytes;
    private long _trafficCounts;
    private long _trafficSum;
    private double _speedSum;
    private long _lastTimestamp = Stopwatch.GetTimestamp();
    private long _lastAllocated = GC.GetAllocatedBytesForCurrentThread();
    private bool _started;

    /// <summary>Counts scene loads from now on.</summary>
    public RaceSampler(World world) => world.Scenes.Loaded += _ => SceneStarts++;

    /// <summary>Scenes loaded while sampling: every restart after a crash, a catch or a finished level.</summary>
    public int SceneStarts { get; private set; }

    /// <summary>Share of frames raced at top speed in full traffic.</summary>
    public double TopBandShare => _frames == 0 ? 0 : (double)_topBandFrames / _frames;

    /// <summary>Simulated seconds per wall second over the top-speed frames alone.</summary>
    public double TopBandSpeedup(float frameSeconds) =>
        _topBandTicks == 0 ? 0 : _topBandFrames * (double)frameSeconds / ((double)_topBandTicks / Stopwatch.Frequency);

    /// <summary>Managed bytes allocated per top-speed frame.</summary>
    public double TopBandBytesPerFrame => _topBandFrames == 0 ? 0 : (double)_topBandBytes / _topBandFrames;

    /// <summary>Mean number of traffic cars on the road while at top speed.</summary>
    public double TopBandTraffic => _trafficCounts == 0 ? 0 : (double)_trafficSum / _trafficCounts;

    /// <summary>Mean speed of the player's car over all frames.</summary>
    public double MeanSpeed => _frames == 0 ? 0 : _speedSum / _frames;

    /// <summary>Call once after every frame.</summary>
    public void Sample(World world)
    {
        // The first window holds the host setting up its run (its meter, its stopwatch) as well as a frame: it
        // only starts the count, or a run that is at top speed from its first frame would charge them to the game.
        if (!_started)
        {
            _started = true;
            TakeMarks();
            return;
        }
        var ticks = Stopwatch.GetTimestamp() - _lastTimestamp;
        var bytes = GC.GetAllocatedBytesForCurrentThread() - _lastAllocated;
        _frames++;
        var speed = CarController.actualSpeed;
        _speedSum += speed;
        var controller = GamePlayController._instance;
        if (controller != null && !GamePlayController.isGameEnded && controller.TrafficLimit >= HighestCap && speed > TopBandSpeed)
        {
            _topBandFrames++;
            _topBandTicks += ticks;
            _topBandBytes += bytes;
            if (_topBandFrames % TrafficCountEvery == 0) CountTraffic();
        }
        TakeMarks();
    }

    // Taken last, so the sampler's own work is left out of the next frame's figures.
    private void TakeMarks()
    {
        _lastAllocated = GC.GetAllocatedBytesForCurrentThread();
        _lastTimestamp = Stopwatch.GetTimestamp();
    }

    private void CountTraffic()
    {
        GameObject.FindAllWithTag(GameTags.TrafficCar, _traffic);
        _trafficSum += _traffic.Count;
        _trafficCounts++;
        _traffic.Clear();
    }
}
