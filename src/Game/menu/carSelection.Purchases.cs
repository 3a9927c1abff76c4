using Laneweaver.Engine;
using Laneweaver.Engine.UI;
using Laneweaver.Game.Content;
using Laneweaver.Game.Content.Menu;
using Laneweaver.Game.Modes;
using Laneweaver.Game.Presentation;

namespace Laneweaver.Game.Menu;

public sealed partial class carSelection
{
    // The upgrade price reads a rating never saved as this.
    private const int UnsavedUpgradeRating = 15;

    /// <summary>The purchase popup.</summary>
    public GameObject? buyPopUpObj;

    /// <summary>The showroom's panel, put away while the free-coins offer stands in for a car the wallet cannot pay.</summary>
    public GameObject? CarSelectionMenu;

    private TavMenuController? _menu;
    private string _paintBeforePreview = "";
    private int _wheelsBeforePreview = ResourcePaths.FirstMenuWheelSet;

    /// <summary>Starts buying the car on show: the popup asks, or the free-coins offer opens when the wallet falls short.</summary>
    public void purchasecars()
    {
        SoundController.Static?.playCoinHit2();
        var price = RosterTable.Price(carIndex);
        if (price == 0) return;
        if (Balance < price)
        {
            CarSelectionMenu?.SetActive(false);
            Menu?.FncCheckVideoPanel(MenuPanelNames.NoVideo);
        }
        else
        {
            buyPopUP.transactionCost = price;
            buyPopUP.transactionType = buyPopUP.CarTransaction;
            buyPopUpObj?.SetActive(true);
        }
        GameObject.SetActive(false);
    }

    /// <summary>Starts buying one upgrade, "Speed", "Handling" or "Brakes", of the car on show; the showroom stays up behind the popup.</summary>
    public void SpeedIncreamentModification(string ModifierName)
    {
        SoundController.Static?.playCoinHit2();
        var key = SavedKeys.CarRating(carIndex, ModifierName);
        if (key == null) return;
        var rating = SavedState.GetInt(key, UnsavedUpgradeRating);
        SetBar(BarOf(ModifierName), rating);
        if (!ShowroomPrices.TryUpgrade(ModifierName, rating, out var price) || !CanPay(price)) return;
        buyPopUP.transactionType = buyPopUP.UpgradeTransaction;
        buyPopUP.upgradeName = ModifierName;
        OpenPopUp(price);
    }

    /// <summary>After a preview that was not bought, the car wears its own paint and wheels again.</summary>
    public void PutBackOwnedLook()
    {
        if (buyPopUP.transactionType == buyPopUP.PaintTransaction)
        {
            SavedState.SetString(SavedKeys.CarColor(carIndex), _paintBeforePreview);
            ShowHidePaintPriceTags();
            showcarINFO();
        }
        else if (buyPopUP.transactionType == buyPopUP.WheelsTransaction)
        {
            UpdateCarWheels(ResourcePaths.WheelSetName(carTransformName, _wheelsBeforePreview), WheelButtonName(_wheelsBeforePreview));
        }
    }

    private int Balance => TavTotalCoins.staticInstance?.totalCoins ?? 0;

    private TavMenuController? Menu => _menu ??= GameObject.FindFirst<TavMenuController>();

    // Short of coins, the showroom steps aside for the free-coins offer.
    private bool CanPay(int price)
    {
        if (Balance >= price) return true;
        Menu?.FncCheckVideoPanel(MenuPanelNames.NoVideo);
        GameObject.SetActive(false);
        return false;
    }

    private void OpenPopUp(int price)
    {
        buyPopUP.transactionCost = price;
        buyPopUpObj?.SetActive(true);
    }

    private Slider? BarOf(string attribute) => attribute switch
    {
        CarAttributes.Speed => _SpeedBar,
        CarAttributes.Handling => _HandlingBar,
        _ => _BrakeBar,
    };

    // A paint or wheel set left on a car by a preview the game was quit under is not the car's to keep.
    private void ForgetUnboughtPreviews()
    {
        for (var i = 0; i < carMeshObjs.Length; i++)
        {
            if (carMeshObjs[i] is not { } car) continue;
            var paint = SavedState.GetString(SavedKeys.CarColor(i));
            if (!IsSavedPaintOwned(car.Name, paint)) SavedState.SetString(SavedKeys.CarColor(i), ResourcePaths.PaintName(car.Name, TavMenuController.StartingPaint));
            if (SavedState.GetInt(SavedKeys.WheelSetOwned(SavedState.GetString(SavedKeys.CarWheels(i)))) != 1)
                MountWheels(i, ResourcePaths.WheelSetName(car.Name, ResourcePaths.FirstMenuWheelSet));
        }
    }

    private static bool IsSavedPaintOwned(string car, string savedPaint)
    {
        var prefix = ResourcePaths.PaintName(car, "");
        return savedPaint.StartsWith(prefix, StringComparison.Ordinal) && IsPaintOwned(car, savedPaint[prefix.Length..]);
    }
}
