/*
 * Checks the figures the ledger keeps for long sessions: cars out of place, coins banked, process
 * numbers and a bounded list of runs. Race builds the ledger, loads an endless race and drives it
 * for five seconds, and Crash ends it through a contact. The ledger is handed back through an out
 * parameter because it must exist before the scene loads. The session test skips racing and raises
 * the game-ended event directly.
 */
using System.Numerics;
using Laneweaver.Engine;
using Laneweaver.Engine.Storage;
using Laneweaver.Game.Menu;
using Laneweaver.Game.Modes;
using Laneweaver.Game.Race;
using Laneweaver.Game.Tests.Harness;
using Laneweaver.Game.Tools;

namespace Laneweaver.Game.Tests.Tools;

public sealed class RunLedgerSoakFiguresTests
{
    /// <summary>
    /// Offsets are measured from the player. Traffic 3 to the side and 20 ahead is normal, while
    /// 5000 ahead, 800 below, 900 sideways or a position that is not a number must each be counted.
    /// </summary>
    [Theory]
    [InlineData("traffic beside the player", false, 3f, 0f, 20f, false)]
    [InlineData("traffic not a number", false, float.NaN, 0f, 20f, true)]
    [InlineData("traffic far ahead", false, 0f, 0f, 5000f, true)]
    [InlineData("traffic fallen through the world", false, 0f, -800f, 0f, true)]
    [InlineData("player thrown sideways", true, 900f, 0f, 0f, true)]
    public void ACarOutOfPlace_IsCountedAgainstTheRunItHappenedIn(string what, bool movePlayer, float x, float y, float z, bool fault)
    {
        using var game = Race(out var ledger);
        var car = GameObject.FindFirst<CarController>()!;
        var target = movePlayer ? car.GameObject : new GameObject("Stray") { Tag = "trafficCar" };
        target.Transform.Position = car.Transform.Position + new Vector3(x, y, z);
        // The tick between the move and the crash gives the ledger a frame in which to see the car
        // out of place while the run is still open.
        game.Tick();

        Crash(car);

        Assert.True(ledger.Runs[0].PositionFaults > 0 == fault, $"{what}: {ledger.Runs[0].PositionFaults} faults");
    }

    [Fact]
    public void WhenTheNextRunStarts_TheEndedOneCarriesWhatItsResultsBanked_AndTheProcessFigures()
    {
        using var game = Race(out var ledger);
        var coinsBefore = SavedState.GetInt(SavedKeys.TotalCoins);
        Crash(GameObject.FindFirst<CarController>()!);
        // The loop also goes on while no score displayer is found yet, and gives up after 1800
        // frames.
        for (var frame = 0; frame < 30 * 60 && GameObject.FindFirst<TavGameEndScoreDisplayer>() is not { IsFinished: true }; frame++) game.Tick();

        // The entry is read only after the next race has loaded, since the coins are banked by the
        // results screen, after the run itself has ended.
        game.Load("highway");

        var run = ledger.Runs[0];
        Assert.True(run.ResultsFinished);
        Assert.True(run.TotalCash > 0);
        Assert.Equal(run.TotalCash, run.BankedCoins);
        Assert.Equal(coinsBefore + run.TotalCash, SavedState.GetInt(SavedKeys.TotalCoins));
        Assert.InRange(run.Objects, 1, game.World.Objects.Count);
        Assert.True(run.ManagedBytes > 0);
        game.AssertNoExceptions();
    }

    [Fact]
    public void ASessionOfAnyLength_KeepsTheLatestRuns_CountsThemAll_AndHoldsTheSameMemory()
    {
        using var game = new GameHarness();
        var ledger = new RunLedger(game.World);
        game.Load("MainMenu");
        var run = 0;
        void EndRuns(int count)
        {
            // The run number carries on from one call to the next and is stored as the score, so
            // each kept entry tells which run it came from.
            for (var i = 0; i < count; i++, run++)
            {
                GamePlayController.finalScore = run;
                CarController.RaiseGameEnded();
            }
        }

        EndRuns(RunLedger.KeptRuns + 5);
        Assert.Equal(RunLedger.KeptRuns, ledger.Runs.Count);
        Assert.Equal(RunLedger.KeptRuns + 5, ledger.RunCount);
        // Runs are numbered from 0, so when five more than the limit have ended, 0 to 4 are gone
        // and the oldest one kept has score 5.
        Assert.Equal(5f, ledger.Runs[0].FinalScore);
        Assert.Equal(RunLedger.KeptRuns + 4f, ledger.Runs[^1].FinalScore);

        // The list is already full here, so further runs should replace entries and not add to the
        // heap. Collecting before both readings keeps garbage out of the comparison.
        var heap = GC.GetTotalMemory(forceFullCollection: true);
        EndRuns(3 * RunLedger.KeptRuns);
        // Three thousand more entries kept would be some 400 KB.
        Assert.InRange(GC.GetTotalMemory(forceFullCollection: true) - heap, long.MinValue, 64 * 1024);
        Assert.Equal(4 * RunLedger.KeptRuns + 5, ledger.RunCount);
    }

    private static void Crash(CarController car)
    {
        // Sets the speed at the moment of contact, so the crash does not depend on how fast the
        // car happened to be going.
        CarController.actualSpeed = 9f;
        car.TakeContact(new GameObject("Traffic") { Tag = "trafficCar" });
    }

    private static GameHarness Race(out RunLedger ledger)
    {
        var game = new GameHarness();
        SavedState.SetString("Mode", "Endless");
        ledger = new RunLedger(game.World);
        game.Load("highway");
        game.WithoutVideos();
        game.Tick(5 * 60);
        // Gives the run some overtakes, so that its takings are above zero when they are checked.
        GamePlayController.totalOvertakes = 3;
        return game;
    }
}
