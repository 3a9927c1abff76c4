using Laneweaver.Engine.Audio;

namespace Laneweaver.Game.Content.Sound;

/// <summary>
/// The three engine loops. Each lasts one second and every part of it repeats a whole number of times in that
/// second, so the loop has no seam. The sound service pitches them from about 0.4 at idle to 1.3 (the sedan) or
/// 2.2 (the muscle loop) at 7000 revolutions, which puts each fundamental between about 90 and 400 Hz; their
/// harmonics reach past 3 kHz at idle, so the note carries on small speakers, and stay clear of the output's
/// Nyquist limit at the highest pitch each loop is played at.
/// </summary>
internal static class EngineSoundBuilder
{
    /// <summary>The sedan's note at pitch 1: about 90 Hz at idle and 190 Hz at the top of first gear.</summary>
    public const float SedanFiringHertz = 230f;

    /// <summary>The muscle loop's note at pitch 1; its profiles pitch it up from 0.9, so it stays the deepest.</summary>
    public const float MuscleFiringHertz = 104f;

    /// <summary>The sports car's note at pitch 1, the highest of the three.</summary>
    public const float SportFiringHertz = 250f;

    private const int Rate = AudioClip.DefaultSampleRate;

    // Loudness of the loops at full source volume, -11 dBFS: the sedan at the top of first gear, its source at
    // about three quarters, sits near -14 dBFS. The peak cap keeps the loudest under full scale.
    private const float Rms = 0.28f;
    private const float MaxPeak = 0.85f;

    private static readonly EngineTone _sedan = new(SedanFiringHertz, 36, 1.15f, 0.35f, [1f], 700f, 0.35f, 1400f, 1.4f, 5000f, 101);

    // A cross-plane eight's banks do not take turns evenly: eight firings of uneven strength give the burble.
    private static readonly EngineTone _muscle = new(
        MuscleFiringHertz, 36, 0.95f, 0.7f, [1f, 0.6f, 0.85f, 0.65f, 0.95f, 0.55f, 0.8f, 0.7f], 450f, 0.5f, 900f, 2.6f, 3800f, 202);

    private static readonly EngineTone _sport = new(SportFiringHertz, 36, 0.9f, 0.45f, [1f, 0.9f], 2400f, 0.6f, 2000f, 1.8f, 6500f, 303);

    /// <summary>A smooth four-cylinder hum: a mellow firing tone with a little intake breath.</summary>
    public static AudioClip Sedan() => Build("sedan engine", _sedan);

    /// <summary>A deep, lumpy eight-cylinder burble: uneven firings through a growling, saturated pipe.</summary>
    public static AudioClip Muscle() => Build("muscle engine", _muscle);

    /// <summary>A high, raspy racing engine: a bright firing tone with noise torn by every firing.</summary>
    public static AudioClip Sport() => Build("sport engine", _sport);

    private static AudioClip Build(string name, EngineTone tone)
    {
        var samples = Intake(tone);
        var firing = Wavetable.Saw(tone.Harmonics, tone.Rolloff);
        var pattern = tone.FiringStrengths;
        var saturation = MathF.Tanh(tone.Drive);
        for (var i = 0; i < samples.Length; i++)
        {
            // Half a firing late, so the loop's seam falls in the quiet between two firings, not on the tone's edge.
            var phase = tone.FiringHertz * (double)i / Rate + 0.5;
            var pulse = FiringPulse(phase);
            var strength = FiringStrength(pattern, phase);
            var swell = 1f - tone.PulseDepth + tone.PulseDepth * pulse;
            var value = strength * (swell * firing.Read(phase) + tone.IntakeLevel * pulse * samples[i]);
            samples[i] = MathF.Tanh(tone.Drive * value) / saturation;
        }
        var presence = (float[])samples.Clone();
        LoopFilters.Apply(presence, new BandPassFilter(tone.PresenceHertz, 0.9f, Rate));
        for (var i = 0; i < samples.Length; i++) samples[i] += presence[i];
        LoopFilters.Apply(samples, OnePoleFilter.LowPass(tone.LowPassHertz, Rate));
        LoopFilters.Apply(samples, OnePoleFilter.LowPass(tone.LowPassHertz, Rate));
        LoopFilters.Apply(samples, OnePoleFilter.HighPass(30f, Rate));
        return ClipShaping.LoopAtLoudness(name, samples, Rms, MaxPeak);
    }

    /// <summary>A second of band-passed noise, seamless as a loop, to be gated by the firing.</summary>
    private static float[] Intake(EngineTone tone)
    {
        var samples = new float[Rate];
        var noise = new SeededNoise(tone.Seed);
        for (var i = 0; i < samples.Length; i++) samples[i] = noise.Next();
        LoopFilters.Apply(samples, new BandPassFilter(tone.IntakeHertz, 0.8f, Rate));
        return samples;
    }

    /// <summary>
    /// Loudness that swells as each cylinder fires and sags between firings; phase counted in firings. Smooth all
    /// the way round, since a gate that snapped open would click at every firing.
    /// </summary>
    private static float FiringPulse(double phase) =>
        MathF.Exp(4f * (MathF.Cos(2f * MathF.PI * (float)(phase - Math.Floor(phase))) - 1f));

    /// <summary>The strength of the firing under way, eased into the next so the pattern has no steps.</summary>
    private static float FiringStrength(float[] pattern, double phase)
    {
        var firing = (long)Math.Floor(phase);
        var from = pattern[(int)(firing % pattern.Length)];
        var to = pattern[(int)((firing + 1) % pattern.Length)];
        var blend = 0.5f - 0.5f * MathF.Cos(MathF.PI * (float)(phase - firing));
        return from + (to - from) * blend;
    }
}
