using Laneweaver.Engine.Audio;

namespace Laneweaver.Game.Content.Sound;

/// <summary>
/// The three engine loops. Each lasts one second and every part of it repeats a whole number of times in that
/// second, so the loop has no seam. The sound service pitches them from 0.4 (idle) to 2.5 (flat out); their
/// brightest content stays under 6 kHz so even at 2.5 it keeps clear of the output's Nyquist limit.
/// </summary>
internal static class EngineSoundBuilder
{
    /// <summary>The sedan's firing frequency at pitch 1: a four-cylinder at 3000 rpm fires 100 times a second.</summary>
    public const float SedanFiringHertz = 100f;

    private const int Rate = AudioClip.DefaultSampleRate;

    // Below the other loops' level: at full revs the engine still leaves the effects and music room.
    private const float Peak = 0.5f;

    // The lopsided firing of a cross-plane eight: two banks that do not take turns evenly give the burble.
    private static readonly float[] _muscleFiringStrengths = [1f, 0.55f, 0.85f, 0.6f, 0.95f, 0.5f, 0.75f, 0.65f];
    private static readonly float[] _muscleFiringDelays = [0f, 0.05f, -0.03f, 0.06f, 0f, -0.04f, 0.03f, 0.02f];

    /// <summary>A smooth four-cylinder hum: a mellow firing tone, a trace of the crank turning and intake breath.</summary>
    public static AudioClip Sedan()
    {
        var samples = Intake(seed: 101, centreHertz: 700f, level: 0.4f);
        var firing = Wavetable.Saw(16, rolloff: 1.6f);
        var crank = new Wavetable(1f, 0f, 0.3f);
        for (var i = 0; i < samples.Length; i++)
        {
            var t = (double)i / Rate;
            var pulse = FiringPulse(SedanFiringHertz * t);
            var breathing = 1f + 0.06f * MathF.Sin(2f * MathF.PI * 3f * (float)t);
            samples[i] = samples[i] * pulse + breathing * firing.Read(SedanFiringHertz * t) + 0.18f * crank.Read(SedanFiringHertz / 2 * t);
        }
        LoopFilters.Apply(samples, OnePoleFilter.LowPass(1800f, Rate));
        return ClipShaping.Loop("sedan engine", samples, Peak);
    }

    /// <summary>A deep, lumpy eight-cylinder burble: uneven exhaust pops through a growling, saturated pipe.</summary>
    public static AudioClip Muscle()
    {
        const float FiringHertz = 64f;
        const int Firings = (int)FiringHertz;
        var samples = new float[Rate];
        var noise = new SeededNoise(202);
        for (var k = 0; k < Firings; k++)
        {
            var cylinder = k % _muscleFiringStrengths.Length;
            // Half a firing late, so the loop's seam falls in the quiet between two pops.
            var start = (k + 0.5f + _muscleFiringDelays[cylinder]) / FiringHertz;
            AddExhaustPop(samples, start, _muscleFiringStrengths[cylinder], ref noise);
        }
        for (var i = 0; i < samples.Length; i++) samples[i] = MathF.Tanh(2.2f * samples[i]);
        LoopFilters.Apply(samples, OnePoleFilter.LowPass(1400f, Rate));
        LoopFilters.Apply(samples, OnePoleFilter.HighPass(25f, Rate));
        return ClipShaping.Loop("muscle engine", samples, Peak);
    }

    /// <summary>A high, raspy racing engine: a bright firing tone with noise torn by every firing.</summary>
    public static AudioClip Sport()
    {
        const float FiringHertz = 160f;
        var samples = Intake(seed: 303, centreHertz: 2400f, level: 1.4f);
        var firing = Wavetable.Saw(34, rolloff: 1.1f);
        var uneven = new Wavetable(1f);
        for (var i = 0; i < samples.Length; i++)
        {
            var t = (double)i / Rate;
            var pulse = FiringPulse(FiringHertz * t);
            samples[i] = samples[i] * pulse * pulse + 0.8f * firing.Read(FiringHertz * t) + 0.1f * uneven.Read(FiringHertz / 2 * t);
        }
        // Twice, for a steeper slope: the rasp must not reach past 6 kHz or it folds back at full pitch.
        LoopFilters.Apply(samples, OnePoleFilter.LowPass(5000f, Rate));
        LoopFilters.Apply(samples, OnePoleFilter.LowPass(5000f, Rate));
        return ClipShaping.Loop("sport engine", samples, Peak);
    }

    /// <summary>A second of band-passed noise, seamless as a loop, to be gated by the firing.</summary>
    private static float[] Intake(uint seed, float centreHertz, float level)
    {
        var samples = new float[Rate];
        var noise = new SeededNoise(seed);
        for (var i = 0; i < samples.Length; i++) samples[i] = level * noise.Next();
        LoopFilters.Apply(samples, new BandPassFilter(centreHertz, 0.8f, Rate));
        return samples;
    }

    /// <summary>
    /// Loudness that swells as each cylinder fires and sags between firings; phase counted in firings. Smooth all
    /// the way round, since a gate that snapped open would click at every firing.
    /// </summary>
    private static float FiringPulse(double phase) =>
        0.35f + 0.65f * MathF.Exp(4f * (MathF.Cos(2f * MathF.PI * (float)(phase - Math.Floor(phase))) - 1f));

    /// <summary>One exhaust pulse: a thump of the pipe's low resonance with a puff of hiss, wrapped round the loop.</summary>
    private static void AddExhaustPop(float[] samples, float start, float strength, ref SeededNoise noise)
    {
        const float Seconds = 0.07f;
        var first = (int)MathF.Round(start * Rate) + samples.Length;
        for (var n = 0; n < (int)(Seconds * Rate); n++)
        {
            var t = (float)n / Rate;
            var body = MathF.Exp(-t / 0.014f) * MathF.Sin(2f * MathF.PI * 95f * t);
            var bark = 0.5f * MathF.Exp(-t / 0.005f) * MathF.Sin(2f * MathF.PI * 290f * t);
            var hiss = 0.25f * Envelope.Strike(t, 0.0005f, 0.003f) * noise.Next();
            samples[(first + n) % samples.Length] += strength * (body + bark + hiss);
        }
    }
}
