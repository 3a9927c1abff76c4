namespace Laneweaver.Game.Ads;

/// <summary>
/// Draws the house ads the local networks serve, over whatever scene is showing. The networks decide what is
/// loaded and when; this only shows a card and says how the player left it.
/// </summary>
public interface IHouseAdPresenter
{
    /// <summary>Whether a full-screen card is up.</summary>
    bool IsShowingFullScreen { get; }

    /// <summary>Puts a banner of the given size at the given place, replacing any banner showing.</summary>
    void ShowBanner(BannerTypes size, BannerPositions position);

    /// <summary>Takes the banner off the screen; nothing happens when none shows.</summary>
    void HideBanner();

    /// <summary>
    /// Shows a full-screen card: <see cref="AdTypes.Interstitial"/> and <see cref="AdTypes.InterstitialSplash"/>
    /// close on the player's word once their close button shows; <see cref="AdTypes.Rewarded"/> plays a countdown.
    /// <paramref name="closed"/> is called once: Finished when a rewarded card played through or an interstitial
    /// was closed, Skipped when a rewarded card was closed early, Failed when the card could not be shown.
    /// </summary>
    void ShowFullScreen(AdTypes kind, Action<ShowResult> closed);
}
