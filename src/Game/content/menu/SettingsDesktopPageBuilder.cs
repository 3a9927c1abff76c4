/*
 * Builds the desktop settings page in two columns and connects its controls to two components it
 * adds to the page itself. DesktopSettingsPanel receives the left column's clicks and slider
 * changes and holds the labels and sliders that display them; KeyBindingsPanel does the same for
 * the bindings table. Build fills the left column through Value and Slider, calls Bindings for the
 * table, then adds the on-screen controls' row beneath it. The page is returned hidden, with its
 * first button handed out separately.
 */
using System.Numerics;
using Laneweaver.Engine;
using Laneweaver.Engine.UI;
using Laneweaver.Game.Content.Ui;
using Laneweaver.Game.Menu;
using Laneweaver.Game.Race;

namespace Laneweaver.Game.Content.Menu;

/// <summary>
/// The settings' desktop page: the window, sound levels, camera shake, HUD size and the ghost down the left, and the key
/// bindings table on the right with its message line, the on-screen controls' choice and the reset to defaults.
/// </summary>
internal static class SettingsDesktopPageBuilder
{
    /// <summary>
    /// The left column spans 40 to 530 (40 + 190 + 300), which leaves 60 before the table starts at
    /// 590. Widening captions or values eats into that gap.
    /// </summary>
    private const float Left = 40f;
    private const float CaptionWidth = 190f;
    private const float ValueWidth = 300f;
    private const float Top = 232f;
    private const float TableLeft = 590f;
    private const float ActionWidth = 140f;
    private const float CellWidth = 98f;
    private const float CellGap = 6f;
    /// <summary>
    /// The message line above the bottom row starts 4 below the table and is 44 high, so it ends at
    /// 48 and this drop keeps 6 clear.
    /// </summary>
    private const float BottomRowDrop = 54f;
    private const float OnScreenCaptionWidth = 200f;
    private const float OnScreenValueWidth = 170f;

    // Ten rows down the left: a little closer than the table's, so the last one stays clear of the back button.
    private const float LeftRowStep = 38f;

    // The first row under the bindings table.
    private static float BelowTable => Top + (ControlBindings.Actions.Length + 1) * SettingsRows.RowHeight;

    /// <summary>Builds the hidden page; hands out its first button for the keys to start on.</summary>
    public static GameObject Build(Transform panel, KeyCapture capture, GameObject captureDialog, Text prompt, out Button first)
    {
        var page = RectTransform.Create("DesktopPage", panel);
        page.Stretch();
        var display = page.GameObject.AddComponent<DesktopSettingsPanel>();
        var p = page.Transform;
        // Each row number must be used once, since it alone decides the height. Each label goes
        // straight into a field of the display component, which is how that component reaches the
        // text it has to change.
        first = Value(p, 0, "WINDOW", MenuButtonNames.WindowMode, display.CycleWindowMode, out display.WindowModeLabel);
        Value(p, 1, "RESOLUTION", MenuButtonNames.Resolution, display.CycleResolution, out display.ResolutionLabel);
        Value(p, 2, "VSYNC", MenuButtonNames.Vsync, display.ToggleVsync, out display.VsyncLabel);
        Value(p, 3, "FRAME CAP", MenuButtonNames.FrameCap, display.CycleFrameCap, out display.FrameCapLabel);
        display.MasterSlider = Slider(p, 4, "MASTER VOLUME", MenuButtonNames.MasterVolume, display.SetMasterVolume);
        display.MusicSlider = Slider(p, 5, "MUSIC VOLUME", MenuButtonNames.MusicVolume, display.SetMusicVolume);
        display.EffectsSlider = Slider(p, 6, "EFFECTS VOLUME", MenuButtonNames.EffectsVolume, display.SetEffectsVolume);
        Value(p, 7, "CAMERA SHAKE", MenuButtonNames.CameraShake, display.ToggleCameraShake, out display.CameraShakeLabel);
        Value(p, 8, "HUD SIZE", MenuButtonNames.HudScale, display.CycleHudScale, out display.HudScaleLabel);
        Value(p, 9, "SHOW GHOST", MenuButtonNames.ShowGhost, display.ToggleShowGhost, out display.ShowGhostLabel);
        Bindings(page, capture, captureDialog, prompt);
        // The left column is full down to the back button, so this one sits under the table, beside the reset.
        SettingsRows.Caption(p, TableLeft, BelowTable + BottomRowDrop, OnScreenCaptionWidth, "ON-SCREEN CONTROLS");
        // This value ends at 590 + 200 + 170 = 960, 30 short of the reset button that shares the
        // row.
        SettingsRows.Value(p, MenuButtonNames.OnScreenControls, TableLeft + OnScreenCaptionWidth, BelowTable + BottomRowDrop, OnScreenValueWidth,
            display.CycleOnScreenControls, out var onScreen);
        display.OnScreenControlsLabel = onScreen;
        page.GameObject.SetActive(false);
        return page.GameObject;
    }

    /// <summary>
    /// Row 0 sits at 232 and row 9 at 232 + 9 × 38 = 574.
    /// </summary>
    private static float Row(int index) => Top + index * LeftRowStep;

    private static Button Value(Transform page, int row, string caption, string name, Action onClick, out Text? label)
    {
        SettingsRows.Caption(page, Left, Row(row), CaptionWidth, caption);
        var button = SettingsRows.Value(page, name, Left + CaptionWidth, Row(row), ValueWidth, onClick, out var shown);
        label = shown;
        return button;
    }

    private static Slider Slider(Transform page, int row, string caption, string name, Action<float> changed)
    {
        SettingsRows.Caption(page, Left, Row(row), CaptionWidth, caption);
        // Inset by 12 at both ends, so the slider runs from 242 to 518 inside the 230 to 530 span
        // of the value buttons.
        return SettingsRows.Slider(page, name, Left + CaptionWidth + 12f, Row(row), ValueWidth - 24f, changed);
    }

    /// <summary>
    /// Creates the table component first, because the cell buttons' clicks call into it, and gives
    /// it the capture objects, the labels and the message line it works with.
    /// </summary>
    private static void Bindings(RectTransform page, KeyCapture capture, GameObject captureDialog, Text prompt)
    {
        var table = page.GameObject.AddComponent<KeyBindingsPanel>();
        table.Capture = capture;
        table.CaptureDialog = captureDialog;
        table.CapturePrompt = prompt;
        var p = page.Transform;
        // One head per binding slot, in slot order. The list is separate from
        // ControlBindings.Slots, so a change to the slots needs a matching change here.
        string[] heads = ["KEY", "KEY", "KEY", "PAD", "PAD"];
        for (var slot = 0; slot < heads.Length; slot++)
            UiSkin.Label(p, "SlotHead", MenuSkin.TopLeft, new Vector2(CellX(slot), Top), new Vector2(CellWidth, SettingsRows.RowHeight), heads[slot], 15f, UiSkin.MutedText);
        // A flat array, row by row: the cell for a slot is action index × Slots + slot. With five
        // slots, slot 3 of action 2 is cell 13.
        var labels = new Text?[ControlBindings.Actions.Length * ControlBindings.Slots];
        for (var a = 0; a < ControlBindings.Actions.Length; a++)
        {
            // Row 0 belongs to the heads, so the first action starts one row height below Top.
            var y = Top + (a + 1) * SettingsRows.RowHeight;
            var action = ControlBindings.Actions[a];
            UiSkin.Label(p, "ActionName", MenuSkin.TopLeft, new Vector2(TableLeft, y), new Vector2(ActionWidth, SettingsRows.RowHeight),
                KeyBindingsPanel.ActionName(action), 15f, UiSkin.MutedText, TextAlignment.MiddleLeft);
            for (var slot = 0; slot < ControlBindings.Slots; slot++)
            {
                // Declared inside the loop so that each click handler captures its own number;
                // capturing the loop variables instead would leave every button with their final
                // values. The same number indexes the labels, so BeginBinding and SlotLabels must
                // keep agreeing on it.
                var cell = a * ControlBindings.Slots + slot;
                SettingsRows.Value(p, MenuButtonNames.Binding(action, slot), CellX(slot), y, CellWidth, () => table.BeginBinding(cell), out var label);
                label.FontSize = 14f;
                labels[cell] = label;
            }
        }
        table.SlotLabels = labels;
        // Starts blank, and the table component gets the reference so that it can fill in the
        // text.
        table.Message = MenuSkin.Paragraph(p, "BindingMessage", MenuSkin.TopLeft, new Vector2(TableLeft, BelowTable + 4f), new Vector2(660f, 44f), "", 16f,
            UiSkin.Accent, TextAlignment.MiddleLeft);
        // Written as right edge minus width: the button covers 990 to 1250, level with the right
        // end of the message line (590 + 660).
        MenuSkin.Button(p, MenuButtonNames.ResetBindings, MenuSkin.TopLeft, new Vector2(1250f - 260f, BelowTable + BottomRowDrop), new Vector2(260f, 48f), "RESET TO DEFAULTS",
            table.ResetToDefaults, MenuSkin.QuietFill, 17f);
    }

    /// <summary>
    /// Columns repeat every 98 + 6 = 104: slot 0 starts at 730 and slot 4 at 1146, ending at 1244.
    /// Heads and cells both use this, which keeps them lined up.
    /// </summary>
    private static float CellX(int slot) => TableLeft + ActionWidth + slot * (CellWidth + CellGap);
}
