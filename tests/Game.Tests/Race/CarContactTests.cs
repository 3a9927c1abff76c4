/*
 * Checks what ends a run and in what state it leaves the car: a traffic hit, a distance goal or
 * the clock running out. Contacts are handed straight to TakeContact and distances to
 * checkDistance, while the clock test needs physics steps to be noticed. Speed, throttle, gear and
 * the ended flag are statics shared with the game code, so tests set them after the rig's Start,
 * which resets the run values. The gameEnded event is counted to show that a run ends once.
 */
using System.Numerics;
using Laneweaver.Engine;
using Laneweaver.Engine.Rendering;
using Laneweaver.Engine.Physics;
using Laneweaver.Engine.Storage;
using Laneweaver.Game.Modes;
using Laneweaver.Game.Race;

namespace Laneweaver.Game.Tests.Race;

public sealed class CarContactTests
{
    /// <summary>
    /// The limit itself does not end a run: 5.0 in Endless is a bump, 5.01 a crash. In Chase
    /// neither 6 nor 4 ends it.
    /// </summary>
    [Theory]
    [InlineData("Endless", 5.0f, false)]
    [InlineData("Endless", 5.01f, true)]
    [InlineData("TimeTrail", 6f, true)]
    [InlineData("Chase", 6f, false)]
    [InlineData("Chase", 4f, false)]
    public void TrafficHit_EndsTheRunOnlyAboveFive_AndNeverInAChase(string mode, float speed, bool ends)
    {
        using var rig = new CarRigForTests().Start();
        SavedState.SetString("Mode", mode);
        var ended = 0;
        CarController.gameEnded += (_, _) => ended++;
        CarController.actualSpeed = speed;
        CarController.isDoubleSpeed = 2f;

        rig.Car.TakeContact(TrafficCar(rig.Car.Transform.Position + new Vector3(1f, 0f, 4f)));

        Assert.Equal(ends ? 1 : 0, ended);
        Assert.Equal(ends, GamePlayController.isGameEnded);
        if (ends)
        {
            // A crash zeroes the speed and revolutions but puts the gear and the throttle level
            // back to 1, not 0.
            Assert.Equal((0f, 0f, 1f, 1f), (CarController.actualSpeed, CarController.RPM, CarController.currentGear, CarController.isDoubleSpeed));
            Assert.Equal(0f, rig.Car.turnSpeed);
            Assert.Equal(BodyConstraints.FreezeAll, rig.Body.Constraints);
            Assert.Equal(RunEnd.Crash, CarController.lastRunEnd);
        }
        else
        {
            // A bump takes the throttle level from 2 to 1.5. The exception is a Chase hit above 5,
            // which leaves it at 2: speed 6 costs nothing there, speed 4 does.
            var bumped = mode != "Chase" || speed <= 5f;
            Assert.Equal(bumped ? 1.5f : 2f, CarController.isDoubleSpeed, 4);
            // The mask keeps just the freeze bits, so the comparison says that rotation is locked
            // and position is still free.
            Assert.Equal(BodyConstraints.FreezeRotation, rig.Body.Constraints & BodyConstraints.FreezeAll);
        }
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void ACrash_ShakesTheCameraOnlyWithCameraShakeOn(int shake, bool moved)
    {
        using var rig = new CarRigForTests().Start();
        SavedState.SetInt("CameraShake", shake);
        SavedState.SetString("Mode", "Endless");
        // The camera is left at the origin, so the length of its local position is how far the
        // shake has moved it.
        var camera = new GameObject("Main Camera") { Tag = Camera.MainTag };
        CarController.actualSpeed = 8f;

        rig.Car.TakeContact(TrafficCar(rig.Car.Transform.Position + new Vector3(1f, 0f, 4f)));
        var farthest = 0f;
        for (var frame = 0; frame < 20; frame++)
        {
            rig.Tick();
            // Keeps the largest offset over the 20 frames, because a shake passes near the centre
            // and may have settled by the last frame.
            farthest = MathF.Max(farthest, camera.Transform.LocalPosition.Length());
        }

        Assert.True(GamePlayController.isGameEnded);
        Assert.Equal(moved, farthest > 0.01f);
    }

    [Fact]
    public void A_SecondCrash_StopsTheCarButDoesNotEndTheRunAgain()
    {
        using var rig = new CarRigForTests().Start();
        SavedState.SetString("Mode", "Endless");
        var ended = 0;
        CarController.gameEnded += (_, _) => ended++;
        var traffic = TrafficCar(rig.Car.Transform.Position + new Vector3(0f, 0f, 4f));

        CarController.actualSpeed = 8f;
        rig.Car.TakeContact(traffic);
        // The first crash set the speed to 0, so it is raised again; otherwise the second contact
        // would count as a slow bump and prove nothing.
        CarController.actualSpeed = 8f;
        rig.Car.TakeContact(traffic);

        Assert.Equal(1, ended);
        Assert.Equal(0f, CarController.actualSpeed);
    }

    [Fact]
    public void A_ContactAfterTheGoal_ChangesNothing()
    {
        using var rig = new CarRigForTests().Start();
        SavedState.SetString("Mode", "Endless");
        var hud = new GameObject("Hud").AddComponent<UiGamePlay>();
        // With the goal marked as reached, a hit at speed 8, which would otherwise end an Endless
        // run, must be ignored.
        hud._clsTimeMode.isTimeLevelComplete = true;
        rig.Car.sUiGamePlay = hud;
        CarController.actualSpeed = 8f;

        rig.Car.TakeContact(TrafficCar(rig.Car.Transform.Position + new Vector3(0f, 0f, 4f)));

        Assert.False(GamePlayController.isGameEnded);
        // Even a slow bump locks rotation, so no constraints at all shows that the contact was
        // dropped before any handling.
        Assert.Equal(BodyConstraints.None, rig.Body.Constraints);
    }

    [Theory]
    [InlineData(4.999f, false)]
    [InlineData(5.000f, true)]
    public void A_DistanceLevel_EndsSoftlyOnceTheLiveDistanceReachesItsGoal(float km, bool ends)
    {
        using var rig = new CarRigForTests().Start();
        SavedState.SetString("Mode", "TimeTrail");
        SavedState.SetString("Env", "Highway");
        SavedState.SetInt("HighwaySelcLvl", 1);
        var hud = new GameObject("Hud").AddComponent<UiGamePlay>();
        // The saved level number is a zero-based index: 1 picks the second entry, whose goal is 5.
        // The goal is inclusive, so 4.999 runs on and 5.000 ends.
        hud.lvls = [new Levels { DistanceToCover = 2f }, new Levels { DistanceToCover = 5f }];
        rig.Car.sUiGamePlay = hud;
        CarController.actualSpeed = 7f;

        GamePlayController.distTraveled = km;
        rig.Car.checkDistance(km);

        Assert.Equal(ends, GamePlayController.isGameEnded);
        Assert.Equal(ends, hud._clsTimeMode.isTimeLevelComplete);
        // The soft end leaves the speed at 7, unlike a crash, which sets it to 0.
        Assert.Equal(7f, CarController.actualSpeed);
    }

    // The goal is the level the HUD shows: a saved index past the table plays the last level, as the clock does.
    [Theory]
    [InlineData(4.9f, false)]
    [InlineData(5f, true)]
    public void DistanceLevel_SavedIndexPastTheTable_PlaysTheLastLevelsGoal(float km, bool ends)
    {
        using var rig = new CarRigForTests().Start();
        SavedState.SetString("Env", "Highway");
        SavedState.SetInt("HighwaySelcLvl", 4);
        var hud = new GameObject("Hud").AddComponent<UiGamePlay>();
        // Index 4 is past this two-entry table, so the last goal, 5, applies. The first goal of 1
        // would already have ended the run at 4.9.
        hud.lvls = [new Levels { DistanceToCover = 1f }, new Levels { DistanceToCover = 5f }];
        rig.Car.sUiGamePlay = hud;

        rig.Car.checkDistance(km);

        Assert.Equal(ends, GamePlayController.isGameEnded);
    }

    [Fact]
    public void WhenTheClockRunsOut_TheGearDropsToOne_AndTheCarRollsOn()
    {
        using var rig = new CarRigForTests().Start();
        SavedState.SetString("Mode", "TimeTrail");
        var hud = new GameObject("Hud").AddComponent<UiGamePlay>();
        rig.Car.sUiGamePlay = hud;
        rig.StepPhysics();
        hud.OnObjectiveOk();
        CarController.currentGear = 3f;
        hud._clsTimeMode.IsTimeFail = true;
        var ended = 0;
        CarController.gameEnded += (_, _) => ended++;

        // Three steps run with the time-out flag still set, so a count of one shows that the end
        // is not raised again on later steps.
        rig.StepPhysics(3);

        Assert.Equal(1, ended);
        Assert.Equal(RunEnd.Timeout, CarController.lastRunEnd);
        Assert.Equal(1f, CarController.currentGear);
        Assert.NotEqual(BodyConstraints.FreezeAll, rig.Body.Constraints);
    }

    /// <summary>
    /// The tag is what marks the object as traffic. It has no collider or body, since the tests
    /// pass it to TakeContact themselves.
    /// </summary>
    private static GameObject TrafficCar(Vector3 position)
    {
        var car = new GameObject("Traffic") { Tag = "trafficCar" };
        car.Transform.Position = position;
        return car;
    }
}
