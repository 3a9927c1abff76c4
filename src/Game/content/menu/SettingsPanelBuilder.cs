using System.Numerics;
using Laneweaver.Engine;
using Laneweaver.Engine.UI;
using Laneweaver.Game.Content.Hud;
using Laneweaver.Game.Content.Ui;
using Laneweaver.Game.Menu;

namespace Laneweaver.Game.Content.Menu;

/// <summary>
/// The settings panel over the dimmed garage: two tabs, the game's own settings and the desktop's, and a back button
/// to the main panel; and the small dialog that asks for a key while a binding waits.
/// </summary>
internal static class SettingsPanelBuilder
{
    private static readonly Vector2 TabSize = new(220f, 44f);

    /// <summary>Builds the hidden panel, opened by the main panel's settings button, and the key dialog above it.</summary>
    public static (FocusLayer Panel, FocusLayer KeyDialog) Build(Transform canvas, Button openedBy, GameObject main)
    {
        var panel = MenuSkin.Screen(canvas, MenuPanelNames.Settings, shaded: true);
        MenuSkin.Heading(panel, "SETTINGS", "Sound, driving, graphics, the window and the keys");
        var dialog = KeyDialog(canvas, out var prompt);
        var capture = panel.GameObject.AddComponent<KeyCapture>();
        var game = SettingsGamePageBuilder.Build(panel, out var gameFirst);
        var desktop = SettingsDesktopPageBuilder.Build(panel, capture, dialog, prompt, out var desktopFirst);
        var gameTab = Tab(panel, MenuButtonNames.GameTab, -TabSize.X * 0.5f - 6f, "GAME", game, desktop);
        var desktopTab = Tab(panel, MenuButtonNames.DesktopTab, TabSize.X * 0.5f + 6f, "DESKTOP", desktop, game);
        var back = MenuSkin.Back(panel, MenuButtonNames.SettingsBack, () =>
        {
            MenuSkin.Click();
            panel.GameObject.SetActive(false);
            main.SetActive(true);
        });
        openedBy.AddListener(() =>
        {
            main.SetActive(false);
            game.SetActive(true);
            desktop.SetActive(false);
            panel.GameObject.SetActive(true);
        });
        return (new FocusLayer(panel.GameObject, gameFirst, desktopFirst, gameTab, desktopTab, back), new FocusLayer(dialog));
    }

    private static Button Tab(Transform panel, string name, float x, string caption, GameObject shows, GameObject hides) =>
        MenuSkin.Button(panel, name, MenuSkin.TopCentre, new Vector2(x, 178f), TabSize, caption, () =>
        {
            MenuSkin.Click();
            hides.SetActive(false);
            shows.SetActive(true);
        }, MenuSkin.QuietFill, 20f);

    private static GameObject KeyDialog(Transform canvas, out Text prompt)
    {
        var layer = HudModal.Layer(canvas, MenuPanelNames.KeyCapture, new Vector2(640f, 250f), "NEW CONTROL", out var card);
        prompt = HudModal.Body(card, "Prompt", 96f, 60f, "", 24f);
        HudModal.Body(card, "Hint", 166f, 40f, "Backspace clears the slot, a click cancels", 18f);
        return layer;
    }
}
