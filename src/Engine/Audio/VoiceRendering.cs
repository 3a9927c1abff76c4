namespace Laneweaver.Engine.Audio;

/// <summary>The sample arithmetic of one voice: reading its clip at its pitch, into the mix or just past it.</summary>
internal static class VoiceRendering
{
    private const float PerStep = 1f / AudioClip.FullScale;

    /// <summary>
    /// Adds one voice into the output with linear resampling, its gains ramping towards their targets by at most
    /// one ramp step a frame; true when a one-shot or unlooped clip ended.
    /// </summary>
    public static bool Mix(ref Voice voice, Span<float> output, float leftTarget, float rightTarget, float rampStep, double step)
    {
        var samples = voice.Clip!.Samples;
        var count = samples.Length;
        var loops = Loops(in voice);
        // Past the last sample a loop blends into the first, which is what keeps the loop point click-free.
        var afterLast = loops ? samples[0] : samples[count - 1];
        var position = voice.Position;
        var (left, right) = (voice.LeftGain, voice.RightGain);
        var ended = false;
        for (var i = 0; i < output.Length; i += 2)
        {
            left += Math.Clamp(leftTarget - left, -rampStep, rampStep);
            right += Math.Clamp(rightTarget - right, -rampStep, rampStep);
            var index = (int)position;
            float current = samples[index];
            float next = index + 1 < count ? samples[index + 1] : afterLast;
            var value = (current + (next - current) * (float)(position - index)) * PerStep;
            output[i] += value * left;
            output[i + 1] += value * right;
            position += step;
            if (position < count) continue;
            if (!loops)
            {
                ended = true;
                break;
            }
            position %= count;
        }
        (voice.Position, voice.LeftGain, voice.RightGain) = (position, left, right);
        return ended;
    }

    /// <summary>Moves a voice on without mixing it; true when it ended.</summary>
    public static bool MoveOn(ref Voice voice, double samples)
    {
        var count = voice.Clip!.SampleCount;
        voice.Position += samples;
        if (voice.Position < count) return false;
        if (!Loops(in voice)) return true;
        voice.Position %= count;
        return false;
    }

    private static bool Loops(in Voice voice) => !voice.IsOneShot && voice.Source!.Loop;
}
