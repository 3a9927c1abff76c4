namespace Laneweaver.Engine.Audio;

/// <summary>A mono sound made of float samples in [-1, 1] at a sample rate.</summary>
public sealed class AudioClip
{
    /// <summary>The sample rate used when none is given.</summary>
    public const int DefaultSampleRate = 44100;

    private readonly float[] _samples;

    /// <summary>A clip holding a copy of the samples.</summary>
    public AudioClip(string name, float[] samples, int sampleRate = DefaultSampleRate)
        : this(name, samples, sampleRate, copy: true)
    {
    }

    private AudioClip(string name, float[] samples, int sampleRate, bool copy)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(samples);
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, "A sample rate is positive");
        for (var i = 0; i < samples.Length; i++)
        {
            // One bad sample would poison the whole mix, so refuse it here rather than hear it later.
            if (!float.IsFinite(samples[i])) throw new ArgumentException($"Sample {i} of '{name}' is {samples[i]}", nameof(samples));
        }
        Name = name;
        _samples = copy ? (float[])samples.Clone() : samples;
        SampleRate = sampleRate;
    }

    /// <summary>
    /// A clip that keeps the very array it is given, for samples made for it alone and never touched again: a copy
    /// of a long clip would leave the first array on the large-object heap until the next full collection.
    /// </summary>
    public static AudioClip Adopt(string name, float[] samples, int sampleRate = DefaultSampleRate) => new(name, samples, sampleRate, copy: false);

    /// <summary>The clip's name.</summary>
    public string Name { get; }

    /// <summary>Samples per second.</summary>
    public int SampleRate { get; }

    /// <summary>Number of samples.</summary>
    public int SampleCount => _samples.Length;

    /// <summary>Length in seconds at pitch 1.</summary>
    public float Length => (float)_samples.Length / SampleRate;

    /// <summary>The samples.</summary>
    public ReadOnlySpan<float> Samples => _samples;

    /// <inheritdoc />
    public override string ToString() => Name;
}
