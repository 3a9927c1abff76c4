namespace Laneweaver.Engine.Audio;

/// <summary>
/// Mixes the playing voices from a fixed pool into stereo. A sound device pulls mixed samples with
/// <see cref="Render"/>; with no device attached the mixer just keeps time, so one-shots still end when they should.
/// Every change of a voice's loudness (a stop, pause, mute, volume or clip change) ramps over
/// <see cref="RampSeconds"/>, so nothing that is cut off mid-wave clicks.
/// </summary>
public sealed class AudioMixer
{
    /// <summary>Voices that can sound at once; a new sound then steals the oldest one-shot.</summary>
    public const int MaxVoices = 48;

    /// <summary>Seconds a gain takes to go from silence to full scale, or back.</summary>
    public const float RampSeconds = 0.005f;

    private readonly Voice[] _voices = new Voice[MaxVoices];
    private readonly PeakLimiter _limiter = new();
    private long _lastSerial;
    private float _masterVolume = 1f;
    private readonly float[] _busVolumes = [1f, 1f];

    /// <summary>Set by the window backend while it streams <see cref="Render"/> output to a sound card.</summary>
    public bool HasDevice { get; set; }

    /// <summary>Holds every voice where it is (except those of sources that play while paused); clearing it resumes them.</summary>
    public bool GlobalPause { get; set; }

    /// <summary>Gain applied to the whole mix, 0 to 1.</summary>
    public float MasterVolume
    {
        get => _masterVolume;
        set => _masterVolume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
    }

    /// <summary>The ears spatial sources are placed from; none leaves them centred.</summary>
    public AudioListener? Listener { get; internal set; }

    /// <summary>The gain of one bus, 0 to 1, on top of the master volume.</summary>
    public float GetBusVolume(AudioBus bus) => _busVolumes[(int)bus];

    /// <summary>Sets the gain of one bus, kept between 0 and 1.</summary>
    public void SetBusVolume(AudioBus bus, float volume) => _busVolumes[(int)bus] = float.IsFinite(volume) ? Math.Clamp(volume, 0f, 1f) : 0f;

    /// <summary>Number of voices playing or paused; voices fading out after a stop are not counted.</summary>
    public int ActiveVoiceCount
    {
        get
        {
            var active = 0;
            foreach (ref readonly var voice in _voices.AsSpan())
            {
                if (voice.Clip != null && !voice.IsReleasing) active++;
            }
            return active;
        }
    }

    /// <summary>Mixes every playing voice into interleaved stereo samples and moves the voices on by that much.</summary>
    public void Render(Span<float> interleavedStereo, int sampleRate)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, "A sample rate is positive");
        if (interleavedStereo.Length % 2 != 0) throw new ArgumentException("Stereo samples come in pairs", nameof(interleavedStereo));
        interleavedStereo.Clear();
        var frames = interleavedStereo.Length / 2;
        var rampStep = 1f / (RampSeconds * sampleRate);
        for (var i = 0; i < _voices.Length; i++)
        {
            ref var voice = ref _voices[i];
            if (voice.Clip == null) continue;
            var held = IsHeld(in voice);
            var (left, right) = TargetGains(in voice, held);
            if (!voice.HasGains) StartGains(ref voice, left, right);
            var silent = voice.LeftGain == 0f && voice.RightGain == 0f && left == 0f && right == 0f;
            if (silent && voice.IsReleasing)
            {
                Free(i);
                continue;
            }
            if (silent && held) continue;
            var step = voice.Source!.Pitch * voice.Doppler * voice.Clip!.SampleRate / (double)sampleRate;
            var ended = silent ? VoiceRendering.MoveOn(ref voice, frames * step) : VoiceRendering.Mix(ref voice, interleavedStereo, left, right, rampStep, step);
            if (ended || (voice.IsReleasing && voice.LeftGain == 0f && voice.RightGain == 0f)) Free(i);
        }
        _limiter.Process(interleavedStereo, sampleRate);
    }

    internal void EndFrame(float realSeconds)
    {
        for (var i = 0; i < _voices.Length; i++)
        {
            if (_voices[i].Clip != null) SpatialPlacement.Place(ref _voices[i], Listener, realSeconds);
        }
        if (HasDevice || !(realSeconds > 0f)) return;
        for (var i = 0; i < _voices.Length; i++)
        {
            ref var voice = ref _voices[i];
            if (voice.Clip == null) continue;
            // Nothing is heard without a device, so fades have nothing to smooth: a stopped voice goes at once,
            // and the rest start afresh should a device come.
            voice.HasGains = false;
            if (voice.IsReleasing) Free(i);
            else if (!IsHeld(in voice) && VoiceRendering.MoveOn(ref voice, realSeconds * voice.Clip!.SampleRate * (double)voice.Source!.Pitch * voice.Doppler)) Free(i);
        }
    }

    /// <summary>Starts a voice and returns its slot, or -1 when nothing could be played.</summary>
    internal int Start(AudioSource source, AudioClip clip, bool oneShot, float volumeScale, out long serial, Transform? emitter = null)
    {
        serial = 0;
        if (clip.SampleCount == 0) return -1;
        var slot = FreeOrOldestOneShot();
        if (slot < 0) return -1;
        if (_voices[slot].Clip != null) Free(slot);
        serial = ++_lastSerial;
        ref var voice = ref _voices[slot];
        voice = new Voice
        {
            Source = source, Clip = clip, VolumeScale = volumeScale, IsOneShot = oneShot, Serial = serial,
            Emitter = emitter, Doppler = 1f, LastDistance = float.NaN,
        };
        SpatialPlacement.Place(ref voice, Listener, 0f);
        source.VoiceCount++;
        return slot;
    }

    internal void StopAll(AudioSource source)
    {
        for (var i = 0; i < _voices.Length; i++)
        {
            if (_voices[i].Source == source && !_voices[i].IsReleasing) Release(i);
        }
    }

    internal void Stop(int slot, long serial)
    {
        if (IsCurrent(slot, serial)) Release(slot);
    }

    internal bool IsCurrent(int slot, long serial) =>
        slot >= 0 && _voices[slot].Serial == serial && _voices[slot].Clip != null && !_voices[slot].IsReleasing;

    internal float SecondsAt(int slot, long serial) =>
        IsCurrent(slot, serial) ? (float)(_voices[slot].Position / _voices[slot].Clip!.SampleRate) : 0f;

    internal void Seek(int slot, long serial, float seconds)
    {
        if (!IsCurrent(slot, serial)) return;
        ref var voice = ref _voices[slot];
        var samples = voice.Clip!.SampleCount;
        voice.Position = float.IsFinite(seconds) ? Math.Clamp(seconds * (double)voice.Clip.SampleRate, 0d, samples - 1d) : 0d;
    }

    // A main clip fades in, since a loop may start anywhere in its wave; a one-shot keeps its attack.
    private static void StartGains(ref Voice voice, float left, float right)
    {
        (voice.LeftGain, voice.RightGain) = voice.IsOneShot ? (left, right) : (0f, 0f);
        voice.HasGains = true;
    }

    // A fading voice plays its fade out even if its source was paused meanwhile.
    private bool IsHeld(in Voice voice) =>
        !voice.IsReleasing && (voice.Source!.IsPaused || (GlobalPause && !voice.Source.PlaysWhilePaused));

    private (float Left, float Right) TargetGains(in Voice voice, bool held)
    {
        var source = voice.Source!;
        if (held || voice.IsReleasing || source.Mute) return (0f, 0f);
        var gain = _masterVolume * _busVolumes[(int)source.Bus] * source.Volume * voice.VolumeScale;
        var (left, right) = SpatialPlacement.Gains(voice.Place == null ? source.Pan : voice.Pan);
        return (gain * left, gain * right);
    }

    // A fading voice is the cheapest to lose; after that the oldest one-shot.
    private int FreeOrOldestOneShot()
    {
        var oldest = -1;
        var fading = -1;
        for (var i = 0; i < _voices.Length; i++)
        {
            ref readonly var voice = ref _voices[i];
            if (voice.Clip == null) return i;
            if (voice.IsReleasing) fading = i;
            else if (voice.IsOneShot && (oldest < 0 || voice.Serial < _voices[oldest].Serial)) oldest = i;
        }
        return fading >= 0 ? fading : oldest;
    }

    /// <summary>Lets a voice go from its source and fades it out; the slot frees once it is silent.</summary>
    private void Release(int slot)
    {
        ref var voice = ref _voices[slot];
        voice.Source!.VoiceCount--;
        voice.IsReleasing = true;
    }

    private void Free(int slot)
    {
        ref var voice = ref _voices[slot];
        if (!voice.IsReleasing) voice.Source!.VoiceCount--;
        voice = default;
    }
}
