using System.Numerics;
using Laneweaver.Engine;
using Laneweaver.Engine.Rendering;
using Laneweaver.Engine.UI;
using Laneweaver.Game.Content.Results;
using Laneweaver.Game.Content.Ui;
using Laneweaver.Game.Menu;
using Laneweaver.Game.Modes;

namespace Laneweaver.Game.Content.Menu;

/// <summary>
/// The menu's one canvas, its panels in drawing order: the five screens (the showroom's with its purchase popup) and
/// the settings, the wallet's badge and panels, then the dialogs and the road picker's spinner, the quit question on
/// top of everything; and the garage's road picker. Each panel goes to its field of the controller, and the keys'
/// focus knows them all from the bottom up.
/// </summary>
internal static class MenuCanvasBuilder
{
    private const string KeyHint = "ARROWS / TAB  MOVE      ENTER  SELECT      ESC  QUIT";

    /// <summary>Builds the canvas and wires the controller and the showroom to it; the purchase popup's keys stand before the camera.</summary>
    public static void Build(TavMenuController menu, ShowroomStage showroom, Camera camera)
    {
        var root = RectTransform.Create("Canvas", null);
        root.GameObject.AddComponent<Canvas>();
        var canvas = root.Transform;

        var main = MainPanelBuilder.Build(canvas, menu, out var privacyButton, out var roadsButton, out var settingsButton);
        var (garage, showroomControls) = ShowroomPanelBuilder.Build(canvas, menu, showroom);
        var purchase = BuyPopUpBuilder.Build(canvas, menu, showroom, showroomControls, camera);
        var modes = ModePanelBuilder.Build(canvas, menu);
        var levels = LevelListPanelBuilder.Build(canvas, menu);
        var ready = ReadyPanelBuilder.Build(canvas, menu);
        var (settings, keyDialog) = SettingsPanelBuilder.Build(canvas, settingsButton, main.Panel);
        var picker = RoadPicker(roadsButton, main.Panel, camera);
        UiSkin.Label(canvas, "KeyHint", MenuSkin.BottomCentre, new Vector2(0f, -14f), new Vector2(700f, 24f), KeyHint, 15f, UiSkin.MutedText);
        var wallet = WalletPanelsBuilder.Build(canvas);
        var privacy = MenuDialogsBuilder.Privacy(canvas, privacyButton, menu);
        var freeCoins = RewardPanelsBuilder.FreeCoins(canvas, menu, out var freeCoinPanels);
        var reward = RewardPanelsBuilder.CashReward(canvas);
        picker.LadingSpin = LoadingSpinBuilder.Build(canvas);
        var quit = MenuDialogsBuilder.Quit(canvas, menu);

        MenuBannerBuilder.Build(main.Panel, modes.Panel);

        menu.MainMenu = main.Panel;
        menu.CarSelectionPanel = garage.Panel;
        menu.CarSelectionobj = showroom.Stage;
        menu.ModeSelectionPanel = modes.Panel;
        menu.TimeSelectionPanel = levels.Panel;
        menu.ReadyToGo = ready.Panel;
        menu.QuitPanel = quit.Panel;
        menu.CashReward = reward.Panel;
        menu.FreeCashPanels = freeCoinPanels;
        menu.carMeshObj = showroom.Cars;
        var back = menu.GameObject.AddComponent<MenuBackButonHandler>();
        back.menuObj = main.Panel;
        back.carSelectObj = garage.Panel;
        back.levelSelectObj = levels.Panel;
        back.buyPopUpObj = purchase.Panel;

        var focus = root.GameObject.AddComponent<MenuFocus>();
        focus.Layers = [main, garage, purchase, modes, levels, ready, settings, keyDialog, Achievement(wallet), privacy, freeCoins, reward, quit];
        focus.Ring = FocusRing(canvas);
    }

    // The garage's road boards take the main panel's place; back brings it again.
    private static levelSelection RoadPicker(Button openedBy, GameObject main, Camera camera)
    {
        var picker = RoadPickerBuilder.Build(main, camera);
        openedBy.AddListener(() =>
        {
            main.SetActive(false);
            picker.GameObject.SetActive(true);
        });
        return picker;
    }

    private static FocusLayer Achievement(TavTotalCoins wallet)
    {
        var panel = wallet.GetComponent<FirstAchievement>()!.achievementPanel!;
        var buttons = new List<Button>();
        panel.GetComponentsInChildren(buttons, includeInactive: true);
        return new FocusLayer(panel, [.. buttons]);
    }

    // A bright outline a little larger than the focused button; the focus moves it from button to button.
    private static Image FocusRing(Transform canvas)
    {
        var ring = RectTransform.Create("FocusRing", canvas);
        ring.Stretch(-MenuFocus.RingMargin);
        var outline = ring.GameObject.AddComponent<Image>();
        outline.Color = Color.Clear;
        outline.Sprite = Sprite.Rectangle.WithBorder(3f, Color.White);
        outline.RaycastTarget = false;
        ring.GameObject.SetActive(false);
        return outline;
    }
}
