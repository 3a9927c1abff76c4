using Laneweaver.Engine;
using Laneweaver.Engine.Audio;
using Laneweaver.Game.Race;

namespace Laneweaver.Game.Menu;

/// <summary>
/// The settings a desktop player expects beyond the game's own switches, read from the saved state. A value saved
/// out of its range reads as the default, so a hand-edited or damaged file never gives a broken window or silence.
/// </summary>
public static class DesktopSettings
{
    /// <summary>The frame caps offered, 0 for none.</summary>
    public static readonly int[] FrameCaps = [30, 60, 120, 0];

    /// <summary>The HUD sizes offered, in percent.</summary>
    public static readonly int[] HudScales = [100, 125, 150];

    /// <summary>The full volume, in percent.</summary>
    public const int FullVolume = 100;

    /// <summary>The smallest window side taken from the saved state; the window cannot be made smaller.</summary>
    public const int SmallestWidth = 320;

    /// <summary>The smallest window height taken from the saved state.</summary>
    public const int SmallestHeight = 180;

    /// <summary>The largest side taken from the saved state: an 8K monitor's.</summary>
    public const int LargestWidth = 7680;

    /// <summary>The largest height taken from the saved state.</summary>
    public const int LargestHeight = 4320;

    private static readonly DisplaySettings Defaults = DisplaySettings.Default;

    /// <summary>The saved window mode.</summary>
    public static WindowMode WindowMode => (WindowMode)InRange(SavedKeys.WindowMode, (int)Defaults.Mode, 0, (int)WindowMode.Fullscreen);

    /// <summary>The saved window size; both sides go back to the default if either is out of range.</summary>
    public static ScreenSize Resolution
    {
        get
        {
            var width = SavedState.GetInt(SavedKeys.WindowWidth, Defaults.Width);
            var height = SavedState.GetInt(SavedKeys.WindowHeight, Defaults.Height);
            var fits = width is >= SmallestWidth and <= LargestWidth && height is >= SmallestHeight and <= LargestHeight;
            return fits ? new ScreenSize(width, height) : new ScreenSize(Defaults.Width, Defaults.Height);
        }
    }

    /// <summary>Whether the saved settings wait for the display.</summary>
    public static bool Vsync => InRange(SavedKeys.Vsync, Defaults.Vsync ? 1 : 0, 0, 1) == 1;

    /// <summary>The saved frame cap, one of <see cref="FrameCaps"/>.</summary>
    public static int FrameCap => OneOf(SavedKeys.FrameCap, FrameCaps, Defaults.FrameCap);

    /// <summary>Everything the window needs, as saved.</summary>
    public static DisplaySettings Display
    {
        get
        {
            var size = Resolution;
            return new DisplaySettings(WindowMode, size.Width, size.Height, Vsync, FrameCap);
        }
    }

    /// <summary>The saved loudness of everything, 0 to 100.</summary>
    public static int MasterVolume => Volume(SavedKeys.MasterVolume);

    /// <summary>The saved loudness of the music and ambience, 0 to 100.</summary>
    public static int MusicVolume => Volume(SavedKeys.MusicVolume);

    /// <summary>The saved loudness of the sound effects, 0 to 100.</summary>
    public static int EffectsVolume => Volume(SavedKeys.EffectsVolume);

    /// <summary>Whether bumps and crashes shake the camera.</summary>
    public static bool CameraShake => InRange(SavedKeys.CameraShake, 1, 0, 1) == 1;

    /// <summary>Whether a time trial's best run races beside the player.</summary>
    public static bool ShowGhost => InRange(SavedKeys.ShowGhost, 1, 0, 1) == 1;
    /// <summary>Whether banners and interstitials show between runs; the videos a player asks for always do.</summary>
    public static bool AdsBetweenRuns => InRange(SavedKeys.AdsBetweenRuns, 1, 0, 1) == 1;

    /// <summary>The saved HUD size in percent, one of <see cref="HudScales"/>.</summary>
    public static int HudScale => OneOf(SavedKeys.HudScale, HudScales, HudScales[0]);

    /// <summary>When the race's on-screen controls show.</summary>
    public static OnScreenControlsChoice OnScreenControls =>
        (OnScreenControlsChoice)InRange(SavedKeys.OnScreenControls, (int)OnScreenControlsChoice.Auto, 0, (int)OnScreenControlsChoice.Never);

    /// <summary>On a first launch picks the two-button steering scheme, the one that suits keys; a saved choice is kept.</summary>
    public static void ChooseFirstSteeringScheme()
    {
        if (!SavedState.HasKey(SavedKeys.CarControllerState)) SavedState.SetInt(SavedKeys.CarControllerState, (int)ControlTypes.Buttons);
    }

    /// <summary>Sets the mixer to the saved volumes.</summary>
    public static void ApplyVolumes(AudioMixer mixer)
    {
        mixer.MasterVolume = MasterVolume / (float)FullVolume;
        mixer.SetBusVolume(AudioBus.Music, MusicVolume / (float)FullVolume);
        mixer.SetBusVolume(AudioBus.Effects, EffectsVolume / (float)FullVolume);
    }

    private static int Volume(string key) => InRange(key, FullVolume, 0, FullVolume);

    private static int InRange(string key, int fallback, int lowest, int highest)
    {
        var value = SavedState.GetInt(key, fallback);
        return value >= lowest && value <= highest ? value : fallback;
    }

    private static int OneOf(string key, int[] offered, int fallback)
    {
        var value = SavedState.GetInt(key, fallback);
        return Array.IndexOf(offered, value) >= 0 ? value : fallback;
    }
}
