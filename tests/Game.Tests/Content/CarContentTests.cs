/*
 * Checks the built car templates against what the race code needs from them: size, physics, lamps,
 * cameras, paints, wheels and skid marks. Each test copies a template into a bare garage world
 * whose catalog has been filled by the constructor. A fresh copy shows the template's own parts,
 * while wheels and saved paint are examined after the world has settled, since the car's
 * components fit them then. Most checks run for the roster's cars and for the police car, which
 * has a template of its own outside the roster.
 */
using System.Numerics;
using Laneweaver.Engine;
using Laneweaver.Engine.Physics;
using Laneweaver.Engine.Rendering;
using Laneweaver.Game.Content.Cars;
using Laneweaver.Game.Menu;
using Laneweaver.Game.Race;
using Laneweaver.Game.Tests.Harness;

namespace Laneweaver.Game.Tests.Content;

public sealed class CarContentTests : IDisposable
{
    private static readonly string[] Paints = ["Orange", "Red", "Yellow", "Purple", "Green", "Black", "White", "Pink", "Blue"];

    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each case has its own garage
    /// and disposes of it at the end.
    /// </summary>
    private readonly GameHarness _garage = GameHarness.Bare("Garage");

    /// <summary>
    /// Registration comes before any test body, because the catalog lookups rely on it.
    /// </summary>
    public CarContentTests() => CarCatalog.Register(_garage.World.Assets);

    public static TheoryData<string> EveryCar => [.. CarRoster.Names, "PoliceCar"];

    public void Dispose() => _garage.Dispose();

    [Fact]
    public void Roster_HoldsTheSevenCarsInOrder_WithTemplatesOfTheSameNames()
    {
        Assert.Equal(["Classic", "BMW", "Mitsu", "Mustang", "Truck", "Lambo", "MonsterBeast"], CarRoster.Names);
        Assert.Equal(CarRoster.Names, CarRoster.PlayerCarTemplates.Select(template => template.Name));
        Assert.Equal("PoliceCar", CarRoster.PoliceCarTemplate.Name);
    }

    [Fact]
    public void Roster_MixesThreeFourAndFiveGears()
    {
        var gears = CarRoster.PlayerCarTemplates.Select(template => Copy(template.Name).GetComponent<CarController>()!.maxGear).ToHashSet();

        // The set drops repeats, so this asks that each of the three gear counts occurs on some
        // car and that no other does.
        Assert.Equal([3f, 4f, 5f], gears.Order());
    }

    [Theory]
    [MemberData(nameof(EveryCar))]
    public void Template_BuildsACarSizedCopyWithEveryPartTheControllerUses(string name)
    {
        var car = Copy(name);
        var controller = car.GetComponent<CarController>()!;

        Assert.Equal(name + "(Clone)", car.Name);
        Assert.Equal("Player", car.Tag);
        var body = car.GetComponent<Rigidbody>()!;
        // Steering and driving must not tip, spin or lift the body through physics, so rotation
        // and height are frozen while movement along X and Z stays free.
        Assert.Equal(BodyConstraints.FreezeRotation | BodyConstraints.FreezePositionY, body.Constraints);
        Assert.False(body.IsKinematic);
        Assert.False(body.UseGravity);
        var box = car.GetComponent<BoxCollider>()!;
        // The MonsterBeast is allowed a wider box than the others, up to 1.7 instead of 1.25.
        Assert.InRange(box.Size.X, 1.05f, name == "MonsterBeast" ? 1.7f : 1.25f);
        Assert.InRange(box.Size.Z, 2.4f, 3f);
        Assert.InRange(box.Size.Y, 0.7f, 1.5f);
        // A centre at half the height puts the bottom of the box at the car's origin: a box 1.2
        // high has its centre at 0.6 and its underside at 0.
        Assert.Equal(box.Size.Y * 0.5f, box.Center.Y, 3);

        Assert.Contains(controller.maxGear, new[] { 3f, 4f, 5f });
        Assert.InRange(controller.turnSpeed, 20f, 30f);
        Assert.Same(car.Transform.Find("Model"), controller.carBody);
        Assert.NotNull(controller.carBody!.Find("body")!.GameObject.GetComponent<MeshRenderer>()!.Mesh);
        var tailLamp = controller.tailLights!.GetComponent<MeshRenderer>()!.Material!;
        // The fallback of -1 keeps a missing property from passing as a real value.
        Assert.Equal(1f, tailLamp.GetFloat("_Metallic", -1f));
        Assert.True(tailLamp.IsEmissive);
        var flames = new List<ParticleEmitter>();
        // Inactive objects are included so that flames which are switched off still count.
        controller.particleParent!.GetComponentsInChildren(flames, includeInactive: true);
        Assert.Equal(2, flames.Count);
        Assert.NotNull(controller.leftSkidMark!.GetComponent<TrailRenderer>());
        Assert.NotNull(controller.rightSkidMark!.GetComponent<TrailRenderer>());
        Assert.Null(controller.leftSkidMark2);
        // Both cameras have to be present but off, so that a new copy does not take over the view.
        Assert.False(controller.CameraPos!.GameObject.ActiveSelf);
        Assert.NotNull(controller.CameraPos.GameObject.GetComponent<Camera>());
        Assert.False(controller._WinCam!.ActiveSelf);
        Assert.NotNull(controller._WinCam.GetComponent<Camera>());
    }

    [Theory]
    [MemberData(nameof(EveryCar))]
    public void Catalog_HoldsTheWheelSetAndNinePaintsUnderTheCarsName(string name)
    {
        // The car's name is both folder and prefix, as in WheelSets/Lambo/Lambo_WS_1, so renaming
        // a car means renaming its catalog entries too.
        var wheelSet = Catalog.Load<Template>($"WheelSets/{name}/{name}_WS_1");

        Assert.Equal($"{name}_WS_1", wheelSet?.Name);
        foreach (var paint in Paints)
        {
            Assert.Equal($"{name}_{paint}", Catalog.Load<Material>($"CarColors/{name}Colors/{name}_{paint}")?.Name);
        }
        // Nine distinct colours rule out two paint names that share one colour.
        Assert.Equal(9, Paints.Select(paint => Catalog.Load<Material>($"CarColors/{name}Colors/{name}_{paint}")!.Color).Distinct().Count());
    }

    [Theory]
    [MemberData(nameof(EveryCar))]
    public void SavedPaint_RepaintsOnlyTheBodyOfShowroomCars(string name)
    {
        // The police car is not in the roster and its index comes back as -1, so it is raised to 0
        // and the car is tried with the first car's saved slot.
        var index = Math.Max(0, IndexOf(name));
        carSelection.carIndex = index;
        // Both the selected index and the saved colour are set before the copy is made, so they
        // are there when its components start.
        SavedState.SetString($"Car{index}Color", $"{name}_Blue");
        var car = Copy(name);
        // The materials are read before settling, while the copy still wears its template's paint.
        var before = Body(car).Materials;

        _garage.Settle();

        var after = Body(car).Materials;
        var paintable = name != "PoliceCar";
        Assert.Equal(paintable, before.Any(slot => slot!.Name.Contains(name + "_", StringComparison.Ordinal)));
        Assert.Equal(paintable ? $"{name}_Blue" : before[0]!.Name, after[0]?.Name);
        // Paint belongs in slot 0; the remaining slots must keep their materials in the same
        // order.
        Assert.Equal(before.Skip(1), after.Skip(1));
    }

    [Theory]
    [MemberData(nameof(EveryCar))]
    public void StartedCar_SpinsFourWheelsAndSteersTwoPivots_AndSkidsUnderItsRearTyres(string name)
    {
        var controller = Copy(name).GetComponent<CarController>()!;

        _garage.Settle();

        var wheels = controller.wheelObjs;
        Assert.All(wheels, Assert.NotNull);
        var tyres = new List<MeshRenderer>();
        controller.selectedCarWheels!.GetComponentsInChildren(tyres);
        // Tyres are recognised by sharing the first renderer's mesh, so other wheel parts may be
        // present without upsetting the count of four.
        Assert.Equal(4, tyres.Count(renderer => renderer.Mesh == tyres[0].Mesh));
        Assert.Equal(4, tyres.Count(renderer => renderer.LowDetailMesh != null && renderer.LowDetailMesh == tyres[0].LowDetailMesh));
        // The order is right then left, and wheels 0 and 1 hang under these pivots in the same
        // order, so swapping either list would steer the wrong side.
        Assert.Equal(["RightFrontWheelParent", "LeftFrontWheelParent"], controller.frontWheels.Select(pivot => pivot!.GameObject.Name));
        Assert.Same(controller.frontWheels[0], wheels[0]!.Parent);
        Assert.Same(controller.frontWheels[1], wheels[1]!.Parent);
        var rearAxle = name == "MonsterBeast";
        // The MonsterBeast has one rear axle filling both rear wheel entries, so its right tyre
        // has to be looked up as a child; on the other cars entry 2 is the right rear wheel
        // itself.
        Assert.Equal(rearAxle, ReferenceEquals(wheels[2], wheels[3]));
        var rear = rearAxle ? wheels[2]!.Find("RightBackWheel")! : wheels[2]!;
        Assert.True(rear.Position.X > 0f);
        var mark = controller.rightSkidMark!.Transform;
        // The mark is compared in world space and must lie under the tyre, to three decimals, at
        // no more than 0.05 above the ground.
        Assert.Equal(rear.Position.X, mark.Position.X, 3);
        Assert.Equal(rear.Position.Z, mark.Position.Z, 3);
        Assert.InRange(mark.Position.Y, 0f, 0.05f);
    }

    [Fact]
    public void Copies_ShareTheirMeshes_ButEachHasItsOwnTailLamps()
    {
        var first = Copy("Lambo").GetComponent<CarController>()!;
        var second = Copy("Lambo").GetComponent<CarController>()!;
        _garage.Settle();

        Assert.Same(Body(first.GameObject).Mesh, Body(second.GameObject).Mesh);
        // Wheel 0 of one copy is compared with wheel 3 of the other, so the mesh has to be shared
        // between corners as well as between cars.
        Assert.Same(first.wheelObjs[0]!.GameObject.GetComponent<MeshRenderer>()!.Mesh, second.wheelObjs[3]!.GameObject.GetComponent<MeshRenderer>()!.Mesh);
        var firstLamps = first.tailLights!.GetComponent<MeshRenderer>()!.Material!;
        var secondLamps = second.tailLights!.GetComponent<MeshRenderer>()!.Material!;
        // Braking lights change this value on one car; if the material were shared, the second
        // car's lamps would change with it.
        firstLamps.SetFloat("_Metallic", 0f);
        Assert.Equal(1f, secondLamps.GetFloat("_Metallic"));
    }

    private static MeshRenderer Body(GameObject car) => car.Transform.Find("Model/body")!.GameObject.GetComponent<MeshRenderer>()!;

    /// <summary>
    /// The police car is picked by name first, because its roster index of -1 would be out of range
    /// for the template list.
    /// </summary>
    private static GameObject Copy(string name) =>
        (name == "PoliceCar" ? CarRoster.PoliceCarTemplate : CarRoster.PlayerCarTemplates[IndexOf(name)]).Create();

    private static int IndexOf(string name) => CarRoster.Names.ToList().IndexOf(name);
}
