using Laneweaver.Engine;
using Laneweaver.Game.Presentation;

namespace Laneweaver.Game.Content.Sound;

/// <summary>The sound service object every scene holds, with its sources and clips.</summary>
public static class SoundServiceBuilder
{
    /// <summary>Builds the scene's sound service.</summary>
    public static SoundController Build() => new GameObject("SoundController").AddComponent<SoundController>();
}
