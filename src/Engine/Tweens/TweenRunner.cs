namespace Laneweaver.Engine.Tweens;

/// <summary>Advances running tweens once a frame, after routines and before the late moments.</summary>
public sealed class TweenRunner
{
    private readonly World _world;
    private readonly List<Tween> _tweens = [];

    internal TweenRunner(World world) => _world = world;

    /// <summary>Number of tweens still running.</summary>
    public int Count
    {
        get
        {
            var running = 0;
            foreach (var tween in _tweens)
            {
                if (tween.IsRunning) running++;
            }
            return running;
        }
    }

    /// <summary>True while some tween of this object is running.</summary>
    public bool IsTweening(GameObject target)
    {
        foreach (var tween in _tweens)
        {
            if (tween.IsRunning && tween.Target == target) return true;
        }
        return false;
    }

    /// <summary>Cancels every tween of this object, without completion call-backs.</summary>
    public void CancelAll(GameObject target)
    {
        foreach (var tween in _tweens)
        {
            if (tween.Target == target) tween.Cancel();
        }
    }

    internal Tween Add(Tween tween)
    {
        tween.CreatedFrame = _world.Clock.FrameCount;
        _tweens.Add(tween);
        return tween;
    }

    internal void Advance()
    {
        var clock = _world.Clock;
        // Tweens made during this pass, by call-backs, wait for the next frame.
        var count = _tweens.Count;
        for (var i = 0; i < count; i++)
        {
            var tween = _tweens[i];
            // A tween made earlier this frame starts counting next frame, like a routine's wait does.
            if (tween.CreatedFrame == clock.FrameCount) continue;
            try
            {
                tween.Advance(clock.FrameDelta, clock.UnscaledDeltaTime);
            }
            catch (Exception error)
            {
                tween.Cancel();
                _world.ReportException(tween.Target.Name, "tween", error);
            }
        }
        RemoveFinished();
    }

    private void RemoveFinished()
    {
        var kept = 0;
        for (var i = 0; i < _tweens.Count; i++)
        {
            var tween = _tweens[i];
            if (tween.IsRunning) _tweens[kept++] = tween;
        }
        _tweens.RemoveRange(kept, _tweens.Count - kept);
    }
}
