namespace Laneweaver.Engine.Tweens;

/// <summary>
/// The state of one running tween. Records are kept by the runner and used again once their tween is over;
/// game code holds a <see cref="Tween"/> handle, which knows when its record has moved on. A tween dies
/// silently with its target object.
/// </summary>
internal abstract class TweenRecord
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

    /// <summary>The object the tween belongs to; when it is destroyed, the tween goes with it.</summary>
    public GameObject Target { get; private set; } = null!;

    /// <summary>Seconds one play lasts.</summary>
    public float Duration { get; private set; }

    /// <summary>True until the tween completes, is cancelled or loses its target.</summary>
    public bool IsRunning { get; private set; }

    /// <summary>Bumped each time the record is put away, so handles to its last tween stop reaching it.</summary>
    public int Serial { get; private set; }

    /// <summary>Seconds into the current play.</summary>
    private protected float Elapsed { get; private set; }

    internal long CreatedFrame { get; set; }

    /// <summary>Seconds checked for a tween's length or delay: zero or more, and finite.</summary>
    public static float NonNegative(float seconds, string name) =>
        float.IsFinite(seconds) && seconds >= 0f
            ? seconds
            : throw new ArgumentOutOfRangeException(name, seconds, "Seconds must be zero or more");

    /// <summary>Starts the record on a new tween of a target, with every setting back at its default.</summary>
    public void Reset(GameObject target, float seconds)
    {
        Target = target;
        Duration = seconds;
        IsRunning = true;
        Elapsed = 0f;
        _ease = Ease.Linear;
        _delayLeft = 0f;
        _playsLeft = 1;
        _loopMode = LoopMode.Restart;
        _reversed = false;
        _begun = false;
        _realTime = false;
        _onUpdate = null;
        _onComplete = null;
    }

    /// <summary>Lets go of the tween's target and call-backs and moves on, so old handles no longer reach it.</summary>
    public void PutAway()
    {
        Serial++;
        Target = null!;
        _onUpdate = null;
        _onComplete = null;
        Forget();
    }

    public void SetEase(Ease ease) => _ease = ease;

    public void SetDelay(float seconds)
    {
        if (_begun) throw new InvalidOperationException("The tween has already started");
        _delayLeft = NonNegative(seconds, nameof(seconds));
    }

    public void SetLoops(int plays, LoopMode mode)
    {
        if (plays == 0 || plays < -1) throw new ArgumentOutOfRangeException(nameof(plays), plays, "Plays is at least 1, or -1 for forever");
        _playsLeft = plays;
        _loopMode = mode;
    }

    public void OnUpdate(Action<float> callback) => _onUpdate = callback;

    public void OnComplete(Action callback) => _onComplete = callback;

    public void UseRealTime(bool realTime) => _realTime = realTime;

    public void Cancel() => IsRunning = false;

    /// <summary>Drops what the kind of tween holds on to (call-backs, getters) once it is over.</summary>
    private protected virtual void Forget()
    {
    }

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
}
