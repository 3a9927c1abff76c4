using Laneweaver.Engine.Audio;

namespace Laneweaver.Game.Content.Sound;

/// <summary>Things hitting things: the crash, the bump between cars, the scrape along the road's edge and the gear clunk.</summary>
internal static class ImpactSoundBuilder
{
    private const int Rate = AudioClip.DefaultSampleRate;

    // Broken glass rings at a few inharmonic partials, like any thin plate.
    private static readonly float[] _shardRatios = [1f, 2.32f, 4.25f];
    private static readonly float[] _shardGains = [1f, 0.5f, 0.25f];

    /// <summary>
    /// A crash in three layers: the impact (a low thump under a burst of noise), the crunch of metal giving way,
    /// then glass falling. The sum is driven into a soft clip so it stays dense: the crash is the loudest thing heard.
    /// </summary>
    public static AudioClip Crash()
    {
        const float Drive = 2.2f;
        var samples = ClipShaping.Silence(1.6f, Rate);
        var noise = new SeededNoise(707);
        AddImpact(samples, ref noise);
        AddCrunch(samples, ref noise);
        AddGlass(samples, ref noise);
        var saturation = MathF.Tanh(Drive);
        for (var i = 0; i < samples.Length; i++) samples[i] = MathF.Tanh(Drive * samples[i]) / saturation;
        return ClipShaping.OneShot("crash", samples, 0.6f);
    }

    private static void AddImpact(float[] samples, ref SeededNoise noise)
    {
        var burst = OnePoleFilter.LowPass(4000f, Rate);
        var thumpPhase = 0d;
        for (var i = 0; i < samples.Length; i++)
        {
            var t = (float)i / Rate;
            thumpPhase += (45f + 60f * MathF.Exp(-t / 0.05f)) / Rate;
            var thump = Envelope.Strike(t, 0.003f, 0.14f) * MathF.Sin(2f * MathF.PI * (float)(thumpPhase % 1d));
            samples[i] += Envelope.Strike(t, 0.001f, 0.15f) * burst.Process(noise.Next()) + 0.9f * thump;
        }
    }

    /// <summary>Metal gives way in a scatter of sharp cracks over a grinding rasp, thick at first and thinning out.</summary>
    private static void AddCrunch(float[] samples, ref SeededNoise noise)
    {
        var panel = new BandPassFilter(1100f, 3f, Rate);
        var frame = new BandPassFilter(2600f, 4f, Rate);
        var buckle = new BandPassFilter(320f, 2f, Rate);
        for (var i = 0; i < samples.Length; i++)
        {
            var t = (float)i / Rate;
            var crack = noise.NextUnit() < 0.08f * MathF.Exp(-t / 0.35f) ? 6f * noise.Next() : 0f;
            var rasp = 0.9f * Envelope.Hold(t, 0.25f, 0.01f, 0.35f) * buckle.Process(noise.Next());
            samples[i] += panel.Process(crack) + 0.7f * frame.Process(crack) + rasp;
        }
    }

    private static void AddGlass(float[] samples, ref SeededNoise noise)
    {
        for (var shard = 0; shard < 30; shard++)
        {
            var start = 0.06f + 1f * noise.NextUnit() * noise.NextUnit();
            var hertz = 2500f + 4000f * noise.NextUnit();
            NoteWriter.Struck(samples, Rate, start, hertz, 0.15f, 0.04f + 0.08f * noise.NextUnit(), _shardRatios, _shardGains);
        }
    }

    /// <summary>A dull thud: a body panel's low note sagging in pitch, with a muffled knock.</summary>
    public static AudioClip Thud()
    {
        var samples = ClipShaping.Silence(0.35f, Rate);
        var noise = new SeededNoise(808);
        var muffle = OnePoleFilter.LowPass(400f, Rate);
        var phase = 0d;
        for (var i = 0; i < samples.Length; i++)
        {
            var t = (float)i / Rate;
            phase += (50f + 40f * MathF.Exp(-t / 0.04f)) / Rate;
            var body = Envelope.Strike(t, 0.003f, 0.07f) * MathF.Sin(2f * MathF.PI * (float)(phase % 1d));
            samples[i] = body + 2f * Envelope.Strike(t, 0.001f, 0.02f) * muffle.Process(noise.Next());
        }
        return ClipShaping.OneShot("bump", samples, 0.6f);
    }

    /// <summary>A scrape: gritty, uneven hiss of metal along concrete over a low grind.</summary>
    public static AudioClip Scrape()
    {
        const float Seconds = 0.6f;
        var samples = ClipShaping.Silence(Seconds, Rate);
        var noise = new SeededNoise(909);
        var hiss = new BandPassFilter(2200f, 1.5f, Rate);
        var grind = OnePoleFilter.LowPass(300f, Rate);
        var grit = OnePoleFilter.LowPass(35f, Rate);
        for (var i = 0; i < samples.Length; i++)
        {
            var t = (float)i / Rate;
            var roughness = 0.5f + 12f * MathF.Abs(grit.Process(noise.Next()));
            var level = Envelope.Hold(t, Seconds - 0.16f, 0.01f, 0.15f);
            samples[i] = level * (roughness * hiss.Process(noise.Next()) + 1.5f * grind.Process(noise.Next()));
        }
        return ClipShaping.OneShot("scrape", samples, 0.8f);
    }

    /// <summary>A gear change: the clunk of the lever home, then a short puff of pressure let go.</summary>
    public static AudioClip GearShift()
    {
        const float PuffStart = 0.05f;
        const float PuffSeconds = 0.14f;
        var samples = ClipShaping.Silence(0.3f, Rate);
        var noise = new SeededNoise(1010);
        var click = OnePoleFilter.HighPass(2000f, Rate);
        var puff = new BandPassFilter(2500f, 0.7f, Rate);
        for (var i = 0; i < samples.Length; i++)
        {
            var t = (float)i / Rate;
            var clunk = Envelope.Strike(t, 0.001f, 0.015f) * MathF.Sin(2f * MathF.PI * 140f * t);
            var tick = 0.6f * Envelope.Strike(t, 0.0005f, 0.0015f) * click.Process(noise.Next());
            var pressure = 0.5f * Envelope.Swell(t - PuffStart, PuffSeconds) * puff.Process(noise.Next());
            samples[i] = clunk + tick + pressure;
        }
        return ClipShaping.OneShot("gear shift", samples, 0.45f);
    }
}
