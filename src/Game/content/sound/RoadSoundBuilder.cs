using Laneweaver.Engine.Audio;

namespace Laneweaver.Game.Content.Sound;

/// <summary>The sounds of tyres and air: the skid loop, the overtake whoosh and the road's ambience loop.</summary>
internal static class RoadSoundBuilder
{
    private const int Rate = AudioClip.DefaultSampleRate;
    private const int AmbienceRate = 22050;

    /// <summary>
    /// Tyre squeal: a wavering screech over rubbery hiss, one second long. Its wavering is worked out as a phase
    /// rather than summed up, so that after a second the screech is back exactly where it began.
    /// </summary>
    public static AudioClip Skid()
    {
        const float ScreechHertz = 1150f;
        var samples = new float[Rate];
        var noise = new SeededNoise(404);
        for (var i = 0; i < samples.Length; i++) samples[i] = 0.5f * noise.Next();
        LoopFilters.Apply(samples, new BandPassFilter(1700f, 2.5f, Rate));
        var screech = new Wavetable(1f, 0.45f, 0.25f, 0.12f);
        for (var i = 0; i < samples.Length; i++)
        {
            var t = (double)i / Rate;
            var phase = ScreechHertz * t + Wobble(t, 60f, 7f) + Wobble(t, 25f, 13f);
            var grip = 0.75f + 0.25f * MathF.Sin(2f * MathF.PI * 5f * (float)t);
            samples[i] += grip * screech.Read(phase);
        }
        return ClipShaping.Loop("skid", samples, 0.6f);
    }

    /// <summary>
    /// Air rushing past: noise through a band that sweeps up as the car draws level and down as it falls behind,
    /// driven into a soft clip so the rush stays full all the way through and carries over the engine.
    /// </summary>
    public static AudioClip Whoosh()
    {
        const float Seconds = 0.7f;
        const float Drive = 3f;
        var samples = ClipShaping.Silence(Seconds, Rate);
        var noise = new SeededNoise(505);
        var band = new BandPassFilter(250f, 3f, Rate);
        for (var i = 0; i < samples.Length; i++)
        {
            var t = (float)i / Rate;
            var level = Envelope.Swell(MathF.Pow(t / Seconds, 0.6f) * Seconds, Seconds);
            band.Tune(250f + 2200f * level, 3f, Rate);
            samples[i] = level * band.Process(noise.Next());
        }
        var loudest = 0f;
        foreach (var sample in samples) loudest = MathF.Max(loudest, MathF.Abs(sample));
        for (var i = 0; i < samples.Length; i++) samples[i] = MathF.Tanh(Drive * samples[i] / loudest);
        return ClipShaping.OneShot("whoosh", samples, 0.26f);
    }

    /// <summary>Four seconds of road rumble under gusting wind; its gusts repeat a whole number of times in that span.</summary>
    public static AudioClip Ambience()
    {
        var rumble = new float[4 * AmbienceRate];
        var wind = new float[rumble.Length];
        var noise = new SeededNoise(606);
        for (var i = 0; i < rumble.Length; i++)
        {
            rumble[i] = noise.Next();
            wind[i] = noise.Next();
        }
        LoopFilters.Apply(rumble, OnePoleFilter.LowPass(110f, AmbienceRate));
        LoopFilters.Apply(rumble, OnePoleFilter.LowPass(110f, AmbienceRate));
        LoopFilters.Apply(wind, new BandPassFilter(850f, 0.6f, AmbienceRate));
        for (var i = 0; i < rumble.Length; i++)
        {
            var t = (float)i / AmbienceRate;
            var gust = 0.6f + 0.25f * MathF.Sin(2f * MathF.PI * 0.5f * t) + 0.15f * MathF.Sin(2f * MathF.PI * 0.75f * t + 1f);
            rumble[i] = 6f * rumble[i] + 0.5f * gust * wind[i];
        }
        return ClipShaping.Loop("road ambience", rumble, 0.45f, AmbienceRate);
    }

    /// <summary>The phase, in periods, added by a sine vibrato of the given depth and rate.</summary>
    private static double Wobble(double t, float depthHertz, float rateHertz) =>
        depthHertz / (2d * Math.PI * rateHertz) * (1d - Math.Cos(2d * Math.PI * rateHertz * t));
}
