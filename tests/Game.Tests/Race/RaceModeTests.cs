/*
 * Checks how the saved mode text becomes the mode a race plays, first through RaceMode.Of alone,
 * then by letting a car crash in a highway run with no mode chosen. Case matters: "Endless" is
 * read as Endless, but "endless" gives None.
 */
using Laneweaver.Engine;
using Laneweaver.Engine.Controls;
using Laneweaver.Game.Menu;
using Laneweaver.Game.Race;
using Laneweaver.Game.Tests.Harness;

namespace Laneweaver.Game.Tests.Race;

public sealed class RaceModeTests
{
    [Theory]
    [InlineData("", ModeType.Endless)]
    [InlineData("None", ModeType.Endless)]
    [InlineData("Endless", ModeType.Endless)]
    [InlineData("TimeTrail", ModeType.TimeTrail)]
    [InlineData("Chase", ModeType.Chase)]
    [InlineData("endless", ModeType.None)]
    [InlineData("Garage", ModeType.None)]
    public void SavedMode_IsRead_AsTheModeTheRacePlays(string saved, ModeType plays) => Assert.Equal(plays, RaceMode.Of(saved));

    [Theory]
    [InlineData(null)]
    [InlineData("None")]
    public void RaceWithNoModeChosen_CrashAtSpeed_EndsTheRunAndBanksItsCash(string? saved)
    {
        using var game = new GameHarness();
        if (saved != null) SavedState.SetString(SavedKeys.Mode, saved);
        // The key goes down before the load and stays down, with no steering, so the car has 1200
        // frames, 20 seconds at 60 a second, to speed up and crash.
        game.Device.Press(Key.Up);
        game.Load("highway");
        game.WithoutVideos();

        game.Tick(20 * 60);

        game.AssertNoExceptions();
        Assert.Equal(RunEnd.Crash, CarController.lastRunEnd);
        Assert.True(SavedState.GetInt(SavedKeys.TotalCoins) > 0, "the run banked nothing");
        Assert.Equal(saved ?? "", SavedState.GetString(SavedKeys.Mode));
        // With null saved the key must still be missing: falling back to endless play may not
        // write a mode.
        Assert.Equal(saved != null, SavedState.HasKey(SavedKeys.Mode));
    }
}
