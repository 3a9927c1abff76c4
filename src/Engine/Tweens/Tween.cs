namespace Laneweaver.Engine.Tweens;

/// <summary>
/// The handle to a running tween: chain its settings right after creating it, cancel it at any time. The
/// tween's record is used again once the tween is over, and a handle to a finished tween then reads as not
/// running and changes nothing. A tween dies silently with its target object.
/// </summary>
public readonly struct Tween
{
    private readonly TweenRecord? _record;
    private readonly int _serial;

    internal Tween(TweenRecord record)
    {
        _record = record;
        _serial = record.Serial;
        Target = record.Target;
    }

    /// <summary>The object the tween belongs to; when it is destroyed, the tween goes with it.</summary>
    public GameObject Target { get; }

    /// <summary>True until the tween completes, is cancelled or loses its target.</summary>
    public bool IsRunning => Live is { IsRunning: true };

    private TweenRecord? Live => _record != null && _record.Serial == _serial ? _record : null;

    /// <summary>Sets the easing curve.</summary>
    public Tween SetEase(Ease ease)
    {
        Live?.SetEase(ease);
        return this;
    }

    /// <summary>Waits this many seconds (of the tween's own time) before starting; start values are read then.</summary>
    public Tween SetDelay(float seconds)
    {
        TweenRecord.NonNegative(seconds, nameof(seconds));
        Live?.SetDelay(seconds);
        return this;
    }

    /// <summary>Plays the tween this many times in all, or forever with -1.</summary>
    public Tween SetLoops(int plays, LoopMode mode = LoopMode.Restart)
    {
        if (plays == 0 || plays < -1) throw new ArgumentOutOfRangeException(nameof(plays), plays, "Plays is at least 1, or -1 for forever");
        Live?.SetLoops(plays, mode);
        return this;
    }

    /// <summary>Calls back every frame the tween moves, with its eased progress.</summary>
    public Tween OnUpdate(Action<float> callback)
    {
        Live?.OnUpdate(callback);
        return this;
    }

    /// <summary>Calls back once when the last play ends; never when cancelled or when the target dies.</summary>
    public Tween OnComplete(Action callback)
    {
        Live?.OnComplete(callback);
        return this;
    }

    /// <summary>Runs on real time, so it keeps going while the game is paused (time scale 0).</summary>
    public Tween UseRealTime(bool realTime = true)
    {
        Live?.UseRealTime(realTime);
        return this;
    }

    /// <summary>Stops the tween where it is, without its completion call-back.</summary>
    public void Cancel() => Live?.Cancel();
}
