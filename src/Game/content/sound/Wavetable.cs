namespace Laneweaver.Game.Content.Sound;

/// <summary>
/// One period of a tone built from whole harmonics, read at any frequency. Its brightness is capped by the
/// number of harmonics given, which is how every tone here stays clear of aliasing when pitched up.
/// </summary>
internal sealed class Wavetable
{
    private const int Size = 2048;

    private readonly float[] _table = new float[Size + 1];

    /// <summary>A period holding harmonic n (from 1) at the n-th amplitude, scaled to peak at 1.</summary>
    public Wavetable(params ReadOnlySpan<float> harmonicAmplitudes)
    {
        var peak = 0f;
        for (var i = 0; i < Size; i++)
        {
            var sum = 0d;
            for (var h = 0; h < harmonicAmplitudes.Length; h++)
            {
                sum += harmonicAmplitudes[h] * Math.Sin(2d * Math.PI * (h + 1) * i / Size);
            }
            _table[i] = (float)sum;
            peak = MathF.Max(peak, MathF.Abs(_table[i]));
        }
        for (var i = 0; i < Size; i++) _table[i] /= peak;
        _table[Size] = _table[0];
    }

    /// <summary>A sawtooth-like tone of the given harmonics, each falling off as 1 / n^rolloff.</summary>
    public static Wavetable Saw(int harmonics, float rolloff = 1f)
    {
        Span<float> amplitudes = stackalloc float[harmonics];
        for (var h = 0; h < harmonics; h++) amplitudes[h] = 1f / MathF.Pow(h + 1, rolloff);
        return new Wavetable(amplitudes);
    }

    /// <summary>A hollow square-like tone of odd harmonics up to the given one.</summary>
    public static Wavetable Square(int harmonics)
    {
        Span<float> amplitudes = stackalloc float[harmonics];
        for (var h = 0; h < harmonics; h += 2) amplitudes[h] = 1f / (h + 1);
        return new Wavetable(amplitudes);
    }

    /// <summary>The tone at a phase counted in periods; only its fraction matters.</summary>
    public float Read(double phase)
    {
        var position = (phase - Math.Floor(phase)) * Size;
        var index = (int)position;
        var fraction = (float)(position - index);
        return _table[index] + (_table[index + 1] - _table[index]) * fraction;
    }
}
