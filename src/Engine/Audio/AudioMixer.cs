namespace Laneweaver.Engine.Audio;

/// <summary>Mixes the playing voices; a device pulls from it, or headless it just keeps time.</summary>
public sealed class AudioMixer
{
    internal void EndFrame(float realSeconds) => _ = realSeconds;
}
