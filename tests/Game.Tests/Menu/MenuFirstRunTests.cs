/*
 * Checks what the menu controller writes to the saved state when it starts: the seeding of the
 * roster's cars and the coins granted at the first launch. Each test prepares the store on a
 * MenuRigForTests, calls Start to build the scene and run its first frame, then reads the keys
 * back. The order matters, since values meant to influence the seeding have to be saved before
 * Start. Reloading the scene stands for a later visit to the menu with the same store.
 */
using Laneweaver.Engine;
using Laneweaver.Game.Content.Cars;
using Laneweaver.Game.Menu;

namespace Laneweaver.Game.Tests.Menu;

public sealed class MenuFirstRunTests
{
    /// <summary>
    /// Starting ratings in the roster's order, so the index must match the car's: entry 3 belongs
    /// to the Mustang, with speed 60, handling 30 and brakes 35.
    /// </summary>
    private static readonly (int Speed, int Handling, int Brakes)[] Seeded = [(35, 20, 15), (40, 35, 20), (55, 40, 40), (60, 30, 35), (70, 70, 65), (85, 75, 80), (100, 75, 90)];

    [Fact]
    public void FirstMenuStart_FreshStore_SeedsEveryCarOfTheRoster()
    {
        using var rig = new MenuRigForTests().Start();

        for (var n = 0; n < CarRoster.Names.Count; n++)
        {
            var car = CarRoster.Names[n];
            // The fallback of -1 tells a key that was never written from one seeded with 0, so a
            // skipped car cannot pass as one not owned.
            Assert.Equal(n == 0 ? 1 : 0, SavedState.GetInt($"iscar{n}Purchased", -1));
            Assert.Equal(Seeded[n], (SavedState.GetInt($"car{n}Speed"), SavedState.GetInt($"car{n}Handling"), SavedState.GetInt($"car{n}Brakes")));
            Assert.Equal(car + "_Orange", SavedState.GetString($"Car{n}Color"));
            Assert.Equal(car + "_WS_2", SavedState.GetString($"car{n}Wheels"));
            Assert.Equal((0, 0, 0), (SavedState.GetInt($"car{n}UpgradedSpeed", -1), SavedState.GetInt($"car{n}UpgradedHandling", -1), SavedState.GetInt($"car{n}UpgradedBrakes", -1)));
            // Nine paints and wheel sets 2 to 6 each have an ownership key, and only Orange and
            // set 2 start as owned. For the Mustang that makes "MustangColors/Mustang_Orange" and
            // "Mustang_WS_2" 1 and the others 0.
            foreach (var paint in new[] { "Orange", "Red", "Yellow", "Purple", "Green", "Black", "White", "Pink", "Blue" })
                Assert.Equal(paint == "Orange" ? 1 : 0, SavedState.GetInt($"{car}Colors/{car}_{paint}", -1));
            for (var set = 2; set <= 6; set++) Assert.Equal(set == 2 ? 1 : 0, SavedState.GetInt($"{car}_WS_{set}", -1));
        }
        Assert.Equal(1, SavedState.GetInt("InitialCarsSetupComplete"));
        Assert.Equal((1, ""), (SavedState.GetInt("CanShowRatePopup"), SavedState.GetString("RatePopupDateTime")));
        foreach (var scene in new[] { "highway", "City", "Desert2", "Desert3" }) Assert.Equal(0, SavedState.GetInt(scene + "HighScore", -1));
        Assert.False(SavedState.HasKey("City_NewHighScore"));
        rig.AssertNoExceptions();
    }

    [Fact]
    public void FirstMenuStart_CarRatingAlreadySaved_KeepsItsRatingsAndOwnership_ResetsTheRest()
    {
        using var rig = new MenuRigForTests();
        SavedState.SetInt("car3Speed", 77);
        SavedState.SetInt("car3Handling", 66);
        SavedState.SetInt("iscar3Purchased", 1);
        SavedState.SetInt("car3UpgradedSpeed", 3);
        SavedState.SetString("Car3Color", "Mustang_Blue");
        SavedState.SetString("car3Wheels", "Mustang_WS_5");
        SavedState.SetInt("Mustang_WS_5", 1);
        rig.Start();

        // A saved rating makes the seeding pass over this car's ratings and ownership as a whole:
        // the brakes were never saved and stay absent, hence -1. Upgrades, paint and wheels are
        // still reset, so set 5 is no longer owned.
        Assert.Equal((77, 66, -1, 1), (SavedState.GetInt("car3Speed"), SavedState.GetInt("car3Handling"), SavedState.GetInt("car3Brakes", -1), SavedState.GetInt("iscar3Purchased")));
        Assert.Equal(0, SavedState.GetInt("car3UpgradedSpeed"));
        Assert.Equal(("Mustang_Orange", "Mustang_WS_2"), (SavedState.GetString("Car3Color"), SavedState.GetString("car3Wheels")));
        Assert.Equal(0, SavedState.GetInt("Mustang_WS_5"));
        // Car 1 had no rating saved and is seeded as usual, so the decision is made for each car
        // on its own.
        Assert.Equal((40, 0), (SavedState.GetInt("car1Speed"), SavedState.GetInt("iscar1Purchased", -1)));
    }

    [Fact]
    public void MenuStart_SetUpAlreadyDone_LeavesTheCarsAlone()
    {
        using var rig = new MenuRigForTests();
        SavedState.SetInt("InitialCarsSetupComplete", 1);
        SavedState.SetString("Car2Color", "Mitsu_Red");
        rig.Start();

        Assert.Equal("Mitsu_Red", SavedState.GetString("Car2Color"));
        // With the flag set nothing is seeded, not even ratings that are missing.
        Assert.False(SavedState.HasKey("car0Speed"));
    }

    [Fact]
    public void FirstLaunch_GrantsTheCoinsOneSecondLater_AndOnlyOnce()
    {
        using var rig = new MenuRigForTests();
        SavedState.SetInt("TotalCoins", 500);
        rig.Start();

        Assert.True(rig.Menu.CashReward!.ActiveSelf);
        // The flag is saved at once, while the coins follow later. The two tests on the grant rest
        // on this gap.
        Assert.Equal(1, SavedState.GetInt("FirstReward"));
        // After 54 ticks the coins must not have come, and after 66 they must have, which brackets
        // the delay from both sides.
        rig.Tick(54);
        Assert.Equal(500, SavedState.GetInt("TotalCoins"));
        rig.Tick(12);
        Assert.Equal(500 + 9999999, SavedState.GetInt("TotalCoins"));

        rig.Load(MenuRigForTests.SceneName);
        rig.Settle();
        rig.Tick(120);
        Assert.False(rig.Menu.CashReward!.ActiveSelf);
        Assert.Equal(500 + 9999999, SavedState.GetInt("TotalCoins"));
    }

    [Fact]
    public void FirstLaunch_SceneLeftWithinTheSecond_LosesTheGrantForGood()
    {
        using var rig = new MenuRigForTests().Start();
        // Leaves while the grant is still pending. It goes with the old scene, and as FirstReward
        // is already saved the next visit does not start another.
        rig.Tick(30);

        rig.Load(MenuRigForTests.SceneName);
        rig.Settle();
        rig.Tick(120);

        Assert.Equal(0, SavedState.GetInt("TotalCoins"));
        Assert.Equal(1, SavedState.GetInt("FirstReward"));
    }
}
