/*
 * Fills the mixer's fixed number of voices and checks who gives way: a new sound may take the
 * place of an older one-shot but not of a main clip.
 */
using Laneweaver.Engine.Audio;
using Laneweaver.Engine.Tests.Core;

namespace Laneweaver.Engine.Tests.Audio;

public sealed class AudioVoicePoolTests
{
    [Fact]
    public void FullPool_StealsTheOldestOneShots_NeverAMainClip()
    {
        var world = TestWorld.Create();
        var engine = new GameObject("engine").AddComponent<AudioSource>();
        engine.Clip = Tones.Sine(80f, 1f);
        engine.Loop = true;
        engine.Play();
        var blasts = new AudioSource[50];
        for (var i = 0; i < blasts.Length; i++)
        {
            blasts[i] = new GameObject($"blast {i}").AddComponent<AudioSource>();
            blasts[i].PlayOneShot(Tones.Sine(200f + i, 1f));
        }

        Assert.Equal(AudioMixer.MaxVoices, world.Audio.ActiveVoiceCount);
        Assert.True(engine.IsPlaying);
        // The engine and 50 blasts make 51 requests. The three oldest blasts, 0 to 2, lose their
        // voices, which fits a pool of 48; a different MaxVoices needs a different bound here.
        for (var i = 0; i < blasts.Length; i++) Assert.Equal(i >= 3, blasts[i].IsPlaying);
    }

    [Fact]
    public void PoolFullOfMainClips_RefusesAOneShotQuietly()
    {
        var world = TestWorld.Create();
        var hum = Tones.Sine(60f, 1f);
        var engines = new AudioSource[AudioMixer.MaxVoices];
        for (var i = 0; i < engines.Length; i++)
        {
            engines[i] = new GameObject($"engine {i}").AddComponent<AudioSource>();
            engines[i].Clip = hum;
            engines[i].Loop = true;
            engines[i].Play();
        }
        var horn = new GameObject("horn").AddComponent<AudioSource>();

        // No slot can be taken, so the request is dropped without an exception and the horn stays
        // silent.
        horn.PlayOneShot(Tones.Sine(400f, 1f));

        Assert.False(horn.IsPlaying);
        Assert.All(engines, e => Assert.True(e.IsPlaying));
    }
}
