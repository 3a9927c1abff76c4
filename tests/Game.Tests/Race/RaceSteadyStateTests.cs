using Laneweaver.Engine;
using Laneweaver.Engine.Physics;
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
}
