using Laneweaver.Engine;
using Laneweaver.Engine.Audio;

namespace Laneweaver.Game.Presentation;

public sealed partial class SoundController
{
    /// <summary>Click of a menu button.</summary>
    public AudioClip? buttonsClickSound;

    /// <summary>Click of a paint or wheel choice.</summary>
    public AudioClip? paintWheelsClickSound;

    /// <summary>Crash of the player car.</summary>
    public AudioClip? CarCrashSound;

    /// <summary>The skid loop.</summary>
    public AudioClip? SkidMarkSound;

    /// <summary>Whoosh of a close overtake.</summary>
    public AudioClip? OvertakeWooshSound;

    /// <summary>The police siren.</summary>
    public AudioClip? PoliceSound;

    /// <summary>The ice-cream truck's jingle.</summary>
    public AudioClip? IceCreamTruckSound;

    /// <summary>Thud of a struck traffic car.</summary>
    public AudioClip? TrafficCarBump;

    /// <summary>Scrape of the road edge.</summary>
    public AudioClip? RoadSideBump;

    /// <summary>One horn of a traffic car after an accident.</summary>
    public AudioClip? AccidentCarHornSound;

    /// <summary>The other horn of a traffic car after an accident.</summary>
    public AudioClip? AccidentCarHornSound2;

    /// <summary>Chime of a checkpoint.</summary>
    public AudioClip? checkpointSound;

    /// <summary>Fanfare of a won run.</summary>
    public AudioClip? WinSound;

    /// <summary>Coin of the results count-up.</summary>
    public AudioClip? coinHitSound;

    /// <summary>Coin of a payment or a reward.</summary>
    public AudioClip? coinHitSound2;

    /// <summary>Clunk of a gear change.</summary>
    public AudioClip? shiftGearSound;

    /// <summary>Swish of a sliding panel.</summary>
    public AudioClip? Slider;

    /// <summary>Click of a menu button; silent in race scenes.</summary>
    public void PlayButtonClickSound()
    {
        if (IsMenuScene && IsEffectsOn) PlayOneShot(buttonsClickSound, 1f);
    }

    /// <summary>Click of a paint or wheel choice in the menu.</summary>
    public void PlayPaintWheelClickSound()
    {
        if (IsMenuScene && !IsComplete && IsEffectsOn) PlayOneShot(paintWheelsClickSound, 1f);
    }

    /// <summary>Chime of a checkpoint.</summary>
    public void PlayCheckpointSound() => PlayRaceEffect(checkpointSound, 2f);

    /// <summary>Crash of the player car.</summary>
    public void PlayCarCrashSound() => PlayRaceEffect(CarCrashSound, 1.5f);

    /// <summary>Fanfare of a won run; it goes with the music switch.</summary>
    public void PlayTimeWinSound()
    {
        if (IsMusicOn) PlayOneShot(WinSound, 1.5f);
    }

    /// <summary>Horn of a traffic car after an accident, one of two at random, heard from the car when it is given.</summary>
    public void PlayAccidentCarHornSound(Transform? from = null)
    {
        var horn = GameRandom.Range(0, 2) == 0 ? AccidentCarHornSound : AccidentCarHornSound2;
        PlayRaceEffect(horn, 1f, from);
    }

    /// <summary>Thud of a traffic car being struck, heard from the car when it is given.</summary>
    public void PlayTrafficCarBump(Transform? from = null) => PlayRaceEffect(TrafficCarBump, 1.5f, from);

    /// <summary>Scrape of the road edge.</summary>
    public void PlayRoadSideBump() => PlayRaceEffect(RoadSideBump, 1f);

    /// <summary>Siren of an overtaken or struck police car, heard from the car when it is given.</summary>
    public void playPoliceSound(Transform? from = null) => PlayRaceEffect(PoliceSound, 1f, from);

    /// <summary>Jingle of an overtaken ice-cream truck, heard from the truck when it is given.</summary>
    public void playIceCreamTruckSound(Transform? from = null) => PlayRaceEffect(IceCreamTruckSound, 3f, from);

    /// <summary>Clunk of a gear change.</summary>
    public void PlayShiftGearSound() => PlayRaceEffect(shiftGearSound, 2f);

    /// <summary>Coin of the results count-up.</summary>
    public void playCoinHit() => PlayEffect(coinHitSound, 3f);

    /// <summary>Coin of a payment or a reward.</summary>
    public void playCoinHit2() => PlayEffect(coinHitSound2, 1f);

    /// <summary>Swish of a sliding panel.</summary>
    public void PlaySlider() => PlayEffect(Slider, 1f);

    /// <summary>Whoosh of a close overtake at a random pitch, heard from the overtaken car when it is given; every whoosh is equally loud.</summary>
    public void PlayOvertakeWooshSound(float volume, Transform? from = null)
    {
        _ = volume;
        if (!IsEffectsOn || overtakesWooshAudioControl == null || OvertakeWooshSound == null) return;
        overtakesWooshAudioControl.Pitch = GameRandom.Range(0.8f, 1.6f);
        PlayOneShotOn(overtakesWooshAudioControl, OvertakeWooshSound, 2.5f, from);
    }

    /// <summary>Mutes the whoosh source.</summary>
    public void StopOvertakeWooshSound()
    {
        if (IsEffectsOn && overtakesWooshAudioControl != null) overtakesWooshAudioControl.Mute = true;
    }

    /// <summary>Lets the skid loop sound at a volume.</summary>
    public void PlaySkidMarkSound(float volume)
    {
        if (IsComplete || !IsEffectsOn || brakesAudioControl == null) return;
        brakesAudioControl.Volume = volume;
        brakesAudioControl.Mute = false;
    }

    /// <summary>Mutes the skid loop.</summary>
    public void StopSkidMarkSound()
    {
        if (IsEffectsOn && brakesAudioControl != null) brakesAudioControl.Mute = true;
    }

    private void PlayRaceEffect(AudioClip? clip, float volumeScale, Transform? from = null)
    {
        if (!IsComplete && IsEffectsOn) PlayOneShot(clip, volumeScale, from);
    }

    private void PlayEffect(AudioClip? clip, float volumeScale)
    {
        if (IsEffectsOn) PlayOneShot(clip, volumeScale);
    }

    private void PlayOneShot(AudioClip? clip, float volumeScale, Transform? from = null) =>
        PlayOneShotOn(genericAudioSource, clip, volumeScale, from);

    // A sound with a place is heard from there: panned to its side and bent in pitch as it passes.
    private static void PlayOneShotOn(AudioSource? source, AudioClip? clip, float volumeScale, Transform? from)
    {
        if (source == null || clip == null) return;
        if (from == null) source.PlayOneShot(clip, volumeScale);
        else source.PlayOneShot(clip, from, volumeScale);
    }
}
