using Laneweaver.Engine.Audio;
using Laneweaver.Game.Race;

namespace Laneweaver.Game.Presentation;

public sealed partial class SoundController
{
    private const float LowestEnginePitch = 0.4f;
    private const float HighestEnginePitch = 2.5f;

    /// <summary>The sedan loop, also the engine of an unnamed car.</summary>
    public AudioClip? sedanEngineSound;

    /// <summary>The deep loop of the muscle cars and the truck.</summary>
    public AudioClip? muscleEngineSound;

    /// <summary>The high loop of the sports car.</summary>
    public AudioClip? sportEngineSound;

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

    // Cars without a profile keep the scene's engine clip and values.
    private void ApplyEngineProfile(string modelName)
    {
        switch (modelName)
        {
            case "":
            case "Classic":
            case "BMW":
            case "Mitsu":
                UseEngine(sedanEngineSound, 6000f, 10000f, 0.1f, 0.3f);
                break;
            case "Lambo":
                UseEngine(sportEngineSound, 4800f, 20000f, 0.1f, 0.2f);
                break;
            case "Mustang":
            case "Truck":
                UseEngine(muscleEngineSound, 4000f, 18000f, 0.45f, 0.3f);
                break;
            case "MonsterBeast":
                UseEngine(muscleEngineSound, 4500f, 18500f, 0.6f, 0.1f);
                break;
        }
    }

    private void UseEngine(AudioClip? clip, float pitchDivisor, float volumeDivisor, float pitchBase, float volumeBase)
    {
        if (boostAudioControl != null && boostAudioControl.Clip != clip)
        {
            // A new clip stops the old loop, so the new one must be started.
            boostAudioControl.Clip = clip;
            boostAudioControl.Play();
        }
        rpmPitchDivisionFactor = pitchDivisor;
        rpmVolumeDivisionFactor = volumeDivisor;
        basePitch = pitchBase;
        baseVolume = volumeBase;
    }
}
