using Laneweaver.Engine.Audio;

namespace Laneweaver.Game.Content.Sound;

/// <summary>The last steps every synthesized clip goes through: levelled to its peak, and cut clean at the ends.</summary>
internal static class ClipShaping
{
    private const float EndFadeSeconds = 0.005f;

    /// <summary>A silent buffer of the given length.</summary>
    public static float[] Silence(float seconds, int sampleRate) => new float[(int)MathF.Round(seconds * sampleRate)];

    /// <summary>A one-shot: faded to silence over its last few milliseconds, then scaled to peak at the given level.</summary>
    public static AudioClip OneShot(string name, float[] samples, float peak, int sampleRate = AudioClip.DefaultSampleRate)
    {
        var fade = Math.Min(samples.Length, (int)(EndFadeSeconds * sampleRate));
        for (var i = 0; i < fade; i++) samples[samples.Length - 1 - i] *= (float)i / fade;
        return Levelled(name, samples, peak, sampleRate);
    }

    /// <summary>A loop, whose samples must already run on from the last into the first: only scaled to its peak.</summary>
    public static AudioClip Loop(string name, float[] samples, float peak, int sampleRate = AudioClip.DefaultSampleRate) =>
        Levelled(name, samples, peak, sampleRate);

    /// <summary>
    /// A loop, whose samples must already run on from the last into the first, scaled to a loudness (RMS) so loops
    /// of different crest sit at the level asked for; the peak cap wins when the two disagree.
    /// </summary>
    public static AudioClip LoopAtLoudness(string name, float[] samples, float rms, float maxPeak, int sampleRate = AudioClip.DefaultSampleRate)
    {
        var (sum, loudest) = (0d, 0f);
        foreach (var sample in samples)
        {
            sum += sample * (double)sample;
            loudest = MathF.Max(loudest, MathF.Abs(sample));
        }
        var gain = LoudnessGain(sum, loudest, samples.Length, rms, maxPeak);
        for (var i = 0; i < samples.Length; i++) samples[i] *= gain;
        return new AudioClip(name, samples, sampleRate);
    }

    /// <summary>
    /// The gain that brings samples of this sum of squares and this loudest sample to a loudness (RMS), or to the
    /// peak cap when the two disagree.
    /// </summary>
    public static float LoudnessGain(double sumOfSquares, float loudest, int count, float rms, float maxPeak)
    {
        var current = (float)Math.Sqrt(sumOfSquares / Math.Max(1, count));
        var peak = current > 0f ? MathF.Min(maxPeak, loudest * rms / current) : 0f;
        return loudest > 0f ? peak / loudest : 0f;
    }

    private static AudioClip Levelled(string name, float[] samples, float peak, int sampleRate)
    {
        var loudest = 0f;
        foreach (var sample in samples) loudest = MathF.Max(loudest, MathF.Abs(sample));
        if (loudest > 0f)
        {
            var gain = peak / loudest;
            for (var i = 0; i < samples.Length; i++) samples[i] *= gain;
        }
        return new AudioClip(name, samples, sampleRate);
    }
}
