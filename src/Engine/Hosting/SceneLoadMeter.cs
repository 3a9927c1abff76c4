using System.Diagnostics;

namespace Laneweaver.Engine.Hosting;

/// <summary>
/// Times every scene load of a world in wall time: from the request to the end of the frame that showed the new
/// scene (or, with nothing drawn, brought it in), and the longest frame from the request on; and counts the frames
/// in which a load in the background moved on. A load made before the first frame has no frames.
/// </summary>
public sealed class SceneLoadMeter
{
    private readonly SceneDirector _scenes;
    private readonly List<SceneLoadRecord> _loads = [];
    private SceneLoad? _background;
    private float _progress;
    private int _progressFrames;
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
        _scenes = world.Scenes;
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
            CountProgress();
        }
        _inFrames = true;
        _lastFrameEnd = now;
        // A window that holds back the take-over's picture shows the new scene only at the end of a later frame.
        if (_arrived && !_scenes.PictureHeld) Close(now);
    }

    private void Started(string name)
    {
        // A request that replaces one still on its way is the same wait for the player.
        if (_loading == null)
        {
            _requestedAt = Stopwatch.GetTimestamp();
            _longestFrameMs = 0;
            _frames = 0;
            _background = null;
            _progress = 0f;
            _progressFrames = 0;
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

    // The director lets go of a load in the frame it takes over, so the last one seen gives that frame's progress.
    private void CountProgress()
    {
        _background = _scenes.InBackground ?? _background;
        if (_background == null || _background.Progress <= _progress) return;
        _progress = _background.Progress;
        _progressFrames++;
    }

    private void Close(long now)
    {
        _loads.Add(new SceneLoadRecord(_loading!, Stopwatch.GetElapsedTime(_requestedAt, now).TotalMilliseconds, _frames, _longestFrameMs, _progressFrames));
        _loading = null;
        _arrived = false;
    }
}
