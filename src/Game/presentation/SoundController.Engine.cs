using Laneweaver.Engine.Audio;
using Laneweaver.Game.Race;

namespace Laneweaver.Game.Presentation;

public sealed partial class SoundController
{
    private const float LowestEnginePitch = 0.4f;
    private const float HighestEnginePitch = 2.5f;

    /// <summary>The sedan loop.</summary>
    public AudioClip? sedanEngineSound;

    /// <summary>The deep loop of the muscle cars and the truck.</summary>
    public AudioClip? muscleEngineSound;

    /// <summary>The high loop of the sports car.</summary>
    public AudioClip? sportEngineSound;

    /// <summary>The engine sound of each roster car by its name; the chosen car's is played in a race.</summary>
    public IReadOnlyDictionary<string, EngineSoundProfile> CarEngineSounds = new Dictionary<string, EngineSoundProfile>();

    /// <summary>Revolutions that raise the engine pitch by one.</summary>
    public float rpmPitchDivisionFactor = 6000f;

    /// <summary>Revolutions that raise the engine volume by one.</summary>
    public float rpmVolumeDivisionFactor = 10000f;

    /// <summary>Engine pitch before revolutions add to it.</summary>
    public float basePitch = 0.1f;

    /// <summary>Engine volume before revolutions add to it.</summary>
    public float baseVolume = 0.3f;

    /// <inheritdoc />
    protected override void OnPhysicsStep()
    {
        RPM = CarController.RPM;
        if (RPM > 0f)
        {
            // A finished run holds the engine where it was.
            if (!(IsRaceScene && IsComplete))
            {
                pitch = basePitch + RPM / rpmPitchDivisionFactor;
                volume = baseVolume + RPM / rpmVolumeDivisionFactor;
            }
        }
        else
        {
            pitch = 0f;
            volume = 0f;
        }
        if (boostAudioControl == null) return;
        boostAudioControl.Volume = volume;
        boostAudioControl.Pitch = Math.Clamp(pitch, LowestEnginePitch, HighestEnginePitch);
    }

    // No car chosen in the showroom sounds like a sedan; a name outside the roster keeps the scene's engine clip and values.
    private void ApplyEngineProfile(string carName)
    {
        var profile = carName.Length == 0 ? EngineSoundProfile.Sedan : CarEngineSounds.GetValueOrDefault(carName);
        if (profile == null) return;
        var clip = ClipOf(profile.Loop);
        if (boostAudioControl != null && boostAudioControl.Clip != clip)
        {
            // A new clip stops the old loop, so the new one must be started.
            boostAudioControl.Clip = clip;
            boostAudioControl.Play();
        }
        rpmPitchDivisionFactor = profile.RpmPitchDivisionFactor;
        rpmVolumeDivisionFactor = profile.RpmVolumeDivisionFactor;
        basePitch = profile.BasePitch;
        baseVolume = profile.BaseVolume;
    }

    private AudioClip? ClipOf(EngineLoop loop) => loop switch
    {
        EngineLoop.Sport => sportEngineSound,
        EngineLoop.Muscle => muscleEngineSound,
        _ => sedanEngineSound,
    };
}
