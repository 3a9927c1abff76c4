/*
 * Lets the autopilot work the menus as well as the races and checks what it chose, bought and
 * played. The longer tests start at the splash scene, tick through minutes of play and compare the
 * ledger with the saved state. The others save a state first and test one decision: which level is
 * picked, or which owned car is fastest. The ledger has to be built before the first load so that
 * it sees every run.
 */
using Laneweaver.Engine;
using Laneweaver.Game.Ads;
using Laneweaver.Game.Menu;
using Laneweaver.Game.Race;
using Laneweaver.Game.Tests.Harness;
using Laneweaver.Game.Tools;

namespace Laneweaver.Game.Tests.Tools;

public sealed class MenuPilotTests
{
    private const int Second = 60;

    [Fact]
    public void Autopilot_FromTheStartUpScene_PlaysAModeOnARoadInTurn_AndComesBackToTheMenu()
    {
        using var game = new GameHarness();
        var ledger = new RunLedger(game.World);
        Autopilot.DriveEveryRace(game.World, AutopilotSkill.Careful);
        game.Load("Splash");

        game.Tick(480 * Second);
        ledger.CloseUnfinished();

        game.AssertNoExceptions();
        // The run cut off by the end of the session is left out, as its outcome depends only on
        // when the ticking stopped.
        var finished = ledger.Runs.Where(run => run.Outcome != "unfinished").ToList();
        Assert.True(finished.Count >= 4, $"only {finished.Count} runs finished");
        // The time trial on City is won, so that level is driven once more before the tour goes on.
        Assert.Equal("goal", finished[1].Outcome);
        Assert.Equal(["highway", "City", "City", "City_New"], finished.Take(4).Select(run => run.Scene));
        Assert.Equal([ModeType.Endless, ModeType.TimeTrail, ModeType.TimeTrail, ModeType.Chase], finished.Take(4).Select(run => run.Mode));
        Assert.True(ledger.MenuVisits > finished.Count, "the driver did not go back to the menu after each result");
        var spent = ledger.Purchases.Sum(record => record.Purchase.Cost);
        var earned = ledger.Runs.Sum(run => run.BankedCoins) + AdTally.CoinsRewarded;
        // The balance must add up over the whole session: the starting coins, plus what runs
        // banked and ads rewarded, minus every purchase. A purchase or payout that the ledger
        // missed would show as a difference.
        Assert.Equal(30000 + TavMenuController.FirstLaunchCoins + earned - spent, SavedState.GetInt(SavedKeys.TotalCoins));
    }

    [Fact]
    public void Autopilot_OnEachVisitToTheShowroom_BuysACarAnUpgradeAPaintAndWheels_ThenTriesOnOneMoreLookAndSaysNo()
    {
        using var game = new GameHarness();
        var ledger = new RunLedger(game.World);
        Autopilot.DriveEveryRace(game.World, AutopilotSkill.Careful);
        game.Load("Splash");
        var asked = new List<string>();
        var wasUp = false;
        for (var frame = 0; frame < 300 * Second; frame++)
        {
            game.Tick();
            var up = buyPopUP.instance is { IsActiveAndEnabled: true };
            // A popup is noted only on the frame it appears. Without the comparison to the last
            // frame, one that stays up for 60 frames would be listed 60 times.
            if (up && !wasUp) asked.Add(buyPopUP.transactionType);
            wasUp = up;
        }
        ledger.CloseUnfinished();

        game.AssertNoExceptions();
        // Purchases with the same number of runs before them belong to one visit. That number is
        // also the index of the run that follows, which is why it can look up the car driven next.
        var visits = ledger.Purchases.GroupBy(record => record.RunsBefore).Take(2).ToList();
        Assert.Equal(2, visits.Count);
        foreach (var visit in visits)
        {
            Assert.Equal([buyPopUP.CarTransaction, buyPopUP.UpgradeTransaction, buyPopUP.PaintTransaction, buyPopUP.WheelsTransaction], visit.Select(record => record.Purchase.Type));
            Assert.All(visit, record => Assert.Equal(record.Purchase.BalanceBefore - record.Purchase.Cost, record.Purchase.BalanceAfter));
            var car = visit.First().Purchase.CarIndex;
            Assert.All(visit, record => Assert.Equal(car, record.Purchase.CarIndex));
            Assert.Equal(car, ledger.Runs[visit.Key].CarIndex);
        }
        // Five popups a visit: four answered yes, then a second paint tried on, turned down and taken off again.
        Assert.Equal(buyPopUP.PaintTransaction, asked[4]);
        // The second visit fills places 5 to 9 of the list, so its turned-down paint is the last
        // of those.
        Assert.Equal(buyPopUP.PaintTransaction, asked[9]);
        // The refused paint must be neither owned nor left on the car.
        Assert.Equal(0, SavedState.GetInt("BMWColors/BMW_Yellow"));
        Assert.Equal("BMW_Red", SavedState.GetString("Car1Color"));
    }

    /// <summary>
    /// Levels won are counted from one and the saved choice from zero: with 6 won, level 7 is
    /// played and 6 is saved.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(6, 7)]
    [InlineData(9, 10)]
    public void Autopilot_OnTheLevelList_PlaysTheLevelAfterTheLastWon_EvenOneScrolledOutOfView(int won, int played)
    {
        using var game = new GameHarness();
        SavedState.SetInt("FirstReward", 1);
        SavedState.SetInt("fistPlay", 2);
        SavedState.SetInt("HighwayCurrLvl", won);
        AutopilotTour.RaceStarted();
        Autopilot.DriveEveryRace(game.World, AutopilotSkill.Careful);
        game.Load("MainMenu");

        // Stops as soon as the menu is left, or after 30 seconds, in which case the check below
        // fails.
        for (var frame = 0; frame < 30 * Second && game.World.Scenes.Active.Name == "MainMenu"; frame++) game.Tick();

        Assert.NotEqual("MainMenu", game.World.Scenes.Active.Name);
        Assert.Equal(played - 1, SavedState.GetInt("HighwaySelcLvl"));
        game.AssertNoExceptions();
    }

    /// <summary>
    /// Each entry is a car's index and speed. With "5:85 6:100*" the faster car 6 is not owned, so
    /// 5 wins; with "0:90 2:90" the tie goes to the lower index.
    /// </summary>
    [Theory]
    [InlineData("", 0)]
    [InlineData("1:40", 1)]
    [InlineData("1:40 5:85 6:100", 6)]
    [InlineData("5:85 6:100*", 5)]
    [InlineData("0:90 2:90", 0)]
    public void FastestOwnedCar_IsTheOwnedOneWithTheBestSpeed_TheFirstOfEquals(string cars, int fastest)
    {
        using var game = new GameHarness();
        // Car 0 starts with 35, which is the answer for an empty list and the speed that "1:40"
        // has to beat. An entry for car 0 overwrites it.
        SavedState.SetInt("car0Speed", 35);
        foreach (var car in cars.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = car.TrimEnd('*').Split(':');
            var index = int.Parse(parts[0], System.Globalization.CultureInfo.InvariantCulture);
            SavedState.SetInt($"car{index}Speed", int.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture));
            // A starred car has its rating saved but is not owned.
            if (!car.EndsWith('*') && index != 0) SavedState.SetInt($"iscar{index}Purchased", 1);
        }

        Assert.Equal(fastest, MenuPilot.FastestOwnedCar(7));
    }
}
