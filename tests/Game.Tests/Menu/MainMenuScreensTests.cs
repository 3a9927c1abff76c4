/*
 * Drives the full menu scene as a player would, with pointer, keys or gamepad, and checks the
 * panels shown, the values saved and the button in focus after each walk. Routes lists presses
 * with their expected outcome, and the other tests follow single journeys: starting a race, the
 * quit question, the row of cars, the first launch and the free-coins offer. They work through
 * MainMenuSceneRig, whose Press and Push act on the live scene, so a button has to be reached in
 * the order its screens open.
 */
using System.Globalization;
using Laneweaver.Engine;
using Laneweaver.Engine.Controls;
using Laneweaver.Game.Content.Menu;
using Laneweaver.Game.Menu;
using Laneweaver.Game.Modes;
using Laneweaver.Game.Presentation;
using Laneweaver.Game.Race;

namespace Laneweaver.Game.Tests.Menu;

public sealed class MainMenuScreensTests
{
    private const string Play = MenuButtonNames.Play;
    /// <summary>
    /// The showroom's select button, which leads on to the mode choice, so the routes to a mode all
    /// pass through it.
    /// </summary>
    private const string Drive = MenuButtonNames.SelectCar;

    /// <summary>
    /// An entry in the third column reads key=value, and an empty column checks no saved value. The
    /// ready panel's back button depends on the mode: after Endless it returns to the modes, after
    /// a time trial level to the level list. Levels are saved from zero, so Level(1) stores
    /// HighwaySelcLvl=0.
    /// </summary>
    public static TheoryData<string[], string[], string[]> Routes => new()
    {
        // buttons pressed in turn, panels shown at the end, saved values at the end
        { [Play], [MenuPanelNames.Showroom, MenuPanelNames.ShowroomStage], [] },
        { [Play, MenuButtonNames.ShowroomBack], [MenuPanelNames.Main], [] },
        { [Play, Drive], [MenuPanelNames.Modes], [] },
        { [Play, Drive, MenuButtonNames.ModeBack], [MenuPanelNames.Showroom, MenuPanelNames.ShowroomStage], ["Mode=None"] },
        { [Play, Drive, MenuButtonNames.Endless], [MenuPanelNames.Ready], ["Mode=Endless"] },
        { [Play, Drive, MenuButtonNames.Endless, MenuButtonNames.ReadyBack], [MenuPanelNames.Modes], ["Mode=Endless"] },
        { [Play, Drive, MenuButtonNames.TimeTrail], [MenuPanelNames.Levels], ["Mode=TimeTrail"] },
        { [Play, Drive, MenuButtonNames.TimeTrail, MenuButtonNames.TimeBack], [MenuPanelNames.Modes], ["Mode=TimeTrail"] },
        { [Play, Drive, MenuButtonNames.TimeTrail, MenuButtonNames.Level(1)], [MenuPanelNames.Ready], ["Mode=TimeTrail", "HighwaySelcLvl=0", "Env=Highway"] },
        { [Play, Drive, MenuButtonNames.TimeTrail, MenuButtonNames.Level(1), MenuButtonNames.ReadyBack], [MenuPanelNames.Levels], ["HighwaySelcLvl=0"] },
        { [Play, Drive, MenuButtonNames.Criminal], [MenuPanelNames.Ready], ["Mode=Chase", "ChaseMode=Criminal"] },
        { [Play, Drive, MenuButtonNames.PoliceChase], [MenuPanelNames.Ready], ["Mode=Chase", "ChaseMode=Police"] },
        { [MenuButtonNames.Quit], [MenuPanelNames.Main, MenuPanelNames.Quit], [] },
        { [MenuButtonNames.Quit, MenuButtonNames.QuitNo], [MenuPanelNames.Main], [] },
        { [MenuButtonNames.Privacy], [MenuPanelNames.Main, MenuPanelNames.Privacy], [] },
        { [MenuButtonNames.Privacy, MenuButtonNames.PrivacyClose], [MenuPanelNames.Main], [] },
    };

    [Theory]
    [MemberData(nameof(Routes))]
    public void ButtonsPressedInTurn_WithThePointer_EndOnTheirPanelWithTheChoiceSaved(string[] presses, string[] shown, string[] saved)
    {
        using var rig = new MainMenuSceneRig();
        // Level 1 saves 0, which is also what an absent number reads as. Starting from 6 means
        // that a 0 at the end can only have been written by the level button.
        SavedState.SetInt("HighwaySelcLvl", 6);
        foreach (var button in presses) rig.Press(button);

        // Both sides are sorted because only the set of panels matters here, not the order in
        // which the rig reports them.
        Assert.Equal(shown.Order(), rig.ShownPanels().Order());
        foreach (var entry in saved)
        {
            // Splits at the first equals sign. "HighwaySelcLvl=0" gives a value that parses as a
            // number and is read with GetInt, while "Mode=Endless" does not parse and is read with
            // GetString.
            var (key, value) = (entry[..entry.IndexOf('=')], entry[(entry.IndexOf('=') + 1)..]);
            var stored = int.TryParse(value, out _) ? SavedState.GetInt(key).ToString(CultureInfo.InvariantCulture) : SavedState.GetString(key);
            Assert.Equal(value, stored);
        }
        // None of the routes may open anything outside the game, and that includes the two through
        // the privacy note.
        Assert.Null(((HeadlessServices)rig.Game.World.Services).LastOpened);
        rig.Game.AssertNoExceptions();
    }

    [Theory]
    [InlineData("pointer")]
    [InlineData("keys")]
    [InlineData("pad")]
    public void PlayDriveEndlessHighway_PressedOrConfirmed_StartsAnEndlessRaceOnTheHighway(string device)
    {
        using var rig = new MainMenuSceneRig();
        rig.Game.Device.ConnectGamepad();
        // The four buttons lie on four successive screens, so each round depends on the one before
        // having opened the next screen.
        foreach (var button in new[] { Play, Drive, MenuButtonNames.Endless, MenuButtonNames.Start("highway") })
        {
            if (device == "pointer")
            {
                rig.Press(button);
                continue;
            }
            // Each screen puts its main button under the keys as it opens, so confirming alone goes the whole way.
            Assert.Equal(button, rig.Game.World.Ui.Selected?.Name);
            if (device == "keys") rig.Game.Device.Hold(Key.Enter, 1);
            else rig.Game.Device.HoldGamepad(GamepadButton.South, 1);
            // The confirm has to land and the next screen has to set its focus before the
            // following round compares the selected button.
            rig.Game.Tick(2);
        }

        // The load takes an unknown number of frames, so the wait ends as soon as the scene is
        // active and fails with the message after five seconds of ticks. One more frame runs
        // before the race's controllers are looked up.
        rig.TickUntil(() => rig.Game.World.Scenes.Active.Name == "highway", 5 * MainMenuSceneRig.Second, "the highway never loaded");
        rig.Game.Tick();
        Assert.Equal("Endless", SavedState.GetString("Mode"));
        Assert.NotNull(GameObject.FindFirst<GamePlayController>());
        Assert.NotNull(GameObject.FindFirst<UiGamePlay>());
        Assert.NotNull(GameObject.FindFirst<SoundController>());
        rig.Game.AssertNoExceptions();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheBackKey_OverAScreen_AsksToQuitWithStayFocusedAndTheScreenInert_AndAgainGivesTheFocusBack(bool gamepad)
    {
        using var rig = new MainMenuSceneRig();
        rig.Game.Device.ConnectGamepad();
        // Names the key and its gamepad counterpart together, so the same steps serve both rows
        // and the rig sends the one the flag selects.
        void Push(Key key, GamepadButton button) => rig.Push(key, button, gamepad);
        // The mode choice, where the back key only asks to quit; in the showroom it also goes back to the main panel.
        rig.Press(Play);
        rig.Press(Drive);
        // Moves the focus off Endless, the button this screen opens with. When it later returns to
        // TimeTrail, that proves the old focus was restored and not merely reset to the screen's
        // default.
        Push(Key.Right, GamepadButton.DpadRight);
        Assert.Equal(MenuButtonNames.TimeTrail, rig.Game.World.Ui.Selected?.Name);

        Push(Key.Escape, GamepadButton.East);
        Assert.Contains(MenuPanelNames.Quit, rig.ShownPanels());
        Assert.Equal(MenuButtonNames.QuitNo, rig.Game.World.Ui.Selected?.Name);
        // Up must not lead the focus out of the question into the screen beneath, and Left then
        // has to arrive at the Yes button.
        Push(Key.Up, GamepadButton.DpadUp);
        Push(Key.Left, GamepadButton.DpadLeft);
        Assert.Equal(MenuButtonNames.QuitYes, rig.Game.World.Ui.Selected?.Name);
        Assert.False(rig.Button(MenuButtonNames.TimeTrail).IsInteractable);

        Push(Key.Escape, GamepadButton.East);
        Assert.DoesNotContain(MenuPanelNames.Quit, rig.ShownPanels());
        Assert.Equal(MenuButtonNames.TimeTrail, rig.Game.World.Ui.Selected?.Name);
        Assert.True(rig.Button(MenuButtonNames.TimeTrail).IsInteractable);
        // The ring has to come back together with the focus, so it is looked for as the last child
        // of the button.
        Assert.Equal("FocusRing", rig.Button(MenuButtonNames.TimeTrail).Transform.GetChild(rig.Button(MenuButtonNames.TimeTrail).Transform.ChildCount - 1).GameObject.Name);
    }

    [Fact]
    public void QuitOnTheQuestion_Pressed_QuitsTheGame()
    {
        // The headless services only record the request in QuitRequested, so the test can go on
        // and read the answer.
        using var rig = new MainMenuSceneRig();
        rig.Press(MenuButtonNames.Quit);
        rig.Press(MenuButtonNames.QuitYes);

        Assert.True(((HeadlessServices)rig.Game.World.Services).QuitRequested);
    }

    [Fact]
    public void TheNextArrow_OnACarForSale_ShowsItsNameAndPriceAndNoDriveButton_AndBackAgainDriveReturns()
    {
        using var rig = new MainMenuSceneRig();
        rig.Press(Play);
        var name = rig.Panel(MenuPanelNames.Showroom).Transform.Find("CarCard/CarName")!.GameObject.GetComponent<Laneweaver.Engine.UI.Text>()!;
        Assert.Equal("CLASSIC", name.Value);
        Assert.False(rig.Button(MenuButtonNames.Previous).GameObject.ActiveSelf);

        // Six steps lead from car 0 to car 6, the last of the seven, where the next arrow
        // disappears just as the previous arrow is absent at the first. Each press waits for the
        // turntable, so that a car change is over before the next one begins.
        for (var car = 1; car <= 6; car++)
        {
            rig.Press(MenuButtonNames.Next);
            rig.AwaitTurntable();
        }
        Assert.Equal("MONSTER BEAST", name.Value);
        Assert.Equal(["MonsterBeast"], rig.Menu.carMeshObj.Where(car => car!.ActiveInHierarchy).Select(car => car!.Name));
        Assert.False(rig.Button(MenuButtonNames.Next).GameObject.ActiveSelf);
        // The car is not owned, so the buy button with its price takes the place of the drive
        // button.
        Assert.False(rig.Button(Drive).GameObject.ActiveSelf);
        Assert.True(rig.Button(MenuButtonNames.Buy).GameObject.ActiveInHierarchy);
        Assert.Equal("60 000$", rig.Menu.CarSelectionobj!.GetComponent<carSelection>()!.carPriceDisplayText!.Value);
        // With the arrow gone the keys' focus goes to buying the car.
        Assert.Equal(MenuButtonNames.Buy, rig.Game.World.Ui.Selected?.Name);
        rig.Game.AssertNoExceptions();
    }

    [Fact]
    public void FirstLaunch_ShowsTheGiftOverTheWalletsWelcome_EachClosedByItsButtonInTurn()
    {
        using var rig = new MainMenuSceneRig(firstLaunch: true);
        // The wallet's welcome is not among the panels ShownPanels reports, as the exact
        // comparison below shows, so its state is read directly.
        var welcome = rig.Panel("AchievementPanel");
        Assert.Equal(new[] { MenuPanelNames.Main, MenuPanelNames.CashReward }.Order(), rig.ShownPanels().Order());
        Assert.True(welcome.ActiveSelf);
        Assert.Equal(MenuButtonNames.Great, rig.Game.World.Ui.Selected?.Name);

        rig.Press(MenuButtonNames.Great);
        Assert.Equal([MenuPanelNames.Main], rig.ShownPanels());
        // Closing the gift hands the focus to the welcome beneath it, and closing that hands it on
        // to Play, so a player without a pointer is never left with nothing selected.
        Assert.Equal("AchievementOk", rig.Game.World.Ui.Selected?.Name);
        rig.Press("AchievementOk");

        Assert.False(welcome.ActiveSelf);
        Assert.Equal(Play, rig.Game.World.Ui.Selected?.Name);
        // The first-launch coins arrive with a delay, so a second has to pass before the total
        // holds both the 30000 and the controller's grant.
        rig.Game.Tick(MainMenuSceneRig.Second);
        Assert.Equal(30000 + TavMenuController.FirstLaunchCoins, SavedState.GetInt("TotalCoins"));
    }

    [Fact]
    public void TheNoVideoOffer_OpenedByTheController_ShowsWithTheSharedRibbon_AndCloseTakesBothAway()
    {
        using var rig = new MainMenuSceneRig();
        rig.Press(Play);

        rig.Menu.FncCheckVideoPanel(MenuPanelNames.NoVideo);
        rig.Game.Tick();
        // The first entry is the ribbon shared by the offers and the offers follow it. The
        // controller finds an offer by its object's name, so both order and names matter.
        Assert.Equal([MenuPanelNames.FreeCoins, MenuPanelNames.NoVideo], rig.Menu.FreeCashPanels.Select(panel => panel!.Name));
        Assert.Contains(MenuPanelNames.FreeCoins, rig.ShownPanels());
        Assert.Contains(MenuPanelNames.NoVideo, rig.ShownPanels());
        Assert.Equal(MenuButtonNames.FreeCoinsClose, rig.Game.World.Ui.Selected?.Name);

        rig.Press(MenuButtonNames.FreeCoinsClose);
        // Both the ribbon and the offer must be gone, with the showroom and its stage left up and
        // the focus back on the drive button.
        Assert.Equal([MenuPanelNames.Showroom, MenuPanelNames.ShowroomStage], rig.ShownPanels());
        Assert.Equal(Drive, rig.Game.World.Ui.Selected?.Name);
    }
}
