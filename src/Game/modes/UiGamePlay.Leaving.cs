using Laneweaver.Engine;
using Laneweaver.Engine.Audio;
using Laneweaver.Engine.Storage;
using Laneweaver.Engine.UI;
using Laneweaver.Game.Menu;
using Laneweaver.Game.Presentation;

namespace Laneweaver.Game.Modes;

public sealed partial class UiGamePlay
{
    private const float FadeSpeed = 1f;

    /// <summary>The pause button: everything stands still behind the pause menu.</summary>
    public void PauseBtnFunc()
    {
        SavedState.SetInt(SavedKeys.IsPaused, 1);
        Sound.Paused = true;
        var engine = SoundController.Static?.boostAudioControl;
        if (engine != null) engine.Volume = 0f;
        Time.TimeScale = 0f;
        Show(Canvases.GamePlay, false);
        Show(Canvases.Pause, true);
    }

    /// <summary>Back from the pause menu; the sound service brings the engine's volume back itself.</summary>
    public void ResumetheGame()
    {
        SavedState.SetInt(SavedKeys.IsPaused, 0);
        Time.TimeScale = 1f;
        Sound.Paused = false;
        Show(Canvases.GamePlay, true);
        Show(Canvases.Pause, false);
    }

    /// <summary>Leaves the race for another scene through a white fade.</summary>
    public void OpenScene(string sceneName)
    {
        SceneFade.To(sceneName, Color.White, FadeSpeed);
        LeaveRace();
    }

    /// <summary>Puts the race away for the scene that follows: the clock, the countdowns, the traffic and the sound stop.</summary>
    public void LeaveRace()
    {
        Time.TimeScale = 1f;
        _clsTimeMode.isTimeStart = false;
        FindRaceParts();
        Show(_Gc?._TrafficParent, false);
        StopCountdowns();
        Sound.Paused = true;
        SavedState.SetInt(SavedKeys.IsPaused, 0);
    }

    /// <summary>Plays this scene again through a white fade.</summary>
    public void RestartThisLevel()
    {
        FindRaceParts();
        Show(_Gc?._TrafficParent, false);
        SceneFade.To(Scenes.Active.Name, Color.White, FadeSpeed);
        Time.TimeScale = 1f;
        Sound.Paused = true;
        SavedState.SetInt(SavedKeys.IsPaused, 0);
    }

    /// <summary>The next-level button: the won level already selected the next one, so this scene is loaded again.</summary>
    public void OnCompleteNext() => RestartThisLevel();
}
