using System.Collections;
using Laneweaver.Engine;
using Laneweaver.Game.Presentation;

namespace Laneweaver.Game.Menu;

/// <summary>
/// A simpler controller for menu panels: the quit confirmation on the back key, a delayed scene load behind a
/// loading panel, outside links, the way back from the ready panel and the coins of a rewarded video.
/// </summary>
public sealed class CustomMenu : Behaviour
{
    /// <summary>Coins of a rewarded video watched to the end.</summary>
    public const int VideoCoins = 100;

    /// <summary>Coins of a rewarded video that did not finish: still something for trying.</summary>
    public const int UnfinishedVideoCoins = 50;

    private const float LoadDelaySeconds = 2f;

    /// <summary>Shown while a scene loads.</summary>
    public GameObject? LoadingPanel;

    /// <summary>The ready panel.</summary>
    public GameObject? ReadyPanel;

    /// <summary>The quit confirmation.</summary>
    public GameObject? QuitPanel;

    /// <summary>The showroom.</summary>
    public GameObject? CarSelection;

    /// <summary>The main panel.</summary>
    public GameObject? mainMenu;

    /// <summary>The quit panel is meant to be up.</summary>
    public bool quitGame;

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (TavMenuController.IsBackKeyUp() && mainMenu is { ActiveSelf: true }) QuitFunc();
    }

    /// <summary>Shows or hides the quit panel.</summary>
    public void QuitFunc()
    {
        quitGame = !quitGame;
        Sound();
        QuitPanel?.SetActive(quitGame);
    }

    /// <summary>Loads a scene two seconds from now, behind the loading panel.</summary>
    public void LoadLevel(string LevelName)
    {
        LoadingPanel?.SetActive(true);
        Sound();
        levelSelection.levelName = LevelName;
        StartRoutine(LoadAfterDelay());
    }

    /// <summary>From the ready panel back to the showroom.</summary>
    public void HideThisPanel()
    {
        Sound();
        ReadyPanel?.SetActive(false);
        CarSelection?.SetActive(true);
    }

    /// <summary>Bound to a button with nothing of its own to do; the video is the ad trigger's.</summary>
    public void ShowRewardedVid()
    {
    }

    /// <summary>The outcome of a rewarded video.</summary>
    public void Method(bool success) => TotalCoins.staticInstance?.AddCoins(success ? VideoCoins : UnfinishedVideoCoins);

    /// <summary>From the main panel to the showroom.</summary>
    public void CarSlctnhPnl()
    {
        Sound();
        mainMenu?.SetActive(false);
        CarSelection?.SetActive(true);
    }

    /// <summary>Opens the maker's page.</summary>
    public void OpenMoreUrlFunc(string urlm)
    {
        Sound();
        Platform.OpenUrl(urlm);
    }

    /// <summary>Opens the game's store page.</summary>
    public void OpenRateUrlFunc(string urlr)
    {
        Sound();
        Platform.OpenUrl(urlr);
    }

    /// <summary>Quits the game.</summary>
    public void QuitYesFunc() => Platform.Quit();

    /// <summary>Stays in the game: the quit panel goes and the main panel shows.</summary>
    public void QuitNoFunc()
    {
        Sound();
        quitGame = !quitGame;
        mainMenu?.SetActive(true);
        QuitPanel?.SetActive(false);
    }

    // The scene is the one named when the wait is over, so a later pick within the two seconds wins.
    private IEnumerator LoadAfterDelay()
    {
        yield return Wait.Seconds(LoadDelaySeconds);
        Scenes.Load(levelSelection.levelName);
    }

    private static void Sound() => SoundController.Static?.playCoinHit2();
}
