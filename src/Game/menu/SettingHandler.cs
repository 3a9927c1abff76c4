using Laneweaver.Engine;
using Laneweaver.Engine.UI;
using Laneweaver.Game.Presentation;
using Laneweaver.Game.Race;

namespace Laneweaver.Game.Menu;

/// <summary>
/// The settings panel's first page: sound and music on and off, the speed unit, the control scheme and the graphics
/// quality. Every choice but quality is saved at once; the buttons are rebuilt from the saved state whenever the
/// panel is shown. Sound and music are saved the other way round from the rest: 0 is on.
/// </summary>
public sealed class SettingHandler : Behaviour
{
    private const int On = 0;
    private const int Off = 1;
    private const int Initialised = 1;

    /// <summary>The sound toggle's on face.</summary>
    public GameObject? BtnSoundOn;

    /// <summary>The sound toggle's off face.</summary>
    public GameObject? BtnSoundOff;

    /// <summary>The music toggle's on face.</summary>
    public GameObject? BtnMusicOn;

    /// <summary>The music toggle's off face.</summary>
    public GameObject? BtnMusicOff;

    /// <summary>Sound effects on, as the panel shows it.</summary>
    public bool isSound;

    /// <summary>Music on, as the panel shows it.</summary>
    public bool IsMusic;

    /// <summary>The speed unit is miles per hour.</summary>
    public bool IsMPH;

    /// <summary>The unit button's label.</summary>
    public Text? txt_Mph;

    /// <summary>One picture per control scheme, by its value: tilt, buttons, steering wheel.</summary>
    public GameObject?[] ControlsImages = [];

    /// <summary>The frame the scheme's picture shows in.</summary>
    public Image? _RaceBreak;

    /// <inheritdoc />
    protected override void OnEnabled()
    {
        SoundStartCheck();
        CheckMPH();
        CheckRaceBreak();
    }

    /// <summary>Shows the two toggles as saved, and the first time on, saying so.</summary>
    public void SoundStartCheck()
    {
        if (SavedState.GetInt(SavedKeys.SoundChange) == Initialised) ShowSaved(SavedKeys.Sound, BtnSoundOn, BtnSoundOff, ref isSound);
        if (SavedState.GetInt(SavedKeys.MusicChange) == Initialised) ShowSaved(SavedKeys.Music, BtnMusicOn, BtnMusicOff, ref IsMusic);
        if (SavedState.GetInt(SavedKeys.SoundChange) == 0)
        {
            Show(BtnSoundOn, BtnSoundOff, on: true);
            isSound = true;
            SavedState.SetInt(SavedKeys.SoundChange, Initialised);
        }
        if (SavedState.GetInt(SavedKeys.MusicChange) == 0)
        {
            Show(BtnMusicOn, BtnMusicOff, on: true);
            IsMusic = true;
            SavedState.SetInt(SavedKeys.MusicChange, Initialised);
        }
    }

    /// <summary>The unit label as saved.</summary>
    public void CheckMPH()
    {
        switch (SavedState.GetInt(SavedKeys.SpeedSign))
        {
            case 0:
                SetUnit(mph: false);
                break;
            case 1:
                SetUnit(mph: true);
                break;
        }
    }

    /// <summary>The saved scheme's picture.</summary>
    public void CheckRaceBreak()
    {
        var scheme = SavedState.GetInt(SavedKeys.CarControllerState);
        if ((uint)scheme < (uint)ControlsImages.Length) ShowPicture(scheme);
    }

    /// <summary>Switches the sound effects; the click is heard only if they are now on.</summary>
    public void SoundCheck()
    {
        isSound = !isSound;
        Show(BtnSoundOn, BtnSoundOff, isSound);
        SavedState.SetInt(SavedKeys.Sound, isSound ? On : Off);
        Click();
    }

    /// <summary>Switches the music; the sound service reads the switch itself.</summary>
    public void MusicCheck()
    {
        IsMusic = !IsMusic;
        Show(BtnMusicOn, BtnMusicOff, IsMusic);
        SavedState.SetInt(SavedKeys.Music, IsMusic ? On : Off);
        Click();
    }

    /// <summary>Switches between kilometres and miles per hour.</summary>
    public void OnClickSpeedSign()
    {
        Click();
        SetUnit(!IsMPH);
        SavedState.SetInt(SavedKeys.SpeedSign, IsMPH ? 1 : 0);
    }

    /// <summary>The next control scheme: tilt, buttons, wheel, then tilt again. A saved value outside them is left alone.</summary>
    public void OnClickControls()
    {
        Click();
        var next = SavedState.GetInt(SavedKeys.CarControllerState) switch
        {
            (int)ControlTypes.Accelerometer => ControlTypes.Buttons,
            (int)ControlTypes.Buttons => ControlTypes.Steering,
            (int)ControlTypes.Steering => ControlTypes.Accelerometer,
            _ => (ControlTypes?)null,
        };
        if (next is not { } scheme) return;
        SavedState.SetInt(SavedKeys.CarControllerState, (int)scheme);
        ShowPicture((int)scheme);
    }

    /// <summary>Sets the graphics quality level at once; it is not saved.</summary>
    public void OnClickQualitySetting(int id)
    {
        Click();
        Platform.SetQualityLevel(id);
    }

    private static void ShowSaved(string key, GameObject? onFace, GameObject? offFace, ref bool on)
    {
        switch (SavedState.GetInt(key))
        {
            case On:
                Show(onFace, offFace, on: true);
                on = true;
                break;
            case Off:
                Show(onFace, offFace, on: false);
                on = false;
                break;
        }
    }

    private static void Show(GameObject? onFace, GameObject? offFace, bool on)
    {
        onFace?.SetActive(on);
        offFace?.SetActive(!on);
    }

    private void SetUnit(bool mph)
    {
        IsMPH = mph;
        if (txt_Mph != null) txt_Mph.Value = mph ? "MPH" : "KMH";
    }

    private void ShowPicture(int scheme)
    {
        for (var i = 0; i < ControlsImages.Length; i++) ControlsImages[i]?.SetActive(i == scheme);
    }

    private static void Click() => SoundController.Static?.PlayButtonClickSound();
}
