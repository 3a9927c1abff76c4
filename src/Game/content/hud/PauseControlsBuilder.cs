using System.Numerics;
using Laneweaver.Engine;
using Laneweaver.Engine.UI;
using Laneweaver.Game.Content.Ui;
using Laneweaver.Game.Modes;
using Laneweaver.Game.Race;
using Laneweaver.Game.SceneFlow;

namespace Laneweaver.Game.Content.Hud;

/// <summary>
/// Pause and view: the pause and camera-view buttons in the top-right corner, the pause menu with resume,
/// restart and menu, and the two components those buttons talk to. The button group stands beside the
/// in-race layer rather than in it, as the pause controls look it up by name when the scene starts, while
/// that layer is still hidden.
/// </summary>
public static class PauseControlsBuilder
{
    private static readonly Vector2 TopRight = new(1f, 0f);
    private static readonly Vector2 CardTop = new(0.5f, 0f);
    private static readonly Vector2 CornerButton = new(72f, 72f);
    private static readonly Vector2 MenuButtonSize = new(300f, 64f);

    /// <summary>
    /// Puts the pause controls and the race-scene controller on the HUD, the buttons on the HUD canvas and
    /// the menu among the dialogs, and wires them.
    /// </summary>
    public static void Build(Transform hudRoot, Transform dialogs, UiGamePlay hud)
    {
        var controller = hudRoot.GameObject.AddComponent<TavGamePlayController>();
        var controls = hudRoot.GameObject.AddComponent<UIControl>();

        var group = RectTransform.Create(UIControl.PauseButtonGroupName, hudRoot);
        group.Place(TopRight, new Vector2(-24f, 18f), new Vector2(2f * CornerButton.X + 12f, CornerButton.Y));
        var pause = CornerButtonOf(group.Transform, UIControl.PauseButtonName, 0f, "II");
        pause.AddListener(hud.PauseBtnFunc);
        pause.AddListener(controls.PauseBtnFunc);
        var view = CornerButtonOf(group.Transform, HudButtonNames.CameraView, -(CornerButton.X + 12f), "CAM");
        view.AddListener(hud.ChangeCamView);

        var menu = HudModal.Layer(dialogs, UIControl.PauseMenuName, new Vector2(440f, 376f), "PAUSED", out var card);
        var resume = MenuButton(card, UIControl.ResumeButtonName, 112f, "RESUME", UiSkin.Accent);
        resume.AddListener(hud.ResumetheGame);
        resume.AddListener(controller.ResumeCall);
        MenuButton(card, HudButtonNames.Restart, 196f, "RESTART", UiSkin.PanelFill).AddListener(hud.RestartThisLevel);
        MenuButton(card, HudButtonNames.Menu, 280f, "MAIN MENU", UiSkin.PanelFill).AddListener(() => hud.OpenScene(SceneNames.MainMenu));
        hud.Canvases.Pause = menu;

        controls.pauseMenu = menu;
        controls.pauseButton = group.GameObject;
        controls.coinIngameCointainer = hud.Gos.scoreObj;
        controls.distanceInGameContainer = hud.Gos.DistanceObj;
    }

    private static Button CornerButtonOf(Transform group, string name, float x, string caption)
    {
        var button = UiSkin.Button(group, name, TopRight, new Vector2(x, 0f), CornerButton, caption, UiSkin.PanelFill);
        var label = button.GetComponentInChildren<Text>();
        if (label != null) label.FontSize = caption.Length > 2 ? 20f : 30f;
        return button;
    }

    private static Button MenuButton(Transform card, string name, float y, string caption, Color fill) =>
        UiSkin.Button(card, name, CardTop, new Vector2(0f, y), MenuButtonSize, caption, fill);
}
