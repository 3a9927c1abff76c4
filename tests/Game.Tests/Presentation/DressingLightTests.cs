/*
 * Checks LightChange, which lights a car's left and right lamps from side flags and makes them
 * pulse in size and colour. Lit builds the world and a car with lamps; each test then sets the
 * flags, ticks frames and reads the lamps' active state, scale and material colour. LightActivator
 * is the master switch: with it off, the side flags light nothing.
 */
using System.Numerics;
using Laneweaver.Engine;
using Laneweaver.Engine.Rendering;
using Laneweaver.Game.Presentation;
using Laneweaver.Game.Tests.Traffic;

namespace Laneweaver.Game.Tests.Presentation;

public sealed class DressingLightTests
{
    /// <summary>
    /// Has to equal the scale that AddLights gives the lamps, as tests compare against it for the
    /// resting size and the swelling.
    /// </summary>
    private static readonly Vector3 LampScale = new(0.3f, 0.2f, 0.1f);

    /// <summary>
    /// The rig is handed over undisposed: the caller owns it and must keep it alive for as long as
    /// it uses the lamps.
    /// </summary>
    private static (TrafficRigForTests Rig, LightChange Lights) Lit(string scene = "highway")
    {
        var rig = new TrafficRigForTests(scene);
        var car = new GameObject("Car");
        var lights = TrafficRigForTests.AddLights(car);
        rig.Settle();
        return (rig, lights);
    }

    private static Color ColorOf(GameObject lamp) => lamp.GetComponent<MeshRenderer>()!.Material!.Color;

    [Theory]
    [InlineData(true, false, true, false)]
    [InlineData(false, true, false, true)]
    [InlineData(true, true, true, true)]
    public void LitLamps_FollowTheSideFlags_AndHazardsPulseBothAlike(bool left, bool right, bool leftOn, bool rightOn)
    {
        var (rig, lights) = Lit();
        using var _ = rig;
        lights.LightActivator = true;
        lights.LeftLane = left;
        lights.RightLane = right;

        rig.Tick(20);

        Assert.Equal(leftOn, lights.LightLeft!.ActiveSelf);
        Assert.Equal(rightOn, lights.LightRight!.ActiveSelf);
        // With both sides on this picks the left lamp, and the block at the end then holds the
        // right one to the same scale and colour.
        var lit = leftOn ? lights.LightLeft : lights.LightRight;
        Assert.Equal(new Color(lights.Red, lights.Green, lights.Blue), ColorOf(lit));
        // Red stays at 40 / 255, about 0.157, while green is 180 / 255, about 0.706, plus a wave
        // that changes with time.
        Assert.Equal((90f - 50f) / 255f, lights.Red, 5);
        Assert.Equal((120f + 60f) / 255f + lights.GreenWave, lights.Green, 5);
        Assert.NotEqual(LampScale, lit.Transform.LocalScale);
        if (left && right)
        {
            Assert.Equal(lights.LightLeft.Transform.LocalScale, lights.LightRight.Transform.LocalScale);
            Assert.Equal(ColorOf(lights.LightLeft), ColorOf(lights.LightRight));
        }
    }

    [Theory]
    [InlineData("highway", false)]
    [InlineData("MainMenu", true)]
    public void SwitchedOffLamps_EndEveryFrameDarkAndIdle_ExceptTheMenusLeftLamp(string scene, bool leftStaysVisible)
    {
        var (rig, lights) = Lit(scene);
        using var _ = rig;
        lights.LightActivator = true;
        // Both lamps are lit and swollen first, so the single frame after switching off has
        // something to reset.
        lights.LeftLane = lights.RightLane = true;
        rig.Tick(20);

        lights.LightActivator = false;
        rig.Tick();

        Assert.Equal(leftStaysVisible, lights.LightLeft!.ActiveSelf);
        Assert.False(lights.LightRight!.ActiveSelf);
        // The resting colour is 40, 10 and 0 out of 255. The menu's left lamp takes it too,
        // although it stays visible.
        var idle = new Color((90f - 50f) / 255f, (60f - 50f) / 255f, 0f);
        Assert.Equal(idle, ColorOf(lights.LightLeft));
        Assert.Equal(idle, ColorOf(lights.LightRight));
        Assert.Equal(LampScale, lights.LightLeft.Transform.LocalScale);
    }

    [Fact]
    public void LitLamp_AfterFourSeconds_NeverSwellsPastOneAndAHalfTimesItsSize()
    {
        var (rig, lights) = Lit();
        using var _ = rig;
        lights.LightActivator = true;
        lights.LeftLane = true;
        // Starts away from zero, so the closing check for 0 shows that the component reset it.
        lights.RedOscilator = 80f;
        lights.Red_Activator = true;
        rig.Tick(250);

        var largest = 0f;
        var greens = new HashSet<float>();
        for (var i = 0; i < 300; i++)
        {
            rig.Tick();
            largest = MathF.Max(largest, lights.LightLeft!.Transform.LocalScale.X / LampScale.X);
            // The later red is 260 / 255, slightly above 1, so the colour is not clamped.
            Assert.Equal((200f + 60f) / 255f, ColorOf(lights.LightLeft).R, 5);
            greens.Add(lights.Green);
        }

        // The lower bound proves that the lamp really swells close to its peak; the small extra at
        // the top allows for rounding.
        Assert.InRange(largest, 1.4f, 1.5f + 1e-4f);
        Assert.Equal(0f, lights.RedOscilator);
        Assert.True(greens.Count > 10);
    }
}
