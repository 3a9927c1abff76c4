/*
 * Places sources around an AudioListener and compares the left and right channels, or the pitch,
 * of what is rendered. The listener stays at the origin and, unless turned, has +X on its right
 * and +Z ahead. ChannelRms does the measuring, as the Listening helpers don't separate the
 * channels. Where something moves, the test runs a world frame after the move and before the next
 * render.
 */
using System.Numerics;
using Laneweaver.Engine.Audio;
using Laneweaver.Engine.Tests.Core;

namespace Laneweaver.Engine.Tests.Audio;

public sealed class AudioSpatialTests
{
    private const int Rate = 44100;

    /// <summary>
    /// The centre rows place the source ahead and behind, which must sound equally loud in both
    /// channels.
    /// </summary>
    [Theory]
    [InlineData(6f, 0f, "right")]
    [InlineData(-6f, 0f, "left")]
    [InlineData(0f, 20f, "centre")]
    [InlineData(0f, -20f, "centre")]
    public void SpatialSource_IsLouderInTheChannelOnItsSide(float x, float z, string side)
    {
        var world = TestWorld.Create();
        new GameObject("camera").AddComponent<AudioListener>();
        var horn = new GameObject("horn").AddComponent<AudioSource>();
        horn.Transform.Position = new Vector3(x, 0f, z);
        horn.Spatial = true;
        horn.PlayOneShot(Tones.Sine(441f, 1f));

        var (left, right) = ChannelRms(Listening.Render(world, 0.2f));

        var expected = side switch { "right" => 1, "left" => -1, _ => 0 };
        // Rounding to three decimals first turns a tiny difference between the channels into 0, so
        // that Sign reports the centre.
        Assert.Equal(expected, Math.Sign(MathF.Round(right - left, 3)));
        // A 0.5 sine at full level has an RMS of about 0.354, so 0.3 leaves little room for loss,
        // even for the sources 20 units away.
        Assert.True(MathF.Max(left, right) > 0.3f, "the near side is not at full level");
    }

    [Theory]
    [InlineData(true, 0f)]
    [InlineData(false, -1f)]
    public void Source_TurnedListenerOrPlainPan_PutsTheSoundOnTheLeft(bool spatial, float pan)
    {
        var world = TestWorld.Create();
        var camera = new GameObject("camera").AddComponent<AudioListener>();
        // Turned to face +X, the listener has +Z on its left; a plain source ignores where it is.
        camera.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        var horn = new GameObject("horn").AddComponent<AudioSource>();
        // The plain source stands on the turned listener's right, so only its pan can bring the
        // sound to the left.
        horn.Transform.Position = spatial ? new Vector3(0f, 0f, 6f) : new Vector3(0f, 0f, -6f);
        horn.Spatial = spatial;
        horn.Pan = pan;
        horn.PlayOneShot(Tones.Sine(441f, 1f));

        var (left, right) = ChannelRms(Listening.Render(world, 0.1f));

        Assert.True(left > 2f * right, $"left {left}, right {right}");
    }

    [Fact]
    public void OneShotFromAnEmitter_FollowsTheEmitterAcrossTheField()
    {
        var world = TestWorld.Create();
        new GameObject("camera").AddComponent<AudioListener>();
        var service = new GameObject("sounds").AddComponent<AudioSource>();
        var truck = new GameObject("truck");
        truck.Transform.Position = new Vector3(-6f, 0f, 0f);
        // The source itself stays at the origin and isn't spatial; the transform passed here
        // decides where this one-shot is heard.
        service.PlayOneShot(Tones.Sine(441f, 1f), truck.Transform);
        var first = ChannelRms(Listening.Render(world, 0.1f));

        truck.Transform.Position = new Vector3(6f, 0f, 0f);
        world.Frames(1);
        var then = ChannelRms(Listening.Render(world, 0.1f));

        Assert.True(first.Left > 2f * first.Right, $"at first left {first.Left}, right {first.Right}");
        Assert.True(then.Right > 2f * then.Left, $"then left {then.Left}, right {then.Right}");
    }

    /// <summary>
    /// The clip is 440 Hz, and the accepted ranges lie wholly above it on approach and wholly below
    /// it afterwards, so an unshifted tone fails both.
    /// </summary>
    [Fact]
    public void PassingSource_FallsInPitchAsItGoesBy()
    {
        const float Speed = 30f;
        var world = TestWorld.Create();
        // With a device, rendering alone keeps the time, so the frames run below don't move the
        // voice a second time.
        world.Audio.HasDevice = true;
        new GameObject("camera").AddComponent<AudioListener>();
        var siren = new GameObject("police car").AddComponent<AudioSource>();
        siren.Clip = Tones.Sine(440f, 1f);
        siren.Loop = true;
        siren.Spatial = true;
        // Three units to the side, so the siren passes the listener without going through it.
        siren.Transform.Position = new Vector3(3f, 0f, 60f);
        siren.Play();

        // 120 units at 30 per second take 4 s, from z = 60 to z = -60, with the listener abreast
        // after 2 s.
        var frames = (int)(120f / Speed / TestWorld.Frame);
        var perFrame = (int)(Rate * TestWorld.Frame);
        var heard = new float[2 * perFrame * frames];
        for (var frame = 0; frame < frames; frame++)
        {
            world.Audio.Render(heard.AsSpan(2 * perFrame * frame, 2 * perFrame), Rate);
            siren.Transform.Position -= new Vector3(0f, 0f, Speed * TestWorld.Frame);
            world.RunFrame(TestWorld.Frame);
        }

        // Offsets count floats, two per stereo frame: this skips a quarter second, then takes one
        // second, so the crossings are hertz. The second window is the final second, well after
        // the pass.
        var approaching = Listening.RisingCrossings(heard.AsSpan(2 * Rate / 4, 2 * Rate).ToArray());
        var receding = Listening.RisingCrossings(heard.AsSpan(heard.Length - 2 * Rate, 2 * Rate).ToArray());
        Assert.InRange(approaching, 445, 470);
        Assert.InRange(receding, 410, 435);
    }

    /// <summary>
    /// Sums the squares in double, so long buffers don't lose small samples. The buffer must hold
    /// at least one stereo frame, or the division gives NaN.
    /// </summary>
    private static (float Left, float Right) ChannelRms(float[] stereo)
    {
        var (left, right) = (0d, 0d);
        for (var i = 0; i < stereo.Length; i += 2)
        {
            left += stereo[i] * (double)stereo[i];
            right += stereo[i + 1] * (double)stereo[i + 1];
        }
        var frames = stereo.Length / 2;
        return ((float)Math.Sqrt(left / frames), (float)Math.Sqrt(right / frames));
    }
}
