namespace Laneweaver.Game.Content.Sound;

/// <summary>Adds single notes into a buffer; a note that runs past the end stops there.</summary>
internal static class NoteWriter
{
    /// <summary>A held note of a wavetable tone, shaped by <see cref="Envelope.Hold"/>.</summary>
    public static void Held(float[] buffer, int sampleRate, float start, float length, float hertz, float amplitude,
        Wavetable tone, float attack, float release)
    {
        var count = (int)((length + release) * sampleRate);
        var first = (int)(start * sampleRate);
        for (var n = 0; n < count; n++)
        {
            var t = (float)n / sampleRate;
            Add(buffer, first + n, amplitude * Envelope.Hold(t, length, attack, release) * tone.Read((double)hertz * n / sampleRate));
        }
    }

    /// <summary>
    /// A struck note of sine partials at the given frequency ratios and gains; higher partials die away sooner,
    /// as in bells and tines. Partials that would pass the Nyquist limit are left out.
    /// </summary>
    public static void Struck(float[] buffer, int sampleRate, float start, float hertz, float amplitude, float decay,
        ReadOnlySpan<float> ratios, ReadOnlySpan<float> gains)
    {
        const float AttackSeconds = 0.002f;
        var count = (int)((AttackSeconds + 7f * decay) * sampleRate);
        var attack = (int)(AttackSeconds * sampleRate);
        var first = (int)(start * sampleRate);
        for (var p = 0; p < ratios.Length; p++)
        {
            var partial = hertz * ratios[p];
            if (partial >= 0.45f * sampleRate) continue;
            // A turning phasor and a shrinking level, both stepped by multiplication: far cheaper than a sine
            // and an exponential per sample, and in double precision they stay true over a long ring.
            var turn = 2d * Math.PI * partial / sampleRate;
            var (turnSin, turnCos) = Math.SinCos(turn);
            var (sin, cos) = (0d, 1d);
            var fall = Math.Exp(-ratios[p] / (decay * sampleRate));
            var level = (double)amplitude * gains[p];
            for (var n = 0; n < count; n++)
            {
                var envelope = n < attack ? level * n / attack : level;
                Add(buffer, first + n, (float)(envelope * sin));
                if (n >= attack) level *= fall;
                (sin, cos) = (sin * turnCos + cos * turnSin, cos * turnCos - sin * turnSin);
            }
        }
    }

    private static void Add(float[] buffer, int index, float value)
    {
        if (index < buffer.Length) buffer[index] += value;
    }
}
