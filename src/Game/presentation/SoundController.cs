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

    /// <inheritdoc />
    protected override void OnStart() => Static = this;

    internal static void ResetStatics() => Static = null;
}
