namespace Laneweaver.Engine.Audio;

/// <summary>
/// A mono sound at a sample rate, kept as 16-bit samples and read as floats in [-1, 1] as it plays: half the
/// memory of float samples, and nothing an ear could hear from the rounding.
/// </summary>
public sealed class AudioClip
{
    /// <summary>The sample rate used when none is given.</summary>
    public const int DefaultSampleRate = 44100;

    /// <summary>The stored value of a sample at full scale, 1.</summary>
    public const float FullScale = short.MaxValue;

    private readonly short[] _samples;

    /// <summary>A clip of float samples in [-1, 1], stored rounded to 16 bits.</summary>
    public AudioClip(string name, float[] samples, int sampleRate = DefaultSampleRate)
        : this(name, Quantized(name, samples), sampleRate)
    {
    }

    private AudioClip(string name, short[] samples, int sampleRate)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(samples);
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, "A sample rate is positive");
        Name = name;
        _samples = samples;
        SampleRate = sampleRate;
    }

    /// <summary>
    /// A clip that keeps the very array of 16-bit samples it is given, for samples made for it alone and never
    /// touched again: a copy of a long clip would leave the first array on the large-object heap for a long while.
    /// </summary>
    public static AudioClip Adopt(string name, short[] samples, int sampleRate = DefaultSampleRate) => new(name, samples, sampleRate);

    /// <summary>A float sample in [-1, 1] as a clip stores it; anything louder is stored at full scale.</summary>
    public static short Quantize(float sample) => (short)MathF.Round(Math.Clamp(sample, -1f, 1f) * FullScale);

    /// <summary>The clip's name.</summary>
    public string Name { get; }

    /// <summary>Samples per second.</summary>
    public int SampleRate { get; }

    /// <summary>Number of samples.</summary>
    public int SampleCount => _samples.Length;

    /// <summary>Length in seconds at pitch 1.</summary>
    public float Length => (float)_samples.Length / SampleRate;

    /// <summary>The samples, full scale at <see cref="FullScale"/>.</summary>
    public ReadOnlySpan<short> Samples => _samples;

    /// <inheritdoc />
    public override string ToString() => Name;

    private static short[] Quantized(string name, float[] samples)
    {
        ArgumentNullException.ThrowIfNull(samples);
        var stored = new short[samples.Length];
        for (var i = 0; i < samples.Length; i++)
        {
            // One bad sample would poison the whole mix, so refuse it here rather than hear it later.
            if (!float.IsFinite(samples[i])) throw new ArgumentException($"Sample {i} of '{name}' is {samples[i]}", nameof(samples));
            stored[i] = Quantize(samples[i]);
        }
        return stored;
    }
}
