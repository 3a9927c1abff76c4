namespace Laneweaver.Game.Tests.Presentation;

/// <summary>Measurements of rendered interleaved stereo: loudness in dBFS and the fundamental of a note.</summary>
public static class MixMeter
{
    public const int Rate = 44100;

    /// <summary>The RMS of both channels together in dBFS; a centred sound reads as its mono level.</summary>
    public static float Dbfs(ReadOnlySpan<float> stereo)
    {
        var sum = 0d;
        foreach (var sample in stereo) sum += sample * (double)sample;
        return ToDb(Math.Sqrt(sum / Math.Max(1, stereo.Length)));
    }

    /// <summary>The loudest 100 ms of a sound, in dBFS: a short effect's level, and a steady sound's plain level.</summary>
    public static float LoudestDbfs(ReadOnlySpan<float> stereo)
    {
        var window = 2 * Rate / 10;
        var loudest = float.NegativeInfinity;
        for (var start = 0; start + window <= stereo.Length; start += 2 * Rate / 100)
        {
            loudest = MathF.Max(loudest, Dbfs(stereo.Slice(start, window)));
        }
        return loudest;
    }

    /// <summary>
    /// The fundamental of the left channel in hertz, by autocorrelation: the shortest period, between 60 and 600 Hz,
    /// whose match comes near the best one. Shortest, so a burble that repeats every few firings still reads
    /// as its firing note.
    /// </summary>
    public static float FundamentalHertz(ReadOnlySpan<float> stereo)
    {
        var frames = stereo.Length / 2;
        var mono = new float[frames];
        for (var i = 0; i < frames; i++) mono[i] = stereo[2 * i];
        var shortest = Rate / 600;
        var longest = Rate / 60;
        var span = frames - longest - 1;
        var matches = new double[longest + 2];
        var best = 0d;
        for (var lag = shortest; lag <= longest + 1; lag++)
        {
            double product = 0d, early = 0d, late = 0d;
            for (var n = 0; n < span; n++)
            {
                product += mono[n] * (double)mono[n + lag];
                early += mono[n] * (double)mono[n];
                late += mono[n + lag] * (double)mono[n + lag];
            }
            matches[lag] = product / Math.Sqrt(Math.Max(early * late, 1e-20));
            best = Math.Max(best, matches[lag]);
        }
        for (var lag = shortest + 1; lag <= longest; lag++)
        {
            var (before, here, after) = (matches[lag - 1], matches[lag], matches[lag + 1]);
            if (here < 0.9 * best || here < before || here < after) continue;
            // A parabola through the peak and its neighbours finds it between samples.
            var offset = 0.5 * (before - after) / (before - 2 * here + after);
            return (float)(Rate / (lag + offset));
        }
        return 0f;
    }

    /// <summary>The share of a sound's energy above the given frequency, in dB: what small speakers can still play.</summary>
    public static float EnergyAboveDb(ReadOnlySpan<float> stereo, float hertz)
    {
        // A one-pole high-pass run twice is steep enough to tell the note from its harmonics.
        var coefficient = 1f - MathF.Exp(-2f * MathF.PI * hertz / Rate);
        float first = 0f, second = 0f;
        double all = 0d, high = 0d;
        for (var i = 0; i < stereo.Length; i += 2)
        {
            var x = stereo[i];
            first += coefficient * (x - first);
            var once = x - first;
            second += coefficient * (once - second);
            var twice = once - second;
            all += x * (double)x;
            high += twice * (double)twice;
        }
        return ToDb(Math.Sqrt(high / Math.Max(all, 1e-20)));
    }

    private static float ToDb(double rms) => rms > 0d ? (float)(20d * Math.Log10(rms)) : float.NegativeInfinity;
}
