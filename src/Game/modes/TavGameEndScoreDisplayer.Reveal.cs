/*
 * Reveals a finished run's figures as a chain of delayed calls, each step booking the next by
 * name. OnStart enters at ShowTimetakes on a time panel and at startDistanceCount on the others;
 * the chain then runs through high speed, overtakes and checkpoints to the cash count-up, whose
 * completion calls showButtons. The steps read the run's static figures as they go, so the figures
 * must stay untouched until showButtons clears them.
 */
using Laneweaver.Engine;
using Laneweaver.Engine.Audio;
using Laneweaver.Engine.Tweens;
using Laneweaver.Game.Menu;
using Laneweaver.Game.Presentation;
using Laneweaver.Game.Race;

namespace Laneweaver.Game.Modes;

public sealed partial class TavGameEndScoreDisplayer
{
    private static bool IsTimeTrial => RaceMode.Current == ModeType.TimeTrail;

    /// <summary>Shows the time used and, for a won level, banks the time bonus.</summary>
    public void ShowTimetakes()
    {
        if (!IsTimeTrial) return;
        SoundController.Static?.playCoinHit();
        // UpdateLevelTimer stores the level's time minus the clock here, so this is time used, cut
        // to whole seconds: 42.9 shows 42 and gives a bonus of 84.
        var seconds = (int)GamePlayController.RemainingTime;
        Show(timeText, seconds, unit: " sec");
        if (GamePlayController.isGameFailed) SetText(timeTextCash, "0");
        else
        {
            var bonus = 2 * seconds;
            Show(timeTextCash, bonus);
            // Added straight to the saved coins; totalCash, which OnStart banks and the count-up
            // shows, is not changed here.
            Bank(bonus);
            GhostRace.WonRunBanked();
        }
        Invoke(nameof(startDistanceCount), StepDelay);
    }

    /// <summary>Keeps the scene's high score and shows the score and the distance.</summary>
    public void startDistanceCount()
    {
        var key = SavedKeys.HighScore(Scenes.Active.Name);
        // OnEnabled sets a failed time trial's score to 0, so it can't beat a saved score of zero
        // or more.
        if (GamePlayController.finalScore > SavedState.GetInt(key))
        {
            NewSticker?.SetActive(true);
            SavedState.SetInt(key, (int)GamePlayController.finalScore);
        }
        Show(scoreText, GamePlayController.finalScore, "F0");
        Show(distancetext, GamePlayController.distanceTravelled, "F2", "Km");
        Show(distanceTextCash, GamePlayController.distanceCash);
        SoundController.Static?.playCoinHit();
        TintOver(distancetext, Color.Red, 0f);
        Invoke(nameof(HighSpeed), StepDelay);
    }

    /// <summary>Shows the high-speed time and its cash.</summary>
    public void HighSpeed()
    {
        SoundController.Static?.playCoinHit();
        Show(highSpeedText, GamePlayController.totalHighSpeed, "F2", "'s");
        Show(highspeedTextCash, GamePlayController.highSpeedCash);
        Invoke(nameof(ShowOvertakes), StepDelay);
    }

    /// <summary>Shows the overtakes and their cash.</summary>
    public void ShowOvertakes()
    {
        SoundController.Static?.playCoinHit();
        Show(OvertakesText, GamePlayController.totalOvertakes);
        Show(overtakesTextCash, GamePlayController.overtakesCash);
        Invoke(nameof(ShowCheckpoints), StepDelay);
    }

    /// <summary>Shows the checkpoints and their cash, then counts the cash total up.</summary>
    public void ShowCheckpoints()
    {
        SoundController.Static?.playCoinHit();
        Show(CheckpointsText, GamePlayController.checkpointsCount);
        Show(CheckpointsTextCash, GamePlayController.checkpointsCash);
        // Display only, as OnStart has already banked totalCash: after half a second's wait the
        // label runs from coins to the total in another half second.
        Tweening.Value(GameObject, coins, GamePlayController.totalCash, 0.5f, _countCash)
            .SetEase(Ease.InOutCubic).SetDelay(0.5f).OnComplete(_showButtons);
    }

    /// <summary>One step of the cash count-up.</summary>
    public void changeCashText(float newValue)
    {
        Show(cashText, (int)MathF.Round(newValue));
        SoundController.Static?.playCoinHit2();
    }

    /// <summary>Clears the run's figures and slides the buttons in.</summary>
    public void showButtons()
    {
        GamePlayController.checkpointOffset = 0;
        GamePlayController.checkpointsCash = 0;
        GamePlayController.checkpointsCount = 0;
        GamePlayController.distTraveled = 0;
        GamePlayController.distanceCash = 0;
        GamePlayController.highSpeedCash = 0;
        GamePlayController.overtakesCash = 0;
        GamePlayController.RemainingTime = 0f;
        CarController.distanceToZeroOnZ = 0f;
        CarController.thisPosition = default;
        SoundController.Static?.PlaySlider();
        // Must come before the slides, which read the targets it sets. The cast keeps the
        // fraction: 1920 by 1080 gives about 1.78 and x = 299, where whole-number division would
        // give 1 and match no case.
        FncChangeAspect((float)Platform.ScreenWidth / Platform.ScreenHeight);
        if (playAgainButton != null) LocalSlide.To(playAgainButton, PlayBtn, 0.5f).SetEase(Ease.InBounce);
        // This slide ends last, at 1.1 s against 0.5 s, so its completion marks the screen
        // finished.
        if (mainMenuButton != null) LocalSlide.To(mainMenuButton, _BtnMainmenu, 0.5f).SetEase(Ease.InOutBounce).SetDelay(0.6f).OnComplete(_finish);
        else Finish();
        Invoke(nameof(PauseAllSound), 2f);
    }

    /// <summary>Pauses every sound.</summary>
    public void PauseAllSound() => Sound.Paused = true;

    private void Finish() => IsFinished = true;
}
