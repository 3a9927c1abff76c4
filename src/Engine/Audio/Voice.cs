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
}
