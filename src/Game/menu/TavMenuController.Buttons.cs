using Laneweaver.Engine;
using Laneweaver.Engine.UI;
using Laneweaver.Game.Ads;
using Laneweaver.Game.Modes;
using Laneweaver.Game.Presentation;
using Laneweaver.Game.Race;
using Laneweaver.Game.SceneFlow;

namespace Laneweaver.Game.Menu;

public sealed partial class TavMenuController
{
    /// <summary>Shows or hides the quit panel.</summary>
    public void BackPressFunc()
    {
        Click();
        BackPressed = !BackPressed;
        QuitPanel?.SetActive(BackPressed);
    }

    /// <summary>Quits the game.</summary>
    public void QuitThisGame()
    {
        Click();
        Platform.Quit();
    }

    /// <summary>From the main panel into the showroom.</summary>
    public void MainPlayBtn()
    {
        Click();
        MainMenu?.SetActive(false);
        CarSelectionPanel?.SetActive(true);
        CarSelectionobj?.SetActive(true);
    }

    /// <summary>Opens an outside address in the system browser.</summary>
    public void OpenUrl(string url)
    {
        Click();
        Platform.OpenUrl(url);
    }

    /// <summary>The showroom's next car.</summary>
    public void SelectNextCar()
    {
        Click();
        carSelection.instance?.NextCarSelection();
    }

    /// <summary>The showroom's previous car.</summary>
    public void SelectPreviousCar()
    {
        Click();
        carSelection.instance?.PriousCarSelection();
    }

    /// <summary>Buys the car on show, through the purchase popup.</summary>
    public void BuythisCar()
    {
        Click();
        carSelection.instance?.purchasecars();
    }

    /// <summary>Buys one upgrade of the car on show, "Speed", "Handling" or "Brakes", through the purchase popup.</summary>
    public void BuyModificationIncreament(string ModifierName)
    {
        Click();
        carSelection.instance?.SpeedIncreamentModification(ModifierName);
    }

    /// <summary>The purchase popup's yes.</summary>
    public void ThisTransactionConfirmed()
    {
        Click();
        buyPopUP.instance?.ConfirmThisTransaction();
    }

    /// <summary>The purchase popup's no.</summary>
    public void ThisTransactionNOtConfirmed()
    {
        Click();
        buyPopUP.instance?.CancleThisTransaction();
    }

    /// <summary>From the showroom to the mode choice.</summary>
    public void PlayCarSelection()
    {
        Click();
        CarSelectionPanel?.SetActive(false);
        CarSelectionobj?.SetActive(false);
        ModeSelectionPanel?.SetActive(true);
    }

    /// <summary>Starts the race scene of that name behind the loading layer.</summary>
    public void OpenNextLevel(string LevelName)
    {
        ReadyToGo?.SetActive(false);
        Click();
        // Through the loading layer, so the window keeps drawing while the race scene builds.
        SceneLoader.Instance.UiLoadScene(EnumSceneLoadingMethods.FncLoadScene, World.Scenes.BuildIndexOf(LevelName));
    }

    /// <summary>Opens the level list, held at its start for a moment.</summary>
    public void OpenTimeLevel(string LevelName)
    {
        resetHori = true;
        TimeSelectionPanel?.SetActive(true);
        Click();
    }

    /// <summary>Back to the mode choice.</summary>
    public void BacktoPrevious()
    {
        Click();
        ModeSelectionPanel?.SetActive(true);
    }

    /// <summary>From the showroom back to the main panel.</summary>
    public void GoBackToMain()
    {
        Click();
        MainMenu?.SetActive(true);
        CarSelectionobj?.SetActive(false);
        CarSelectionPanel?.SetActive(false);
    }

    /// <summary>
    /// What a button of the mode choice, the level list or the ready panel does, by its object name. A name not
    /// handled here, such as "BtnChase" or "BtnPolice", does nothing.
    /// </summary>
    public void ButtonHandler(GameObject Btn)
    {
        switch (Btn.Name)
        {
            case MenuButtonNames.Endless:
                Click();
                SavedState.SetString(SavedKeys.Mode, nameof(ModeType.Endless));
                ModeSelectionPanel?.SetActive(false);
                ReadyToGo?.SetActive(true);
                IsLevelSelect = false;
                break;
            case MenuButtonNames.TimeTrail:
                Click();
                ModeSelectionPanel?.SetActive(false);
                TimeSelectionPanel?.SetActive(true);
                SavedState.SetString(SavedKeys.Mode, nameof(ModeType.TimeTrail));
                break;
            case MenuButtonNames.Criminal:
                Click();
                SavedState.SetString(SavedKeys.Mode, nameof(ModeType.Chase));
                SavedState.SetString(SavedKeys.ChaseMode, nameof(ChaseType.Criminal));
                break;
            case MenuButtonNames.PoliceChase:
                Click();
                SavedState.SetString(SavedKeys.Mode, nameof(ModeType.Chase));
                SavedState.SetString(SavedKeys.ChaseMode, nameof(ChaseType.Police));
                break;
            case MenuButtonNames.ModeBack:
                Click();
                ModeSelectionPanel?.SetActive(false);
                BackToShowroom();
                SavedState.SetString(SavedKeys.Mode, nameof(ModeType.None));
                break;
            case MenuButtonNames.BackBuy:
                Click();
                BackToShowroom();
                break;
            case MenuButtonNames.ReadyBack:
                Click();
                ReadyToGo?.SetActive(false);
                (IsLevelSelect ? TimeSelectionPanel : ModeSelectionPanel)?.SetActive(true);
                break;
            case MenuButtonNames.TimeEnvBack:
                Click();
                ModeSelectionPanel?.SetActive(true);
                break;
            case MenuButtonNames.TimeBack:
                Click();
                TimeSelectionPanel?.SetActive(false);
                resetHori = true;
                ModeSelectionPanel?.SetActive(true);
                break;
        }
    }

    /// <summary>What follows a chase choice on screen: the ready panel, reached from the mode choice.</summary>
    public void OpenReadyPanel()
    {
        ModeSelectionPanel?.SetActive(false);
        ReadyToGo?.SetActive(true);
        IsLevelSelect = false;
    }

    /// <summary>Shows the showroom again, its garage and its panel, as after a purchase it stepped aside for.</summary>
    public void BackToShowroom()
    {
        CarSelectionobj?.SetActive(true);
        CarSelectionPanel?.SetActive(true);
    }

    /// <summary>A level of the list was picked: on to the ready panel.</summary>
    public void OnLevelClick()
    {
        IsLevelSelect = true;
        ReadyToGo?.SetActive(true);
        TimeSelectionPanel?.SetActive(false);
    }

    /// <summary>Opens the free-coins offer of that name, with the panel every offer shares.</summary>
    public void FncCheckVideoPanel(string pnlName)
    {
        Time.TimeScale = 1f;
        var shared = FreeCashPanels.Length > 0 ? FreeCashPanels[0] : null;
        foreach (var panel in FreeCashPanels)
        {
            if (panel == null) continue;
            panel.SetActive(false);
            if (shared is { ActiveSelf: false }) shared.SetActive(true);
            if (panel.Name == pnlName) panel.SetActive(true);
        }
    }

    /// <summary>Adds the coins of a reward to the wallet.</summary>
    public void RewardPlayer(int _reward)
    {
        TavTotalCoins.staticInstance?.AddCoins(_reward);
        AdTally.CoinsRewarded += _reward;
    }

    /// <summary>Closes the panel every free-coins offer shares.</summary>
    public void _Deactive()
    {
        if (FreeCashPanels.Length > 0) FreeCashPanels[0]?.SetActive(false);
    }

    /// <summary>The game's own store page.</summary>
    public void LinkRateUs() => Platform.OpenUrl(ProductInfo.LinkRateUs);

    /// <summary>The developer's store page.</summary>
    public void LinkMoreGame() => Platform.OpenUrl(ProductInfo.LinkMoreGames);

    /// <summary>The privacy-policy page.</summary>
    public void LinkPrivacyPolicy() => Platform.OpenUrl(ProductInfo.LinkPrivacyPolicy);

    private static void Click() => SoundController.Static?.PlayButtonClickSound();
}
