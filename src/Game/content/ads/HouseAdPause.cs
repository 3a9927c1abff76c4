using Laneweaver.Engine;
using AudioOut = Laneweaver.Engine.Audio.Sound;
using Laneweaver.Engine.UI;

namespace Laneweaver.Game.Content.Ads;

/// <summary>
/// Holds the game still behind a full-screen ad as the pause menu does, with the clock and the sound stopped, and
/// the menus' keys off so a key meant for the ad does not also press a button underneath; afterwards it puts back
/// what it found, or what the game asked for meanwhile. The menus get their keys back only once the key that closed
/// the ad is let go, so its coming up does not step a menu back either.
/// </summary>
internal sealed class HouseAdPause
{
    private float _timeScale = 1f;
    private bool _soundPaused;
    private bool _navigation = true;
    private bool _keysWaiting;

    /// <summary>Remembers how the game runs and stops it.</summary>
    public void Hold(UiSystem ui)
    {
        _timeScale = Time.TimeScale;
        _soundPaused = AudioOut.Paused;
        // Still off from the ad before, whose key is not yet let go: what that ad found is what to go back to.
        if (!_keysWaiting) _navigation = ui.NavigationEnabled;
        _keysWaiting = false;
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

    /// <summary>Lets the game go on as it was; the menus' keys follow once the closing keys are let go.</summary>
    public void Release(UiSystem ui)
    {
        Time.TimeScale = _timeScale;
        AudioOut.Paused = _soundPaused;
        _keysWaiting = true;
        HandKeysBack(ui);
    }

    /// <summary>Every frame after the ad: gives the menus their keys back once no closing key is in use.</summary>
    public void HandKeysBack(UiSystem ui)
    {
        if (!_keysWaiting || HouseAdKeys.InUse()) return;
        _keysWaiting = false;
        ui.NavigationEnabled = _navigation;
    }

    private static void Stop(UiSystem ui)
    {
        Time.TimeScale = 0f;
        AudioOut.Paused = true;
        ui.NavigationEnabled = false;
    }
}
