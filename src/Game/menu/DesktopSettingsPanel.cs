using Laneweaver.Engine;
using Laneweaver.Engine.UI;
using Laneweaver.Game.Presentation;

namespace Laneweaver.Game.Menu;

/// <summary>
/// The desktop page of the settings panel: window mode, resolution, vsync and frame cap, the three volumes, camera
/// shake, the HUD's size, the time trials' ghost and when the race's on-screen controls show. Each change is saved under its own key and takes effect at once; the page shows the
/// saved values, or their defaults where a saved value is out of range, whenever it is shown.
/// </summary>
public sealed class DesktopSettingsPanel : Behaviour
{
    private static readonly string[] ModeNames = ["WINDOWED", "BORDERLESS", "FULL SCREEN"];
    private static readonly string[] OnScreenControlsNames = ["AUTO", "ALWAYS", "NEVER"];

    /// <summary>Shows the window mode.</summary>
    public Text? WindowModeLabel;

    /// <summary>Shows the resolution.</summary>
    public Text? ResolutionLabel;

    /// <summary>Shows whether vsync is on.</summary>
    public Text? VsyncLabel;

    /// <summary>Shows the frame cap.</summary>
    public Text? FrameCapLabel;

    /// <summary>Shows whether the camera shakes.</summary>
    public Text? CameraShakeLabel;

    /// <summary>Shows the HUD's size.</summary>
    public Text? HudScaleLabel;

    /// <summary>Shows whether the time trials' ghost is shown.</summary>
    public Text? ShowGhostLabel;
    /// <summary>Shows when the race's on-screen controls show.</summary>
    public Text? OnScreenControlsLabel;

    /// <summary>The loudness of everything.</summary>
    public Slider? MasterSlider;

    /// <summary>The loudness of music and ambience.</summary>
    public Slider? MusicSlider;

    /// <summary>The loudness of the effects.</summary>
    public Slider? EffectsSlider;

    /// <inheritdoc />
    protected override void OnEnabled() => Refresh();

    /// <summary>Windowed, borderless, full screen, then windowed again.</summary>
    public void CycleWindowMode() => ChangeDisplay(SavedKeys.WindowMode, ((int)DesktopSettings.WindowMode + 1) % ModeNames.Length);

    /// <summary>The monitor's next size, round to the smallest after the largest.</summary>
    public void CycleResolution()
    {
        var modes = Platform.DisplayModes;
        if (modes.Count == 0) return;
        var next = modes[(IndexOf(modes, DesktopSettings.Resolution) + 1) % modes.Count];
        SavedState.SetInt(SavedKeys.WindowWidth, next.Width);
        ChangeDisplay(SavedKeys.WindowHeight, next.Height);
    }

    /// <summary>Vsync on or off.</summary>
    public void ToggleVsync() => ChangeDisplay(SavedKeys.Vsync, DesktopSettings.Vsync ? 0 : 1);

    /// <summary>The next frame cap: 30, 60, 120, none.</summary>
    public void CycleFrameCap() => ChangeDisplay(SavedKeys.FrameCap, Next(DesktopSettings.FrameCaps, DesktopSettings.FrameCap));

    /// <summary>Camera shake on or off.</summary>
    public void ToggleCameraShake() => Save(SavedKeys.CameraShake, DesktopSettings.CameraShake ? 0 : 1);

    /// <summary>The next HUD size: 100, 125, 150 percent.</summary>
    public void CycleHudScale() => Save(SavedKeys.HudScale, Next(DesktopSettings.HudScales, DesktopSettings.HudScale));

    /// <summary>The time trials' ghost shown or hidden.</summary>
    public void ToggleShowGhost() => Save(SavedKeys.ShowGhost, DesktopSettings.ShowGhost ? 0 : 1);
    /// <summary>The on-screen controls: auto, always, never, then auto again.</summary>
    public void CycleOnScreenControls() =>
        Save(SavedKeys.OnScreenControls, ((int)DesktopSettings.OnScreenControls + 1) % OnScreenControlsNames.Length);

    /// <summary>Sets the loudness of everything, 0 to 100.</summary>
    public void SetMasterVolume(float percent) => SaveVolume(SavedKeys.MasterVolume, percent);

    /// <summary>Sets the loudness of music and ambience, 0 to 100.</summary>
    public void SetMusicVolume(float percent) => SaveVolume(SavedKeys.MusicVolume, percent);

    /// <summary>Sets the loudness of the effects, 0 to 100.</summary>
    public void SetEffectsVolume(float percent) => SaveVolume(SavedKeys.EffectsVolume, percent);

    /// <summary>Shows every value as saved.</summary>
    public void Refresh()
    {
        var display = DesktopSettings.Display;
        SetLabel(WindowModeLabel, ModeNames[(int)display.Mode]);
        SetLabel(ResolutionLabel, new ScreenSize(display.Width, display.Height).ToString());
        SetLabel(VsyncLabel, OnOff(display.Vsync));
        SetLabel(FrameCapLabel, display.FrameCap == 0 ? "UNLIMITED" : display.FrameCap + " FPS");
        SetLabel(CameraShakeLabel, OnOff(DesktopSettings.CameraShake));
        SetLabel(HudScaleLabel, DesktopSettings.HudScale + " %");
        SetLabel(ShowGhostLabel, OnOff(DesktopSettings.ShowGhost));
        SetLabel(OnScreenControlsLabel, OnScreenControlsNames[(int)DesktopSettings.OnScreenControls]);
        MasterSlider?.SetValueWithoutNotify(DesktopSettings.MasterVolume);
        MusicSlider?.SetValueWithoutNotify(DesktopSettings.MusicVolume);
        EffectsSlider?.SetValueWithoutNotify(DesktopSettings.EffectsVolume);
    }

    private void ChangeDisplay(string key, int value)
    {
        Save(key, value);
        Platform.ApplyDisplay(DesktopSettings.Display);
    }

    private void SaveVolume(string key, float percent)
    {
        SavedState.SetInt(key, (int)MathF.Round(percent));
        DesktopSettings.ApplyVolumes(World.Audio);
    }

    private void Save(string key, int value)
    {
        SoundController.Static?.PlayButtonClickSound();
        SavedState.SetInt(key, value);
        Refresh();
    }

    private static int Next(int[] offered, int current) => offered[(Array.IndexOf(offered, current) + 1) % offered.Length];

    private static int IndexOf(IReadOnlyList<ScreenSize> modes, ScreenSize size)
    {
        for (var i = 0; i < modes.Count; i++)
        {
            if (modes[i] == size) return i;
        }
        return -1;
    }

    private static string OnOff(bool on) => on ? "ON" : "OFF";

    private static void SetLabel(Text? label, string value)
    {
        if (label != null) label.Value = value;
    }
}
