using Laneweaver.Engine;
using Laneweaver.Engine.Audio;
using Laneweaver.Engine.Storage;
using Laneweaver.Game.Menu;
using Laneweaver.Game.Presentation;
using Laneweaver.Game.Race;

namespace Laneweaver.Game.Modes;

public sealed partial class UiGamePlay
{
    private const float TimeFailedDelay = 2f;
    private const float RollOnSpeed = 0.3f;

    /// <summary>The run has ended: the pause menu can no longer be up.</summary>
    public void onGameEnd(object? sender, EventArgs args) => Show(Canvases.Pause, false);

    /// <summary>Shows the run's outcome by mode: the result screen, its sound and its delay.</summary>
    public void FncLevelCompleted()
    {
        SwitchAlertOff();
        Sound.Paused = false;
        StopCountdowns();
        Time.TimeScale = 1f;
        FindRaceParts();
        var mode = RaceMode.Current;
        if (mode == ModeType.Endless) Show(Canvases.LevelComplete, true);
        else if (mode == ModeType.Chase) EndChase(RaceMode.Chase);
        else if (mode == ModeType.TimeTrail) EndTimedLevel();
    }

    /// <summary>The won timed level's results; on the highway the next level is unlocked and selected.</summary>
    public void ShowWin()
    {
        Show(Canvases.TimeCongrats, false);
        Show(Canvases.TimeLevelComplete, true);
        Show(_Gc?.playerObj, false);
        if (_Gc != null) _Gc.isGameComplete = true;
        CancelCalls();
        _Cc?._WinCam?.SetActive(false);
        if (SavedState.GetString(SavedKeys.Env) == nameof(Env.Highway)) AdvanceLevel();
    }

    /// <summary>The won chase's results.</summary>
    public void ShowCriminalWin()
    {
        Show(Canvases.LevelComplete, true);
        CancelCalls();
    }

    /// <summary>The lost timed level's results.</summary>
    public void TimeFailed()
    {
        Show(_Gc?._TrafficParent, false);
        Show(Canvases.TimeLevelFailed, true);
        Show(_Gc?.playerObj, false);
    }

    // In both chases the player drives the police car, so catching the criminal is the win and being caught the loss.
    private void EndChase(ChaseType chase)
    {
        if (chase == ChaseType.None) return;
        if (CarController.isCriminalCatch)
        {
            SoundController.Static?.PlayTimeWinSound();
            Show(_Gc?._TrafficParent, false);
            Invoke(nameof(ShowCriminalWin), _clsTimeMode.WinDely);
            return;
        }
        Show(Canvases.LevelComplete, true);
        SoundController.Static?.PlayCarCrashSound();
    }

    private void EndTimedLevel()
    {
        if (_clsTimeMode.isTimeLevelComplete)
        {
            SoundController.Static?.PlayTimeWinSound();
            Show(_Gc?._TrafficParent, false);
            RollOn();
            var winCamera = _Cc?._WinCam;
            if (winCamera != null)
            {
                winCamera.SetActive(true);
                winCamera.Transform.SetParent(null);
            }
            StartBanner(Canvases.TimeCongrats);
            GamePlayController.isGameFailed = false;
            Invoke(nameof(ShowWin), _clsTimeMode.WinDely);
            return;
        }
        StartBanner(Canvases.TimeFailedMessage);
        Show(_Gc?._TrafficParent, false);
        RollOn();
        GamePlayController.isGameFailed = true;
        Invoke(nameof(TimeFailed), TimeFailedDelay);
    }

    private void RollOn()
    {
        if (_Cc == null) return;
        _Cc.carSpeed = RollOnSpeed;
        _Cc.ControlType = ControlTypes.Steering;
    }

    private void StartBanner(GameObject? banner)
    {
        if (banner != null) FncShowObj(banner);
    }

    // Past the last level the selection stays on it, so the player can replay it and the goal test still finds it.
    private void AdvanceLevel()
    {
        var selected = SavedState.GetInt(SavedKeys.HighwaySelcLvl);
        if (selected > lvls.Length - 1) return;
        if (selected >= SavedState.GetInt(SavedKeys.HighwayCurrLvl)) SavedState.AddInt(SavedKeys.HighwayCurrLvl, 1);
        if (selected < lvls.Length - 1) SavedState.SetInt(SavedKeys.HighwaySelcLvl, selected + 1);
    }
}
