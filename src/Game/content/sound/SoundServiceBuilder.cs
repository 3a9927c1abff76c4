using Laneweaver.Engine;
using Laneweaver.Engine.Audio;
using Laneweaver.Game.Content.Cars;
using Laneweaver.Game.Content.Traffic;
using Laneweaver.Game.Presentation;

namespace Laneweaver.Game.Content.Sound;

/// <summary>The sound service object every scene holds, with its sources and clips.</summary>
public static class SoundServiceBuilder
{
    /// <summary>Name of the service object.</summary>
    public const string Name = "SoundController";

    // The music sits about 8 dB under the engine at full revolutions, so the engine and the effects cut
    // through; the road hum is quieter still.
    private const float MusicVolume = 0.38f;
    private const float AmbienceVolume = 0.14f;
    private const float AlertVolume = 0.6f;

    /// <summary>Builds a menu scene's sound service, with the menu music.</summary>
    public static SoundController Build() => Build(SoundBank.MenuMusic);

    /// <summary>Builds a race scene's sound service: the driving music, and the results music for the run's end.</summary>
    public static SoundController BuildForRace()
    {
        var service = Build(SoundBank.Music);
        var results = Source(service.Transform, "ResultsMusic", SoundBank.ResultsMusic, loop: true);
        results.Volume = MusicVolume;
        // The results screen holds the game paused, and its music plays on through that.
        results.PlaysWhilePaused = true;
        results.GameObject.SetActive(false);
        service.ResultsMusicObj = results.GameObject;
        return service;
    }

    private static SoundController Build(AudioClip music)
    {
        var root = new GameObject(Name);
        var service = root.AddComponent<SoundController>();
        service.genericAudioSource = Source(root.Transform, "Effects", null, loop: false);
        // The engine's clip comes from the chosen car's profile when the race starts.
        service.boostAudioControl = Source(root.Transform, "Engine", null, loop: true);
        service.CarEngineSounds = CarRoster.EngineSounds;
        service.brakesAudioControl = Source(root.Transform, "Skid", SoundBank.SkidMark, loop: true);
        service.brakesAudioControl.Mute = true;
        service.overtakesWooshAudioControl = Source(root.Transform, "Woosh", null, loop: false);
        service.BgSoundsObj = BuildBackground(root.Transform, music);
        service._alertSound = BuildAlert(root.Transform);
        service.overtakesGameObject = OvertakeTextBuilder.Template;
        TakeClips(service);
        return service;
    }

    private static void TakeClips(SoundController service)
    {
        service.buttonsClickSound = SoundBank.ButtonsClick;
        service.paintWheelsClickSound = SoundBank.PaintWheelsClick;
        service.CarCrashSound = SoundBank.CarCrash;
        service.SkidMarkSound = SoundBank.SkidMark;
        service.OvertakeWooshSound = SoundBank.OvertakeWoosh;
        service.PoliceSound = SoundBank.Police;
        service.IceCreamTruckSound = SoundBank.IceCreamTruck;
        service.TrafficCarBump = SoundBank.TrafficCarBump;
        service.RoadSideBump = SoundBank.RoadSideBump;
        service.AccidentCarHornSound = SoundBank.AccidentCarHorn;
        service.AccidentCarHornSound2 = SoundBank.AccidentCarHorn2;
        service.checkpointSound = SoundBank.Checkpoint;
        service.WinSound = SoundBank.Win;
        service.coinHitSound = SoundBank.CoinHit;
        service.coinHitSound2 = SoundBank.CoinHit2;
        service.shiftGearSound = SoundBank.ShiftGear;
        service.Slider = SoundBank.Slider;
        service.sedanEngineSound = SoundBank.SedanEngine;
        service.muscleEngineSound = SoundBank.MuscleEngine;
        service.sportEngineSound = SoundBank.SportEngine;
    }

    private static GameObject BuildBackground(Transform parent, AudioClip music)
    {
        var background = new GameObject("BgSounds");
        background.Transform.SetParent(parent);
        var musicSource = Source(background.Transform, "Music", music, loop: true);
        musicSource.Volume = MusicVolume;
        musicSource.Bus = AudioBus.Music;
        var ambience = Source(background.Transform, "RoadAmbience", SoundBank.RoadAmbience, loop: true);
        ambience.Volume = AmbienceVolume;
        ambience.Bus = AudioBus.Music;
        return background;
    }

    private static GameObject BuildAlert(Transform parent)
    {
        var alert = Source(parent, "AlertSound", SoundBank.Alert, loop: true);
        alert.Volume = AlertVolume;
        alert.GameObject.SetActive(false);
        return alert.GameObject;
    }

    // Every source has its own object so the scene can switch one off without the others.
    private static AudioSource Source(Transform parent, string name, AudioClip? clip, bool loop)
    {
        var holder = new GameObject(name);
        holder.Transform.SetParent(parent);
        var source = holder.AddComponent<AudioSource>();
        source.Clip = clip;
        source.Loop = loop;
        source.PlayOnEnable = loop;
        return source;
    }
}
