namespace Laneweaver.Engine.Audio;

/// <summary>The running world's mixer, for game code.</summary>
public static class Sound
{
    private static AudioMixer Mixer => World.Running.Audio;

    /// <summary>Holds every sound where it is (menu sources excepted); clearing it resumes them.</summary>
    public static bool Paused
    {
        get => Mixer.GlobalPause;
        set => Mixer.GlobalPause = value;
    }

    /// <summary>Gain applied to the whole mix, 0 to 1.</summary>
    public static float MasterVolume
    {
        get => Mixer.MasterVolume;
        set => Mixer.MasterVolume = value;
    }
}
