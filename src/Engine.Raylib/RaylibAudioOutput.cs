using Laneweaver.Engine.Audio;
using Raylib_cs;

namespace Laneweaver.Engine.Raylib;

/// <summary>
/// The sound card, fed from the mixer by the main loop: each pass tops up whichever of the stream's two
/// buffers has been played, with exactly one buffer's worth, so no callback ever runs on the sound thread.
/// Without a device the game runs silent and says so once.
/// </summary>
public sealed unsafe class RaylibAudioOutput : IDisposable
{
    /// <summary>Frames a second sent to the device.</summary>
    public const int SampleRate = 44100;

    /// <summary>Frames in each of the stream's two buffers: about 46 ms, enough to ride out a slow frame.</summary>
    public const int FramesPerBuffer = 2048;

    private const int Channels = 2;

    private readonly float[] _buffer = new float[FramesPerBuffer * Channels];
    private readonly AudioStream _stream;
    private AudioMixer? _mixer;

    private RaylibAudioOutput(AudioStream stream, bool hasDevice)
    {
        _stream = stream;
        HasDevice = hasDevice;
    }

    /// <summary>True when sound reaches a device.</summary>
    public bool HasDevice { get; }

    /// <summary>Opens the default sound device, or runs silent when there is none.</summary>
    public static RaylibAudioOutput Open()
    {
        AlsaQuiet.Install();
        Rl.InitAudioDevice();
        if (!Rl.IsAudioDeviceReady()) return Silent();
        // The stream's buffers take this size only if it is set before the stream is made.
        Rl.SetAudioStreamBufferSizeDefault(FramesPerBuffer);
        var stream = Rl.LoadAudioStream(SampleRate, 32, Channels);
        if (!Rl.IsAudioStreamValid(stream))
        {
            Rl.CloseAudioDevice();
            return Silent();
        }
        Rl.PlayAudioStream(stream);
        return new RaylibAudioOutput(stream, hasDevice: true);
    }

    /// <summary>Feeds the device from this mixer from now on.</summary>
    public void Attach(AudioMixer mixer)
    {
        _mixer = mixer;
        mixer.HasDevice = HasDevice;
    }

    /// <summary>Refills the buffers the device has finished with; call once a frame.</summary>
    public void Pump()
    {
        if (!HasDevice || _mixer == null) return;
        // Never more than both buffers: a write the stream refused would leave it asking forever.
        for (var i = 0; i < 2 && Rl.IsAudioStreamProcessed(_stream); i++)
        {
            _mixer.Render(_buffer, SampleRate);
            fixed (float* samples = _buffer) Rl.UpdateAudioStream(_stream, samples, FramesPerBuffer);
        }
    }

    /// <summary>Stops the stream and closes the device.</summary>
    public void Dispose()
    {
        if (_mixer != null) _mixer.HasDevice = false;
        if (!HasDevice) return;
        Rl.StopAudioStream(_stream);
        Rl.UnloadAudioStream(_stream);
        Rl.CloseAudioDevice();
    }

    private static RaylibAudioOutput Silent()
    {
        Log.Warning("No sound device: running silent");
        return new RaylibAudioOutput(default, hasDevice: false);
    }
}
