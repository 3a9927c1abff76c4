/*
 * Checks that a sound cut off or started at a high level is faded rather than switched, since a
 * sudden step in the output is heard as a click. The tests render up to a chosen moment, change
 * the source, render again and compare neighbouring samples with what AudioMixer.RampSeconds
 * permits. The second render continues where the first ended, so the seam between the two buffers
 * counts as well.
 */
using Laneweaver.Engine.Audio;
using Laneweaver.Engine.Tests.Core;

namespace Laneweaver.Engine.Tests.Audio;

public sealed class AudioRampTests
{
    private const int Rate = 44100;
    private const float Amplitude = 0.9f;
    private const float Hertz = 100f;

    /// <summary>
    /// The flag tells whether silence must follow. Only a second Play keeps sounding, as it fades
    /// the old voice out while the clip starts over.
    /// </summary>
    [Theory]
    [InlineData("stop", true)]
    [InlineData("pause", true)]
    [InlineData("global pause", true)]
    [InlineData("mute", true)]
    [InlineData("volume to zero", true)]
    [InlineData("clip change", true)]
    [InlineData("disable", true)]
    [InlineData("play again", false)]
    public void LoopCutOffMidWave_NeverStepsFurtherThanTheRampAllows(string how, bool fallsSilent)
    {
        var world = TestWorld.Create();
        world.Audio.HasDevice = true;
        var engine = new GameObject("engine").AddComponent<AudioSource>();
        engine.Clip = Tones.Sine(Hertz, 1f, Amplitude);
        engine.Loop = true;
        engine.Play();
        // A quarter period in: the wave is at its crest, where a cut would jump furthest.
        var before = Listening.Render(world, 0.0025f);

        switch (how)
        {
            case "stop": engine.Stop(); break;
            case "pause": engine.Pause(); break;
            case "global pause": Sound.Paused = true; break;
            case "mute": engine.Mute = true; break;
            case "volume to zero": engine.Volume = 0f; break;
            // The new clip has the same samples, but it is another object and so still stops the
            // main voice.
            case "clip change": engine.Clip = Tones.Sine(Hertz, 1f, Amplitude); break;
            case "disable": engine.Enabled = false; break;
            default: engine.Play(); break;
        }
        var after = Listening.Render(world, 0.05f);

        // The steepest step of the sine itself, about 0.0128 per frame, which is no fault of the
        // fade.
        var naturalStep = 2f * MathF.PI * Hertz / Rate * Amplitude;
        // A linear ramp changes the gain by at most 1 / (RampSeconds * Rate) per frame; the last
        // term is for rounding.
        var allowed = naturalStep + 1f / (AudioMixer.RampSeconds * Rate) + 1e-4f;
        // Compares the last left sample before the change with the first one after it, where a
        // hard cut would show.
        var worst = MathF.Abs(after[0] - before[^2]);
        for (var i = 2; i < after.Length; i += 2) worst = MathF.Max(worst, MathF.Abs(after[i] - after[i - 2]));
        Assert.True(worst <= allowed, $"the output steps {worst} where the ramp allows {allowed}");
        // Two channels times one and a half ramps, so the fade is over by then.
        var tail = after.AsSpan((int)(2 * 1.5f * AudioMixer.RampSeconds * Rate)).ToArray();
        // Compares with exact zero in both directions: a faded voice must leave nothing behind,
        // and the restarted one must still be heard.
        Assert.Equal(fallsSilent, Listening.Peak(tail) == 0f);
    }

    [Fact]
    public void LoopStartingAtItsCrest_FadesIn()
    {
        var world = TestWorld.Create();
        world.Audio.HasDevice = true;
        // A constant level has no quiet start of its own, so any rise from zero must come from the
        // mixer.
        var crest = new float[Rate];
        Array.Fill(crest, Amplitude);
        var hum = new GameObject("hum").AddComponent<AudioSource>();
        hum.Clip = new AudioClip("crest", crest);
        hum.Loop = true;
        hum.Play();

        var heard = Listening.Render(world, 0.02f);

        var rampStep = 1f / (AudioMixer.RampSeconds * Rate);
        // The first frame may have at most one ramp step of gain, and the last sample below must
        // have reached the full level.
        Assert.True(heard[0] <= Amplitude * rampStep + 1e-6f, $"the loop starts at {heard[0]}");
        Assert.Equal(Amplitude, heard[^1], tolerance: 1e-5f);
    }

    [Fact]
    public void StoppedVoiceFadingOut_IsNoLongerItsSourcesAndFreesItsSlotOnceSilent()
    {
        var world = TestWorld.Create();
        world.Audio.HasDevice = true;
        var horn = new GameObject("horn").AddComponent<AudioSource>();
        horn.Clip = Tones.Level(0.5f, 1f);
        horn.Play();
        Listening.Render(world, 0.01f);

        horn.Stop();
        Assert.False(horn.IsPlaying);
        // The fading voice is already left out of the count, although the next render still hears
        // it.
        Assert.Equal(0, world.Audio.ActiveVoiceCount);
        var fade = Listening.Render(world, 0.01f);

        Assert.True(fade[0] > 0f, "the stop was cut rather than faded");
        Assert.Equal(0f, fade[^1]);
        Assert.Equal(0f, Listening.Peak(Listening.Render(world, 0.01f)));
    }
}
