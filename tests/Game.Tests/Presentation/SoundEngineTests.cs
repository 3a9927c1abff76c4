/*
 * Checks how the sound service turns revolutions into the engine loop's pitch and volume, and
 * which clip and factors a chosen car gives it. The tests set static state and saved settings
 * first, load the menu or the highway, then run a tick or a physics step and read the service and
 * its engine source. CarController.RPM is the input, and one physics step carries it over to the
 * source. The profile tests rely on the car being chosen before the scene loads.
 */
using Laneweaver.Engine;
using Laneweaver.Game.Content.Cars;
using Laneweaver.Game.Content.Sound;
using Laneweaver.Game.Menu;
using Laneweaver.Game.Presentation;
using Laneweaver.Game.Race;
using Laneweaver.Game.Tests.Harness;

namespace Laneweaver.Game.Tests.Presentation;

public sealed class SoundEngineTests
{
    /// <summary>
    /// Pitch is rpm / 6000 + 0.1 and volume rpm / 10000 + 0.3: 1500 gives 0.35 and 0.45. The
    /// service keeps these raw values, while the source gets pitch held to 0.4 to 2.5 and volume to
    /// at most 1, so 18000 turns 3.1 and 2.1 into 2.5 and 1. At zero or below, the base values are
    /// dropped too and both are 0.
    /// </summary>
    [Theory]
    [InlineData(6000f, 1.1f, 0.9f, 1.1f, 0.9f)]
    [InlineData(1500f, 0.35f, 0.45f, 0.4f, 0.45f)]
    [InlineData(18000f, 3.1f, 2.1f, 2.5f, 1f)]
    [InlineData(0f, 0f, 0f, 0.4f, 0f)]
    [InlineData(-50f, 0f, 0f, 0.4f, 0f)]
    public void EngineLoop_Revolutions_SetPitchAndVolumeWithPitchClampedFrom0Point4To2Point5(float rpm, float pitch, float volume, float sourcePitch, float sourceVolume)
    {
        using var game = new GameHarness();
        var service = StartMenu(game);
        var engine = service.boostAudioControl!;

        CarController.RPM = rpm;
        game.StepPhysics();

        Assert.Equal(rpm, service.RPM);
        Assert.Equal(pitch, service.pitch, 4);
        Assert.Equal(volume, service.volume, 4);
        Assert.Equal(sourcePitch, engine.Pitch, 4);
        Assert.Equal(sourceVolume, engine.Volume, 4);
    }

    [Fact]
    public void EngineLoop_EffectsOff_StillFollowsTheRevolutions()
    {
        using var game = new GameHarness();
        // A stored 1 means off here. It must be saved before the menu loads.
        SavedState.SetInt(SavedKeys.Sound, 1);
        var service = StartMenu(game);

        CarController.RPM = 6000f;
        game.StepPhysics();

        Assert.Equal(1.1f, service.boostAudioControl!.Pitch, 4);
        Assert.Equal(0.9f, service.boostAudioControl.Volume, 4);
    }

    [Fact]
    public void EngineLoop_RunComplete_FreezesWhereItWas()
    {
        using var game = new GameHarness();
        game.Load("highway");
        game.StepPhysics(3);
        var service = SoundController.Static!;
        // With the car's controller off, the revolutions set by hand stay as they are through the
        // step.
        GamePlayController._instance!.playerObj!.GetComponent<CarController>()!.Enabled = false;
        CarController.RPM = 3000f;
        game.StepPhysics();
        var (pitch, volume) = (service.pitch, service.volume);

        GamePlayController._instance.isGameComplete = true;
        // A running race would raise pitch and volume for this value, so unchanged numbers prove
        // the freeze.
        CarController.RPM = 7000f;
        game.StepPhysics();

        Assert.Equal(pitch, service.pitch);
        Assert.Equal(volume, service.volume);
        Assert.Equal(volume, service.boostAudioControl!.Volume, 4);

        // Zero revolutions still silence the source, even after the run is complete.
        CarController.RPM = 0f;
        game.StepPhysics();
        Assert.Equal(0f, service.boostAudioControl.Volume);
    }

    /// <summary>
    /// Each row holds the model, the clip's property name, the pitch and volume divisors, then the
    /// base pitch and volume. The clip goes by name and is looked up by reflection in the test.
    /// </summary>
    public static TheoryData<string, string, float, float, float, float> Profiles => new()
    {
        { "Classic", nameof(SoundBank.SedanEngine), 6000f, 10000f, 0.1f, 0.3f },
        { "BMW", nameof(SoundBank.SedanEngine), 6000f, 10000f, 0.1f, 0.3f },
        { "Mitsu", nameof(SoundBank.SedanEngine), 6000f, 10000f, 0.1f, 0.3f },
        { "Mustang", nameof(SoundBank.MuscleEngine), 4000f, 18000f, 0.45f, 0.3f },
        { "Truck", nameof(SoundBank.MuscleEngine), 4000f, 18000f, 0.45f, 0.3f },
        { "Lambo", nameof(SoundBank.SportEngine), 4800f, 20000f, 0.1f, 0.2f },
        { "MonsterBeast", nameof(SoundBank.MuscleEngine), 4500f, 18500f, 0.6f, 0.1f },
    };

    [Theory]
    [MemberData(nameof(Profiles))]
    public void EngineProfile_ChosenCarInARace_TakesItsClipAndFactors(string model, string clip, float pitchDivisor, float volumeDivisor, float basePitch, float baseVolume)
    {
        using var game = new GameHarness();
        carSelection.carIndex = RosterIndex(model);
        carSelection.carTransformName = model;
        game.Load("highway");
        game.Tick();
        var service = SoundController.Static!;

        // Compares the instance, not the content, so the service must use the very clip the bank
        // hands out.
        Assert.Same(typeof(SoundBank).GetProperty(clip)!.GetValue(null), service.boostAudioControl!.Clip);
        Assert.True(service.boostAudioControl.IsPlaying);
        Assert.Equal(pitchDivisor, service.rpmPitchDivisionFactor);
        Assert.Equal(volumeDivisor, service.rpmVolumeDivisionFactor);
        Assert.Equal(basePitch, service.basePitch);
        Assert.Equal(baseVolume, service.baseVolume);
    }

    /// <summary>
    /// Each row breaks one condition for a profile: music stored as 1, which is off, a scene that
    /// is no race, and a name outside the roster.
    /// </summary>
    [Theory]
    [InlineData("Truck", 1, "highway")]
    [InlineData("Truck", 0, "MainMenu")]
    [InlineData("Hovercraft", 0, "highway")]
    public void EngineProfile_MusicOffMenuOrUnknownCar_KeepsTheSceneClipAndFactors(string model, int music, string scene)
    {
        using var game = new GameHarness();
        carSelection.carIndex = RosterIndex(model);
        carSelection.carTransformName = model;
        SavedState.SetInt(SavedKeys.Music, music);
        // The police car of a chase starts the race whatever the index.
        UsePoliceChase();
        game.Load(scene);
        game.Tick();
        var service = SoundController.Static!;

        Assert.Null(service.boostAudioControl!.Clip);
        // The truck's own profile would give 4000 and 0.45, so these values show that it was not
        // applied.
        Assert.Equal(6000f, service.rpmPitchDivisionFactor);
        Assert.Equal(0.1f, service.basePitch);
        game.AssertNoExceptions();
    }

    [Fact]
    public void EngineProfile_Chase_PlaysTheChosenCarNotThePoliceCarItDrives()
    {
        using var game = new GameHarness();
        carSelection.carIndex = RosterIndex("Lambo");
        carSelection.carTransformName = "Lambo";
        UsePoliceChase();
        game.Load("highway");
        game.Tick();
        var service = SoundController.Static!;

        // Makes sure the chase really put the player in the police car; otherwise the sports clip
        // below would prove nothing.
        Assert.Equal("PoliceCar(Clone)", GamePlayController._instance!.playerObj!.Name);
        Assert.Same(SoundBank.SportEngine, service.boostAudioControl!.Clip);
        Assert.Equal(4800f, service.rpmPitchDivisionFactor);
    }

    /// <summary>
    /// Both keys are read from saved state, so this must run before the scene is loaded.
    /// </summary>
    private static void UsePoliceChase()
    {
        SavedState.SetString("Mode", nameof(ModeType.Chase));
        SavedState.SetString("ChaseMode", nameof(ChaseType.Police));
    }

    // A name outside the roster gives an index outside it.
    private static int RosterIndex(string model) => CarRoster.Names.ToList().IndexOf(model);

    /// <summary>
    /// The tick after loading lets the scene's objects run once before the service is used.
    /// </summary>
    private static SoundController StartMenu(GameHarness game)
    {
        game.Load("MainMenu");
        game.Tick();
        return SoundController.Static!;
    }
}
