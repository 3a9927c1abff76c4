/*
 * Returns the game's static state to its starting values by setting the platform switches directly
 * and then calling the reset that each listed class keeps for its own statics, so a class that
 * gains static state must be reached from this list or its values carry over.
 */
using Laneweaver.Engine;
using Laneweaver.Game.Menu;

namespace Laneweaver.Game;

/// <summary>The game's process-wide values, and the one reset that puts them back to their process-start values.</summary>
public static class ProcessState
{
    /// <summary>Puts every static value of the game back as it is when the process starts.</summary>
    public static void Reset()
    {
        Platform.IsMobilePlatform = false;
        Platform.KeepScreenAwake = false;
        Race.GamePlayController.ResetStatics();
        Modes.UiGamePlay.ResetStatics();
        Race.CarController.ResetStatics();
        Race.CarController.ResetContactStatics();
        Race.AccelerationIndicator.ResetStatics();
        Presentation.carCamera.ResetStatics();
        Presentation.SoundController.ResetStatics();
        Menu.carSelection.ResetStatics();
        Menu.buyPopUP.ResetStatics();
        Menu.SetNewCarStatus.ResetStatics();
        Menu.ShowroomPlatformRotate.ResetStatics();
        Menu.menuCarWheels.ResetStatics();
        Menu.MouseDrag.ResetStatics();
        Menu.TotalCoins.ResetStatics();
        Menu.levelSelection.ResetStatics();
        SceneFlow.SceneLoader.ResetStatics();
        Tools.AutopilotTour.ResetStatics();
        Tools.Autopilot.ResetStatics();
        Tools.MenuPilot.ResetStatics();
        Tools.DeveloperTools.ResetStatics();
        Modes.TavTotalCoins.ResetStatics();
        // Assigned directly here, where the neighbouring classes clear their own statics through a
        // reset method.
        Modes.GhostShelf.Folder = null;
        Race.UIControl.ResetStatics();
        Race.ControlBindings.ResetStatics();
        Menu.KeyCapture.ResetStatics();
        Ads.AdsManager.ResetStatics();
        // Zeroes the ad counters, so a run report made later counts only what happened after this
        // reset.
        Ads.AdTally.ResetStatics();
        Ads.Networks.HouseAdShow.ResetStatics();
        // The level is read from the platform's own default, so changing that default also changes
        // what a reset restores.
        Platform.SetQualityLevel(Platform.DefaultQualityLevel);
    }
}
