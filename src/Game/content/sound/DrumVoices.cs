namespace Laneweaver.Game.Content.Sound;

/// <summary>A small drum kit for the music; a hit that runs past the buffer's end wraps round into its start.</summary>
internal static class DrumVoices
{
    /// <summary>A kick: a sine that drops fast in pitch, with a click on top.</summary>
    public static void Kick(float[] loop, int sampleRate, float start, float amplitude)
    {
        var first = (int)(start * sampleRate);
        var phase = 0d;
        for (var n = 0; n < (int)(0.35f * sampleRate); n++)
        {
            var t = (float)n / sampleRate;
            phase += (45f + 90f * MathF.Exp(-t / 0.03f)) / sampleRate;
            var body = Envelope.Strike(t, 0.002f, 0.11f) * MathF.Sin(2f * MathF.PI * (float)(phase % 1d));
            loop[(first + n) % loop.Length] += amplitude * body;
        }
    }

    /// <summary>A snare: a short drum tone under a burst of bright rattle.</summary>
    public static void Snare(float[] loop, int sampleRate, float start, float amplitude, ref SeededNoise noise)
    {
        var first = (int)(start * sampleRate);
        var rattle = OnePoleFilter.HighPass(1200f, sampleRate);
        for (var n = 0; n < (int)(0.25f * sampleRate); n++)
        {
            var t = (float)n / sampleRate;
            var tone = 0.5f * Envelope.Strike(t, 0.001f, 0.04f) * MathF.Sin(2f * MathF.PI * 190f * t);
            var wires = Envelope.Strike(t, 0.001f, 0.06f) * rattle.Process(noise.Next());
            loop[(first + n) % loop.Length] += amplitude * (tone + wires);
        }
    }

    /// <summary>A closed hi-hat: a very short hiss of the highest noise.</summary>
    public static void Hat(float[] loop, int sampleRate, float start, float amplitude, ref SeededNoise noise)
    {
        var first = (int)(start * sampleRate);
        var sizzle = OnePoleFilter.HighPass(6000f, sampleRate);
        for (var n = 0; n < (int)(0.08f * sampleRate); n++)
        {
            var t = (float)n / sampleRate;
            loop[(first + n) % loop.Length] += amplitude * Envelope.Strike(t, 0.0005f, 0.015f) * sizzle.Process(noise.Next());
        }
    }
}
