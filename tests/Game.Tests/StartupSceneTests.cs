/*
 * Checks the opening scene with nobody at the controls and with Escape held. The title must still
 * be up after 120 ticks and the menu active by 160.
 */
using Laneweaver.Engine;
using Laneweaver.Engine.Controls;
using Laneweaver.Game.Tests.Harness;

namespace Laneweaver.Game.Tests;

public sealed class StartupSceneTests
{
    [Fact]
    public void StartupScene_ShowsTheTitle_ThenMovesOnToTheMenu()
    {
        using var game = new GameHarness().Load("Splash");

        game.Tick(120);
        Assert.NotNull(GameObject.Find("Title"));
        Assert.Equal("Splash", game.World.Scenes.Active.Name);

        game.Tick(40);
        Assert.Equal("MainMenu", game.World.Scenes.Active.Name);
        game.AssertNoExceptions();
    }

    [Fact]
    public void HoldingEscape_OnTheTitle_Quits()
    {
        using var game = new GameHarness().Load("Splash");
        var device = new ScriptedInput();
        // The scripted device replaces the harness's input source before the press, so the next
        // ticks read the held key from it.
        game.World.Input.Source = device;

        device.Press(Key.Escape);
        game.Tick(2);

        Assert.True(((HeadlessServices)game.World.Services).QuitRequested);
    }
}
