using Laneweaver.Engine;
using Laneweaver.Engine.Audio;
using Laneweaver.Engine.Controls;
using Laneweaver.Engine.UI;
using Laneweaver.Game.Modes;
using Laneweaver.Game.Race;

namespace Laneweaver.Game.Menu;

/// <summary>
/// The menu scene's controller: prepares the garage when the scene starts (first-run set-up, the first-launch
/// grant, the chosen car with its paint and wheels) and moves between the menu's panels as its buttons say,
/// writing the player's choices for the race scene to read.
/// </summary>
public sealed partial class TavMenuController : Behaviour
{
    /// <summary>Coins of the first-launch grant.</summary>
    public const int FirstLaunchCoins = 9999999;

    private const float FirstLaunchCoinsDelay = 1f;
    private const float ScrollResetSeconds = 0.1f;

    /// <summary>The main panel.</summary>
    public GameObject? MainMenu;

    /// <summary>The showroom's panel.</summary>
    public GameObject? CarSelectionPanel;

    /// <summary>The showroom's scene objects.</summary>
    public GameObject? CarSelectionobj;

    /// <summary>The mode choice.</summary>
    public GameObject? ModeSelectionPanel;

    /// <summary>The distance-level list.</summary>
    public GameObject? TimeSelectionPanel;

    /// <summary>The ready panel, whose start buttons load a race scene.</summary>
    public GameObject? ReadyToGo;

    /// <summary>The quit confirmation.</summary>
    public GameObject? QuitPanel;

    /// <summary>The first-launch reward panel.</summary>
    public GameObject? CashReward;

    /// <summary>The level list's scroll bar, held at its start for a moment after the list opens or closes.</summary>
    public Slider? _ScrolBar;

    /// <summary>The free-coins panels: element 0 goes with every offer, the others are told apart by name.</summary>
    public GameObject?[] FreeCashPanels = [];

    /// <summary>The roster's models, in roster order.</summary>
    public GameObject?[] carMeshObj = [];

    /// <summary>Roster index of the car shown at start.</summary>
    public int carIndex;

    /// <summary>The last wheel set mounted.</summary>
    public string wheelSetName = "";

    /// <summary>The last wheel model mounted.</summary>
    public static GameObject? selectedCarWheels;

    /// <summary>The quit panel is up.</summary>
    public bool BackPressed;

    /// <summary>While set, the level list is held at its start.</summary>
    public bool resetHori;

    /// <summary>The ready panel was reached from the level list rather than from the mode choice.</summary>
    public bool IsLevelSelect;

    /// <summary>The end of the level list's hold is already scheduled.</summary>
    public bool isinvoke;

    /// <inheritdoc />
    protected override void OnStart()
    {
        if (SavedState.GetInt(SavedKeys.FirstReward) == 0)
        {
            CashReward?.SetActive(true);
            SavedState.SetInt(SavedKeys.FirstReward, 1);
            Invoke(nameof(UnlimetedReward), FirstLaunchCoinsDelay);
        }
        Time.TimeScale = 1f;
        Sound.Paused = false;
        SceneFade.Finish();
        if (SavedState.GetInt(SavedKeys.InitialCarsSetupComplete) == 0) SetupAllCarsForTheFirstTime();
        carIndex = SavedState.GetInt(SavedKeys.SelectedCarIndex);
        for (var i = 0; i < carMeshObj.Length; i++) SetUpSelectedWheels(i);
        var paint = SavedState.GetString(SavedKeys.CarColor(carIndex));
        CarSelectionobj?.SetActive(false);
        var shown = ShownCar();
        if (shown == null) return;
        CarPaintJob.Apply(shown.Transform, shown.Name, paint);
        shown.SetActive(true);
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (IsBackKeyDown()) BackPressFunc();
        if (!resetHori) return;
        if (_ScrolBar != null) _ScrolBar.Value = 0f;
        if (isinvoke) return;
        isinvoke = true;
        Invoke(nameof(CancleResetHri), ScrollResetSeconds);
    }

    /// <summary>
    /// The back key of the menus (Escape, or B or back on a gamepad, unless rebound), not while a key is being bound nor
    /// while the menus' keys are off, as they are under a full-screen ad.
    /// </summary>
    public static bool IsBackKeyDown() => MenuKeysFree && ControlBindings.WentDown(ControlAction.Back);

    /// <summary>The same back key, let go this frame.</summary>
    public static bool IsBackKeyUp() => MenuKeysFree && ControlBindings.WentUp(ControlAction.Back);

    private static bool MenuKeysFree => !KeyCapture.IsCapturing && World.Running.Ui.NavigationEnabled;

    /// <summary>Grants the first-launch coins.</summary>
    public void UnlimetedReward() => TavTotalCoins.staticInstance?.AddCoins(FirstLaunchCoins);

    /// <summary>Lets the level list scroll again.</summary>
    public void CancleResetHri()
    {
        resetHori = false;
        isinvoke = false;
    }

    private GameObject? ShownCar() => (uint)carIndex < (uint)carMeshObj.Length ? carMeshObj[carIndex] : null;
}
