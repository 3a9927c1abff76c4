using Laneweaver.Engine.Audio;

namespace Laneweaver.Engine.Tests.Audio;

/// <summary>Measurements of rendered interleaved stereo.</summary>
public static class Listening
{
    /// <summary>One step of a clip's 16-bit samples: how far a mix of a few levels may stray from the exact sum.</summary>
    public const float ClipStep = 1f / AudioClip.FullScale;

    public static float[] Render(World world, float seconds, int sampleRate = 44100)
    {
        var buffer = new float[2 * (int)MathF.Round(seconds * sampleRate)];
        world.Audio.Render(buffer, sampleRate);
        return buffer;
    }

    /// <summary>Upward zero crossings of the left channel: the fundamental frequency over a second.</summary>
    public static int RisingCrossings(float[] stereo)
    {
        var crossings = 0;
        for (var i = 2; i < stereo.Length; i += 2)
        {
            if (stereo[i - 2] < 0f && stereo[i] >= 0f) crossings++;
        }
        return crossings;
    }

    public static float Rms(float[] stereo)
    {
        var sum = 0d;
        for (var i = 0; i < stereo.Length; i += 2) sum += stereo[i] * (double)stereo[i];
        return (float)Math.Sqrt(sum / (stereo.Length / 2));
    }

    public static float Peak(float[] stereo)
    {
        var peak = 0f;
        foreach (var sample in stereo) peak = MathF.Max(peak, MathF.Abs(sample));
        return peak;
    }
}
