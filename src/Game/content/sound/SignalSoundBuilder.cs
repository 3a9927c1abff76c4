using Laneweaver.Engine.Audio;

namespace Laneweaver.Game.Content.Sound;

/// <summary>Horns, the siren and the countdown beep: tones meant to be noticed.</summary>
internal static class SignalSoundBuilder
{
    private const int Rate = AudioClip.DefaultSampleRate;

    // Well over the engine, yet under the crash.
    private const float HornPeak = 0.55f;

    /// <summary>A long, buzzy horn of two reeds a third apart.</summary>
    public static AudioClip Horn()
    {
        var samples = ClipShaping.Silence(0.8f, Rate);
        var reed = Wavetable.Saw(10);
        AddHonk(samples, reed, 0f, 0.65f, 415f, 523f);
        return ClipShaping.OneShot("horn", samples, HornPeak);
    }

    /// <summary>Two short, hollow honks in a lower voice.</summary>
    public static AudioClip DoubleHorn()
    {
        var samples = ClipShaping.Silence(0.6f, Rate);
        var reed = Wavetable.Square(11);
        AddHonk(samples, reed, 0f, 0.17f, 350f, 440f);
        AddHonk(samples, reed, 0.27f, 0.22f, 350f, 440f);
        return ClipShaping.OneShot("double horn", samples, HornPeak);
    }

    /// <summary>Two seconds of a siren wailing up and down twice.</summary>
    public static AudioClip Siren()
    {
        const float Seconds = 2f;
        const float Low = 650f;
        const float Span = 700f;
        var samples = ClipShaping.Silence(Seconds, Rate);
        var tone = new Wavetable(1f, 0.35f, 0.2f, 0.1f);
        var phase = 0d;
        for (var i = 0; i < samples.Length; i++)
        {
            var t = (float)i / Rate;
            phase += (Low + Span * (0.5f - 0.5f * MathF.Cos(2f * MathF.PI * t))) / Rate;
            samples[i] = Envelope.Hold(t, Seconds - 0.1f, 0.03f, 0.1f) * tone.Read(phase);
        }
        return ClipShaping.OneShot("siren", samples, 0.8f);
    }

    /// <summary>A warning beep at the start of each second; the rest of the second is silent, so it loops cleanly.</summary>
    public static AudioClip Alert()
    {
        var samples = ClipShaping.Silence(1f, Rate);
        var beep = new Wavetable(1f, 0f, 0.25f);
        NoteWriter.Held(samples, Rate, 0f, 0.12f, 988f, 1f, beep, attack: 0.004f, release: 0.03f);
        return ClipShaping.Loop("alert", samples, 0.7f);
    }

    private static void AddHonk(float[] samples, Wavetable reed, float start, float length, float lowHertz, float highHertz)
    {
        NoteWriter.Held(samples, Rate, start, length, lowHertz, 0.5f, reed, attack: 0.015f, release: 0.06f);
        NoteWriter.Held(samples, Rate, start, length, highHertz, 0.5f, reed, attack: 0.015f, release: 0.06f);
    }
}
