namespace Laneweaver.Engine.Audio;

/// <summary>
/// Plays clips from an object: one main clip (which may loop) and any number of overlapping one-shots.
/// Everything it plays stops when it is disabled or destroyed.
/// </summary>
public sealed class AudioSource : Behaviour
{
    /// <summary>The most a one-shot's volume scale can lift it: above 1 it plays louder than its samples.</summary>
    public const float MaxVolumeScale = 4f;

    private AudioClip? _clip;
    private float _volume = 1f;
    private float _pitch = 1f;
    private float _pan;
    private int _mainSlot = -1;
    private long _mainSerial;
    private bool _playWhenEnabled;

    /// <summary>The main clip; changing it stops the one playing.</summary>
    public AudioClip? Clip
    {
        get => _clip;
        set
        {
            if (_clip == value) return;
            if (IsAlive) World.Audio.Stop(_mainSlot, _mainSerial);
            _clip = value;
        }
    }

    /// <summary>Loudness, 0 to 1; one-shots are scaled by it too. Takes effect at once.</summary>
    public float Volume
    {
        get => _volume;
        set => _volume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
    }

    /// <summary>Playback speed and pitch together, 0.1 to 3; one-shots follow it too. Takes effect at once.</summary>
    public float Pitch
    {
        get => _pitch;
        set => _pitch = float.IsFinite(value) ? Math.Clamp(value, 0.1f, 3f) : 1f;
    }

    /// <summary>Stereo position of a source that is not spatial, -1 (left) to 1 (right). Takes effect at once.</summary>
    public float Pan
    {
        get => _pan;
        set => _pan = float.IsFinite(value) ? Math.Clamp(value, -1f, 1f) : 0f;
    }

    /// <summary>Placed in the world: panned by where the object is from the listener, and pitched by its motion.</summary>
    public bool Spatial { get; set; }

    /// <summary>Whether the main clip starts over when it ends.</summary>
    public bool Loop { get; set; }

    /// <summary>Silences the source while its voices keep running.</summary>
    public bool Mute { get; set; }

    /// <summary>Plays the main clip each time the source is enabled.</summary>
    public bool PlayOnEnable { get; set; }

    /// <summary>Keeps playing through the mixer's global pause (menu sounds).</summary>
    public bool PlaysWhilePaused { get; set; }

    /// <summary>Held by <see cref="Pause"/> until <see cref="Resume"/>, <see cref="Play"/> or <see cref="Stop"/>.</summary>
    public bool IsPaused { get; private set; }

    /// <summary>The group whose volume this source's sound goes through.</summary>
    public AudioBus Bus { get; set; }

    /// <summary>True while the main clip or a one-shot sounds and the source is not paused.</summary>
    public bool IsPlaying => VoiceCount > 0 && !IsPaused;

    /// <summary>Seconds into the main clip; 0 when it is not playing. Setting it seeks.</summary>
    public float PlaybackPosition
    {
        get => IsAlive ? World.Audio.SecondsAt(_mainSlot, _mainSerial) : 0f;
        set
        {
            if (IsAlive) World.Audio.Seek(_mainSlot, _mainSerial, value);
        }
    }

    internal int VoiceCount { get; set; }

    /// <summary>Plays the main clip from its start; before the source is enabled, it starts when it is.</summary>
    public void Play()
    {
        IsPaused = false;
        if (!IsActiveAndEnabled)
        {
            _playWhenEnabled = true;
            return;
        }
        var mixer = World.Audio;
        mixer.Stop(_mainSlot, _mainSerial);
        if (_clip != null) _mainSlot = mixer.Start(this, _clip, oneShot: false, 1f, out _mainSerial);
    }

    /// <summary>Plays a clip once over whatever else plays, scaled by 0 to <see cref="MaxVolumeScale"/>; ignored while the source is disabled.</summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1f) => StartOneShot(clip, volumeScale, emitter: null);

    /// <summary>Plays a clip once, heard from where the emitter is while it plays; ignored while the source is disabled.</summary>
    public void PlayOneShot(AudioClip clip, Transform emitter, float volumeScale = 1f)
    {
        ArgumentNullException.ThrowIfNull(emitter);
        StartOneShot(clip, volumeScale, emitter);
    }

    /// <summary>Stops the main clip and every one-shot.</summary>
    public void Stop()
    {
        _playWhenEnabled = false;
        IsPaused = false;
        if (IsAlive) World.Audio.StopAll(this);
    }

    /// <summary>Holds everything the source plays where it is.</summary>
    public void Pause() => IsPaused = true;

    /// <summary>Goes on from where <see cref="Pause"/> held.</summary>
    public void Resume() => IsPaused = false;

    private void StartOneShot(AudioClip clip, float volumeScale, Transform? emitter)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (!IsActiveAndEnabled) return;
        var scale = float.IsFinite(volumeScale) ? Math.Clamp(volumeScale, 0f, MaxVolumeScale) : 0f;
        World.Audio.Start(this, clip, oneShot: true, scale, out _, emitter);
    }

    /// <inheritdoc />
    protected internal override void OnEnabled()
    {
        if (!PlayOnEnable && !_playWhenEnabled) return;
        _playWhenEnabled = false;
        Play();
    }

    /// <inheritdoc />
    protected internal override void OnDisabled()
    {
        IsPaused = false;
        World.Audio.StopAll(this);
    }
}
