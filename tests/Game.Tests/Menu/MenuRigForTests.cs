using Laneweaver.Engine;
using Laneweaver.Game.Content.Cars;
using Laneweaver.Game.Menu;
using Laneweaver.Game.Modes;
using Laneweaver.Game.Tests.Harness;

namespace Laneweaver.Game.Tests.Menu;

/// <summary>
/// A menu scene of bare panels: the menu controller with every panel it moves between, the roster's seven models
/// by their real names, the free-coins panels, the back-key handler and a wallet.
/// </summary>
internal sealed class MenuRigForTests : GameHarness
{
    public const string SceneName = "MainMenu";

    public MenuRigForTests()
        : base(SceneName)
    {
    }

    public TavMenuController Menu { get; private set; } = null!;

    public MenuBackButonHandler BackHandler { get; private set; } = null!;

    public GameObject BuyPopUp { get; private set; } = null!;

    /// <summary>Builds the scene and runs its first frame.</summary>
    public MenuRigForTests Start()
    {
        Load(SceneName);
        Settle();
        return this;
    }

    /// <summary>A stand-in button, named as the scene's.</summary>
    public static GameObject Button(string name) => new(name);

    /// <summary>Which of the menu's panels are up, in a fixed order: main, showroom, showroom 3D, modes, levels, ready, quit.</summary>
    public string Shown() => string.Concat(
        Up(Menu.MainMenu, 'M'), Up(Menu.CarSelectionPanel, 'S'), Up(Menu.CarSelectionobj, 'O'), Up(Menu.ModeSelectionPanel, 'D'),
        Up(Menu.TimeSelectionPanel, 'L'), Up(Menu.ReadyToGo, 'R'), Up(Menu.QuitPanel, 'Q'));

    protected override void BuildScene()
    {
        new GameObject("Wallet").AddComponent<TavTotalCoins>();
        var controller = new GameObject("MenuController");
        Menu = controller.AddComponent<TavMenuController>();
        Menu.MainMenu = new GameObject("MainMenu");
        Menu.CarSelectionPanel = Hidden("CarSelectionPanel");
        Menu.CarSelectionobj = Hidden("CarSelectionobj");
        Menu.ModeSelectionPanel = Hidden("ModeSelectionPanel");
        Menu.TimeSelectionPanel = Hidden("TimeSelectionPanel");
        Menu.ReadyToGo = Hidden("ReadyToGo");
        Menu.QuitPanel = Hidden("QuitPanel");
        Menu.CashReward = Hidden("CashReward");
        Menu.FreeCashPanels = [Hidden("FreeCoins"), Hidden("VidPnl"), Hidden("OtherPnl")];
        Menu.carMeshObj = [.. CarRoster.Names.Select(Hidden)];
        BuyPopUp = Hidden("BuyPopUp");
        BackHandler = controller.AddComponent<MenuBackButonHandler>();
        BackHandler.buyPopUpObj = BuyPopUp;
        BackHandler.menuObj = Menu.MainMenu;
        BackHandler.levelSelectObj = Menu.TimeSelectionPanel;
        BackHandler.carSelectObj = Menu.CarSelectionPanel;
    }

    private static GameObject Hidden(string name)
    {
        var panel = new GameObject(name);
        panel.SetActive(false);
        return panel;
    }

    private static string Up(GameObject? panel, char mark) => panel is { ActiveSelf: true } ? mark.ToString() : "";
}
