using Laneweaver.Engine;
using Laneweaver.Engine.Controls;
using Laneweaver.Engine.Rendering;
using Laneweaver.Engine.UI;
using Laneweaver.Game.Content;
using Laneweaver.Game.Modes;
using Laneweaver.Game.Race;
using Laneweaver.Game.Tools;

namespace Laneweaver.Game.Menu;

/// <summary>
/// The showroom: one roster car at a time on the turntable with its rating bars, its price tag or its play button,
/// its upgrades and the two drop-down panels of paints and wheel sets. Its statics carry the chosen car into the
/// race scene.
/// </summary>
public sealed partial class carSelection : Behaviour
{
    /// <summary>The showroom, from the moment it is created.</summary>
    public static carSelection? instance;

    /// <summary>The showroom, from the moment it starts.</summary>
    public static carSelection? Static;

    /// <summary>Roster index of the chosen car.</summary>
    public static int carIndex;

    /// <summary>Name of the chosen car's model, for example "Classic".</summary>
    public static string carTransformName = "";

    // Coins the developer's P key adds.
    private const int DeveloperCoins = 999999;

    /// <summary>The roster's models, in roster order.</summary>
    public GameObject?[] carMeshObjs = [];

    /// <summary>Buys a car not yet owned.</summary>
    public GameObject? buyButton;

    /// <summary>Drives an owned car.</summary>
    public GameObject? playButton;

    /// <summary>The price of a car not yet owned.</summary>
    public GameObject? priceTag;

    /// <summary>The price tag's text.</summary>
    public Text? carPriceDisplayText;

    /// <summary>The speed rating, 0 to 1.</summary>
    public Slider? _SpeedBar;

    /// <summary>The handling rating, 0 to 1.</summary>
    public Slider? _HandlingBar;

    /// <summary>The brakes rating, 0 to 1.</summary>
    public Slider? _BrakeBar;

    /// <summary>The panel buttons' looks: element 0 the normal one, element 1 the selected one.</summary>
    public ButtonLook[] buttonTexture = [];

    /// <summary>3D buttons given the normal look again whenever no press is going on.</summary>
    public MeshRenderer?[] buttonRenders = [];

    private const float RatingScale = 100f;

    /// <inheritdoc />
    protected override void OnCreated() => instance = this;

    /// <inheritdoc />
    protected override void OnEnabled()
    {
        carIndex = SavedState.GetInt(SavedKeys.SelectedCarIndex);
        // The first car is always owned.
        if (carIndex == 0 && SavedState.GetInt(SavedKeys.CarPurchased(0)) == 0) SavedState.SetInt(SavedKeys.CarPurchased(0), 1);
        playButton?.SetActive(SavedState.GetInt(SavedKeys.CarPurchased(carIndex)) != 0);
    }

    /// <inheritdoc />
    protected override void OnStart()
    {
        ForgetUnboughtPreviews();
        Static = this;
        var shown = Car(carIndex);
        shown?.SetActive(true);
        carTransformName = shown?.Name ?? "";
        if ((uint)carIndex < (uint)menuCarWheels.eachCarCurrentWheels.Length) selectedCarWheels = menuCarWheels.eachCarCurrentWheels[carIndex];
        showcarINFO();
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (DeveloperTools.Enabled) DeveloperShortcuts();
        if (!MouseDrag.isMousePressed) ShowButtonsUnpressed();
    }

    /// <summary>Shows everything that goes with the car on show: its paint, ratings, and price or play button and upgrades.</summary>
    public void showcarINFO()
    {
        var car = Car(carIndex);
        if (car == null) return;
        carTransformName = car.Name;
        SavedState.SetInt(SavedKeys.SelectedCarIndex, carIndex);
        CarPaintJob.Apply(car.Transform, car.Name, SavedState.GetString(SavedKeys.CarColor(carIndex)));
        if (carIndex == carMeshObjs.Length - 1) nextBtn?.SetActive(false);
        if (carIndex == 0) previousBtn?.SetActive(false);
        var defaults = RosterTable.ShowroomDefault(carIndex);
        SetBar(_SpeedBar, SavedState.GetInt(SavedKeys.CarSpeed(carIndex), defaults.Speed));
        SetBar(_HandlingBar, SavedState.GetInt(SavedKeys.CarHandling(carIndex), defaults.Handling));
        SetBar(_BrakeBar, SavedState.GetInt(SavedKeys.CarBrakes(carIndex), defaults.Brakes));
        HighlightWheelButton(WheelButtonName(MountedWheelSet()));
        SetNewCarStatus.Instance?.ApplyStatus(carIndex);
        if ((uint)carIndex >= RosterTable.MaxCars) return;
        if (IsOwned(carIndex)) ShowOwnedLayout();
        else ShowForSaleLayout();
        ShowUpgrade(upgradeSpeedButton, CarAttributes.Speed, 0);
        ShowUpgrade(upgradeHandlingButton, CarAttributes.Handling, 1);
        ShowUpgrade(upgradeBrakesButton, CarAttributes.Brakes, 2);
    }

    /// <summary>Gives every 3D button its normal look.</summary>
    public void ShowButtonsUnpressed()
    {
        if (buttonTexture.Length == 0) return;
        foreach (var render in buttonRenders)
        {
            if (render is { IsAlive: true }) render.Material = buttonTexture[0].Material;
        }
    }

    internal static void ResetStatics()
    {
        instance = null;
        Static = null;
        carIndex = 0;
        carTransformName = "";
    }

    // The first car is owned whatever its key says.
    private static bool IsOwned(int car) => car == 0 || SavedState.GetInt(SavedKeys.CarPurchased(car)) == 1;

    private void ShowOwnedLayout()
    {
        priceTag?.SetActive(false);
        playButton?.SetActive(true);
        buyButton?.SetActive(false);
        // While the turntable moves the panel buttons stay away; they come back when it stops.
        var atRest = !ShowroomPlatformRotate.goDown && !ShowroomPlatformRotate.ComeUp;
        wheelsButton?.SetActive(atRest);
        paintButton?.SetActive(atRest);
        foreach (var button in upgradeCarButtons) button?.SetActive(true);
    }

    private void ShowForSaleLayout()
    {
        buyButton?.SetActive(true);
        playButton?.SetActive(false);
        priceTag?.SetActive(true);
        if (carPriceDisplayText != null) carPriceDisplayText.Value = RosterTable.Label(carIndex);
        paintButton?.SetActive(false);
        wheelsButton?.SetActive(false);
        ClosePanels();
        foreach (var button in upgradeCarButtons) button?.SetActive(false);
    }

    private void DeveloperShortcuts()
    {
        if (Input.WentUp(Key.P)) TavTotalCoins.staticInstance?.AddCoins(DeveloperCoins);
        if (Input.WentUp(Key.Q)) TavTotalCoins.staticInstance?.ClearCoins();
    }

    private GameObject? Car(int index) => (uint)index < (uint)carMeshObjs.Length ? carMeshObjs[index] : null;

    private static void SetBar(Slider? bar, int rating)
    {
        if (bar != null) bar.Value = rating / RatingScale;
    }
}
