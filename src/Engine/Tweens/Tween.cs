namespace Laneweaver.Engine.Tweens;

/// <summary>
/// A running tween and the handle to it: chain its settings right after creating it, cancel it at any time.
/// It dies silently with its target object.
/// </summary>
public abstract class Tween
{
    private Ease _ease = Ease.Linear;
    private float _delayLeft;
    private int _playsLeft = 1;
    private LoopMode _loopMode;
    private bool _reversed;
    private bool _begun;
    private bool _realTime;
    private Action<float>? _onUpdate;
    private Action? _onComplete;

    private protected Tween(GameObject target, float seconds)
    {
        ArgumentNullException.ThrowIfNull(target);
        Target = target;
        Duration = NonNegative(seconds, nameof(seconds));
    }

    /// <summary>The object the tween belongs to; when it is destroyed, the tween goes with it.</summary>
    public GameObject Target { get; }

    /// <summary>Seconds one play lasts.</summary>
    public float Duration { get; }

    /// <summary>True until the tween completes, is cancelled or loses its target.</summary>
    public bool IsRunning { get; private set; } = true;

    /// <summary>Seconds into the current play.</summary>
    private protected float Elapsed { get; private set; }

    internal long CreatedFrame { get; set; }

    /// <summary>Sets the easing curve.</summary>
    public Tween SetEase(Ease ease)
    {
        _ease = ease;
        return this;
    }

    /// <summary>Waits this many seconds (of the tween's own time) before starting; start values are read then.</summary>
    public Tween SetDelay(float seconds)
    {
        if (_begun) throw new InvalidOperationException("The tween has already started");
        _delayLeft = NonNegative(seconds, nameof(seconds));
        return this;
    }

    /// <summary>Plays the tween this many times in all, or forever with -1.</summary>
    public Tween SetLoops(int plays, LoopMode mode = LoopMode.Restart)
    {
        if (plays == 0 || plays < -1) throw new ArgumentOutOfRangeException(nameof(plays), plays, "Plays is at least 1, or -1 for forever");
        _playsLeft = plays;
        _loopMode = mode;
        return this;
    }

    /// <summary>Calls back every frame the tween moves, with its eased progress.</summary>
    public Tween OnUpdate(Action<float> callback)
    {
        _onUpdate = callback;
        return this;
    }

    /// <summary>Calls back once when the last play ends; never when cancelled or when the target dies.</summary>
    public Tween OnComplete(Action callback)
    {
        _onComplete = callback;
        return this;
    }

    /// <summary>Runs on real time, so it keeps going while the game is paused (time scale 0).</summary>
    public Tween UseRealTime(bool realTime = true)
    {
        _realTime = realTime;
        return this;
    }

    /// <summary>Stops the tween where it is, without its completion call-back.</summary>
    public void Cancel() => IsRunning = false;

    /// <summary>Reads the start values, once the delay is over.</summary>
    private protected abstract void Begin();

    /// <summary>Applies eased progress: 0 at the start, exactly 1 at the end, beyond either for curves that overshoot.</summary>
    private protected abstract void Apply(float eased);

    internal void Advance(float gameSeconds, float realSeconds)
    {
        if (!IsRunning) return;
        if (IsDoomed(Target))
        {
            IsRunning = false;
            return;
        }
        var seconds = _realTime ? realSeconds : gameSeconds;
        if (_delayLeft > 0f)
        {
            _delayLeft -= seconds;
            if (_delayLeft > 0f) return;
            seconds = -_delayLeft;
            _delayLeft = 0f;
        }
        if (!_begun)
        {
            _begun = true;
            Begin();
        }
        Elapsed += seconds;
        var finished = PassFinishedPlays();
        var progress = finished ? 1f : Elapsed / Duration;
        var eased = Easing.Evaluate(_ease, _reversed ? 1f - progress : progress);
        Apply(eased);
        _onUpdate?.Invoke(eased);
        if (!finished || !IsRunning) return;
        IsRunning = false;
        _onComplete?.Invoke();
    }

    private bool PassFinishedPlays()
    {
        if (Duration <= 0f) return true;
        while (Elapsed >= Duration)
        {
            if (_playsLeft == 1) return true;
            if (_playsLeft > 1) _playsLeft--;
            Elapsed -= Duration;
            if (_loopMode == LoopMode.PingPong) _reversed = !_reversed;
        }
        return false;
    }

    private static bool IsDoomed(GameObject target)
    {
        if (!target.IsAlive) return true;
        // Destruction happens at the end of the frame; a tween must not outlive the Destroy call by a frame.
        for (var t = target.Transform; t != null; t = t.Parent)
        {
            if (t.GameObject.IsDestroying) return true;
        }
        return false;
    }

    private static float NonNegative(float seconds, string name) =>
        float.IsFinite(seconds) && seconds >= 0f
            ? seconds
            : throw new ArgumentOutOfRangeException(name, seconds, "Seconds must be zero or more");
}
