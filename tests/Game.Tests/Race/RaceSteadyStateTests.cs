using Laneweaver.Engine;
using Laneweaver.Engine.Hosting;
using Laneweaver.Engine.Physics;
using Laneweaver.Game.Content.Cars;
using Laneweaver.Game.Menu;
using Laneweaver.Game.Race;
using Laneweaver.Game.Tests.Harness;
using Laneweaver.Game.Tools;

namespace Laneweaver.Game.Tests.Race;

public sealed class RaceSteadyStateTests
{
    private const int Second = 60;

    // A list that meets a new high-water mark (the most contacts ever at once, say) may grow once; anything
    // made frame after frame would pass this within seconds.
    private const long HighWaterGrowth = 1024;

    // The scene's first build and five runs: a time trial both wins and runs out of time in them.
    private const int WarmUpLoads = 6;

    // The race scene as a player drives it, minus the bumps (each shakes the camera with a new tween): waves of
    // traffic come and go through the pool, cars are overtaken with their floating texts, checkpoints pass,
    // the HUD read-outs change every step and the sound follows the engine.
    [Fact]
    public void AMinuteOfEndlessDrivingOnTheHighway_AllocatesNothingPerFrame()
    {
        using var game = new GameHarness(seed: 2);
        SavedState.SetString("Mode", "Endless");
        Autopilot.DriveEveryRace(game.World, AutopilotSkill.Reckless);
        game.Load("highway");
        game.Tick(2);
        GameObject.FindFirst<GamePlayController>()!.playerObj!.GetComponent<BoxCollider>()!.Enabled = false;
        game.Tick(60 * Second);
        var overtakesBefore = GamePlayController.totalOvertakes;
        var checkpointsBefore = GamePlayController.checkpointsCount;

        var before = GC.GetAllocatedBytesForCurrentThread();
        game.Tick(60 * Second);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.False(GamePlayController.isGameEnded);
        Assert.True(GamePlayController.totalOvertakes > overtakesBefore + 10);
        Assert.True(GamePlayController.checkpointsCount > checkpointsBefore);
        Assert.InRange(allocated, 0, HighWaterGrowth);
        game.AssertNoExceptions();
    }

    // Whole runs back to back as the autopilot plays them, in the fastest car so the chases end in catches: the
    // crash or the catch, the criminal's hits and lockout, the results screen counting up and banking the cash,
    // the fade and the restart, and with the videos on the revive offer's video watched every second crash, its
    // card, the countdown after it and the ad loaded again. A scene's build and its first second are left out, as
    // the engine's meter leaves them out. The first five runs are the warm-up, since the process's first call of
    // anything compiles it. Only a revive carries a time trial to its goal, later than that, so with the videos on
    // it warms up until it has won a level.
    [Theory]
    [InlineData(nameof(ModeType.Endless), "", true)]
    [InlineData(nameof(ModeType.Endless), "", false)]
    [InlineData(nameof(ModeType.TimeTrail), "", true)]
    [InlineData(nameof(ModeType.TimeTrail), "", false)]
    [InlineData(nameof(ModeType.Chase), nameof(ChaseType.Criminal), true)]
    [InlineData(nameof(ModeType.Chase), nameof(ChaseType.Criminal), false)]
    [InlineData(nameof(ModeType.Chase), nameof(ChaseType.Police), true)]
    [InlineData(nameof(ModeType.Chase), nameof(ChaseType.Police), false)]
    public void RunAfterRun_AllocatesNothingAwayFromSceneStarts(string mode, string chase, bool videos)
    {
        using var game = new GameHarness(seed: 3);
        SavedState.SetString(SavedKeys.Mode, mode);
        SavedState.SetString(SavedKeys.Env, nameof(Env.Highway));
        if (chase != "") SavedState.SetString(SavedKeys.ChaseMode, chase);
        var fastest = CarRoster.Names.Count - 1;
        carSelection.carIndex = fastest;
        SavedState.SetInt(SavedKeys.CarSpeed(fastest), 100);
        Autopilot.DriveEveryRace(game.World, AutopilotSkill.Careful);
        var loads = 0;
        var won = mode != nameof(ModeType.TimeTrail) || !videos;
        EventHandler runEnded = (_, _) => won |= CarController.lastRunEnd == RunEnd.Goal;
        game.World.Scenes.Loaded += _ => loads++;
        CarController.gameEnded += runEnded;
        try
        {
            game.Load("highway");
            if (!videos) game.WithoutVideos();
            while ((loads < WarmUpLoads || !won) && game.World.Clock.UnscaledTime < 1800) game.Tick();
            Assert.True(won, "the time trial won no level in the warm-up");
            var warmUpLoads = loads;

            var meter = new AllocationMeter(game.World, warmUpSeconds: 0);
            for (var frame = 0; frame < 300 * Second; frame++)
            {
                meter.BeforeFrame();
                game.Tick();
                meter.AfterFrame();
            }

            Assert.True(loads >= warmUpLoads + 2, $"only {loads - warmUpLoads} runs ended in the measured time");
            Assert.Equal(0.0, meter.SteadyBytesPerFrame);
            game.AssertNoExceptions();
        }
        finally
        {
            CarController.gameEnded -= runEnded;
        }
    }
}
