using Laneweaver.Engine;
using Laneweaver.Engine.UI;
using Laneweaver.Game.Content;
using Laneweaver.Game.Race;

namespace Laneweaver.Game.Menu;

/// <summary>
/// The showroom: one roster car at a time with its rating bars, its price tag or its play button. Its statics
/// carry the chosen car into the race scene.
/// </summary>
public sealed class carSelection : Behaviour
{
    /// <summary>The showroom, from the moment it is created.</summary>
    public static carSelection? instance;

    /// <summary>The showroom, from the moment it starts.</summary>
    public static carSelection? Static;

    /// <summary>Roster index of the chosen car.</summary>
    public static int carIndex;

    /// <summary>Name of the chosen car's model, for example "Classic".</summary>
    public static string carTransformName = "";

    /// <summary>The roster's models, in roster order.</summary>
    public GameObject?[] carMeshObjs = [];

    /// <summary>Steps to the next car.</summary>
    public GameObject? nextBtn;

    /// <summary>Steps to the previous car.</summary>
    public GameObject? previousBtn;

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

    /// <summary>The wheel model of the car on show.</summary>
    public GameObject? selectedCarWheels;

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
        // A paint choice lasts until the showroom starts again.
        for (var i = 0; i < carMeshObjs.Length; i++)
        {
            if (carMeshObjs[i] is { } car) SavedState.SetString(SavedKeys.CarColor(i), ResourcePaths.PaintName(car.Name, TavMenuController.StartingPaint));
        }
        Static = this;
        var shown = Car(carIndex);
        shown?.SetActive(true);
        carTransformName = shown?.Name ?? "";
        if ((uint)carIndex < (uint)menuCarWheels.eachCarCurrentWheels.Length) selectedCarWheels = menuCarWheels.eachCarCurrentWheels[carIndex];
        showcarINFO();
    }

    /// <summary>Shows everything that goes with the car on show: its paint, ratings and price or play button.</summary>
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
        if ((uint)carIndex >= RosterTable.MaxCars) return;
        var owned = carIndex == 0 || SavedState.GetInt(SavedKeys.CarPurchased(carIndex)) == 1;
        priceTag?.SetActive(!owned);
        playButton?.SetActive(owned);
        buyButton?.SetActive(!owned);
        if (!owned && carPriceDisplayText != null) carPriceDisplayText.Value = RosterTable.Label(carIndex);
    }

    /// <summary>Steps to the next car of the roster.</summary>
    public void NextCarSelection()
    {
        // Until the turntable carries the cars, a step swaps the car at once.
        previousBtn?.SetActive(true);
        showNextcar();
    }

    /// <summary>Steps to the previous car of the roster.</summary>
    public void PriousCarSelection()
    {
        nextBtn?.SetActive(true);
        showPreviouscar();
    }

    /// <summary>Puts the next car on show, after the last the first.</summary>
    public void showNextcar() => Show(carIndex + 1 >= carMeshObjs.Length ? 0 : carIndex + 1);

    /// <summary>Puts the previous car on show, before the first the last.</summary>
    public void showPreviouscar() => Show(carIndex - 1 < 0 ? carMeshObjs.Length - 1 : carIndex - 1);

    internal static void ResetStatics()
    {
        instance = null;
        Static = null;
        carIndex = 0;
        carTransformName = "";
    }

    private void Show(int index)
    {
        if (carMeshObjs.Length == 0) return;
        carIndex = index;
        foreach (var car in carMeshObjs) car?.SetActive(false);
        Car(carIndex)?.SetActive(true);
        showcarINFO();
    }

    private GameObject? Car(int index) => (uint)index < (uint)carMeshObjs.Length ? carMeshObjs[index] : null;

    private static void SetBar(Slider? bar, int rating)
    {
        if (bar != null) bar.Value = rating / RatingScale;
    }
}
