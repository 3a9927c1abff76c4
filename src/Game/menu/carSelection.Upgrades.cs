using Laneweaver.Engine;
using Laneweaver.Engine.UI;

namespace Laneweaver.Game.Menu;

public sealed partial class carSelection
{
    // Upgrades stop after the third.
    private const int MostUpgrades = 2;

    /// <summary>Every upgrade button.</summary>
    public GameObject?[] upgradeCarButtons = [];

    /// <summary>Upgrades the speed rating.</summary>
    public GameObject? upgradeSpeedButton;

    /// <summary>Upgrades the handling rating.</summary>
    public GameObject? upgradeHandlingButton;

    /// <summary>Upgrades the brakes rating.</summary>
    public GameObject? upgradeBrakesButton;

    /// <summary>The price on each upgrade button: speed, handling, brakes.</summary>
    public Text?[] upgradePriceTexts = [];

    // An upgrade shown by the owned layout goes again after its third purchase, or when the rating is past upgrading.
    private void ShowUpgrade(GameObject? button, string attribute, int slot)
    {
        if (button is not { ActiveSelf: true }) return;
        var rating = SavedState.GetInt(SavedKeys.CarRating(carIndex, attribute)!, UnsavedUpgradeRating);
        var priced = ShowroomPrices.TryUpgrade(attribute, rating, out var price);
        var offered = priced && SavedState.GetInt(SavedKeys.CarUpgraded(carIndex, attribute)!) <= MostUpgrades;
        button.SetActive(offered);
        if (offered && slot < upgradePriceTexts.Length && upgradePriceTexts[slot] is { } label) label.Value = ShowroomPrices.Label(price);
    }
}
