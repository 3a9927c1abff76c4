using Laneweaver.Engine.Audio;

namespace Laneweaver.Game.Content.Sound;

/// <summary>The menus' small sounds: clicks, coins and the swish of a sliding panel.</summary>
internal static class InterfaceSoundBuilder
{
    private const int Rate = AudioClip.DefaultSampleRate;

    private static readonly float[] _clickRatios = [1f, 2.7f];
    private static readonly float[] _clickGains = [1f, 0.4f];
    private static readonly float[] _woodRatios = [1f, 1.5f, 2.8f];
    private static readonly float[] _woodGains = [1f, 0.5f, 0.3f];
    private static readonly float[] _coinRatios = [1f, 2f, 3.01f];
    private static readonly float[] _coinGains = [1f, 0.25f, 0.1f];

    /// <summary>A crisp, short tick.</summary>
    public static AudioClip ButtonClick()
    {
        var samples = ClipShaping.Silence(0.06f, Rate);
        NoteWriter.Struck(samples, Rate, 0f, 1800f, 1f, 0.008f, _clickRatios, _clickGains);
        return ClipShaping.OneShot("button click", samples, 0.7f);
    }

    /// <summary>A woody double clack, like a notched dial turning one step.</summary>
    public static AudioClip PaintWheelsClick()
    {
        var samples = ClipShaping.Silence(0.12f, Rate);
        NoteWriter.Struck(samples, Rate, 0f, 650f, 1f, 0.012f, _woodRatios, _woodGains);
        NoteWriter.Struck(samples, Rate, 0.035f, 900f, 0.7f, 0.01f, _woodRatios, _woodGains);
        return ClipShaping.OneShot("paint click", samples, 0.7f);
    }

    /// <summary>A bright two-note ding, the second note ringing on.</summary>
    public static AudioClip Coin()
    {
        var samples = ClipShaping.Silence(0.7f, Rate);
        NoteWriter.Struck(samples, Rate, 0f, Notes.Hertz(95), 0.7f, 0.04f, _coinRatios, _coinGains);
        NoteWriter.Struck(samples, Rate, 0.07f, Notes.Hertz(100), 1f, 0.15f, _coinRatios, _coinGains);
        return ClipShaping.OneShot("coin", samples, 0.3f);
    }

    /// <summary>A short, high tick for counting coins up quickly.</summary>
    public static AudioClip CoinTick()
    {
        var samples = ClipShaping.Silence(0.09f, Rate);
        NoteWriter.Struck(samples, Rate, 0f, Notes.Hertz(103), 1f, 0.012f, _coinRatios, _coinGains);
        return ClipShaping.OneShot("coin tick", samples, 0.6f);
    }

    /// <summary>A quick swish of air rising in pitch.</summary>
    public static AudioClip Swish()
    {
        const float Seconds = 0.3f;
        var samples = ClipShaping.Silence(Seconds, Rate);
        var noise = new SeededNoise(1111);
        var band = new BandPassFilter(600f, 2.5f, Rate);
        for (var i = 0; i < samples.Length; i++)
        {
            var t = (float)i / Rate;
            band.Tune(600f + 3400f * t / Seconds, 2.5f, Rate);
            samples[i] = Envelope.Swell(MathF.Sqrt(t / Seconds) * Seconds, Seconds) * band.Process(noise.Next());
        }
        return ClipShaping.OneShot("swish", samples, 0.6f);
    }
}
