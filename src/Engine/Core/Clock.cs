namespace Laneweaver.Engine;

/// <summary>
/// The one clock of a world: frame and physics-step deltas, the global time scale, game and real time.
/// Hosts feed it frame times; nothing reads the wall clock.
/// </summary>
public sealed class Clock
{
    /// <summary>Length of one physics step in seconds.</summary>
    public const float FixedStep = 0.02f;

    /// <summary>Longest frame fed to the step accumulator, so a stall never spirals.</summary>
    public const float MaxFrameSeconds = 1f / 3f;

    private float _timeScale = 1f;
    private double _accumulator;

    /// <summary>Factor applied to game time: 0 pauses, 1 runs normally.</summary>
    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = float.IsFinite(value) ? Math.Max(0f, value) : 1f;
    }

    /// <summary>Scaled seconds of this frame, or the step length inside a physics step.</summary>
    public float DeltaTime => InStep ? FixedStep : FrameDelta;

    /// <summary>Scaled seconds of this frame.</summary>
    public float FrameDelta { get; private set; }

    /// <summary>Real seconds of this frame, as the host measured them (capped).</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Game seconds since start-up; inside a physics step, the time of that step.</summary>
    public double GameTime => InStep ? StepTime : FrameTime;

    /// <summary>Game seconds at the start of this frame.</summary>
    public double FrameTime { get; private set; }

    /// <summary>Game seconds of the physics steps taken so far.</summary>
    public double StepTime { get; private set; }

    /// <summary>Real seconds since start-up.</summary>
    public double UnscaledTime { get; private set; }

    /// <summary>Game seconds since the active scene was loaded.</summary>
    public double SinceSceneLoad => GameTime - SceneLoadTime;

    /// <summary>Frames run so far.</summary>
    public long FrameCount { get; private set; }

    /// <summary>Physics steps run so far.</summary>
    public long StepCount { get; private set; }

    internal bool InStep { get; private set; }

    internal double SceneLoadTime { get; private set; }

    internal void BeginFrame(float realSeconds)
    {
        if (!float.IsFinite(realSeconds) || realSeconds < 0f) realSeconds = 0f;
        UnscaledDeltaTime = Math.Min(realSeconds, MaxFrameSeconds);
        FrameDelta = UnscaledDeltaTime * _timeScale;
        UnscaledTime += UnscaledDeltaTime;
        FrameTime += FrameDelta;
        _accumulator += FrameDelta;
        FrameCount++;
    }

    internal bool TryBeginStep()
    {
        // A small tolerance keeps float frame times like 1/60 from dropping a step to rounding.
        if (_accumulator + 1e-7 < FixedStep) return false;
        _accumulator -= FixedStep;
        StepTime += FixedStep;
        StepCount++;
        InStep = true;
        return true;
    }

    internal void EndStep() => InStep = false;

    internal void MarkSceneLoaded() => SceneLoadTime = FrameTime;

    internal void DropStepBacklog() => _accumulator = 0;
}
