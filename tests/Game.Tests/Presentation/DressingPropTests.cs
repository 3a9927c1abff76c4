/*
 * Checks three separate dressing components: tail lamps that answer the brake keys, a corrector
 * that rescales vegetation, and one that sets a traffic car's height for the active scene. They
 * share no state; each test builds its own rig and objects, triggers the component by a tick, a
 * settle or a direct call, and reads the result from the material or transform.
 */
using System.Numerics;
using Laneweaver.Engine;
using Laneweaver.Engine.Controls;
using Laneweaver.Engine.Rendering;
using Laneweaver.Game.Presentation;
using Laneweaver.Game.Race;
using Laneweaver.Game.Tests.Traffic;
using Laneweaver.Game.Traffic;

namespace Laneweaver.Game.Tests.Presentation;

public sealed class DressingPropTests
{
    [Theory]
    [InlineData(Key.Down)]
    [InlineData(Key.Space)]
    public void TailLamps_BrakeKeyHeld_Light(Key key)
    {
        using var rig = new TrafficRigForTests();
        var lamp = new GameObject("Tail");
        var material = new Material("Tail", Color.Red);
        // Begins at the unlit value of 1; a lit lamp has 0.
        material.SetFloat("_Metallic", 1f);
        lamp.AddComponent<MeshRenderer>().Material = material;
        lamp.AddComponent<TailLight>().Target = lamp;

        rig.Device.Press(key);
        rig.Tick();
        Assert.Equal(0f, material.GetFloat("_Metallic"));
        // A second frame with the key still down shows that the lamp follows the held key, not
        // just the moment of pressing.
        rig.Tick();
        Assert.Equal(0f, material.GetFloat("_Metallic"));
        rig.Device.Release(key);
        rig.Tick();
        Assert.Equal(1f, material.GetFloat("_Metallic"));
    }

    [Fact]
    public void VegetationCorrection_RescalesTreesAndShrubs_AndStandsThemOnTheGround()
    {
        using var rig = new TrafficRigForTests();
        var group = new GameObject("Dressing");
        var tree = Child(group, "Tree_Oak");
        var shrub = Child(group, "V_Bush");
        var rock = Child(group, "Rock");
        var corrector = group.AddComponent<VegetationCorrector>();
        // Trees take the multiplier as their scale, 2, and shrubs take it divided by the small
        // corrector, 2 / 4 = 0.5. Each is then raised by 0.375 times its scale, so from height 1
        // the tree ends at 1.75 and the shrub at 1.1875.
        corrector.ScaleMultiplier = 2f;
        corrector.SmallCorrector = 4f;

        Assert.True(corrector.ExecuteCorrection());

        Assert.Equal(new Vector3(2f), tree.LocalScale);
        Assert.Equal(1f + 0.375f * 2f, tree.LocalPosition.Y);
        Assert.Equal(new Vector3(0.5f), shrub.LocalScale);
        Assert.Equal(1f + 0.375f * 0.5f, shrub.LocalPosition.Y);
        Assert.Equal(Vector3.One, rock.LocalScale);
        Assert.Equal(1f, rock.LocalPosition.Y);
        // The rock is counted although it is left unchanged, so this is the number of children
        // looked at, not of those corrected.
        Assert.Equal(3f, corrector.ObjectCount);
        Assert.True(corrector.AllowMerge);
    }

    /// <summary>
    /// On the highway the height is the controller's 0.2 plus the entry's 0.05. The desert has no
    /// entry, so the car keeps its own 0.5, yet the corrector still reports that it ran.
    /// </summary>
    [Theory]
    [InlineData("highway", 0.25f)]
    [InlineData("desert", 0.5f)]
    public void TrafficHeight_FollowsTheEntryOfTheActiveScene(string scene, float expectedY)
    {
        using var rig = new TrafficRigForTests(scene);
        var controller = new GameObject("Race").AddComponent<GamePlayController>();
        // Disabled so that it only supplies trafficCarY and runs no race of its own.
        controller.Enabled = false;
        controller.trafficCarY = 0.2f;
        var car = new GameObject("Car");
        car.Transform.Position = new Vector3(1.25f, 0.5f, 30f);
        var corrector = car.AddComponent<TrafficHeightCorrector>();
        corrector.CustomY = [new CarCustomOffset { World = "", carOffsetY = 9f }, new CarCustomOffset { World = "highway", carOffsetY = 0.05f }];

        rig.Settle();

        Assert.Equal(new Vector3(1.25f, expectedY, 30f), car.Transform.Position);
        Assert.True(corrector.executed);
    }

    private static Transform Child(GameObject parent, string name)
    {
        var child = new GameObject(name).Transform;
        child.SetParent(parent.Transform, false);
        // Starts at height 1 rather than 0, so a corrector that overwrote the height instead of
        // adding to it would be caught.
        child.LocalPosition = new Vector3(0f, 1f, 0f);
        return child;
    }
}
