/*
 * Presses the buttons of the menu's settings panel and compares what lands in SavedState with what
 * the panel shows. Saved values a test needs are written before the Settings button is pressed,
 * because the panel takes its faces from them when it opens. The stored numbers do not all run the
 * same way: for "Sound" and "Music" 0 means on and 1 means off, while for the ads setting 1 means
 * on. ShownPanels, Shown and Handler read the visible side for the tests.
 */
using Laneweaver.Engine;
using Laneweaver.Engine.Controls;
using Laneweaver.Engine.UI;
using Laneweaver.Game.Content.Menu;
using Laneweaver.Game.Menu;
using Laneweaver.Game.Presentation;
using Laneweaver.Game.Tests.Ads;

namespace Laneweaver.Game.Tests.Menu;

public sealed class SettingsPanelTests
{
    [Fact]
    public void FirstShowing_OnAFreshStore_ShowsBothTogglesOn_KmhAndTilt_AndMarksThemSetUp()
    {
        using var rig = new MainMenuSceneRig();

        rig.Press(MenuButtonNames.Settings);

        Assert.Equal([MenuPanelNames.Settings], ShownPanels(rig));
        Assert.True(Shown(rig, MenuButtonNames.SoundOn) && !Shown(rig, MenuButtonNames.SoundOff));
        Assert.True(Shown(rig, MenuButtonNames.MusicOn) && !Shown(rig, MenuButtonNames.MusicOff));
        Assert.Equal((1, 1), (SavedState.GetInt("SoundChange"), SavedState.GetInt("MusicChange")));
        Assert.Equal("KMH", Handler(rig).txt_Mph!.Value);
        // The pictures stand in the order tilt, buttons, wheel, the same order as the saved scheme
        // numbers 0, 1, 2.
        Assert.Equal([true, false, false], Handler(rig).ControlsImages.Select(picture => picture!.ActiveSelf));
    }

    [Theory]
    // saved "Sound" (with "SoundChange" 1), face pressed, "Sound" after, click heard
    [InlineData(1, MenuButtonNames.SoundOff, 0, true)]
    [InlineData(0, MenuButtonNames.SoundOn, 1, false)]
    public void TheSoundToggle_OpensOnItsSavedFace_AndTheClickOfThePressIsHeardOnlyIfSoundIsNowOn(int saved, string face, int after, bool heard)
    {
        using var rig = new MainMenuSceneRig();
        SavedState.SetInt("Sound", saved);
        // This is the mark a first showing leaves behind, so the panel opens as one already set
        // up, with the seeded "Sound" value.
        SavedState.SetInt("SoundChange", 1);
        rig.Press(MenuButtonNames.Settings);
        Assert.True(Shown(rig, face));
        var clicks = SoundController.Static!.genericAudioSource!;
        // The press that opened the panel may have sounded a click on this same source. Without
        // waiting for silence, the row that expects no click could fail on that earlier one.
        rig.TickUntil(() => !clicks.IsPlaying, MainMenuSceneRig.Second, "the opening click never ended");

        rig.Press(face);

        Assert.Equal(after, SavedState.GetInt("Sound"));
        // From saved 1 the press writes 0, sound is on and the click plays; from saved 0 it writes
        // 1 and the press stays silent.
        Assert.Equal(heard, clicks.IsPlaying);
        Assert.True(Shown(rig, after == 0 ? MenuButtonNames.SoundOn : MenuButtonNames.SoundOff));
    }

    [Fact]
    public void TheMusicToggle_WritesOffThenOn()
    {
        using var rig = new MainMenuSceneRig();
        rig.Press(MenuButtonNames.Settings);

        rig.Press(MenuButtonNames.MusicOn);
        Assert.Equal(1, SavedState.GetInt("Music"));
        // The button face follows the state, so the second press has to go to the "off" face that
        // the first one brought up.
        rig.Press(MenuButtonNames.MusicOff);
        Assert.Equal(0, SavedState.GetInt("Music"));
    }

    [Theory]
    [InlineData(0, new[] { 1, 2, 0 })]
    [InlineData(5, new[] { 5, 5, 5 })]
    public void TheControlButton_CyclesTiltButtonsWheel_AndLeavesAStrangeSavedSchemeAlone(int saved, int[] written)
    {
        using var rig = new MainMenuSceneRig();
        SavedState.SetInt("carControllerState", saved);
        rig.Press(MenuButtonNames.Settings);

        foreach (var scheme in written)
        {
            rig.Press(MenuButtonNames.ControlScheme);
            Assert.Equal(scheme, SavedState.GetInt("carControllerState"));
            // A scheme outside the cycle shows the first picture, so for saved 5 the expected
            // picture is 0 although the stored number stays 5.
            var shown = saved == 5 ? 0 : scheme;
            Assert.Equal([shown == 0, shown == 1, shown == 2], Handler(rig).ControlsImages.Select(picture => picture!.ActiveSelf));
        }
    }

    [Fact]
    public void TheUnitButton_TogglesMphAndKmh()
    {
        using var rig = new MainMenuSceneRig();
        rig.Press(MenuButtonNames.Settings);

        rig.Press(MenuButtonNames.SpeedUnit);
        Assert.Equal((1, "MPH"), (SavedState.GetInt("SpeedSign"), Handler(rig).txt_Mph!.Value));
        rig.Press(MenuButtonNames.SpeedUnit);
        Assert.Equal((0, "KMH"), (SavedState.GetInt("SpeedSign"), Handler(rig).txt_Mph!.Value));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void AQualityButton_SetsTheLevelAtOnce_AndMarksIt(int level)
    {
        using var rig = new MainMenuSceneRig();
        rig.Press(MenuButtonNames.Settings);

        rig.Press(MenuButtonNames.Quality(level));

        Assert.Equal(level, Platform.QualityLevel);
        // The mark is a child object of the button, looked up by its name.
        Assert.True(rig.Button(MenuButtonNames.Quality(level)).Transform.Find("Chosen")!.GameObject.ActiveSelf);
    }

    [Fact]
    public void Back_ReturnsToTheMainPanel()
    {
        using var rig = new MainMenuSceneRig();
        rig.Press(MenuButtonNames.Settings);

        rig.Press(MenuButtonNames.SettingsBack);

        Assert.Equal([MenuPanelNames.Main], ShownPanels(rig));
    }

    /// <summary>
    /// Adds the settings panel to the rig's list when it is visible; otherwise a null is appended
    /// and OfType drops it. With only the main panel up the result has one entry.
    /// </summary>
    internal static string[] ShownPanels(MainMenuSceneRig rig) =>
        [.. rig.ShownPanels().Append(rig.Panel(MenuPanelNames.Settings).ActiveInHierarchy ? MenuPanelNames.Settings : null).OfType<string>()];

    [Fact]
    public void AdsBetweenRuns_OnByDefault_PressedOff_TakesTheMenusBannerDownAtOnce_AndPressedAgainIsOn()
    {
        ScriptedPresenter? videos = null;
        // The callback runs while the rig is being built, so videos is set by the time the
        // constructor returns.
        using var rig = new MainMenuSceneRig(saved: () => videos = ScriptedPresenter.Install());
        // Gives the banner time to come up, since taking it down can only be tested once it is
        // there.
        rig.Game.Tick(2 * MainMenuSceneRig.Second);
        Assert.True(videos!.BannerUp);
        rig.Press(MenuButtonNames.Settings);
        var label = rig.Button(MenuButtonNames.AdsBetweenRuns).GetComponentInChildren<Text>()!;
        Assert.Equal("ON", label.Value);

        rig.Press(MenuButtonNames.AdsBetweenRuns);
        Assert.Equal(("OFF", 0), (label.Value, SavedState.GetInt(SavedKeys.AdsBetweenRuns)));
        Assert.False(videos.BannerUp);

        rig.Press(MenuButtonNames.AdsBetweenRuns);
        Assert.Equal(("ON", 1), (label.Value, SavedState.GetInt(SavedKeys.AdsBetweenRuns)));
    }

    /// <summary>
    /// Looks at the whole hierarchy, so a button that is itself active inside a hidden panel counts
    /// as not shown.
    /// </summary>
    private static bool Shown(MainMenuSceneRig rig, string button) => rig.Button(button).GameObject.ActiveInHierarchy;

    private static SettingHandler Handler(MainMenuSceneRig rig) => rig.Panel(MenuPanelNames.Settings).GetComponentInChildren<SettingHandler>(includeInactive: true)!;
}
