/*
 * Checks that a traffic car left behind is deactivated and later reused with its state reset. It
 * runs the loaded highway scene with its real controller, dirties one car, lets physics steps
 * retire it, then spawns it again.
 */
using System.Numerics;
using Laneweaver.Engine;
using Laneweaver.Game.Presentation;
using Laneweaver.Game.Race;
using Laneweaver.Game.Tests.Harness;
using Laneweaver.Game.Traffic;

namespace Laneweaver.Game.Tests.Traffic;

public sealed class TrafficPoolTests
{
    [Fact]
    public void CarLeftBehind_ComesRoundAgainAsNew_StraightInItsLaneWithItsLampsOff()
    {
        using var game = new GameHarness();
        game.Load("highway");
        game.Tick(2);
        var controller = GameObject.FindFirst<GamePlayController>()!;
        var car = controller._TrafficParent!.GetComponentInChildren<trafficCar>()!;
        var lamps = car.GetComponent<LightChange>()!;
        // A life that ended mid-swerve, lamps flashing, after its one lane change.
        car.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(0.3f, 0f, 0f);
        car.changedLanes = true;
        lamps.LightActivator = lamps.LeftLane = lamps.RightLane = true;
        // Twenty behind is well past the distance of seven at which a car retires.
        car.Transform.Position = CarController.thisPosition - new Vector3(0f, 0f, 20f);

        game.StepPhysics(2);
        Assert.False(car.GameObject.ActiveInHierarchy);

        // Picks the template this car was cloned from, so the spawn can take this very instance
        // back. The checks below read the old references and would fail if a different car were
        // used.
        controller.nextCarSpawnIndex = Array.FindIndex(controller.trafficCars, t => t.Name + "(Clone)" == car.GameObject.Name);
        controller.SpawnATrafficCar();
        game.StepPhysics(1);

        Assert.True(car.GameObject.ActiveInHierarchy);
        Assert.Same(controller._TrafficParent!.Transform, car.Transform.Parent);
        Assert.Equal(Quaternion.Identity, car.Transform.Rotation);
        Assert.False(car.changedLanes);
        Assert.False(lamps.LightActivator || lamps.LeftLane || lamps.RightLane);
        Assert.Contains(car.Transform.Position.X, controller.Lanes);
        Assert.True(car.Transform.Position.Z > CarController.thisPosition.Z + 150f);
        game.AssertNoExceptions();
    }
}
