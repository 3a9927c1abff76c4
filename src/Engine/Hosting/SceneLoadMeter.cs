using System.Diagnostics;

namespace Laneweaver.Engine.Hosting;

/// <summary>
/// Times every scene load of a world in wall time: from the request to the end of the frame that brought the new
/// scene in, and the longest frame from the request on. A load made before the first frame has no frames.
/// </summary>
public sealed class SceneLoadMeter
{
    private readonly List<SceneLoadRecord> _loads = [];
    private string? _loading;
    private long _requestedAt;
    private long _lastFrameEnd;
    private double _longestFrameMs;
    private int _frames;
    private bool _arrived;
    private bool _inFrames;

    /// <summary>Watches a world's scene changes; make it before the first scene loads to see that one too.</summary>
    public SceneLoadMeter(World world)
    {
        world.Scenes.LoadRequested += Started;
        world.Scenes.Loaded += Arrived;
    }

    /// <summary>The loads finished so far, in order.</summary>
    public IReadOnlyList<SceneLoadRecord> Loads => _loads;

    /// <summary>Call once at the end of every frame, after it was presented.</summary>
    public void FrameEnded()
    {
        var now = Stopwatch.GetTimestamp();
        if (_loading != null && _inFrames)
        {
            _longestFrameMs = Math.Max(_longestFrameMs, Stopwatch.GetElapsedTime(_lastFrameEnd, now).TotalMilliseconds);
            _frames++;
        }
        _inFrames = true;
        _lastFrameEnd = now;
        if (_arrived) Close(now);
    }

    private void Started(string name)
    {
        // A request that replaces one still on its way is the same wait for the player.
        if (_loading == null)
        {
            _requestedAt = Stopwatch.GetTimestamp();
            _longestFrameMs = 0;
            _frames = 0;
        }
        _loading = name;
    }

    private void Arrived(Scene scene)
    {
        if (_loading == null) return;
        _loading = scene.Name;
        _arrived = true;
        if (!_inFrames) Close(Stopwatch.GetTimestamp());
    }

    private void Close(long now)
    {
        _loads.Add(new SceneLoadRecord(_loading!, Stopwatch.GetElapsedTime(_requestedAt, now).TotalMilliseconds, _frames, _longestFrameMs));
        _loading = null;
        _arrived = false;
    }
}
