namespace Laneweaver.Game.Content.Sound;

/// <summary>Loudness shapes over time, in seconds from a sound's start.</summary>
internal static class Envelope
{
    /// <summary>A struck sound: a quick linear rise, then an exponential fall with the given time constant.</summary>
    public static float Strike(float t, float attack, float decay)
    {
        if (t < 0f) return 0f;
        return t < attack ? t / attack : MathF.Exp(-(t - attack) / decay);
    }

    /// <summary>A held sound: rises over the attack, holds until the length, then falls to silence over the release.</summary>
    public static float Hold(float t, float length, float attack, float release)
    {
        if (t < 0f || t > length + release) return 0f;
        var rise = attack > 0f ? MathF.Min(1f, t / attack) : 1f;
        var fall = t <= length ? 1f : 1f - (t - length) / release;
        return rise * fall;
    }

    /// <summary>A smooth bump from 0 up to 1 and back to 0 across the length (a raised cosine).</summary>
    public static float Swell(float t, float length) =>
        t < 0f || t > length ? 0f : 0.5f - 0.5f * MathF.Cos(2f * MathF.PI * t / length);
}
