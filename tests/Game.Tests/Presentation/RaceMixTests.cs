/*
 * Measures the race's sound as the mixer renders it and holds engine, music and effects to ranges
 * of pitch and loudness. A silent run first finds the frames of the gear shifts; the same race,
 * with the same seed, is then run again with a device and measured at those frames. Sources mutes
 * all but one source and renders it while the race stands still, and MixMeter turns the samples
 * into hertz and dBFS. Revolutions and the sound service are static, so one game must end before
 * the next begins.
 */
using Laneweaver.Engine;
using Laneweaver.Engine.Audio;
using Laneweaver.Engine.Physics;
using Laneweaver.Game.Content.Cars;
using Laneweaver.Game.Menu;
using Laneweaver.Game.Presentation;
using Laneweaver.Game.Race;
using Laneweaver.Game.Tests.Harness;
using Laneweaver.Game.Tools;
using Xunit.Abstractions;

namespace Laneweaver.Game.Tests.Presentation;

public sealed class RaceMixTests(ITestOutputHelper output)
{
    private const int Rate = MixMeter.Rate;
    /// <summary>
    /// At 44100 Hz this is 735 stereo frames for one game frame, or 1470 floats.
    /// </summary>
    private const int SamplesPerFrame = Rate / 60;
    private const int RecordedFrames = 10 * 60;
    private const int FullSpeedFrame = 30 * 60;
    private const float DrivingRpm = 4500f;
    private const float LimitRpm = 7000f;

    [Fact]
    public void ARaceThroughTheMixer_SitsAtItsLevels_AndTheEngineNoteFollowsTheRevolutions()
    {
        // Runs to its end and disposes its game before the measured race starts. The frame numbers
        // fit that race only because both start from the same seed and settings.
        var (topOfFirst, bottomOfSecond, lastShift) = Shifts();
        using var game = StartRace(withDevice: true);
        var service = SoundController.Static!;
        var sources = new Sources(game.World, service);
        var recording = new float[2 * SamplesPerFrame * RecordedFrames];

        var idleRpm = CarController.RPM;
        // Taken before the first tick of the loop, while the engine still has its starting
        // revolutions.
        var idle = MixMeter.FundamentalHertz(sources.Solo(service.boostAudioControl!, 0.3f));
        float topHertz = 0f, topDb = 0f, topRpm = 0f, afterHertz = 0f, afterRpm = 0f, lastHertz = 0f, lastRpm = 0f;
        for (var frame = 0; frame < FullSpeedFrame; frame++)
        {
            game.Tick();
            // Rendering is what moves the mixer's clock on, so each tick is followed by exactly
            // one frame of sound. The solo renders below go to buffers of their own and stay out
            // of the recording.
            if (frame < RecordedFrames) game.World.Audio.Render(recording.AsSpan(2 * SamplesPerFrame * frame, 2 * SamplesPerFrame), Rate);
            if (frame == topOfFirst)
            {
                var engine = sources.Solo(service.boostAudioControl!, 0.5f);
                (topHertz, topDb, topRpm) = (MixMeter.FundamentalHertz(engine), MixMeter.LoudestDbfs(engine), CarController.RPM);
                output.WriteLine($"engine above 1 kHz at the top of first gear: {MixMeter.EnergyAboveDb(engine, 1000f):F1} dB of its energy");
            }
            if (frame == bottomOfSecond)
            {
                (afterHertz, afterRpm) = (MixMeter.FundamentalHertz(sources.Solo(service.boostAudioControl!, 0.3f)), CarController.RPM);
            }
            if (frame == lastShift)
            {
                (lastHertz, lastRpm) = (MixMeter.FundamentalHertz(sources.Solo(service.boostAudioControl!, 0.3f)), CarController.RPM);
            }
        }
        var fullRpm = CarController.RPM;
        var fullEngine = sources.Solo(service.boostAudioControl!, 0.5f);
        var (full, fullDb) = (MixMeter.FundamentalHertz(fullEngine), MixMeter.LoudestDbfs(fullEngine));
        var music = MixMeter.LoudestDbfs(sources.Solo(sources.Music, 2f));
        // The effects come after the loop, so their sound can't reach the recording or the
        // engine's measurements.
        var whoosh = sources.Effect(service.overtakesWooshAudioControl!, () => service.PlayOvertakeWooshSound(1f));
        var horn = sources.Effect(service.genericAudioSource!, () => service.PlayAccidentCarHornSound());
        var crash = sources.Effect(service.genericAudioSource!, service.PlayCarCrashSound);
        var mix = MixMeter.Dbfs(recording);

        output.WriteLine($"idle {idleRpm:F0} rpm: {idle:F0} Hz");
        output.WriteLine($"top of first gear {topRpm:F0} rpm: {topHertz:F0} Hz at {topDb:F1} dBFS");
        output.WriteLine($"after the shift {afterRpm:F0} rpm: {afterHertz:F0} Hz");
        output.WriteLine($"bottom of the top gear {lastRpm:F0} rpm: {lastHertz:F0} Hz");
        output.WriteLine($"full speed {fullRpm:F0} rpm: {full:F0} Hz at {fullDb:F1} dBFS");
        output.WriteLine($"music {music:F1} dBFS, whoosh {whoosh:F1}, horn {horn:F1}, crash {crash:F1}, the first 10 s of the race {mix:F1}");

        Assert.InRange(idle, 85f, 110f);
        // The note must climb clearly through first gear: from an idle of 100 Hz it has to reach
        // at least 140 Hz.
        Assert.InRange(topHertz, 1.4f * idle, 400f);
        // A shift up drops the note but doesn't send it back to the bottom: after 200 Hz it must
        // lie between 100 and 180 Hz.
        Assert.InRange(afterHertz, 0.5f * topHertz, 0.9f * topHertz);
        Assert.InRange(full, 90f, 400f);
        // The top gear still climbs to full speed: the note goes up with it instead of holding the shift's pitch.
        Assert.True(full > lastHertz * 1.02f && full > 1.4f * idle, $"the note at full speed, {full} Hz, has not risen from {lastHertz} Hz");
        Assert.InRange(topDb, -16f, -12f);
        // Music stays 6 to 10 dB under the engine: with the engine at -14 dBFS it must lie between
        // -24 and -20.
        Assert.InRange(music, topDb - 10f, topDb - 6f);
        Assert.True(whoosh > topDb + 2f, $"the whoosh at {whoosh} dBFS is lost under the engine at {topDb}");
        Assert.True(horn > topDb + 2f, $"the horn at {horn} dBFS is lost under the engine at {topDb}");
        // 6 dB is about twice the amplitude, so the crash must stand well clear of the engine and
        // at least match the other effects.
        Assert.True(crash >= topDb + 6f && crash >= MathF.Max(whoosh, horn), $"the crash at {crash} dBFS is not the loudest");
        game.AssertNoExceptions();
    }

    // Every roster car's note, heard through the mixer at idle, at driving revolutions and at the limit: all of
    // them inside what small speakers play, the deep cars under every saloon once they pull, the sports car above.
    [Fact]
    public void EachRosterCar_SoundsItsOwnEngine_DeepOrHighAsItsBodySuggests()
    {
        // Builds the dictionary at once, one whole game per car in turn, so no two games share the
        // static state.
        var notes = CarDesigns.Players.ToDictionary(design => design.Name, design => CarNotes(design.Name));
        foreach (var (car, (idle, driving, limit)) in notes)
            output.WriteLine($"{car}: {idle:F0} Hz at idle, {driving:F0} Hz at {DrivingRpm} rpm, {limit:F0} Hz at {LimitRpm} rpm");

        string[] deep = ["Mustang", "Truck", "MonsterBeast"], saloons = ["Classic", "BMW", "Mitsu"];
        Assert.All(notes.Values, note => Assert.InRange(note.Idle, 85f, 140f));
        Assert.All(notes.Values, note => Assert.InRange(note.Limit, 150f, 400f));
        foreach (var saloon in saloons)
        {
            // The gaps are relative: against a saloon at 200 Hz, a deep car must stay under 180 Hz
            // and the sports car must pass 230 Hz.
            Assert.All(deep, car => Assert.True(notes[car].Driving < 0.9f * notes[saloon].Driving, $"{car} is not deeper than {saloon}"));
            Assert.True(notes["Lambo"].Driving > 1.15f * notes[saloon].Driving, $"the sports car is not higher than {saloon}");
        }
    }

    /// <summary>A roster car's engine note at idle, at driving revolutions and at the limit, the race held still.</summary>
    private static (float Idle, float Driving, float Limit) CarNotes(string car)
    {
        using var game = new GameHarness(seed: 2);
        SavedState.SetString("Mode", "Endless");
        carSelection.carIndex = CarDesigns.Players.ToList().FindIndex(design => design.Name == car);
        carSelection.carTransformName = car;
        game.World.Audio.HasDevice = true;
        game.Load("highway");
        game.Tick();
        var controller = GameObject.FindFirst<GamePlayController>()!.playerObj!.GetComponent<CarController>()!;
        var idleRpm = CarController.RPM;
        // The running controller would overwrite the revolutions set by hand below. Its own idle
        // value is read first.
        controller.Enabled = false;
        var service = SoundController.Static!;
        var sources = new Sources(game.World, service);
        float At(float rpm)
        {
            CarController.RPM = rpm;
            // The sound service takes over the revolutions in a physics step, so without this the
            // render would still play the previous note.
            game.StepPhysics();
            return MixMeter.FundamentalHertz(sources.Solo(service.boostAudioControl!, 0.3f));
        }
        return (At(idleRpm), At(DrivingRpm), At(LimitRpm));
    }

    private static GameHarness StartRace(bool withDevice)
    {
        var game = new GameHarness(seed: 2);
        SavedState.SetString("Mode", "Endless");
        // Set up before the scene loads, so that the autopilot is in place when the race starts.
        Autopilot.DriveEveryRace(game.World, AutopilotSkill.Reckless);
        // With a device the mixer keeps time only as it is rendered, which the test does frame by frame.
        game.World.Audio.HasDevice = withDevice;
        game.Load("highway");
        game.Tick();
        // One step sets the engine sound from the car's starting revolutions.
        game.StepPhysics();
        // Nothing in the way: the race runs on to full speed.
        GameObject.FindFirst<GamePlayController>()!.playerObj!.GetComponent<BoxCollider>()!.Enabled = false;
        return game;
    }

    /// <summary>
    /// The frames at the top of first gear, at the bottom of second and at the bottom of the top gear, from a
    /// silent run of the same race.
    /// </summary>
    private static (int Top, int Bottom, int LastBottom) Shifts()
    {
        using var game = StartRace(withDevice: false);
        var revolutions = new float[FullSpeedFrame];
        var gears = new int[FullSpeedFrame];
        for (var frame = 0; frame < revolutions.Length; frame++)
        {
            game.Tick();
            revolutions[frame] = CarController.RPM;
            gears[frame] = (int)CarController.currentGear;
        }
        // Revolutions that rise or hold keep the search going, and the first fall ends it: 3000,
        // 5000, 6800, 6800, 4200 gives index 3. It counts on a shift happening within the run.
        var top = 0;
        while (revolutions[top + 1] >= revolutions[top]) top++;
        // Continues from the top while the revolutions fall or hold, so it stops on the last frame
        // before they climb again.
        var bottom = top;
        while (revolutions[bottom + 1] <= revolutions[bottom]) bottom++;
        // The first frame in the gear the run ends in. Revolutions may still be falling there, so
        // the loop below moves on to their lowest point.
        var lastBottom = Array.IndexOf(gears, gears[^1]);
        while (revolutions[lastBottom + 1] <= revolutions[lastBottom]) lastBottom++;
        return (top, bottom, lastBottom);
    }

    /// <summary>The service's sources, heard one at a time while the race stands still.</summary>
    private sealed class Sources(World world, SoundController service)
    {
        private readonly AudioSource[] _all = Every(service);

        /// <summary>
        /// Exactly one source may bear this name; none or two would throw.
        /// </summary>
        public AudioSource Music => _all.Single(source => source.GameObject.Name == "Music");

        /// <summary>Renders only this source, after the others have faded out.</summary>
        public float[] Solo(AudioSource heard, float seconds)
        {
            // Remembers the mute states so that measuring leaves the mix as it was for the frames
            // that follow.
            var muted = _all.Select(source => source.Mute).ToArray();
            foreach (var source in _all) source.Mute = source != heard;
            heard.Mute = false;
            // Renders 20 ms and throws them away, so the fading tails of the muted sources don't
            // count in the measurement.
            world.Audio.Render(new float[2 * Rate / 50], Rate);
            // Rounds to whole frames before doubling, which keeps left and right paired.
            var samples = new float[2 * (int)(seconds * Rate)];
            world.Audio.Render(samples, Rate);
            for (var i = 0; i < _all.Length; i++) _all[i].Mute = muted[i];
            return samples;
        }

        /// <summary>The loudest 100 ms of an effect played alone.</summary>
        public float Effect(AudioSource on, Action play)
        {
            // Started before the others are muted, so the effect's first 20 ms go into the
            // discarded render. The remaining 1.6 s hold the loudest window sought.
            play();
            return MixMeter.LoudestDbfs(Solo(on, 1.6f));
        }

        private static AudioSource[] Every(SoundController service)
        {
            var background = new List<AudioSource>();
            service.BgSoundsObj!.GetComponentsInChildren(background);
            // A source missing from this list would never be muted and would sound in every solo
            // measurement.
            return [service.genericAudioSource!, service.boostAudioControl!, service.brakesAudioControl!, service.overtakesWooshAudioControl!, .. background];
        }
    }
}
