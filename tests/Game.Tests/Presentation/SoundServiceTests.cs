/*
 * Checks which sound requests are heard, and from which audio source, under different saved
 * switches, scenes and run states. Most tests follow one path: open a harness, save the switches,
 * call Start to load a scene and get the service from SoundController.Static, then make a request
 * and read the state of a source. Request and Sounding turn an operation name into a call and into
 * a check, so one theory can cover many operations. The harness must exist before anything else is
 * touched, and it is disposed at the end of the test.
 */
using System.Numerics;
using Laneweaver.Engine;
using Laneweaver.Engine.Audio;
using Laneweaver.Engine.Rendering;
using Laneweaver.Game.Content.Sound;
using Laneweaver.Game.Menu;
using Laneweaver.Game.Presentation;
using Laneweaver.Game.Race;
using Laneweaver.Game.Tests.Harness;

namespace Laneweaver.Game.Tests.Presentation;

public sealed class SoundServiceTests
{
    private const string Menu = "MainMenu";
    private const string Race = "highway";

    /// <summary>
    /// The two integers are saved switches in which 0 means on and 1 means off. Rows differ in one
    /// condition where possible: the checkpoint sound is heard at 0, 0 in an unfinished race, but
    /// not with the sound switch at 1 or the run complete. PlayTimeWinSound goes by the music
    /// switch instead, so it is heard at 1, 0 and silent at 0, 1.
    /// </summary>
    public static TheoryData<string, string, int, int, bool, bool> Requests => new()
    {
        // operation, scene, "Sound", "Music", run complete, heard
        { nameof(SoundController.PlayButtonClickSound), Menu, 0, 0, false, true },
        { nameof(SoundController.PlayButtonClickSound), Race, 0, 0, false, false },
        { nameof(SoundController.PlayButtonClickSound), Menu, 1, 0, false, false },
        { nameof(SoundController.PlayPaintWheelClickSound), Menu, 0, 0, false, true },
        { nameof(SoundController.PlayPaintWheelClickSound), Race, 0, 0, false, false },
        { nameof(SoundController.PlayCheckpointSound), Race, 0, 0, false, true },
        { nameof(SoundController.PlayCheckpointSound), Race, 1, 0, false, false },
        { nameof(SoundController.PlayCheckpointSound), Race, 0, 0, true, false },
        { nameof(SoundController.PlayCheckpointSound), Menu, 0, 0, false, true },
        { nameof(SoundController.PlayCarCrashSound), Race, 0, 1, false, true },
        { nameof(SoundController.PlayCarCrashSound), Race, 0, 0, true, false },
        { nameof(SoundController.PlayAccidentCarHornSound), Race, 0, 0, false, true },
        { nameof(SoundController.PlayAccidentCarHornSound), Race, 0, 0, true, false },
        { nameof(SoundController.PlayTrafficCarBump), Race, 0, 0, true, false },
        { nameof(SoundController.PlayRoadSideBump), Race, 0, 0, true, false },
        { nameof(SoundController.playPoliceSound), Race, 0, 0, true, false },
        { nameof(SoundController.playIceCreamTruckSound), Race, 0, 0, true, false },
        { nameof(SoundController.PlayShiftGearSound), Race, 0, 0, false, true },
        { nameof(SoundController.PlayShiftGearSound), Race, 0, 0, true, false },
        { nameof(SoundController.PlayTimeWinSound), Race, 1, 0, true, true },
        { nameof(SoundController.PlayTimeWinSound), Race, 0, 1, false, false },
        { nameof(SoundController.playCoinHit), Race, 0, 0, true, true },
        { nameof(SoundController.playCoinHit), Race, 1, 0, true, false },
        { nameof(SoundController.playCoinHit2), Menu, 0, 0, false, true },
        { nameof(SoundController.PlaySlider), Race, 0, 0, true, true },
        { nameof(SoundController.PlayOvertakeWooshSound), Race, 0, 0, true, true },
        { nameof(SoundController.PlayOvertakeWooshSound), Race, 1, 0, false, false },
        { nameof(SoundController.PlaySkidMarkSound), Race, 0, 0, false, true },
        { nameof(SoundController.PlaySkidMarkSound), Race, 1, 0, false, false },
        { nameof(SoundController.PlaySkidMarkSound), Race, 0, 0, true, false },
    };

    [Theory]
    [MemberData(nameof(Requests))]
    public void SoundRequest_UnderTheSwitchesSceneAndRunState_IsHeardOnlyWhenAllowed(string operation, string scene, int effects, int music, bool complete, bool heard)
    {
        using var game = new GameHarness();
        // Both switches are saved before the scene loads, so the service sees them whether it
        // reads them at start-up or at the request.
        SavedState.SetInt(SavedKeys.Sound, effects);
        SavedState.SetInt(SavedKeys.Music, music);
        var service = Start(game, scene);
        // The rows that mark the run complete all use the race scene, so the menu rows never reach
        // for a GamePlayController instance.
        if (complete) GamePlayController._instance!.isGameComplete = true;

        Request(service, operation);

        // The check comes straight after the request with no tick between, so a short clip has no
        // time to end first.
        Assert.Equal(heard, Sounding(service, operation));
        game.AssertNoExceptions();
    }

    [Fact]
    public void Woosh_Played_UsesItsOwnSourceAtAPitchFrom0Point8To1Point6()
    {
        using var game = new GameHarness();
        var service = Start(game, Race);
        var woosh = service.overtakesWooshAudioControl!;

        // The call is repeated because one call shows one pitch, while the range has to hold for
        // whatever pitch a call picks. Both ends, 0.8 and 1.6, count as inside.
        for (var i = 0; i < 20; i++)
        {
            service.PlayOvertakeWooshSound(0.1f);
            Assert.InRange(woosh.Pitch, 0.8f, 1.6f);
        }
        // The generic source was stopped in Start, so finding it silent here shows that the woosh
        // did not go through it.
        Assert.False(service.genericAudioSource!.IsPlaying);
    }

    [Fact]
    public void HornFromATrafficCar_OnTheCamerasRight_IsHeardOnTheRight()
    {
        using var game = new GameHarness();
        var service = Start(game, Race);
        var camera = game.World.Audio.Listener!;
        // Pins the listener to the main camera's object, since the car is placed relative to the
        // listener and "right" must mean the right of the view.
        Assert.Same(Camera.Main!.GameObject, camera.GameObject);
        var car = new GameObject("traffic car");
        // TransformPoint turns 8 units along the camera's own X axis into a world position, so the
        // car is on the right whichever way the camera faces.
        car.Transform.Position = camera.Transform.TransformPoint(new Vector3(8f, 0f, 0f));

        service.PlayAccidentCarHornSound(car.Transform);
        // The buffer holds interleaved left and right samples: 2 × 44100 / 2 = 44100 floats, which
        // is 22050 stereo frames or half a second at 44100 Hz.
        var heard = new float[2 * 44100 / 2];
        game.World.Audio.Render(heard, 44100);

        // Everything else is centred, so only the horn tips the balance.
        var (left, right) = (0d, 0d);
        // Sums the squared samples per channel, stepping by two because left sits at the even
        // index and right at the odd one. Squaring keeps positive and negative swings from
        // cancelling out.
        for (var i = 0; i < heard.Length; i += 2) (left, right) = (left + heard[i] * heard[i], right + heard[i + 1] * heard[i + 1]);
        Assert.True(right > 1.5 * left, $"left {left}, right {right}");
    }

    [Fact]
    public void SkidLoop_Stopped_IsMutedButKeepsRunning()
    {
        using var game = new GameHarness();
        var service = Start(game, Race);
        var skid = service.brakesAudioControl!;
        Assert.True(skid.Mute);

        service.PlaySkidMarkSound(0.4f);
        Assert.False(skid.Mute);
        Assert.Equal(0.4f, skid.Volume);

        service.StopSkidMarkSound();
        Assert.True(skid.Mute);
        // Stopping works through the mute flag and leaves the loop running, which is why Sounding
        // reads Mute for the skid sound: IsPlaying would be true in both states.
        Assert.True(skid.IsPlaying);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void BackgroundSounds_MusicSwitch_PlayOnlyWhenOnAndUnderTheEffects(int music, bool playing)
    {
        using var game = new GameHarness();
        SavedState.SetInt(SavedKeys.Music, music);
        var service = Start(game, Menu);

        var background = service.BgSoundsObj!;
        Assert.Equal(playing, background.ActiveSelf);
        var sources = new List<AudioSource>();
        // Inactive children have to be included, because with the music off the whole object is
        // inactive and the search would otherwise find no sources to count.
        background.GetComponentsInChildren(sources, includeInactive: true);
        Assert.Equal(2, sources.Count);
        Assert.All(sources, source => Assert.Equal(playing, source.IsPlaying));
        Assert.All(sources, source => Assert.True(source.Volume < 0.5f, "the music stays under the effects"));
    }

    [Fact]
    public void EveryScene_ServiceStarts_PublishesItselfWithTheAlertSilent()
    {
        using var game = new GameHarness();
        // The scenes load one after another in the same game, so the static reference must move to
        // the new scene's service on each load rather than keep the first one.
        foreach (var scene in new[] { "Splash", Menu, Race })
        {
            game.Load(scene);
            game.Tick();
            var service = GameObject.FindFirst<SoundController>()!;
            Assert.Same(service, SoundController.Static);
            Assert.False(service._alertSound!.ActiveSelf);
        }

        var alertObject = SoundController.Static!._alertSound!;
        // Activating the object is the whole trigger: no Play call and no tick follow, yet the
        // looping clip must already be running. The service used here belongs to the race scene,
        // the last one loaded.
        alertObject.SetActive(true);
        var alert = alertObject.GetComponent<AudioSource>()!;
        Assert.True(alert.Loop);
        Assert.True(alert.IsPlaying);
        Assert.Same(SoundBank.Alert, alert.Clip);
    }

    /// <summary>
    /// Loads the scene and ticks twice so that its objects have started before the service is read
    /// from the static reference. Switches that matter at start-up must be saved before this call.
    /// </summary>
    private static SoundController Start(GameHarness game, string scene)
    {
        game.Load(scene);
        game.Tick(2);
        var service = SoundController.Static!;
        // The car's own start may have clunked a gear; every case starts from silence.
        service.genericAudioSource!.Stop();
        return service;
    }

    /// <summary>
    /// Calls the operation by reflection. Each float parameter gets 0.5, and any other gets
    /// Type.Missing, which makes the runtime use the declared default; a non-float parameter
    /// without a default would make the call throw. The name must match a single public method, as
    /// GetMethod throws on overloads.
    /// </summary>
    private static void Request(SoundController service, string operation)
    {
        var method = typeof(SoundController).GetMethod(operation)!;
        var arguments = method.GetParameters().Select(parameter => parameter.ParameterType == typeof(float) ? 0.5f : Type.Missing).ToArray();
        method.Invoke(service, arguments);
    }

    /// <summary>
    /// Picks the evidence for an operation: the woosh has its own source, the skid loop is judged
    /// by its mute flag, and everything else is expected on the generic source. An operation that
    /// gets a source of its own needs a new arm here.
    /// </summary>
    private static bool Sounding(SoundController service, string operation) => operation switch
    {
        nameof(SoundController.PlayOvertakeWooshSound) => service.overtakesWooshAudioControl!.IsPlaying,
        nameof(SoundController.PlaySkidMarkSound) => !service.brakesAudioControl!.Mute,
        _ => service.genericAudioSource!.IsPlaying,
    };
}
