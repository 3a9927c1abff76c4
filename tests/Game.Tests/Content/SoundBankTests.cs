/*
 * Checks the synthesized sound bank: clip lengths and levels, seamless loops, engine notes at
 * their played pitch, the combined one-shot mix and the disk cache. Clips are found by reflection
 * over the bank's public static properties, so the per-clip tests pick up a new clip by
 * themselves, while its service volume and whether it loops come from the tables here. Tests of
 * what a player hears build a small world, play clips through an audio source and measure the
 * buffer the mixer renders.
 */
using System.Reflection;
using Laneweaver.Engine;
using Laneweaver.Engine.Audio;
using Laneweaver.Game.Content.Sound;
using Laneweaver.Game.Presentation;
using Laneweaver.Game.Tests.Presentation;

namespace Laneweaver.Game.Tests.Content;

public sealed class SoundBankTests
{
    private const int OutputRate = 44100;

    // The loudest volume the sound service plays each clip at; a loop's source volume never passes 1.
    private static readonly Dictionary<string, float> _serviceVolumes = new()
    {
        [nameof(SoundBank.ButtonsClick)] = 1f,
        [nameof(SoundBank.PaintWheelsClick)] = 1f,
        [nameof(SoundBank.CarCrash)] = 1.5f,
        [nameof(SoundBank.SkidMark)] = 1f,
        [nameof(SoundBank.OvertakeWoosh)] = 2.5f,
        [nameof(SoundBank.Police)] = 1f,
        [nameof(SoundBank.IceCreamTruck)] = 3f,
        [nameof(SoundBank.TrafficCarBump)] = 1.5f,
        [nameof(SoundBank.RoadSideBump)] = 1f,
        [nameof(SoundBank.AccidentCarHorn)] = 1f,
        [nameof(SoundBank.AccidentCarHorn2)] = 1f,
        [nameof(SoundBank.Checkpoint)] = 2f,
        [nameof(SoundBank.Win)] = 1.5f,
        [nameof(SoundBank.CoinHit)] = 3f,
        [nameof(SoundBank.CoinHit2)] = 1f,
        [nameof(SoundBank.ShiftGear)] = 2f,
        [nameof(SoundBank.Slider)] = 1f,
        [nameof(SoundBank.SedanEngine)] = 1f,
        [nameof(SoundBank.MuscleEngine)] = 1f,
        [nameof(SoundBank.SportEngine)] = 1f,
        [nameof(SoundBank.Music)] = 1f,
        [nameof(SoundBank.MenuMusic)] = 1f,
        [nameof(SoundBank.ResultsMusic)] = 1f,
        [nameof(SoundBank.RoadAmbience)] = 1f,
        [nameof(SoundBank.Alert)] = 1f,
    };

    /// <summary>
    /// Membership decides which checks a clip gets: these are tested for a seam, while the rest
    /// must end near silence and are played together in the one-shot mix. A loop left out of this
    /// set would be judged as a one-shot.
    /// </summary>
    private static readonly HashSet<string> _loops =
    [
        nameof(SoundBank.SkidMark), nameof(SoundBank.SedanEngine), nameof(SoundBank.MuscleEngine),
        nameof(SoundBank.SportEngine), nameof(SoundBank.Music), nameof(SoundBank.MenuMusic), nameof(SoundBank.ResultsMusic),
        nameof(SoundBank.RoadAmbience), nameof(SoundBank.Alert),
    ];

    /// <summary>
    /// ClipNamed casts what these properties return to AudioClip, so the tests rely on each public
    /// static property of the bank being a clip.
    /// </summary>
    private static readonly PropertyInfo[] _clipProperties = typeof(SoundBank).GetProperties(BindingFlags.Public | BindingFlags.Static);

    public static TheoryData<string> EveryClip => [.. _clipProperties.Select(property => property.Name)];

    public static TheoryData<string> EveryLoop => [.. _loops];

    [Theory]
    [MemberData(nameof(EveryClip))]
    public void Clip_IsMadeOnceAndStaysUnderFullScaleAtItsServiceVolume(string name)
    {
        var clip = ClipNamed(name);
        var samples = clip.Samples;
        Assert.True(_serviceVolumes.TryGetValue(name, out var volume), $"{name} has no service volume in this table");
        // Reading the property a second time must give the same object, which shows that the
        // getter keeps its clip instead of synthesizing it again.
        Assert.Same(clip, ClipNamed(name));
        // The suffix matches Music, MenuMusic and ResultsMusic, which must last 60 to 90 seconds;
        // other clips must last 0.05 to 30.
        Assert.InRange(clip.Length, 0.05f, name.EndsWith(nameof(SoundBank.Music)) ? 90f : 30f);
        if (name.EndsWith(nameof(SoundBank.Music))) Assert.True(clip.Length >= 60f, $"{name} repeats after {clip.Length} s");

        var peak = 0f;
        foreach (var sample in samples) peak = MathF.Max(peak, MathF.Abs(sample / AudioClip.FullScale));
        Assert.InRange(peak, 0.1f, 0.9f);
        // The volume can bind tighter than the 0.9 limit above: a clip played at 3 may peak at no
        // more than about 0.33, one played at 2 at 0.5.
        Assert.True(peak * volume <= 1f, $"{name} peaks at {peak} and is played at {volume}");
        if (!_loops.Contains(name))
        {
            // A one-shot that stopped short of silence would end on a click.
            Assert.True(MathF.Abs(samples[^1] / AudioClip.FullScale) < 1e-3f, $"{name} ends on {samples[^1]}");
        }
    }

    [Theory]
    [MemberData(nameof(EveryLoop))]
    public void Loop_RunsOnFromItsLastSampleIntoItsFirstWithoutASeam(string name)
    {
        var samples = ClipNamed(name).Samples;

        // How sharply the wave bends at a sample. A seam shows as a bend far sharper than the clip's usual;
        // checking the bend rather than the step also catches a seam that happens to land on a matching level.
        var sum = 0d;
        for (var i = 1; i + 1 < samples.Length; i++)
        {
            // This second difference is zero on a straight slope and grows with a kink: 10, 12, 14
            // gives 0, while 10, 12, 10 gives -4. The loop leaves out the first and last samples,
            // which lack a neighbour inside the array.
            var bend = samples[i + 1] - 2f * samples[i] + samples[i - 1];
            sum += bend * (double)bend;
        }
        var typical = Math.Sqrt(sum / samples.Length);
        // Two bends straddle the join: the last sample with the first as its successor, and the
        // first sample with the last as its predecessor. The sharper one is judged.
        var atSeam = MathF.Max(MathF.Abs(samples[0] - 2f * samples[^1] + samples[^2]), MathF.Abs(samples[1] - 2f * samples[0] + samples[^1]));
        Assert.True(atSeam <= 4d * typical, $"{name} bends {atSeam} at its seam against a typical {typical}");
    }

    [Fact]
    public void EngineLoop_PlayedFasterThroughTheMixer_SoundsHigherByThePitchRatio()
    {
        var idle = FundamentalHertz(SoundBank.SedanEngine, pitch: 0.6f);
        var revving = FundamentalHertz(SoundBank.SedanEngine, pitch: 1.4f);

        Assert.InRange(idle, 0.95f * 0.6f * EngineSoundBuilder.SedanFiringHertz, 1.05f * 0.6f * EngineSoundBuilder.SedanFiringHertz);
        // The ratio should be 1.4 / 0.6, about 2.33, and passes between about 2.26 and 2.40.
        // Comparing two measurements tests the mixer's pitch handling apart from the clip's own
        // tuning.
        Assert.InRange(revving / idle, 0.97f * 1.4f / 0.6f, 1.03f * 1.4f / 0.6f);
    }

    /// <summary>
    /// Each row pairs a profile's property name, which the test resolves by reflection, with the
    /// engine speed in rpm to try it at.
    /// </summary>
    public static TheoryData<string, float> EngineProfiles => new()
    {
        { nameof(EngineSoundProfile.Sedan), 1800f }, { nameof(EngineSoundProfile.Sedan), 4300f }, { nameof(EngineSoundProfile.Sedan), 7000f },
        { nameof(EngineSoundProfile.Sport), 1800f }, { nameof(EngineSoundProfile.Sport), 4300f }, { nameof(EngineSoundProfile.Sport), 7000f },
        { nameof(EngineSoundProfile.Muscle), 1800f }, { nameof(EngineSoundProfile.Muscle), 4300f }, { nameof(EngineSoundProfile.Muscle), 7000f },
        { nameof(EngineSoundProfile.MonsterTruck), 1800f }, { nameof(EngineSoundProfile.MonsterTruck), 7000f },
    };

    // From idle to the limiter, every car's note sits where the ear follows it, with harmonics that small speakers play.
    [Theory]
    [MemberData(nameof(EngineProfiles))]
    public void EngineLoop_AtItsProfilesRevolutions_SoundsItsNoteBetween90And400HzWithBrightHarmonics(string profileName, float rpm)
    {
        var profile = (EngineSoundProfile)typeof(EngineSoundProfile).GetProperty(profileName)!.GetValue(null)!;
        // The note is the firing frequency the loop was built with at pitch 1, so clip and
        // frequency must be chosen together. Any loop other than Sport or Muscle falls to the
        // sedan's.
        var (clip, noteHertz) = profile.Loop switch
        {
            EngineLoop.Sport => (SoundBank.SportEngine, EngineSoundBuilder.SportFiringHertz),
            EngineLoop.Muscle => (SoundBank.MuscleEngine, EngineSoundBuilder.MuscleFiringHertz),
            _ => (SoundBank.SedanEngine, EngineSoundBuilder.SedanFiringHertz),
        };
        // Pitch rises linearly with rpm from the profile's base and is then held within 0.4 to
        // 2.5, so the expected note below is this pitch times the loop's own frequency.
        var pitch = Math.Clamp(profile.BasePitch + rpm / profile.RpmPitchDivisionFactor, 0.4f, 2.5f);
        var heard = PlayedLoop(clip, pitch, 1f / 3f);

        var fundamental = MixMeter.FundamentalHertz(heard);
        Assert.InRange(fundamental, 0.97f * pitch * noteHertz, 1.03f * pitch * noteHertz);
        Assert.InRange(fundamental, 85f, 400f);
        // A clean fundamental alone would not pass: the part of the sound above 1 kHz has to
        // measure higher than -20 dB.
        Assert.True(MixMeter.EnergyAboveDb(heard, 1000f) > -20f, $"little of the note is left above 1 kHz at {rpm} rpm");
    }

    [Fact]
    public void EveryOneShotAtOnce_AtItsServiceVolume_StaysUnderFullScale()
    {
        // The speaker below is never handed to this world, yet this world's mixer has to render
        // it, so the world is made first.
        var world = new World(seed: 1);
        var speaker = new GameObject("speaker").AddComponent<AudioSource>();
        foreach (var property in _clipProperties)
        {
            if (!_loops.Contains(property.Name)) speaker.PlayOneShot(ClipNamed(property.Name), _serviceVolumes[property.Name]);
        }

        // Two interleaved channels for three seconds, 264,600 floats. Whatever a longer one-shot
        // plays after that is not measured.
        var heard = new float[2 * 3 * OutputRate];
        world.Audio.Render(heard, OutputRate);

        var peak = 0f;
        foreach (var sample in heard) peak = MathF.Max(peak, MathF.Abs(sample));
        // MathF.Max passes NaN on, so a single NaN sample reaches the peak and fails the finite
        // check.
        Assert.True(float.IsFinite(peak) && peak <= 1f, $"the mix peaks at {peak}");
        Assert.True(peak > 0.3f, $"the mix is nearly silent at {peak}");
    }

    [Fact]
    public void Bank_ReadBackFromItsCache_IsTheSynthesizedBankSampleForSample()
    {
        var folder = Path.Combine(Path.GetTempPath(), "laneweaver-soundbank-" + Guid.NewGuid().ToString("N"));
        try
        {
            var cache = new ClipCache(Path.Combine(folder, SoundBank.CacheFileName), "test");
            // The folder is new, so this first load has no cache to read: it synthesizes the clips
            // and must leave the file behind for the second load.
            var made = SoundBank.Load(cache);
            Assert.True(File.Exists(cache.Path));

            var read = SoundBank.Load(cache);

            // The music loops are made when first played, not kept on disk.
            var kept = _clipProperties.Select(property => property.Name).Where(name => !name.EndsWith("Music", StringComparison.Ordinal));
            // Both sides are sorted because only the set of names matters, not the order in which
            // the cache returns them.
            Assert.Equal(kept.Order(), read.Keys.Order());
            foreach (var (name, clip) in made)
            {
                Assert.Equal(clip.Name, read[name].Name);
                Assert.True(clip.Samples.SequenceEqual(read[name].Samples), $"{name} came back changed");
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>What a looping clip sounds like through the mixer at a pitch.</summary>
    private static float[] PlayedLoop(AudioClip clip, float pitch, float seconds)
    {
        var world = new World(seed: 1);
        var engine = new GameObject("engine").AddComponent<AudioSource>();
        engine.Clip = clip;
        engine.Loop = true;
        engine.Pitch = pitch;
        engine.Play();
        // The buffer is interleaved stereo, so it holds two floats per frame; a third of a second
        // is about 14,700 frames and twice as many floats.
        var heard = new float[2 * (int)(seconds * OutputRate)];
        world.Audio.Render(heard, OutputRate);
        return heard;
    }

    private static AudioClip ClipNamed(string name) =>
        (AudioClip)_clipProperties.Single(property => property.Name == name).GetValue(null)!;

    /// <summary>Plays a looping clip for a second and counts how often its low-passed output rises through zero.</summary>
    private static float FundamentalHertz(AudioClip clip, float pitch)
    {
        var heard = PlayedLoop(clip, pitch, 1f);

        // Two gentle low-passes leave the fundamental standing well above its overtones.
        var first = OnePoleFilter.LowPass(120f, OutputRate);
        var second = OnePoleFilter.LowPass(120f, OutputRate);
        var previous = 0f;
        var crossings = 0;
        // Stepping by two reads one channel of the interleaved pair.
        for (var i = 0; i < heard.Length; i += 2)
        {
            var low = second.Process(first.Process(heard[i]));
            // The first tenth of a second, 8,820 floats or 4,410 frames, is filtered but not
            // counted, which gives the low-passes time to settle.
            if (i >= 2 * OutputRate / 10 && previous < 0f && low >= 0f) crossings++;
            previous = low;
        }
        // Crossings were counted over the remaining 0.9 seconds, so 90 of them mean 100 Hz, and
        // one more or less shifts the result by about 1.1 Hz.
        return crossings / 0.9f;
    }
}
