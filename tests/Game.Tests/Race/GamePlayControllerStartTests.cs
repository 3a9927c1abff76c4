using Laneweaver.Engine;
using Laneweaver.Game.Menu;
using Laneweaver.Game.Race;
using Laneweaver.Game.Tests.Harness;

namespace Laneweaver.Game.Tests.Race;

public sealed class GamePlayControllerStartTests
{
    /// <summary>
    /// The starting X is a value of its own for each road, not the middle of the limits: the
    /// highway's middle would be about 271.45, not 271.5. The starting height is compared with the
    /// created car, so it follows the car and not a fixed number.
    /// </summary>
    [Theory]
    [InlineData("highway", 268.328f, 274.563f, 271.5f)]
    [InlineData("City", -89.683f, -82.957f, -86.447f)]
    [InlineData("City_New", -89.683f, -82.957f, -86.447f)]
    [InlineData("Desert2", -2.9f, 3.1f, 0.21f)]
    [InlineData("Desert3", -3f, 3.25f, 0.21f)]
    public void RaceScene_Starts_SetsItsOwnRoadLimitsAndTheCarHeight(string scene, float left, float right, float start)
    {
        using var game = new GameHarness().Load(scene);
        game.StepPhysics();

        Assert.Equal(left, CarController.xLimitLeft);
        Assert.Equal(right, CarController.xLimitRight);
        Assert.Equal(start, CarController.xStart);
        Assert.Equal(GamePlayController._instance!.playerObj!.Transform.LocalPosition.Y, CarController.yStart);
    }

    [Fact]
    public void SceneWithoutRoadLimits_Starts_KeepsTheLimitsItFound()
    {
        using var rig = new GamePlayControllerRigForTests(roadLimits: null);
        CarController.xLimitLeft = 1f;
        CarController.xLimitRight = 2f;
        CarController.xStart = 1.5f;
        CarController.yStart = 7f;
        rig.Load();

        Assert.Equal((1f, 2f, 1.5f, 7f), (CarController.xLimitLeft, CarController.xLimitRight, CarController.xStart, CarController.yStart));
    }

    /// <summary>
    /// The car index picks from the player cars only outside a chase; in a chase, index 1 still
    /// gives the police car. An empty mode acts like an ordinary race. A chase with no side chosen
    /// creates no car at all, and the scene must still get its checkpoint arch and run without
    /// exceptions.
    /// </summary>
    [Theory]
    [InlineData("Endless", "", 1, GamePlayControllerRigForTests.SecondCar + "(Clone)")]
    [InlineData("TimeTrail", "", 0, GamePlayControllerRigForTests.FirstCar + "(Clone)")]
    [InlineData("", "", 0, GamePlayControllerRigForTests.FirstCar + "(Clone)")]
    [InlineData("Chase", "Criminal", 1, "PoliceCar(Clone)")]
    [InlineData("Chase", "Police", 0, "PoliceCar(Clone)")]
    [InlineData("Chase", "None", 0, null)]
    public void Player_DrivesTheChosenCar_AndThePoliceCarInAChase(string mode, string chase, int carIndex, string? car)
    {
        using var rig = new GamePlayControllerRigForTests();
        SavedState.SetString("Mode", mode);
        SavedState.SetString("ChaseMode", chase);
        // Set after the rig is built, since its constructor puts the index back to 0.
        carSelection.carIndex = carIndex;
        rig.Load();

        Assert.Equal(car, rig.Controller.playerObj?.Name);
        Assert.NotNull(rig.Arch);
        rig.AssertNoExceptions();
    }

    /// <summary>
    /// The scene already holds a player object before the controller starts. It must no longer be
    /// found by name afterwards, or two cars would stand in the race.
    /// </summary>
    [Fact]
    public void PlaceholderCar_InTheScene_MakesWayForTheCreatedOne()
    {
        using var rig = new GamePlayControllerRigForTests(withPlaceholder: true);
        rig.Load();

        Assert.Null(GameObject.Find("Placeholder"));
        Assert.Equal(GamePlayControllerRigForTests.FirstCar + "(Clone)", rig.Controller.playerObj!.Name);
    }

    [Fact]
    public void Run_Begins_WithTheHudShownAndTheDistanceFromZero()
    {
        using var rig = new GamePlayControllerRigForTests();
        rig.Load();
        Assert.False(rig.Hud.Canvases.GamePlay!.ActiveSelf);
        // A leftover distance makes the reset visible; from zero the last check would pass without
        // one.
        GamePlayController.distanceTravelled = 3.5;

        GamePlayController._instance!.OnGameStart();

        Assert.True(rig.Hud.Canvases.GamePlay.ActiveSelf);
        Assert.Equal(0, GamePlayController.distanceTravelled);
    }

    /// <summary>
    /// The totals are static and would leak from one race into the next unless the new controller
    /// cleared them. The first race passes the 2 km arch at speed 15, so it leaves one checkpoint
    /// worth 300, and those two figures must survive the second Load while the next checkpoint goes
    /// back to 2 km.
    /// </summary>
    [Fact]
    public void SecondRace_ClearsTheRun_ButCarriesTheCheckpointsUntilTheResultsScreen()
    {
        using var rig = new GamePlayControllerRigForTests();
        rig.Load();
        rig.Controller.OnGameStart();
        rig.DriveTo(2100f, 15f);
        // Forty steps at speed 15 give the score and the high-speed time something to lose in the
        // reset.
        rig.StepPhysics(40);
        GamePlayController.totalOvertakes = 4f;
        GamePlayController.isGameFailed = true;
        GamePlayController.isGameEnded = true;
        CarController.RaiseGameEnded();
        Assert.True(GamePlayController.totalCash > 0);
        Assert.True(GamePlayController.finalScore > 0f);
        var firstController = rig.Controller;
        // Written after the run has ended, so that the second Load has a distance to clear.
        GamePlayController.distTraveled = 1.7;

        rig.Load();

        Assert.NotSame(firstController, GamePlayController._instance);
        Assert.Same(rig.Controller, GamePlayController._instance);
        Assert.Same(rig.Controller.Lanes, GamePlayController.LanesForLaneChange);
        // Load runs a step after the reset, but with the car at speed 2, too slow to earn score or
        // high-speed time, so exact zeros can be expected.
        Assert.Equal(0f, GamePlayController.finalScore);
        Assert.Equal(0f, GamePlayController.totalHighSpeed);
        Assert.Equal(0f, GamePlayController.totalOvertakes);
        Assert.Equal(0, GamePlayController.totalCash);
        Assert.Equal(0, GamePlayController.distTraveled);
        Assert.Equal(2.0, GamePlayController.checkpointOffset);
        Assert.False(GamePlayController.isGameEnded);
        Assert.False(GamePlayController.isGameFailed);
        Assert.False(rig.Controller.isGameComplete);
        Assert.Equal(1, GamePlayController.checkpointsCount);
        Assert.Equal(300, GamePlayController.checkpointsCash);
    }

    /// <summary>
    /// The event is static and reaches beyond a single scene, so a controller that is switched off
    /// must not settle the run. Once it is enabled again the same event pays 3.0 km × 100 = 300,
    /// which shows that listening resumes.
    /// </summary>
    [Fact]
    public void RunEnd_IsHeardOnlyByTheLiveController()
    {
        using var rig = new GamePlayControllerRigForTests();
        rig.Load();
        rig.Controller.Enabled = false;
        GamePlayController.distTraveled = 3.0;
        CarController.RaiseGameEnded();
        Assert.Equal(0, GamePlayController.distanceCash);

        rig.Controller.Enabled = true;
        CarController.RaiseGameEnded();
        Assert.Equal(300, GamePlayController.distanceCash);
    }
}
