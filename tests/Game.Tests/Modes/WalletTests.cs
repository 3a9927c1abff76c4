/*
 * Checks the coin balance saved under TotalCoins and how the main menu's wallet changes and shows
 * it. Each test writes saved state first, then calls LoadMenu, because the wallet acts on those
 * values as the menu starts. The fistPlay key steers that start: when missing, the gift of 30000
 * is granted and the achievement panel shown; at 1 only the panel is shown; at 2 neither happens.
 */
using Laneweaver.Engine;
using Laneweaver.Engine.UI;
using Laneweaver.Game.Modes;
using Laneweaver.Game.Tests.Harness;

namespace Laneweaver.Game.Tests.Modes;

public sealed class WalletTests
{
    /// <summary>
    /// Runs two frames after the load before handing back the static instance. Another load brings
    /// a new menu, so the caller must take the returned wallet and drop the one it held.
    /// </summary>
    private static TavTotalCoins LoadMenu(GameHarness game)
    {
        game.Load("MainMenu");
        game.Tick(2);
        return TavTotalCoins.staticInstance!;
    }

    private static GameObject AchievementPanel(TavTotalCoins wallet) => wallet.GetComponent<FirstAchievement>()!.achievementPanel!;

    [Fact]
    public void FirstLaunch_GrantsTheGiftOnce_AndShowsTheAchievementOnce()
    {
        using var game = new GameHarness();
        // The menu's own first-launch reward is another dialog, which would cover this one.
        SavedState.SetInt("FirstReward", 1);

        var wallet = LoadMenu(game);
        Assert.Equal(30000, SavedState.GetInt("TotalCoins"));
        Assert.Equal("30000", wallet.coinsTxt!.Value);
        Assert.Equal(2, SavedState.GetInt("fistPlay"));
        Assert.True(AchievementPanel(wallet).ActiveSelf);
        ResultsFixture.Find(AchievementPanel(wallet).Transform, "AchievementOk")!.GetComponent<Button>()!.Click();
        Assert.False(AchievementPanel(wallet).ActiveSelf);

        // Loading again over the same saved state acts as a restart: fistPlay is now 2, so the
        // balance stays and the panel remains closed.
        wallet = LoadMenu(game);
        Assert.Equal(30000, SavedState.GetInt("TotalCoins"));
        Assert.False(AchievementPanel(wallet).ActiveSelf);
        game.AssertNoExceptions();
    }

    [Fact]
    public void GiftGrantedElsewhere_ShowsTheAchievementAtTheNextStart()
    {
        using var game = new GameHarness();
        // At 1 the coins have been given but the panel is still owed. The start shows it and moves
        // the key on to 2.
        SavedState.SetInt("fistPlay", 1);
        SavedState.SetInt("TotalCoins", 30000);

        var wallet = LoadMenu(game);

        Assert.True(AchievementPanel(wallet).ActiveSelf);
        Assert.Equal(2, SavedState.GetInt("fistPlay"));
        Assert.Equal(30000, SavedState.GetInt("TotalCoins"));
    }

    /// <summary>
    /// A negative change is passed to deductCoins as a positive amount. Taking 2000 from 1500
    /// leaves -500, so a balance may go below zero, while int.MaxValue - 5 plus 250 stops at
    /// int.MaxValue instead of wrapping round.
    /// </summary>
    [Theory]
    [InlineData(1000, 250, 1250)]
    [InlineData(1500, -2000, -500)]
    [InlineData(0, -0, 0)]
    [InlineData(int.MaxValue - 5, 250, int.MaxValue)]
    [InlineData(int.MinValue + 5, -250, int.MinValue)]
    public void AddingAndTakingCoins_ChangeTheSavedBalance_AndShowItAtOnce(int balance, int change, int expected)
    {
        using var game = new GameHarness();
        // Keeps the first-launch gift from changing the balance under test.
        SavedState.SetInt("fistPlay", 2);
        SavedState.SetInt("TotalCoins", balance);
        var wallet = LoadMenu(game);

        if (change >= 0) wallet.AddCoins(change);
        else wallet.deductCoins(-change);

        // No frame runs between the change and these checks, so the saved value, the field and the
        // label must all be updated within the call itself.
        Assert.Equal(expected, SavedState.GetInt("TotalCoins"));
        Assert.Equal(expected, wallet.totalCoins);
        Assert.Equal(expected.ToString(System.Globalization.CultureInfo.InvariantCulture), wallet.coinsTxt!.Value);
    }

    [Fact]
    public void ClearingTheWallet_ErasesEverything_SoTheGiftComesAgain()
    {
        using var game = new GameHarness();
        SavedState.SetInt("fistPlay", 2);
        SavedState.SetInt("TotalCoins", 777);
        SavedState.SetString("Mode", "Endless");
        var wallet = LoadMenu(game);

        wallet.ClearCoins();
        Assert.Equal("0", wallet.coinsTxt!.Value);
        // Mode has nothing to do with coins, so its loss shows that the whole saved state is
        // erased. With fistPlay gone too, the next load counts as a first launch.
        Assert.False(SavedState.HasKey("Mode"));
        Assert.False(SavedState.HasKey("fistPlay"));

        LoadMenu(game);
        Assert.Equal(30000, SavedState.GetInt("TotalCoins"));
    }

    [Fact]
    public void BalanceWrittenPastTheWallet_ShowsAfterTheNextUpdate()
    {
        using var game = new GameHarness();
        SavedState.SetInt("fistPlay", 2);
        var wallet = LoadMenu(game);

        // The wallet does not watch the saved value: a frame alone leaves the old 0 on the label,
        // and only UpdateCoins makes it show the new one.
        SavedState.SetInt("TotalCoins", 4321);
        game.Tick();
        Assert.Equal("0", wallet.coinsTxt!.Value);
        wallet.UpdateCoins();
        game.Tick();
        Assert.Equal("4321", wallet.coinsTxt.Value);
    }
}
