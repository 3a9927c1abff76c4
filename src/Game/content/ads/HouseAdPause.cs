using Laneweaver.Engine;
using AudioOut = Laneweaver.Engine.Audio.Sound;
using Laneweaver.Engine.UI;

namespace Laneweaver.Game.Content.Ads;

/// <summary>
/// Holds the game still behind a full-screen ad as the pause menu does, with the clock and the sound stopped, and
/// the menus' keys off so a key meant for the ad does not also press a button underneath; afterwards it puts back
/// what it found, or what the game asked for meanwhile.
/// </summary>
internal sealed class HouseAdPause
{
    private float _timeScale = 1f;
    private bool _soundPaused;
    private bool _navigation = true;

    /// <summary>Remembers how the game runs and stops it.</summary>
    public void Hold(UiSystem ui)
    {
        _timeScale = Time.TimeScale;
        _soundPaused = AudioOut.Paused;
        _navigation = ui.NavigationEnabled;
        Stop(ui);
    }

    /// <summary>
    /// Every frame while held: whatever the game set meanwhile (a new scene starting its clock) is what it gets
    /// back at the end, and until then it stays stopped.
    /// </summary>
    public void Keep(UiSystem ui)
    {
        if (Time.TimeScale != 0f) _timeScale = Time.TimeScale;
        if (!AudioOut.Paused) _soundPaused = false;
        if (ui.NavigationEnabled) _navigation = true;
        Stop(ui);
    }

    /// <summary>A scene came in behind the ad: it will run once the ad goes, whatever the old one was doing.</summary>
    public void SceneChanged()
    {
        _timeScale = 1f;
        _soundPaused = false;
    }

    /// <summary>Lets the game go on as it was.</summary>
    public void Release(UiSystem ui)
    {
        Time.TimeScale = _timeScale;
        AudioOut.Paused = _soundPaused;
        ui.NavigationEnabled = _navigation;
    }

    private static void Stop(UiSystem ui)
    {
        Time.TimeScale = 0f;
        AudioOut.Paused = true;
        ui.NavigationEnabled = false;
    }
}
