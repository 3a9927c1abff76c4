namespace Laneweaver.Engine.Audio;

/// <summary>A mono sound made of float samples in [-1, 1] at a sample rate.</summary>
public sealed class AudioClip
{
    /// <summary>The sample rate used when none is given.</summary>
    public const int DefaultSampleRate = 44100;

    private readonly float[] _samples;

    /// <summary>A clip holding a copy of the samples.</summary>
    public AudioClip(string name, float[] samples, int sampleRate = DefaultSampleRate)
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
        _samples = (float[])samples.Clone();
        SampleRate = sampleRate;
    }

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
