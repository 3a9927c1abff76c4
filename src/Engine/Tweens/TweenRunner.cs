namespace Laneweaver.Engine.Tweens;

/// <summary>
/// Advances running tweens once a frame, after routines and before the late moments. A finished tween's record
/// is kept for the next tween of its kind, so effects that come again and again (a shake, a count-up) make
/// nothing new once each kind has been seen.
/// </summary>
public sealed class TweenRunner
{
    private readonly World _world;
    // As many of a kind as a busy race runs at once (the cars knocked aside by a pile-up, say).
    private const int StockedPerKind = 16;

    private readonly List<TweenRecord> _tweens = new(StockedPerKind * 4);
    // One shelf per kind, stocked up front so neither the first tween of a kind nor the first to finish makes one.
    private readonly Dictionary<Type, Stack<TweenRecord>> _spare = new()
    {
        [typeof(TransformTween)] = Stocked<TransformTween>(),
        [typeof(ShakeTween)] = Stocked<ShakeTween>(),
        [typeof(PunchScaleTween)] = Stocked<PunchScaleTween>(),
        [typeof(ColourTween)] = Stocked<ColourTween>(),
        [typeof(ValueTween)] = Stocked<ValueTween>(),
    };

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

    internal T Start<T>(GameObject target, float seconds) where T : TweenRecord, new()
    {
        var record = _spare.TryGetValue(typeof(T), out var shelf) && shelf.TryPop(out var spare) ? (T)spare : new T();
        record.Reset(target, seconds);
        record.CreatedFrame = _world.Clock.FrameCount;
        _tweens.Add(record);
        return record;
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
            else PutAway(tween);
        }
        _tweens.RemoveRange(kept, _tweens.Count - kept);
    }

    private void PutAway(TweenRecord tween)
    {
        tween.PutAway();
        _spare[tween.GetType()].Push(tween);
    }

    private static Stack<TweenRecord> Stocked<T>() where T : TweenRecord, new()
    {
        var shelf = new Stack<TweenRecord>(StockedPerKind);
        for (var i = 0; i < StockedPerKind; i++) shelf.Push(new T());
        return shelf;
    }
}
