/*
 * Checks that the ledger writes one entry for each run that ends, with its outcome and takings,
 * and that a run still going can be closed as unfinished. The ledger is built on the world before
 * the race loads, then a contact ends the first run and a reload starts the second.
 */
using Laneweaver.Engine;
using Laneweaver.Engine.Storage;
using Laneweaver.Game.Race;
using Laneweaver.Game.Tests.Harness;
using Laneweaver.Game.Tools;

namespace Laneweaver.Game.Tests.Tools;

public sealed class AutopilotRunLedgerTests
{
    [Fact]
    public void EachEndedRun_IsWrittenDownAfterTheBooks_AndTheLiveOneAtQuitAsUnfinished()
    {
        using var game = new GameHarness();
        SavedState.SetString("Mode", "Endless");
        var ledger = new RunLedger(game.World);
        game.Load("highway");
        game.WithoutVideos();
        game.Tick(5 * 60);
        // Three overtakes are set by hand so the takings are known: the entry must show 30, which
        // is 10 for each.
        GamePlayController.totalOvertakes = 3;
        var car = GameObject.FindFirst<CarController>()!;
        CarController.actualSpeed = 9f;

        car.TakeContact(new GameObject("Traffic") { Tag = "trafficCar" });

        var run = Assert.Single(ledger.Runs);
        Assert.Equal(("crash", 30, 3f), (run.Outcome, run.OvertakesCash, run.TotalOvertakes));
        Assert.Equal(GamePlayController.totalCash, run.TotalCash);

        game.Load("highway");
        game.Tick(5 * 60);
        // The second run has had no ending, so only this call puts it in the list, after the
        // crash.
        ledger.CloseUnfinished();
        Assert.Equal(["crash", "unfinished"], [ledger.Runs[0].Outcome, ledger.Runs[1].Outcome]);
        game.AssertNoExceptions();
    }

    [Theory]
    [InlineData(RunEnd.Crash, "crash")]
    [InlineData(RunEnd.Goal, "goal")]
    [InlineData(RunEnd.Timeout, "timeout")]
    [InlineData(RunEnd.Caught, "caught")]
    [InlineData(RunEnd.Catch, "catch")]
    [InlineData(RunEnd.ReviveLost, "revive-lost")]
    [InlineData(RunEnd.None, "unfinished")]
    public void EveryWayARunEnds_HasItsReportWord(RunEnd end, string word) => Assert.Equal(word, RunLedger.OutcomeOf(end));
}
