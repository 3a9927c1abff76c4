using Laneweaver.Engine;
using Laneweaver.Engine.Audio;

namespace Laneweaver.Game.Presentation;

/// <summary>
/// The scene's sound service: every game sound is one named operation of it. The sound bank and the
/// rules of when each sound may play are still to come; for now the race drives it and hears nothing.
/// </summary>
public sealed class SoundController : Behaviour
{
    /// <summary>The service of the current scene.</summary>
    public static SoundController? Static;

    /// <summary>The looping engine source.</summary>
    public AudioSource? boostAudioControl;

    /// <summary>Template of the floating overtake bonus text; traffic cars copy it.</summary>
    public Template? overtakesGameObject;

    /// <summary>Chime of a checkpoint.</summary>
    public void PlayCheckpointSound() { }

    /// <summary>Clunk of a gear change.</summary>
    public void PlayShiftGearSound() { }

    /// <summary>Scrape of the road edge.</summary>
    public void PlayRoadSideBump() { }

    /// <summary>Tyre squeal at a volume.</summary>
    public void PlaySkidMarkSound(float volume) => _ = volume;

    /// <summary>Stops the tyre squeal.</summary>
    public void StopSkidMarkSound() { }

    /// <summary>Whoosh of a close overtake at a volume.</summary>
    public void PlayOvertakeWooshSound(float volume) => _ = volume;

    /// <summary>Jingle of an overtaken ice-cream truck.</summary>
    public void playIceCreamTruckSound() { }

    /// <summary>Siren of an overtaken or struck police car.</summary>
    public void playPoliceSound() { }

    /// <summary>Thud of a traffic car being struck.</summary>
    public void PlayTrafficCarBump() { }

    /// <summary>Horn of a traffic car after an accident.</summary>
    public void PlayAccidentCarHornSound() { }

    /// <inheritdoc />
    protected override void OnStart() => Static = this;

    internal static void ResetStatics() => Static = null;
}
