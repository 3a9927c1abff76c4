namespace Laneweaver.Engine.Audio;

/// <summary>A group of sources whose loudness the player sets together.</summary>
public enum AudioBus
{
    /// <summary>Every sound of the game itself; the default.</summary>
    Effects,
    /// <summary>Music and background ambience.</summary>
    Music,
}
