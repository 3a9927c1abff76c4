/*
 * Builds the settings' game page as one stretched object whose SettingHandler does the work behind
 * most rows. Build adds the handler first, because the rows pass its methods as click callbacks
 * and then store the buttons, labels and pictures they made in its fields. Rows sit on a fixed
 * grid by index: sound 0, music 1, speed unit 2, steering 3, graphics 4, ads 5. The ads row has a
 * component of its own, and the graphics row keeps its marks in a closure. SettingsPanelBuilder's
 * tabs show and hide the returned page.
 */
using System.Numerics;
using Laneweaver.Engine;
using Laneweaver.Engine.Rendering;
using Laneweaver.Engine.UI;
using Laneweaver.Game.Content.Controls;
using Laneweaver.Game.Content.Ui;
using Laneweaver.Game.Menu;

namespace Laneweaver.Game.Content.Menu;

/// <summary>
/// The settings' game page: sound and music toggles with an on and an off face each, the speed unit, the control
/// scheme with its picture, the three quality levels with the one in force marked, and ads between runs.
/// </summary>
internal static class SettingsGamePageBuilder
{
    private const float CaptionX = 330f;
    private const float ValueX = 590f;
    private const float ValueWidth = 360f;
    private const float Top = 240f;
    private const float Step = 62f;
    private static readonly Vector2 PictureSize = new(84f, 34f);

    /// <summary>Builds the page with its handler; hands out its first button for the keys to start on.</summary>
    public static GameObject Build(Transform panel, out Button first)
    {
        var page = RectTransform.Create("GamePage", panel);
        page.Stretch();
        var handler = page.GameObject.AddComponent<SettingHandler>();
        (handler.BtnSoundOn, handler.BtnSoundOff) = Toggle(page.Transform, "SOUND", 0, MenuButtonNames.SoundOn, MenuButtonNames.SoundOff, handler.SoundCheck, out first);
        (handler.BtnMusicOn, handler.BtnMusicOff) = Toggle(page.Transform, "MUSIC", 1, MenuButtonNames.MusicOn, MenuButtonNames.MusicOff, handler.MusicCheck, out _);
        SettingsRows.Caption(page.Transform, CaptionX, Row(2), 240f, "SPEED UNIT");
        SettingsRows.Value(page.Transform, MenuButtonNames.SpeedUnit, ValueX, Row(2), ValueWidth, handler.OnClickSpeedSign, out var unit);
        handler.txt_Mph = unit;
        unit.Value = "KMH";
        Controls(page.Transform, handler);
        Quality(page.Transform, handler);
        AdsBetweenRuns(page.Transform);
        return page.GameObject;
    }

    /// <summary>
    /// Row 0 lies at 240 and row 5 at 240 + 5 * 62 = 550. A row is 42 high, so 20 stays free below
    /// it; a new row needs an index of its own.
    /// </summary>
    private static float Row(int index) => Top + index * Step;

    private static void AdsBetweenRuns(Transform page)
    {
        SettingsRows.Caption(page, CaptionX, Row(5), 240f, "ADS BETWEEN RUNS");
        // Added before the button, since its Toggle method is the click callback; the same call
        // then fills its Label through the out argument.
        var toggle = page.GameObject.AddComponent<AdsBetweenRunsToggle>();
        SettingsRows.Value(page, MenuButtonNames.AdsBetweenRuns, ValueX, Row(5), ValueWidth, toggle.Toggle, out toggle.Label);
    }

    /// <summary>
    /// Lays two buttons on the same spot, both calling the same flip, so whichever face is showing
    /// takes the click. The pair is returned for the handler to keep.
    /// </summary>
    private static (GameObject On, GameObject Off) Toggle(Transform page, string caption, int row, string onName, string offName, Action flip, out Button onButton)
    {
        SettingsRows.Caption(page, CaptionX, Row(row), 240f, caption);
        onButton = SettingsRows.Value(page, onName, ValueX, Row(row), ValueWidth, flip, out var onLabel);
        onLabel.Value = "ON";
        var offButton = SettingsRows.Value(page, offName, ValueX, Row(row), ValueWidth, flip, out var offLabel);
        offLabel.Value = "OFF";
        // The faces cover each other, so one has to start hidden; the page begins with ON showing.
        offButton.GameObject.SetActive(false);
        return (onButton.GameObject, offButton.GameObject);
    }

    // The button cycles the scheme; the frame beside its caption shows the picture of the one chosen.
    private static void Controls(Transform page, SettingHandler handler)
    {
        var y = Row(3);
        SettingsRows.Caption(page, CaptionX, y, 240f, "STEERING");
        var button = SettingsRows.Value(page, MenuButtonNames.ControlScheme, ValueX, y, ValueWidth, handler.OnClickControls, out var label);
        label.Value = "CHANGE";
        // Right-aligned with a margin of 14, so the word keeps clear of the picture frame at the
        // button's left end.
        label.Alignment = TextAlignment.MiddleRight;
        label.RectTransform.Stretch(14f);
        // A value button is 36 high, so a frame of 34 placed 1 from the top leaves 1 below.
        var frame = MenuSkin.Bar(button.Transform, "RaceBreak", MenuSkin.TopLeft, new Vector2(4f, 1f), PictureSize, MenuSkin.CardFill, Sprite.Rounded(8f));
        handler._RaceBreak = frame;
        var tilt = Picture(frame.Transform, "TiltPicture");
        ControlIcons.Phone(tilt, "Phone", Vector2.Zero, 48f, 18f);
        var buttons = Picture(frame.Transform, "ButtonsPicture");
        ControlIcons.SideArrows(buttons, Vector2.Zero, 20f, 22f);
        var wheel = Picture(frame.Transform, "WheelPicture");
        var rim = RectTransform.Create("Wheel", wheel);
        rim.Place(MenuSkin.Centre, Vector2.Zero, new Vector2(30f));
        ControlIcons.Wheel(rim, 30f, hittable: false);
        // The order is tilt, buttons, wheel. The first stays visible and the other two are hidden
        // below, so the frame never starts with pictures on top of each other.
        handler.ControlsImages = [tilt.GameObject, buttons.GameObject, wheel.GameObject];
        buttons.GameObject.SetActive(false);
        wheel.GameObject.SetActive(false);
    }

    /// <summary>
    /// An empty holder filling the frame, so a drawing made of several pieces can be switched with
    /// one SetActive.
    /// </summary>
    private static Transform Picture(Transform frame, string name)
    {
        var picture = RectTransform.Create(name, frame);
        picture.Stretch();
        return picture.Transform;
    }

    private static void Quality(Transform page, SettingHandler handler)
    {
        var y = Row(4);
        SettingsRows.Caption(page, CaptionX, y, 240f, "GRAPHICS");
        // Takes two gaps of 8 off the row, which fits exactly three levels: (360 - 16) / 3 is
        // about 114.7, and the third button ends at 950, level with the other rows. Another number
        // of levels needs another number of gaps here.
        var width = (ValueWidth - 2f * 8f) / QualityProfile.Levels.Count;
        var marks = new Image[QualityProfile.Levels.Count];
        for (var level = 0; level < marks.Length; level++)
        {
            // The listener needs its own copy: the loop variable is shared by all the closures and
            // would equal marks.Length by the time of a click.
            var id = level;
            // No callback is given here, because the listener added below also has to refresh the
            // marks.
            var button = SettingsRows.Value(page, MenuButtonNames.Quality(level), ValueX + level * (width + 8f), y, width, null, out var label);
            label.Value = QualityProfile.Levels[level].Name.ToUpperInvariant();
            marks[level] = MenuSkin.Bar(button.Transform, "Chosen", MenuSkin.BottomCentre, new Vector2(0f, -4f), new Vector2(width - 24f, 4f), UiSkin.Accent);
            button.AddListener(() =>
            {
                handler.OnClickQualitySetting(id);
                ShowChosen(marks);
            });
        }
        ShowChosen(marks);
    }

    /// <summary>
    /// Reads the level back from the platform instead of taking the one clicked, so the mark shows
    /// what is in force. A level outside the array leaves no mark showing.
    /// </summary>
    private static void ShowChosen(Image[] marks)
    {
        for (var level = 0; level < marks.Length; level++) marks[level].GameObject.SetActive(level == Platform.QualityLevel);
    }
}
