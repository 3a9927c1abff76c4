using Laneweaver.Engine;
using Laneweaver.Game.Content;
using Laneweaver.Game.SceneFlow;

namespace Laneweaver.Game.Menu;

public sealed partial class TavMenuController
{
    /// <summary>The paint every car starts with, owned from the start.</summary>
    public const string StartingPaint = "Orange";

    // The paints' ownership flags in the order the set-up writes them.
    private static readonly string[] PaintsInSetUpOrder = ["Red", "Yellow", "Purple", "Green", "Black", "White", StartingPaint, "Pink", "Blue"];

    // City_New's high score is left to its first record.
    private static readonly string[] SeededHighScores = [SceneNames.City, SceneNames.Desert2, SceneNames.Desert3, SceneNames.Highway];

    /// <summary>
    /// Seeds the saved state on the first menu start: every roster car gets its starting wheels, paint and no
    /// upgrades, and cars 0 to 6 their ownership and ratings unless their speed rating is already saved.
    /// </summary>
    public void SetupAllCarsForTheFirstTime()
    {
        SavedState.SetString(SavedKeys.RatePopupDateTime, "");
        SavedState.SetInt(SavedKeys.CanShowRatePopup, 1);
        foreach (var scene in SeededHighScores) SavedState.SetInt(SavedKeys.HighScore(scene), 0);
        for (var n = 0; n < carMeshObj.Length; n++)
        {
            var car = carMeshObj[n];
            if (car != null) ResetCar(n, car.Name);
        }
        for (var n = 0; n < RosterTable.SeededCars; n++)
        {
            if (SavedState.HasKey(SavedKeys.CarSpeed(n))) continue;
            var ratings = RosterTable.SeededRatings(n);
            SavedState.SetInt(SavedKeys.CarPurchased(n), n == 0 ? 1 : 0);
            SavedState.SetInt(SavedKeys.CarSpeed(n), ratings.Speed);
            SavedState.SetInt(SavedKeys.CarHandling(n), ratings.Handling);
            SavedState.SetInt(SavedKeys.CarBrakes(n), ratings.Brakes);
        }
        SavedState.SetInt(SavedKeys.InitialCarsSetupComplete, 1);
    }

    private static void ResetCar(int n, string name)
    {
        SavedState.SetString(SavedKeys.CarWheels(n), ResourcePaths.WheelSetName(name, ResourcePaths.FirstMenuWheelSet));
        SavedState.SetInt(SavedKeys.CarUpgradedSpeed(n), 0);
        SavedState.SetInt(SavedKeys.CarUpgradedHandling(n), 0);
        SavedState.SetInt(SavedKeys.CarUpgradedBrakes(n), 0);
        SavedState.SetString(SavedKeys.CarColor(n), ResourcePaths.PaintName(name, StartingPaint));
        foreach (var paint in PaintsInSetUpOrder) SavedState.SetInt(SavedKeys.PaintOwned(name, paint), paint == StartingPaint ? 1 : 0);
        for (var set = ResourcePaths.FirstMenuWheelSet; set <= ResourcePaths.LastMenuWheelSet; set++)
            SavedState.SetInt(SavedKeys.WheelSetOwned(name, set), set == ResourcePaths.FirstMenuWheelSet ? 1 : 0);
    }

    /// <summary>Mounts the menu wheels saved for car i on its model, in place of none.</summary>
    public void SetUpSelectedWheels(int currentCarIndex)
    {
        if ((uint)currentCarIndex >= (uint)carMeshObj.Length || carMeshObj[currentCarIndex] is not { } car) return;
        wheelSetName = SavedState.GetString(SavedKeys.CarWheels(currentCarIndex));
        selectedCarWheels = MenuWheels.Mount(car, wheelSetName);
        if ((uint)currentCarIndex < (uint)menuCarWheels.eachCarCurrentWheels.Length)
            menuCarWheels.eachCarCurrentWheels[currentCarIndex] = selectedCarWheels;
    }
}
