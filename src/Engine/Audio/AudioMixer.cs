namespace Laneweaver.Engine.Audio;

/// <summary>
/// Mixes the playing voices from a fixed pool. A sound device pulls mixed samples with <see cref="Render"/>;
/// with no device attached the mixer just keeps time, so one-shots still end when they should.
/// </summary>
public sealed class AudioMixer
{
    /// <summary>Voices that can sound at once; a new sound then steals the oldest one-shot.</summary>
    public const int MaxVoices = 48;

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

    /// <summary>The gain of one bus, 0 to 1, on top of the master volume.</summary>
    public float GetBusVolume(AudioBus bus) => _busVolumes[(int)bus];

    /// <summary>Sets the gain of one bus, kept between 0 and 1.</summary>
    public void SetBusVolume(AudioBus bus, float volume) => _busVolumes[(int)bus] = float.IsFinite(volume) ? Math.Clamp(volume, 0f, 1f) : 0f;

    /// <summary>Number of voices playing or paused.</summary>
    public int ActiveVoiceCount
    {
        get
        {
            var active = 0;
            foreach (ref readonly var voice in _voices.AsSpan())
            {
                if (voice.Clip != null) active++;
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
        for (var i = 0; i < _voices.Length; i++)
        {
            ref var voice = ref _voices[i];
            if (!IsAdvancing(in voice)) continue;
            var source = voice.Source!;
            var gain = source.Mute ? 0f : _masterVolume * _busVolumes[(int)source.Bus] * source.Volume * voice.VolumeScale;
            var step = source.Pitch * voice.Clip!.SampleRate / (double)sampleRate;
            var ended = gain == 0f ? MoveOn(ref voice, frames * step) : Mix(ref voice, interleavedStereo, gain, step);
            if (ended) Release(i);
        }
        _limiter.Process(interleavedStereo, sampleRate);
    }

    internal void EndFrame(float realSeconds)
    {
        if (HasDevice || !(realSeconds > 0f)) return;
        for (var i = 0; i < _voices.Length; i++)
        {
            ref var voice = ref _voices[i];
            if (!IsAdvancing(in voice)) continue;
            if (MoveOn(ref voice, realSeconds * voice.Clip!.SampleRate * (double)voice.Source!.Pitch)) Release(i);
        }
    }

    /// <summary>Starts a voice and returns its slot, or -1 when nothing could be played.</summary>
    internal int Start(AudioSource source, AudioClip clip, bool oneShot, float volumeScale, out long serial)
    {
        serial = 0;
        if (clip.SampleCount == 0) return -1;
        var slot = FreeOrOldestOneShot();
        if (slot < 0) return -1;
        if (_voices[slot].Clip != null) Release(slot);
        serial = ++_lastSerial;
        _voices[slot] = new Voice { Source = source, Clip = clip, VolumeScale = volumeScale, IsOneShot = oneShot, Serial = serial };
        source.VoiceCount++;
        return slot;
    }

    internal void StopAll(AudioSource source)
    {
        for (var i = 0; i < _voices.Length; i++)
        {
            if (_voices[i].Source == source) Release(i);
        }
    }

    internal void Stop(int slot, long serial)
    {
        if (IsCurrent(slot, serial)) Release(slot);
    }

    internal bool IsCurrent(int slot, long serial) => slot >= 0 && _voices[slot].Serial == serial && _voices[slot].Clip != null;

    internal float SecondsAt(int slot, long serial) =>
        IsCurrent(slot, serial) ? (float)(_voices[slot].Position / _voices[slot].Clip!.SampleRate) : 0f;

    internal void Seek(int slot, long serial, float seconds)
    {
        if (!IsCurrent(slot, serial)) return;
        ref var voice = ref _voices[slot];
        var samples = voice.Clip!.SampleCount;
        voice.Position = float.IsFinite(seconds) ? Math.Clamp(seconds * (double)voice.Clip.SampleRate, 0d, samples - 1d) : 0d;
    }

    private bool IsAdvancing(in Voice voice) =>
        voice.Clip != null && !voice.Source!.IsPaused && (!GlobalPause || voice.Source.PlaysWhilePaused);

    private static bool Loops(in Voice voice) => !voice.IsOneShot && voice.Source!.Loop;

    /// <summary>Adds one voice into the output with linear resampling; true when a one-shot or unlooped clip ended.</summary>
    private static bool Mix(ref Voice voice, Span<float> output, float gain, double step)
    {
        var samples = voice.Clip!.Samples;
        var count = samples.Length;
        var loops = Loops(in voice);
        // Past the last sample a loop blends into the first, which is what keeps the loop point click-free.
        var afterLast = loops ? samples[0] : samples[count - 1];
        var position = voice.Position;
        for (var i = 0; i < output.Length; i += 2)
        {
            var index = (int)position;
            var current = samples[index];
            var next = index + 1 < count ? samples[index + 1] : afterLast;
            var value = (current + (next - current) * (float)(position - index)) * gain;
            output[i] += value;
            output[i + 1] += value;
            position += step;
            if (position < count) continue;
            if (!loops) return true;
            position %= count;
        }
        voice.Position = position;
        return false;
    }

    /// <summary>Moves a voice on without mixing it; true when it ended.</summary>
    private static bool MoveOn(ref Voice voice, double samples)
    {
        var count = voice.Clip!.SampleCount;
        voice.Position += samples;
        if (voice.Position < count) return false;
        if (!Loops(in voice)) return true;
        voice.Position %= count;
        return false;
    }

    private int FreeOrOldestOneShot()
    {
        var oldest = -1;
        for (var i = 0; i < _voices.Length; i++)
        {
            ref readonly var voice = ref _voices[i];
            if (voice.Clip == null) return i;
            if (voice.IsOneShot && (oldest < 0 || voice.Serial < _voices[oldest].Serial)) oldest = i;
        }
        return oldest;
    }

    private void Release(int slot)
    {
        ref var voice = ref _voices[slot];
        voice.Source!.VoiceCount--;
        voice = default;
    }
}
