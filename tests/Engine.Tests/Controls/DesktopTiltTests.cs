/*
 * Checks how keys, stick, pointer and accelerometer become the tilt reading. Some tests run a
 * World on a ScriptedInput and read Input.Tilt after a frame; the others call DesktopTilt.Advance
 * directly, passing the frame time themselves. Advance carries the lean from one call to the next,
 * so the order and number of calls matter in the tests that make more than one.
 */
using System.Numerics;
using Laneweaver.Engine;
using Laneweaver.Engine.Controls;

namespace Laneweaver.Engine.Tests.Controls;

public sealed class DesktopTiltTests
{
    private const float Frame = 1f / 60f;

    [Theory]
    [InlineData(Key.Right, 1f)]
    [InlineData(Key.D, 1f)]
    [InlineData(Key.Left, -1f)]
    [InlineData(Key.A, -1f)]
    public void SteeringKeys_RampTheTiltToFullLean_AndBackToLevelOnRelease(Key key, float side)
    {
        var script = new ScriptedInput();
        var world = new World(seed: 1);
        world.Input.Source = script;
        var tilt = new List<float>();

        script.Press(key);
        for (var i = 0; i < 15; i++)
        {
            world.RunFrame(Frame);
            tilt.Add(world.Input.Tilt.X);
        }
        script.Release(key);
        for (var i = 0; i < 12; i++)
        {
            world.RunFrame(Frame);
            tilt.Add(world.Input.Tilt.X);
        }

        // Rises over 0.25 s (15 frames), falls over 0.2 s (12 frames); never a jump.
        Assert.Equal(side / 15f, tilt[0], 4);
        // Index 6 is the seventh rising frame, 7/15 = 0.467, which matches 0.5 only at one
        // decimal. Index 20 is the sixth falling frame, 1 - 6/12 = 0.5.
        Assert.Equal(side * 0.5f, tilt[6], 1);
        Assert.Equal(side, tilt[14], 4);
        Assert.Equal(side * 0.5f, tilt[20], 1);
        Assert.Equal(0f, tilt[26], 3);
        // Falling is the faster swing at 1/12 a frame against 1/15 rising, so 1/12 bounds both;
        // the extra 1e-4 absorbs float rounding.
        for (var i = 1; i < tilt.Count; i++) Assert.InRange(MathF.Abs(tilt[i] - tilt[i - 1]), 0f, 1f / 12f + 1e-4f);
        world.RunFrame(Frame);
        Assert.Equal(DesktopTilt.LevelReading, world.Input.Tilt.X);
        Assert.Equal(-1f, world.Input.Tilt.Z, 4);
    }

    /// <summary>
    /// In the second row a held key beats a stick at 0.4, and the result is one ramp step, not 0.4.
    /// A pointer offset of 0.4 gives 0.5 only when following is on, and -3 is clamped to -1.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.4f, 0f, false, 0.4f)]
    [InlineData(1f, 0.4f, 0f, false, 1f / 15f)]
    [InlineData(0f, 0f, 0.4f, true, 0.5f)]
    [InlineData(0f, 0f, 0.4f, false, DesktopTilt.LevelReading)]
    [InlineData(0f, 0f, -3f, true, -1f)]
    public void OneFrameFromLevel_KeysRamp_StickAndPointerSteerDirectly(float keys, float stick, float pointer, bool followPointer, float expected)
    {
        var tilt = new DesktopTilt { FollowPointer = followPointer };

        Assert.Equal(expected, tilt.Advance(keys, stick, pointer, Frame), 5);
    }

    [Fact]
    public void KeyLean_CapsWhatAHeldKeyReaches_AtTheSameSwingTimes_AndLeavesTheStickFullRange()
    {
        var tilt = new DesktopTilt { KeyLean = 0.2f, RiseSeconds = 0.1f, FallSeconds = 0.05f };

        // Half of the 0.1 s rise gives half of the 0.2 cap. The second call reaches the cap, the
        // third stays there, and one 0.05 s call covers the whole fall.
        Assert.Equal(0.1f, tilt.Advance(1f, 0f, 0f, 0.05f), 5);
        Assert.Equal(0.2f, tilt.Advance(1f, 0f, 0f, 0.05f), 5);
        Assert.Equal(0.2f, tilt.Advance(1f, 0f, 0f, 0.05f), 5);
        Assert.Equal(DesktopTilt.LevelReading, tilt.Advance(0f, 0f, 0f, 0.05f), 5);
        Assert.Equal(-1f, tilt.Advance(0f, -1f, 0f, 0.05f), 5);
    }

    [Fact]
    public void PointerOffset_IsMeasuredFromTheScreenCentre_WhenOptedIn()
    {
        var script = new ScriptedInput();
        var world = new World(seed: 1, new HeadlessServices(1280, 720));
        world.Input.Source = script;
        world.Input.DesktopTilt.FollowPointer = true;

        // The offset is a share of half the screen width: 256 pixels left of 640 is -0.4, which
        // steers to -0.5.
        script.SetPointer(new Vector2(640 - 0.4f * 640, 300));
        world.RunFrame(Frame);

        Assert.Equal(-0.5f, world.Input.Tilt.X, 4);
    }

    [Fact]
    public void AnAccelerometer_IsReportedAsItIs_AndTheKeysNoLongerTilt()
    {
        var script = new ScriptedInput();
        var world = new World(seed: 1);
        world.Input.Source = script;
        script.SetTilt(new Vector3(0.3f, 0.1f, -0.9f));
        // The held key would add a lean to X if the ramp still ran, so the exact match below shows
        // the sensor reading passes through unaltered.
        script.Press(Key.Right);

        world.RunFrame(Frame);

        Assert.True(world.Input.HasAccelerometer);
        Assert.Equal(new Vector3(0.3f, 0.1f, -0.9f), world.Input.Tilt);
    }
}
