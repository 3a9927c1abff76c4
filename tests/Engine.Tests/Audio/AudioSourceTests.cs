/*
 * Follows a source's voices through playing, pausing, stopping, a change of clip and coming alive,
 * by way of IsPlaying, PlaybackPosition, the active voice count and rendered sound. Voices move on
 * in two ways: with no device, world frames advance them, and Listening.Render advances them by
 * the time it renders. Expected positions therefore add up both. A source has one main clip, which
 * Play restarts, and any number of overlapping one-shots.
 */
using Laneweaver.Engine.Audio;
using Laneweaver.Engine.Tests.Core;

namespace Laneweaver.Engine.Tests.Audio;

public sealed class AudioSourceTests
{
    /// <summary>
    /// The frame length in seconds, chosen so that ten frames last as long as the 0.5 s clip.
    /// </summary>
    private const float Twentieth = 0.05f;

    /// <summary>
    /// The two counts lie one frame either side of the end, so rounding can't decide the result: at
    /// pitch 2 the clip lasts 0.25 s, or 5 frames, and is checked after 4 and 6. A count of -1
    /// means that it must not end; 100 frames are ten rounds of the loop.
    /// </summary>
    [Theory]
    [InlineData("one-shot", 1f, 9, 11)]
    [InlineData("one-shot on a looping source", 1f, 9, 11)]
    [InlineData("play", 1f, 9, 11)]
    [InlineData("play", 2f, 4, 6)]
    [InlineData("play", 0.5f, 19, 21)]
    [InlineData("loop", 1f, 100, -1)]
    public void WithNoDevice_VoicesKeepTime_SoTheyEndAfterTheirLength(string how, float pitch, int playingAfter, int stoppedAfter)
    {
        var world = TestWorld.Create();
        var clip = Tones.Sine(440f, 0.5f);
        var source = new GameObject("car").AddComponent<AudioSource>();
        source.Pitch = pitch;
        // Loop concerns the main clip only, so a one-shot on a looping source must still end.
        source.Loop = how is "loop" or "one-shot on a looping source";
        if (how.StartsWith("one-shot")) source.PlayOneShot(clip);
        else
        {
            source.Clip = clip;
            source.Play();
        }

        world.Frames(playingAfter, Twentieth);
        Assert.True(source.IsPlaying);
        // The position is in clip seconds and so moves with the pitch: 4 frames * 0.05 * 2 = 0.4.
        // A loop would wrap, and a one-shot doesn't move it.
        if (how == "play") Assert.Equal(playingAfter * Twentieth * pitch, source.PlaybackPosition, tolerance: 1e-3f);
        if (stoppedAfter < 0) return;
        world.Frames(stoppedAfter - playingAfter, Twentieth);

        Assert.False(source.IsPlaying);
        Assert.Equal(0, world.Audio.ActiveVoiceCount);
    }

    /// <summary>
    /// PlaysWhilePaused exempts a source from the global pause but not from its own, hence the last
    /// row is still held.
    /// </summary>
    [Theory]
    [InlineData("global pause", false, true)]
    [InlineData("global pause", true, false)]
    [InlineData("source pause", false, true)]
    [InlineData("source pause", true, true)]
    public void Pause_HoldsVoicesWhereTheyAre_AndTheyGoOnFromThere(string how, bool playsWhilePaused, bool expectHeld)
    {
        var world = TestWorld.Create();
        var music = new GameObject("music").AddComponent<AudioSource>();
        music.Clip = Tones.Sine(441f, 2f);
        music.PlaysWhilePaused = playsWhilePaused;
        music.Play();
        world.Frames(4, Twentieth);

        if (how == "global pause") Sound.Paused = true;
        else music.Pause();
        world.Frames(10, Twentieth);
        var whilePaused = Listening.Render(world, 0.1f);

        // Four frames give 0.2 s. A source that isn't held adds ten frames and the 0.1 s render:
        // 0.2 + 0.5 + 0.1 = 0.8.
        Assert.Equal(expectHeld ? 0.2f : 0.8f, music.PlaybackPosition, tolerance: 1e-3f);
        Assert.Equal(expectHeld ? 0f : 0.5f, Listening.Peak(whilePaused), tolerance: 1e-2f);
        // A source held by the global pause still reports that it is playing; only its own Pause
        // turns that off.
        Assert.Equal(how == "global pause" || !expectHeld, music.IsPlaying);

        // Both pauses are lifted in each case, so the four rows share the steps below.
        Sound.Paused = false;
        music.Resume();
        world.Frames(4, Twentieth);
        // Four more frames add 0.2 s to where the voice stood, without making up for the time it
        // was held.
        Assert.Equal(expectHeld ? 0.4f : 1f, music.PlaybackPosition, tolerance: 1e-3f);
        Assert.True(music.IsPlaying);

        music.Pause();
        // Play after Pause starts from the beginning; only Resume goes on from the held position.
        music.Play();
        Assert.True(music.IsPlaying);
        Assert.Equal(0f, music.PlaybackPosition);
    }

    [Fact]
    public void OneShots_OverlapWithoutStoppingEachOther_AndPlayRestartsOnlyTheMainClip()
    {
        var world = TestWorld.Create();
        world.Audio.HasDevice = true;
        var car = new GameObject("car").AddComponent<AudioSource>();
        car.Clip = Tones.Level(0.3f, 1f);
        var coin = Tones.Level(0.2f, 1f);

        car.PlayOneShot(coin);
        car.PlayOneShot(coin, 0.5f);
        car.Play();
        // 0.2 + 0.2 * 0.5 + 0.3 = 0.6. The last sample is read because the fade-ins are over by
        // then.
        Assert.Equal(0.6f, Listening.Render(world, 0.5f)[^1], tolerance: Listening.ClipStep);

        car.Play();
        Assert.Equal(0f, car.PlaybackPosition);
        // Two one-shots and one main clip: the restart replaces the main voice, and its fading
        // predecessor isn't counted.
        Assert.Equal(3, world.Audio.ActiveVoiceCount);
        var heard = Listening.Render(world, 0.75f);

        // After 0.5 + 0.75 = 1.25 s the 1 s one-shots have run out, while the main clip, restarted
        // at 0.5 s, is at 0.75 s.
        Assert.Equal(0.3f, heard[^1], tolerance: Listening.ClipStep);
        Assert.Equal(0.75f, car.PlaybackPosition, tolerance: 1e-4f);
        Assert.Equal(1, world.Audio.ActiveVoiceCount);
    }

    [Theory]
    [InlineData("stop")]
    [InlineData("disable")]
    [InlineData("deactivate object")]
    [InlineData("destroy object")]
    [InlineData("destroy source")]
    public void StoppedDisabledOrDestroyedSource_FallsSilentWithinTheRamp(string how)
    {
        var world = TestWorld.Create();
        var siren = new GameObject("police car").AddComponent<AudioSource>();
        siren.Clip = Tones.Sine(700f, 1f);
        siren.Loop = true;
        siren.Play();
        // The one-shot shows that these actions silence the whole source and not just its main
        // clip.
        siren.PlayOneShot(Tones.Sine(300f, 1f));
        world.Frames(3);

        switch (how)
        {
            case "stop": siren.Stop(); break;
            case "disable": siren.Enabled = false; break;
            case "deactivate object": siren.GameObject.SetActive(false); break;
            // A frame runs after Destroy, before the source is examined.
            case "destroy object": GameObject.Destroy(siren.GameObject); world.Frames(1); break;
            default: GameObject.Destroy(siren); world.Frames(1); break;
        }

        Assert.False(siren.IsPlaying);
        Assert.Equal(0, world.Audio.ActiveVoiceCount);
        var heard = Listening.Render(world, 0.1f);
        var afterRamp = heard.AsSpan((int)(2 * 2 * AudioMixer.RampSeconds * 44100)).ToArray();
        Assert.Equal(0f, Listening.Peak(afterRamp));
    }

    [Fact]
    public void ChangingTheClip_StopsTheMainClipButNotTheOneShots()
    {
        var world = TestWorld.Create();
        var radio = new GameObject("radio").AddComponent<AudioSource>();
        radio.Clip = Tones.Sine(700f, 1f);
        radio.Play();
        radio.PlayOneShot(Tones.Level(0.2f, 1f));

        radio.Clip = Tones.Sine(800f, 1f);

        // The one voice left is the one-shot; the position belongs to the main clip and is back at
        // zero.
        Assert.Equal(1, world.Audio.ActiveVoiceCount);
        Assert.Equal(0f, radio.PlaybackPosition);
        Assert.Equal(0.2f, Listening.Render(world, 0.1f)[^1], tolerance: Listening.ClipStep);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void SourceThatIsNotLiveYet_PlaysOnceItComesAlive(bool playOnEnable)
    {
        var world = TestWorld.Create();
        AudioSource engine;
        using (world.BeginBuild())
        {
            engine = new GameObject("engine").AddComponent<AudioSource>();
            engine.Clip = Tones.Sine(80f, 1f);
            engine.Loop = true;
            engine.PlayOnEnable = playOnEnable;
            // While the build is open the source isn't live, so Play is only remembered and no
            // voice starts yet.
            if (!playOnEnable) engine.Play();
            engine.PlayOneShot(Tones.Sine(300f, 1f));
            Assert.Equal(0, world.Audio.ActiveVoiceCount);
        }

        Assert.True(engine.IsPlaying);
        // One voice, not two: the main clip starts when the build closes, but the one-shot asked
        // for earlier is dropped.
        Assert.Equal(1, world.Audio.ActiveVoiceCount);
        engine.Enabled = false;
        engine.Enabled = true;
        // The remembered Play serves once, whereas PlayOnEnable starts the clip again at each
        // enabling.
        Assert.Equal(playOnEnable, engine.IsPlaying);
    }
}
