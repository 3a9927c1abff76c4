namespace Laneweaver.Engine.Audio;

/// <summary>The world's ears, usually on the camera: spatial sources are panned and pitched by where they are from it.</summary>
public sealed class AudioListener : Behaviour
{
    /// <inheritdoc />
    protected internal override void OnEnabled() => World.Audio.Listener = this;

    /// <inheritdoc />
    protected internal override void OnDisabled()
    {
        if (World.Audio.Listener == this) World.Audio.Listener = null;
    }
}
