using Laneweaver.Engine.Audio;

namespace Laneweaver.Engine.Tests.Audio;

/// <summary>Clips made in code for listening tests.</summary>
public static class Tones
{
    public static AudioClip Sine(float hertz, float seconds, float amplitude = 0.5f, int sampleRate = AudioClip.DefaultSampleRate)
    {
        var samples = new float[(int)MathF.Round(seconds * sampleRate)];
        for (var i = 0; i < samples.Length; i++) samples[i] = amplitude * MathF.Sin(2f * MathF.PI * hertz * i / sampleRate);
        return new AudioClip($"sine {hertz} Hz", samples, sampleRate);
    }

    /// <summary>A constant level: makes mixing arithmetic easy to read off.</summary>
    public static AudioClip Level(float level, float seconds)
    {
        var samples = new float[(int)MathF.Round(seconds * AudioClip.DefaultSampleRate)];
        Array.Fill(samples, level);
        return new AudioClip($"level {level}", samples);
    }

    /// <summary>A full-scale square wave, the loudest thing a clip can hold.</summary>
    public static AudioClip Square(float hertz, float seconds)
    {
        var samples = new float[(int)MathF.Round(seconds * AudioClip.DefaultSampleRate)];
        for (var i = 0; i < samples.Length; i++) samples[i] = (i * hertz / AudioClip.DefaultSampleRate) % 1f < 0.5f ? 1f : -1f;
        return new AudioClip($"square {hertz} Hz", samples);
    }
}
