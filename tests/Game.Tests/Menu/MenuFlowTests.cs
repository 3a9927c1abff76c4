/*
 * Checks the menu controller's own logic on a scene of bare panels: which panels each call shows,
 * what it saves, and how the back key, the level list's reset and the free-coins panels behave.
 * Press turns step names into calls on the controller, and PressBack sends a key or gamepad button
 * through the input device for whole frames. The results are read as a string of panel letters
 * from the rig or as saved values. Since calls go straight to the controller, a step works even
 * when the panel of its button is hidden.
 */
using Laneweaver.Engine;
using Laneweaver.Engine.Controls;
using Laneweaver.Game.Menu;

namespace Laneweaver.Game.Tests.Menu;

public sealed class MenuFlowTests
{
    // Panels up after each walk from the main panel: M main, S showroom, O showroom 3D, D modes, L levels, R ready, Q quit.
    [Theory]
    [InlineData("", "M", "")]
    [InlineData("MainPlayBtn", "SO", "")]
    [InlineData("MainPlayBtn GoBackToMain", "M", "")]
    [InlineData("MainPlayBtn PlayCarSelection", "D", "")]
    [InlineData("MainPlayBtn PlayCarSelection BtnEndless", "R", "Endless")]
    [InlineData("MainPlayBtn PlayCarSelection BtnTimeTrail", "L", "TimeTrail")]
    [InlineData("MainPlayBtn PlayCarSelection BtnCriminal", "D", "Chase/Criminal")]
    [InlineData("MainPlayBtn PlayCarSelection BtnCriminal OpenReadyPanel", "R", "Chase/Criminal")]
    [InlineData("MainPlayBtn PlayCarSelection BtnPoliceChase", "D", "Chase/Police")]
    [InlineData("MainPlayBtn PlayCarSelection BtnEndless BtnModeBack", "SOR", "None")]
    [InlineData("MainPlayBtn PlayCarSelection BtnModeBack", "SO", "None")]
    [InlineData("MainPlayBtn PlayCarSelection BtnEndless RGoBack", "D", "Endless")]
    [InlineData("MainPlayBtn PlayCarSelection BtnTimeTrail OnLevelClick", "R", "TimeTrail")]
    [InlineData("MainPlayBtn PlayCarSelection BtnTimeTrail OnLevelClick RGoBack", "L", "TimeTrail")]
    [InlineData("MainPlayBtn PlayCarSelection BtnTimeTrail BtnTimeBack", "D", "TimeTrail")]
    [InlineData("MainPlayBtn PlayCarSelection BtnTimeTrail BtnTimeEnvBack", "DL", "TimeTrail")]
    [InlineData("MainPlayBtn PlayCarSelection BtnTimeTrail BacktoPrevious", "DL", "TimeTrail")]
    [InlineData("MainPlayBtn PlayCarSelection OpenTimeLevel", "DL", "")]
    [InlineData("MainPlayBtn PlayCarSelection BtnBackBuy", "SOD", "")]
    [InlineData("MainPlayBtn PlayCarSelection BtnChase BtnPolice BtnUnknown", "D", "")]
    public void MenuButtons_WalkedFromTheMainPanel_ShowTheirPanelsAndWriteTheirChoice(string walk, string shown, string saved)
    {
        // A call changes only the panels it is concerned with, and the odd-looking rows pin that
        // down: BtnModeBack after BtnEndless brings back the showroom but leaves the ready panel
        // up, hence "SOR". Names the handler does not know, as in the last row, change no panel
        // and save nothing.
        using var rig = new MenuRigForTests().Start();

        // The first row has an empty walk. Without RemoveEmptyEntries it would split into one
        // empty name, and a nameless button would be pressed.
        foreach (var step in walk.Split(' ', StringSplitOptions.RemoveEmptyEntries)) Press(rig.Menu, step);

        Assert.Equal(shown, rig.Shown());
        var mode = SavedState.GetString("Mode");
        var chase = SavedState.GetString("ChaseMode");
        // The chase mode is joined on only when one is saved: "Chase" with "Police" reads
        // "Chase/Police", while "Endless" stands alone.
        Assert.Equal(saved, chase == "" ? mode : mode + "/" + chase);
    }

    [Theory]
    [InlineData("OpenTimeLevel")]
    [InlineData("BtnTimeBack")]
    public void LevelList_OpenedOrLeft_IsHeldAtItsStartForATenthOfASecond(string step)
    {
        using var rig = new MenuRigForTests().Start();

        Press(rig.Menu, step);
        Assert.True(rig.Menu.resetHori);
        // Still held after four ticks and let go after eight, so the release has to fall between
        // the two.
        rig.Tick(4);
        Assert.True(rig.Menu.resetHori);
        rig.Tick(4);

        Assert.False(rig.Menu.resetHori);
        Assert.False(rig.Menu.isinvoke);
    }

    [Theory]
    [InlineData(Key.Escape, null)]
    [InlineData(null, GamepadButton.East)]
    [InlineData(null, GamepadButton.Back)]
    public void BackKey_PressedTwice_ShowsThenHidesTheQuitPanel(Key? key, GamepadButton? pad)
    {
        using var rig = new MenuRigForTests().Start();

        // Each row fills in either the key or the gamepad button and leaves the other null, which
        // PressBack skips.
        PressBack(rig, key, pad);
        Assert.True(rig.Menu.QuitPanel!.ActiveSelf);
        PressBack(rig, key, pad);

        Assert.False(rig.Menu.QuitPanel.ActiveSelf);
        Assert.False(rig.Menu.BackPressed);
    }

    [Theory]
    [InlineData(false, "MOQ")]
    [InlineData(true, "SOQ")]
    public void BackKey_InTheShowroom_LeavesIt_UnlessAPurchasePopupIsUp(bool popupUp, string shown)
    {
        using var rig = new MenuRigForTests().Start();
        rig.Menu.MainPlayBtn();
        // With a purchase popup up, the back key must not leave the showroom beneath it. In both
        // rows it also opens the quit panel, and the 3D showroom object stays up even when the
        // main panel returns.
        rig.BuyPopUp.SetActive(popupUp);

        PressBack(rig, Key.Escape, null);

        Assert.Equal(shown, rig.Shown());
    }

    [Fact]
    public void BackKey_InTheLevelList_GoesBackToTheShowroom()
    {
        using var rig = new MenuRigForTests().Start();
        Press(rig.Menu, "MainPlayBtn PlayCarSelection BtnTimeTrail");

        PressBack(rig, Key.Escape, null);

        // One press goes from the levels past the modes to the showroom panel. The 3D object is
        // not brought back, so there is no O.
        Assert.Equal("SQ", rig.Shown());
    }

    [Theory]
    [InlineData("VidPnl", "FreeCoins VidPnl")]
    [InlineData("OtherPnl", "FreeCoins OtherPnl")]
    [InlineData("NoSuchPanel", "FreeCoins")]
    public void VideoPanel_Opened_ShowsTheSharedPanelAndOnlyTheNamedOffer(string offer, string shown)
    {
        using var rig = new MenuRigForTests().Start();
        // Starts with another offer already up and the time stopped. The call has to hide that
        // offer unless it is the one named, and set the time running again. An unknown name leaves
        // only the shared panel.
        rig.Menu.FreeCashPanels[2]!.SetActive(true);
        Time.TimeScale = 0f;

        rig.Menu.FncCheckVideoPanel(offer);

        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(shown, string.Join(' ', rig.Menu.FreeCashPanels.Where(panel => panel!.ActiveSelf).Select(panel => panel!.Name)));
        rig.Menu._Deactive();
        Assert.False(rig.Menu.FreeCashPanels[0]!.ActiveSelf);
    }

    [Fact]
    public void RewardPlayer_AddsToTheWallet()
    {
        using var rig = new MenuRigForTests().Start();
        SavedState.SetInt("TotalCoins", 1000);

        rig.Menu.RewardPlayer(250);

        Assert.Equal(1250, SavedState.GetInt("TotalCoins"));
    }

    /// <summary>
    /// Takes one step or several separated by spaces. Steps named after a controller method call it
    /// directly, and any other name is put on a button and passed to ButtonHandler, so a misspelt
    /// step is treated as an unknown button and raises no error here.
    /// </summary>
    private static void Press(TavMenuController menu, string walk)
    {
        foreach (var step in walk.Split(' '))
        {
            switch (step)
            {
                case nameof(TavMenuController.MainPlayBtn): menu.MainPlayBtn(); break;
                case nameof(TavMenuController.GoBackToMain): menu.GoBackToMain(); break;
                case nameof(TavMenuController.PlayCarSelection): menu.PlayCarSelection(); break;
                case nameof(TavMenuController.OnLevelClick): menu.OnLevelClick(); break;
                case nameof(TavMenuController.BacktoPrevious): menu.BacktoPrevious(); break;
                case nameof(TavMenuController.OpenReadyPanel): menu.OpenReadyPanel(); break;
                case nameof(TavMenuController.OpenTimeLevel): menu.OpenTimeLevel("highway"); break;
                default: menu.ButtonHandler(MenuRigForTests.Button(step)); break;
            }
        }
    }

    private static void PressBack(MenuRigForTests rig, Key? key, GamepadButton? pad)
    {
        if (key is { } k) rig.Device.Press(k);
        if (pad is { } p) rig.Device.PressGamepad(p);
        // A frame has to run with the key down and another after its release. Otherwise a second
        // call would find the key still held and not count as a new press.
        rig.Tick();
        if (key is { } up) rig.Device.Release(up);
        if (pad is { } padUp) rig.Device.ReleaseGamepad(padUp);
        rig.Tick();
    }
}
