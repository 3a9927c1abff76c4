/*
 * Runs the real highway scene frame by frame with the accelerator held, and checks the order in
 * which the game lists its scenes. The drive goes from the set-up of car, camera and arch, through
 * the countdown, to a moving car whose HUD agrees with the totals.
 */
using Laneweaver.Engine.Controls;
using Laneweaver.Game.Content;
using Laneweaver.Game.Race;
using Laneweaver.Game.Tests.Harness;

namespace Laneweaver.Game.Tests.Race;

public sealed class HighwaySceneTests
{
    private const int FramesPerSecond = 60;

    [Fact]
    public void Highway_AcceleratorHeldIntoTheRun_DrivesTheCarForward()
    {
        using var game = new GameHarness();
        // Pressed before the scene loads, so the key is already down on the first frame and has to
        // carry through the countdown.
        game.Device.Press(Key.Up);
        game.Load("highway");
        game.Tick(2);

        var controller = GamePlayController._instance!;
        var hud = controller.sUiGamePlay!;
        var car = controller.playerObj!;
        var driver = car.GetComponent<CarController>()!;
        var startZ = car.Transform.Position.Z;
        Assert.Equal("Classic(Clone)", car.Name);
        Assert.Equal(271.5f, car.Transform.Position.X, 3);
        Assert.Same(car.Transform, controller.camScript!.targetTrans);
        Assert.Same(driver.CameraPos, controller.camScript._camPos);
        Assert.Equal(CarController.distanceToZeroOnZ + 2000f, controller.checkpointWall!.Transform.Position.Z, 3);

        // With the two frames above this makes 170, just short of the three seconds (180) after
        // which the HUD appears; the next 20 frames step past that point.
        game.Tick(3 * FramesPerSecond - 12);
        Assert.False(hud.Canvases.GamePlay!.ActiveSelf);
        game.Tick(20);
        Assert.True(hud.Canvases.GamePlay.ActiveSelf);

        // With no mode chosen the race plays as Endless, so a car held on the throttle in one lane soon meets traffic.
        game.Tick(2 * FramesPerSecond);
        game.AssertNoExceptions();
        Assert.False(GamePlayController.isGameEnded);
        Assert.True(car.Transform.Position.Z > startZ + 20f, $"the car only reached z {car.Transform.Position.Z} from {startZ}");
        // The same 20 m as above, in kilometres, but read from the controller's total instead of
        // the car's position.
        Assert.True(GamePlayController.distTraveled > 0.02);
        Assert.True(GamePlayController.finalScore > 0f);
        Assert.Equal(GamePlayController.distTraveled.ToString("F2", System.Globalization.CultureInfo.InvariantCulture), hud.Texts.Distance!.Value);
        Assert.Equal(CarController.testDisplay, hud.Texts.Speed!.Value);
        Assert.NotEqual("0", hud.Texts.Speed.Value);
    }

    [Fact]
    public void BuildList_RunsSplashMenuThenTheFiveRaceScenes()
    {
        // The menu's way into a race is the menu's own test.
        Assert.Equal(["Splash", "MainMenu", "highway", "City", "City_New", "Desert2", "Desert3"], GameContent.BuildList.Select(scene => scene.Name));
    }
}
