using Laneweaver.Engine;
using Laneweaver.Engine.UI;
using Laneweaver.Game.Ads;
using Laneweaver.Game.Ads.Networks;
using Laneweaver.Game.Content.Ads;

namespace Laneweaver.Game.Tools;

/// <summary>What the built-in player does about a house ad on the screen: an interstitial is closed once it can be, a video plays through.</summary>
public static class AdCards
{
    /// <summary>A full-screen house ad is up, and the game behind it waits.</summary>
    public static bool Up => HouseAdShow.Showing != AdTypes.None;

    /// <summary>The close button of the interstitial up, once it shows; null for a video or while none shows yet.</summary>
    public static Button? InterstitialClose(ScreenClicker clicker)
    {
        if (HouseAdShow.Showing is not (AdTypes.Interstitial or AdTypes.InterstitialSplash)) return null;
        return clicker.Clickable(GameObject.FindFirst<HouseAdScreen>()?.ShowingCard, HouseAdScreen.CloseButtonName);
    }
}
