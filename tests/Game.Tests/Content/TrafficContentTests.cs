/*
 * Checks the traffic vehicles built from the roster's templates: their names, colliders, distant
 * meshes, indicator lamps and overtake sounds, and that the lineup scene keeps them still. Most
 * tests create copies by template name in a bare depot world, which is made afresh for each test
 * case. Several properties are read straight after creation with no frame run, so they must be set
 * by the template itself; only the blinker and lineup tests step frames.
 */
using Laneweaver.Engine;
using Laneweaver.Engine.Physics;
using Laneweaver.Engine.Rendering;
using Laneweaver.Game.Content.Cars;
using Laneweaver.Game.Content.Traffic;
using Laneweaver.Game.Presentation;
using Laneweaver.Game.Tests.Harness;
using Laneweaver.Game.Traffic;

namespace Laneweaver.Game.Tests.Content;

public sealed class TrafficContentTests : IDisposable
{
    /// <summary>
    /// Bounds the collider width below: 1.75 less 0.3 leaves at most 1.45, so a centred vehicle has
    /// at least 0.15 free on either side.
    /// </summary>
    private const float LaneWidth = 1.75f;

    private readonly GameHarness _depot = GameHarness.Bare("Depot");

    public static TheoryData<string> EveryTemplate => [.. TrafficRoster.Templates.Select(template => template.Name)];

    // The gap each vehicle must end with once its name has been read: the word it is meant to carry must be
    // the last of the type words its name contains.
    public static TheoryData<string, float> GapByName => new()
    {
        { "SmallCar", 12f },
        { "DeliveryVan", 12f },
        { "Police-Car", 11f },
        { "SchoolBus", 15f },
        { "PickupTruck", 11.5f },
        { "IceCreamtruck", 12f },
        { "DeliverySemi", 12.5f },
        { "CityBus", 15f },
        { "ArmoredTruck", 11f },
        { "Ambulance", 12f },
        { "TrailerAttachCaravan", 15f },
    };

    public void Dispose() => _depot.Dispose();

    [Fact]
    public void Roster_HoldsEveryTypeWord_AndTheTwoNamesTheSpecialSoundsListenFor()
    {
        var names = TrafficRoster.Templates.Select(template => template.Name).ToList();
        string[] words = ["TrailerAttach", "SmallCar", "SchoolBus", "Police", "Pickup", "IceCream", "DeliveryVan", "DeliverySemi", "Bus", "Armored", "Ambulance"];

        // The match is case-sensitive and on any part of a name, so one template can satisfy
        // several words: SchoolBus covers both "SchoolBus" and "Bus".
        Assert.All(words, word => Assert.Contains(names, name => name.Contains(word, StringComparison.Ordinal)));
        Assert.Contains("IceCreamtruck", names);
        Assert.Contains("Police-Car", names);
        // Copy picks a template with Single, which throws if two share a name.
        Assert.Equal(names.Count, names.Distinct().Count());
        // Equal counts force a new template to get a row in GapByName; a row naming no template
        // fails in Copy instead.
        Assert.Equal(GapByName.Count, names.Count);
    }

    [Theory]
    [MemberData(nameof(GapByName))]
    public void Name_EndsOnTheGapOfItsOwnTypeWord(string name, float gap)
    {
        var car = Copy(name).GetComponent<trafficCar>()!;

        // Called directly, with no frame run, so the gap is read as soon as the name has been
        // parsed.
        car.CheckCarType();

        Assert.Equal(gap, car.CustomDelimiterInterval);
    }

    [Theory]
    [MemberData(nameof(EveryTemplate))]
    public void Template_BuildsAFrozenTaggedVehicleThatFitsItsLane(string name)
    {
        var vehicle = Copy(name);

        Assert.Equal(name + "(Clone)", vehicle.Name);
        Assert.Equal("trafficCar", vehicle.Tag);
        Assert.Equal(BodyConstraints.FreezeAll, vehicle.GetComponent<Rigidbody>()!.Constraints);
        var box = vehicle.GetComponent<BoxCollider>()!;
        Assert.InRange(box.Size.X, 0.9f, LaneWidth - 0.3f);
        Assert.InRange(box.Size.Y, 0.8f, 2.4f);
        Assert.InRange(box.Size.Z, 2.2f, 7f);
        // A centre at half the height puts the box's underside at the vehicle's origin: a box 1.6
        // high must be centred at 0.8. That is also why the body's top can be compared with the
        // full height below.
        Assert.Equal(box.Size.Y * 0.5f, box.Center.Y, 3);
        Assert.Equal(0f, box.Center.Z, 3);
        var car = vehicle.GetComponent<trafficCar>()!;
        Assert.InRange(car.LaneChangeDelay, 0.3f, 3f);
        Assert.NotNull(vehicle.GetComponent<TrafficHeightCorrector>());
        var body = vehicle.Transform.Find("Model/body")!.GameObject.GetComponent<MeshRenderer>()!;
        Assert.True(body.Mesh!.LocalBounds.Max.Y <= box.Size.Y + 0.01f, "the body pokes out of the collider's top");
        var tail = vehicle.Transform.Find("Model/TailLights")!;
        Assert.True(tail.GameObject.GetComponent<MeshRenderer>()!.Material!.IsEmissive);
        // This sets a position against half the box's length, which relies on the new copy
        // standing at the origin with its back towards negative Z.
        Assert.True(tail.Position.Z < -box.Size.Z * 0.5f, "tail lamps sit on the back face");
    }

    [Theory]
    [MemberData(nameof(EveryTemplate))]
    public void SeenFromAfar_TheBodyCarriesItsWheels_AndTheLooseWheelsSwitchWithIt(string name)
    {
        var vehicle = Copy(name);

        var body = vehicle.Transform.Find("Model/body")!.GameObject.GetComponent<MeshRenderer>()!;
        var wheels = new List<MeshRenderer>();
        vehicle.Transform.Find("Model")!.GameObject.GetComponentsInChildren(wheels);
        // The search under Model also returns the body and lamps, so only the renderers named
        // Wheel are kept.
        wheels.RemoveAll(renderer => renderer.GameObject.Name != "Wheel");
        var distant = body.LowDetailMesh!;
        // The distant mesh is the body's submeshes plus one for the merged wheels. That one comes
        // last, so its index must map to the wheel material.
        Assert.Equal(body.Mesh!.SubMeshes.Length + 1, distant.SubMeshes.Length);
        Assert.Same(CarMaterials.Wheels, body.GetMaterial(distant.SubMeshes.Length - 1));
        Assert.True(distant.SubMeshes[^1].IndexCount > 0, "the merged wheels are missing");
        Assert.True(distant.LocalBounds.Min.Y < body.Mesh.LocalBounds.Min.Y + 0.05f, "the merged wheels do not reach the road");
        Assert.True(wheels.Count >= 4, $"{wheels.Count} wheels");
        // Loose wheels have an empty distant mesh and switch by the body's distance, not their
        // own. They therefore vanish just as the merged wheels appear; with separate judging,
        // wheels could be drawn twice or be missing for a while.
        Assert.All(wheels, wheel =>
        {
            Assert.Same(body, wheel.LowDetailJudgedBy);
            Assert.Equal(body.LowDetailBeyond, wheel.LowDetailBeyond);
            Assert.Equal(0, wheel.LowDetailMesh!.Indices.Length);
        });
    }

    [Theory]
    [InlineData("IceCreamtruck", OvertakeSound.IceCreamJingle)]
    [InlineData("Police-Car", OvertakeSound.Siren)]
    [InlineData("Ambulance", OvertakeSound.None)]
    [InlineData("SmallCar", OvertakeSound.None)]
    public void Copy_CarriesTheOvertakeSoundOfItsDesign(string name, OvertakeSound sound)
    {
        Assert.Equal(sound, Copy(name).GetComponent<trafficCar>()!.OvertakeSound);
    }

    [Theory]
    [MemberData(nameof(EveryTemplate))]
    public void Indicators_SitOnTheirSidesOfTheBack_EachWithItsOwnGlowingMaterial(string name)
    {
        var first = Copy(name);
        // A second copy shows what is shared between vehicles and what is not: the body mesh must
        // be the same object, the lamp materials must differ.
        var second = Copy(name);
        var lights = first.GetComponent<trafficCar>()!.CarLaneLights!;

        Assert.Same(first.GetComponent<LightChange>(), lights);
        var left = lights.LightLeft!.Transform;
        var right = lights.LightRight!.Transform;
        Assert.True(left.IsChildOf(first.Transform) && right.IsChildOf(first.Transform));
        Assert.True(left.Position.X < 0f && right.Position.X > 0f);
        Assert.Equal(-left.Position.X, right.Position.X, 3);
        Assert.True(left.Position.Z < -first.GetComponent<BoxCollider>()!.Size.Z * 0.5f);
        var leftMaterial = Material(left);
        Assert.True(leftMaterial.IsEmissive);
        // Blinking changes a lamp's colour, so a material shared between sides or vehicles would
        // recolour lamps that are not signalling.
        Assert.NotSame(leftMaterial, Material(right));
        Assert.NotSame(leftMaterial, Material(second.GetComponent<LightChange>()!.LightLeft!.Transform));
        Assert.Same(Body(first).Mesh, Body(second).Mesh);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void Blinker_LightsOnlyTheSignalledLamps_AndTurnsThemAmber(bool left, bool right)
    {
        var vehicle = Copy("SmallCar");
        // The car component holds a reference to these lights, so it is switched off to leave the
        // flags to the test alone.
        vehicle.GetComponent<trafficCar>()!.Enabled = false;
        var lights = vehicle.GetComponent<LightChange>()!;
        // Lets the new vehicle wake and start before the flags are set.
        _depot.Tick();

        lights.LightActivator = true;
        lights.LeftLane = left;
        lights.RightLane = right;
        _depot.Tick();

        Assert.Equal(left, lights.LightLeft!.ActiveSelf);
        Assert.Equal(right, lights.LightRight!.ActiveSelf);
        // With both sides signalled, only the left lamp's colour is checked.
        var lit = Material((left ? lights.LightLeft : lights.LightRight).Transform).Color;
        Assert.True(lit.R > lit.G && lit.G > lit.B, $"a blinking lamp should read amber, got {lit}");

        lights.LightActivator = false;
        _depot.Tick();

        Assert.False(lights.LightLeft.ActiveSelf);
        Assert.False(lights.LightRight!.ActiveSelf);
    }

    [Fact]
    public void Lineup_ShowsEveryVehicleStandingStill()
    {
        // The lineup scene belongs to the real game content, which the bare depot lacks, so this
        // test builds its own harness.
        using var game = new GameHarness().Load(TrafficLineupBuilder.ChaseSceneName);
        var before = Positions();

        game.Tick(30);

        game.AssertNoExceptions();
        // Without this count, an empty scene would pass the comparison below, since two empty
        // lists are equal.
        Assert.Equal(TrafficRoster.Templates.Length, before.Count);
        // Half a second of frames has passed. The comparison is exact and in list order, so even a
        // slight drift or settling of one vehicle fails it.
        Assert.Equal(before, Positions());
    }

    private static List<System.Numerics.Vector3> Positions()
    {
        var vehicles = new List<GameObject>();
        GameObject.FindAllWithTag("trafficCar", vehicles);
        return [.. vehicles.Select(vehicle => vehicle.Transform.Position)];
    }

    /// <summary>
    /// Single throws when no template or more than one has the name, so a mistyped name fails here
    /// rather than at a later assertion.
    /// </summary>
    private static GameObject Copy(string name) => TrafficRoster.Templates.Single(template => template.Name == name).Create();

    private static MeshRenderer Body(GameObject vehicle) => vehicle.Transform.Find("Model/body")!.GameObject.GetComponent<MeshRenderer>()!;

    private static Material Material(Transform lamp) => lamp.GameObject.GetComponent<MeshRenderer>()!.Material!;
}
