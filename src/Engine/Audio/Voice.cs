namespace Laneweaver.Engine.Audio;

/// <summary>One sound being played: a slot of the mixer's fixed pool. Free while it has no clip.</summary>
internal struct Voice
{
    /// <summary>The source whose volume, pitch, mute and pause the voice follows.</summary>
    public AudioSource? Source;

    /// <summary>What is played; null for a free slot.</summary>
    public AudioClip? Clip;

    /// <summary>Read position in clip samples, fractional for resampling.</summary>
    public double Position;

    /// <summary>Extra volume factor of a one-shot.</summary>
    public float VolumeScale;

    /// <summary>A one-shot never loops and may be stolen when the pool is full.</summary>
    public bool IsOneShot;

    /// <summary>Rises with every voice started: tells the oldest voice and lets handles spot a reused slot.</summary>
    public long Serial;

    /// <summary>Stopped and fading out; no longer counted as its source's, and freed once silent.</summary>
    public bool IsReleasing;

    /// <summary>Whether the gains below have been set, which the first mix of a voice does.</summary>
    public bool HasGains;

    /// <summary>Gain applied to the left channel now, ramping towards its target.</summary>
    public float LeftGain;

    /// <summary>Gain applied to the right channel now, ramping towards its target.</summary>
    public float RightGain;

    /// <summary>What a spatial one-shot is heard from; null to use its source's own place.</summary>
    public Transform? Emitter;

    /// <summary>Stereo position of a spatial voice, -1 (left) to 1 (right).</summary>
    public float Pan;

    /// <summary>Pitch factor of a spatial voice's motion towards or away from the listener.</summary>
    public float Doppler;

    /// <summary>Distance from the listener when last placed; NaN before the first placing.</summary>
    public float LastDistance;

    /// <summary>Where a spatial voice is heard from, or null when it is not spatial.</summary>
    public readonly Transform? Place => Emitter ?? (Source!.Spatial ? Source.Transform : null);
}
