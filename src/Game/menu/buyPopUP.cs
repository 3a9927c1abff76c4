using System.Globalization;
using Laneweaver.Engine;
using Laneweaver.Engine.UI;
using Laneweaver.Game.Modes;

namespace Laneweaver.Game.Menu;

/// <summary>
/// The one confirmation every showroom purchase goes through: a car, a rating upgrade, a paint or a wheel set. The
/// showroom fills the pending transaction and shows the popup; YES carries it out and takes the coins, NO leaves
/// everything as it was. Its buttons are on the screen and, as "YES" and "NO" keys, in the garage.
/// </summary>
public sealed partial class buyPopUP : Behaviour
{
    /// <summary>Buying the car on show.</summary>
    public const string CarTransaction = "carPurchase";

    /// <summary>Buying a paint for it.</summary>
    public const string PaintTransaction = "paintPurchase";

    /// <summary>Buying a wheel set for it.</summary>
    public const string WheelsTransaction = "wheelsPurchase";

    /// <summary>Buying one rating upgrade for it.</summary>
    public const string UpgradeTransaction = "upgradePurchase";

    private const float RatePopupDelay = 2f;
    private const int UpgradeStep = 5;

    /// <summary>The popup, from the moment it is created.</summary>
    public static buyPopUP? instance;

    /// <summary>Coins to take on confirmation.</summary>
    public static int transactionCost;

    /// <summary>What is being bought: one of the four transaction names.</summary>
    public static string transactionType = "";

    /// <summary>For a paint: its name, for example "Red".</summary>
    public static string paintName = "";

    /// <summary>For a wheel set: its suffix, "_WS_" + the set number.</summary>
    public static string wheelsName = "";

    /// <summary>For a wheel set: the object name of its button.</summary>
    public static string wheelButtonName = "";

    /// <summary>For an upgrade: "Speed", "Handling" or "Brakes".</summary>
    public static string upgradeName = "";

    /// <summary>A purchase was confirmed and paid for.</summary>
    public static event Action<Purchase>? Purchased;

    /// <summary>The price line.</summary>
    public Text? costText;

    /// <summary>The line saying what is being bought.</summary>
    public Text? questionText;

    /// <summary>Shown again when the popup closes.</summary>
    public GameObject? carSelectionMenu;

    /// <summary>The showroom's controls, put away while the popup is up.</summary>
    public GameObject?[] carSelectMenuGameObjects = [];

    /// <summary>Which of those were shown when the popup opened.</summary>
    public List<bool> carSelectMenuActiveOrNot = [];

    /// <inheritdoc />
    protected override void OnCreated() => instance = this;

    /// <inheritdoc />
    protected override void OnEnabled()
    {
        if (costText != null) costText.Value = " " + transactionCost.ToString(CultureInfo.InvariantCulture) + " $ ";
        if (questionText != null) questionText.Value = Question();
        carSelectMenuActiveOrNot.Clear();
        foreach (var control in carSelectMenuGameObjects) carSelectMenuActiveOrNot.Add(control is { ActiveSelf: true });
        foreach (var control in carSelectMenuGameObjects) control?.SetActive(false);
        keys?.SetActive(true);
        carSelection.Static?.ShowButtonsUnpressed();
    }

    /// <inheritdoc />
    protected override void OnDisabled() => keys?.SetActive(false);

    /// <summary>Carries out the pending purchase, takes its coins and closes the popup.</summary>
    public void ConfirmThisTransaction()
    {
        var car = carSelection.carIndex;
        var bought = Apply(car, carSelection.carTransformName);
        if (bought != null) Invoke(nameof(ShowRatePopup), RatePopupDelay);
        ShowAgainWhatWasShown();
        carSelection.Static?.showcarINFO();
        var before = SavedState.GetInt(SavedKeys.TotalCoins);
        TavTotalCoins.staticInstance?.deductCoins(transactionCost);
        if (bought != null) Purchased?.Invoke(new Purchase(transactionType, car, bought, transactionCost, before, SavedState.GetInt(SavedKeys.TotalCoins)));
        Close();
    }

    /// <summary>Drops the pending purchase; a paint or wheel set tried on comes off again.</summary>
    public void CancleThisTransaction()
    {
        carSelection.Static?.PutBackOwnedLook();
        ShowAgainWhatWasShown();
        Close();
    }

    /// <summary>Raises a rating of the car on show by one upgrade and counts the upgrade.</summary>
    public void UpdateCarStats(string attributeName)
    {
        var car = carSelection.carIndex;
        var rating = SavedKeys.CarRating(car, attributeName);
        if (rating != null)
        {
            SavedState.SetInt(rating, SavedState.GetInt(rating, UnsavedRating(attributeName)) + UpgradeStep);
            var count = SavedKeys.CarUpgraded(car, attributeName)!;
            SavedState.SetInt(count, SavedState.GetInt(count) + 1);
        }
        carSelection.Static?.showcarINFO();
    }

    /// <summary>Forgets the pending purchase; the wheel button's name stays.</summary>
    public static void ClearVariables()
    {
        transactionCost = 0;
        transactionType = "";
        paintName = "";
        wheelsName = "";
        upgradeName = "";
    }

    /// <summary>The check after a purchase for asking the player to rate the game, which this game never does.</summary>
    public void ShowRatePopup()
    {
        if (SavedState.GetInt(SavedKeys.CanShowRatePopup, 1) != 1 || SavedState.GetString(SavedKeys.RatePopupDateTime).Length < 2) return;
        Log.Info("A rating could be asked for now; the game asks for none");
    }

    internal static void ResetStatics()
    {
        instance = null;
        ClearVariables();
        wheelButtonName = "";
        Purchased = null;
    }

    // What was bought, for the books: the car's name, the paint, the wheel set or the rating; null when nothing was pending.
    private string? Apply(int car, string carName)
    {
        switch (transactionType)
        {
            case CarTransaction:
                SavedState.SetInt(SavedKeys.CarPurchased(car), 1);
                Log.Info("PURCHASED CAR");
                return carName;
            case PaintTransaction:
                SavedState.SetInt(SavedKeys.PaintOwned(carName, paintName), 1);
                carSelection.Static?.UpdateCarColor(paintName);
                Log.Info("PURCHASED PAINT");
                return paintName;
            case WheelsTransaction:
                var set = carName + wheelsName;
                SavedState.SetInt(SavedKeys.WheelSetOwned(set), 1);
                carSelection.Static?.UpdateCarWheels(set, wheelButtonName);
                Log.Info("PURCHASED WHEELS");
                return set;
            case UpgradeTransaction:
                var upgrade = upgradeName;
                UpdateCarStats(upgrade);
                Log.Info("PURCHASED UPGRADE");
                return upgrade;
            default:
                return null;
        }
    }

    // An upgrade of a rating never saved starts from the race's own default for it.
    private static int UnsavedRating(string attribute) => attribute == CarAttributes.Speed ? 25 : 15;

    private string Question() => transactionType switch
    {
        CarTransaction => "Buy the " + carSelection.carTransformName + "?",
        PaintTransaction => "Paint it " + paintName + "?",
        WheelsTransaction => "Fit these wheels?",
        UpgradeTransaction => "Upgrade its " + upgradeName.ToLowerInvariant() + "?",
        _ => "",
    };

    private void ShowAgainWhatWasShown()
    {
        for (var i = 0; i < carSelectMenuGameObjects.Length && i < carSelectMenuActiveOrNot.Count; i++)
        {
            if (carSelectMenuActiveOrNot[i]) carSelectMenuGameObjects[i]?.SetActive(true);
        }
    }

    private void Close()
    {
        ClearVariables();
        carSelectionMenu?.SetActive(true);
        GameObject.SetActive(false);
    }
}
