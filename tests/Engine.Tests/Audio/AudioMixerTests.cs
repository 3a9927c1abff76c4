/*
 * Builds a fresh world per test, starts sources in it and renders interleaved stereo through
 * Listening, then judges the buffer by its frequency, level and peak. GameObjects are created
 * without naming a world yet are heard in it, so TestWorld.Create has to come first in a test.
 * Playing covers the common setup of one source with one main clip, while one-shots are started by
 * hand. The last two tests leave the sound itself aside and check refused arguments and heap use.
 */
using Laneweaver.Engine.Audio;
using Laneweaver.Engine.Tests.Core;

namespace Laneweaver.Engine.Tests.Audio;

public sealed class AudioMixerTests
{
    /// <summary>
    /// The expected figure is 220 Hz times the pitch, whatever the two rates are: 220 * 1.5 = 330
    /// for a 44100 Hz clip heard at 48000 Hz. A mixer that stepped through clip samples without
    /// regard to the rates would fail the last two rows.
    /// </summary>
    [Theory]
    [InlineData(44100, 44100, 1f, 220)]
    [InlineData(44100, 44100, 2f, 440)]
    [InlineData(44100, 44100, 0.5f, 110)]
    [InlineData(22050, 48000, 1f, 220)]
    [InlineData(44100, 48000, 1.5f, 330)]
    public void Pitch_ScalesTheHeardFrequency_AtAnyClipAndOutputRate(int clipRate, int outputRate, float pitch, int expectedHertz)
    {
        var world = TestWorld.Create();
        var engine = Playing(Tones.Sine(220f, 1f, sampleRate: clipRate), loop: true);
        engine.Pitch = pitch;

        var heard = Listening.Render(world, 1f, outputRate);

        // One second is rendered, so the number of upward crossings is the frequency. The slack of
        // one covers a period cut by the buffer's ends: a sine starting at zero has no negative
        // sample before its first rise, so that rise isn't counted.
        Assert.InRange(Listening.RisingCrossings(heard), expectedHertz - 1, expectedHertz + 1);
        // Without a pan or a position both channels must match exactly, not just closely.
        for (var i = 0; i < heard.Length; i += 2) Assert.Equal(heard[i], heard[i + 1]);
    }

    /// <summary>
    /// At pitch 1.37 the 0.05 s clip wraps every 2205 / 1.37, about 1609.5, output frames. The loop
    /// point then falls between two frames, and the fraction has to carry over the wrap or the
    /// phase drifts from the ideal.
    /// </summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(1.37f)]
    [InlineData(2.9f)]
    public void LoopingClip_PlaysOnThroughItsLoopPointWithoutAJump(float pitch)
    {
        var world = TestWorld.Create();
        // Five whole periods, so the ideal output is one unbroken sine however often the clip wraps.
        var siren = Playing(Tones.Sine(100f, 0.05f), loop: true);
        siren.Pitch = pitch;

        var heard = Listening.Render(world, 2f);

        var worst = 0f;
        // From the end of the fade-in the clip starts with.
        for (var frame = (int)(AudioMixer.RampSeconds * 44100) + 1; frame < heard.Length / 2; frame++)
        {
            // The phase is reduced to one turn in double before the cast. At pitch 2.9 it reaches
            // about 3640 radians, where neighbouring floats lie 0.00024 apart, too coarse beside
            // the 0.001 limit below.
            var ideal = 0.5f * MathF.Sin((float)(2 * Math.PI * 100 * pitch * frame / 44100 % (2 * Math.PI)));
            worst = MathF.Max(worst, MathF.Abs(heard[2 * frame] - ideal));
        }
        Assert.True(worst < 1e-3f, $"output strays {worst} from the ideal sine");
    }

    /// <summary>
    /// The gains multiply and mute forces zero: the last row is 0.5 volume * 0.5 master * 0.5 bus =
    /// 0.125.
    /// </summary>
    [Theory]
    // the music bus is at half, and only a source on it hears that
    [InlineData(1f, false, 1f, AudioBus.Effects, 1f)]
    [InlineData(0.5f, false, 1f, AudioBus.Effects, 0.5f)]
    [InlineData(0.5f, false, 0.5f, AudioBus.Effects, 0.25f)]
    [InlineData(1f, true, 1f, AudioBus.Effects, 0f)]
    [InlineData(0f, false, 1f, AudioBus.Effects, 0f)]
    [InlineData(1f, false, 1f, AudioBus.Music, 0.5f)]
    [InlineData(0.5f, false, 0.5f, AudioBus.Music, 0.125f)]
    public void VolumeMuteMasterAndBusVolume_ScaleWhatIsHeard(float volume, bool mute, float master, AudioBus bus, float expectedGain)
    {
        var world = TestWorld.Create();
        var horn = Playing(Tones.Sine(441f, 1f), loop: false);
        horn.Volume = volume;
        horn.Mute = mute;
        horn.Bus = bus;
        world.Audio.MasterVolume = master;
        world.Audio.SetBusVolume(AudioBus.Music, 0.5f);

        var heard = Listening.Render(world, 0.5f);

        // Past the fade-in every main clip starts with.
        var steady = heard.AsSpan((int)(2 * 2 * AudioMixer.RampSeconds * 44100)).ToArray();
        // A sine of amplitude 0.5 has an RMS of 0.5 / √2, about 0.354, so a gain of 0.125 should
        // measure about 0.044.
        Assert.Equal(0.5f / MathF.Sqrt(2f) * expectedGain, Listening.Rms(steady), tolerance: 1e-3f);
        // The position is the same in all rows: a muted or zero-volume source still moves through
        // its clip.
        Assert.Equal(0.5f, horn.PlaybackPosition, tolerance: 1e-4f);
    }

    [Fact]
    public void EveryVoiceAtFullScale_StaysWithinFullScale_AndAQuietSoundAfterwardsIsHeardAtItsOwnLevel()
    {
        var world = TestWorld.Create();
        // A main clip, so the flood of one-shots can't take its voice, and at 3 s it outlasts the
        // 2.5 s rendered below.
        var quiet = Playing(Tones.Sine(441f, 3f, amplitude: 0.25f), loop: false);
        for (var i = 0; i < 60; i++)
        {
            var crash = new GameObject($"wreck {i}").AddComponent<AudioSource>();
            // Among the constant levels +1 comes twice as often as -1, so they pile up instead of
            // cancelling out.
            crash.PlayOneShot(i % 2 == 0 ? Tones.Square(50f + 7f * i, 0.5f) : Tones.Level(i % 3 == 0 ? -1f : 1f, 0.5f));
        }
        Assert.Equal(AudioMixer.MaxVoices, world.Audio.ActiveVoiceCount);

        var crashing = Listening.Render(world, 0.5f);
        // The lower bound keeps a mixer from passing by turning the whole mix down to almost
        // nothing.
        Assert.InRange(Listening.Peak(crashing), 0.5f, 1f);
        // Discarded on purpose: the 0.5 s crashes are over, and this second lets the output settle
        // before the quiet level is measured.
        Listening.Render(world, 1f);
        var afterwards = Listening.Render(world, 1f);

        Assert.True(quiet.IsPlaying);
        Assert.Equal(0.25f, Listening.Peak(afterwards), tolerance: 1e-3f);
    }

    [Theory]
    [InlineData("odd sample count")]
    [InlineData("no sample rate")]
    [InlineData("clip without samples")]
    [InlineData("clip with a bad sample")]
    [InlineData("clip without a rate")]
    [InlineData("one-shot without a clip")]
    public void BadArguments_AreRefused(string what)
    {
        var world = TestWorld.Create();
        var source = new GameObject("speaker").AddComponent<AudioSource>();

        // Each call is wrapped in a delegate so that it throws inside the assertion and not while
        // the switch is evaluated.
        Action call = what switch
        {
            "odd sample count" => () => world.Audio.Render(new float[3], 44100),
            "no sample rate" => () => world.Audio.Render(new float[4], 0),
            "clip without samples" => () => _ = new AudioClip("null", null!),
            "clip with a bad sample" => () => _ = new AudioClip("bad", [0f, float.NaN]),
            "clip without a rate" => () => _ = new AudioClip("rateless", [0f], 0),
            _ => () => source.PlayOneShot(null!),
        };

        // ThrowsAny also accepts derived types, such as ArgumentNullException for the null cases.
        Assert.ThrowsAny<ArgumentException>(call);
    }

    [Fact]
    public void RenderingAndKeepingTime_AllocateNothing_EvenWithOneShotsStartingEveryFrame()
    {
        var world = TestWorld.Create();
        var engine = Playing(Tones.Sine(110f, 1f), loop: true);
        var click = Tones.Level(0.1f, 0.05f);
        // 735 stereo frames are a sixtieth of a second at 44100 Hz, shorter than the 0.05 s click,
        // so clicks overlap while older ones run out.
        var buffer = new float[2 * 735];

        void Frame(int frame)
        {
            engine.Pitch = 1f + frame % 100 / 100f;
            engine.PlayOneShot(click, 0.5f);
            // Alternates so that both ways of keeping time, with and without a device, are
            // measured.
            world.Audio.HasDevice = frame % 2 == 0;
            world.RunFrame(TestWorld.Frame);
            world.Audio.Render(buffer, 44100);
        }

        // Warms up first, so that one-time costs such as compiling methods or growing buffers fall
        // outside the count.
        for (var frame = 0; frame < 120; frame++) Frame(frame);
        // Counts this thread only, so tests running in parallel don't disturb the result.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 240; frame++) Frame(frame);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }

    /// <summary>
    /// Call after TestWorld.Create. The clip is set before Play because a change of clip stops the
    /// main voice.
    /// </summary>
    private static AudioSource Playing(AudioClip clip, bool loop)
    {
        var source = new GameObject(clip.Name).AddComponent<AudioSource>();
        source.Clip = clip;
        source.Loop = loop;
        source.Play();
        return source;
    }
}
