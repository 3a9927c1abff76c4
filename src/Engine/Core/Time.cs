namespace Laneweaver.Engine;

/// <summary>The running world's clock, for game code.</summary>
public static class Time
{
    private static Clock Clock => World.Running.Clock;

    /// <summary>Scaled seconds of this frame, or the step length inside a physics step.</summary>
    public static float DeltaTime => Clock.DeltaTime;

    /// <summary>Real seconds of this frame.</summary>
    public static float UnscaledDeltaTime => Clock.UnscaledDeltaTime;

    /// <summary>Length of a physics step.</summary>
    public static float FixedDeltaTime => Clock.FixedStep;

    /// <summary>The global time scale: 0 pauses the game, 1 runs it.</summary>
    public static float TimeScale
    {
        get => Clock.TimeScale;
        set => Clock.TimeScale = value;
    }

    /// <summary>Game seconds since start-up.</summary>
    public static float GameTime => (float)Clock.GameTime;

    /// <summary>Real seconds since start-up.</summary>
    public static float UnscaledTime => (float)Clock.UnscaledTime;

    /// <summary>Game seconds since the active scene was loaded.</summary>
    public static float SinceSceneLoad => (float)Clock.SinceSceneLoad;

    /// <summary>Frames run so far.</summary>
    public static long FrameCount => Clock.FrameCount;
}
