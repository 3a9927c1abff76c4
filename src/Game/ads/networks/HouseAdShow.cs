using Laneweaver.Engine;

namespace Laneweaver.Game.Ads.Networks;

/// <summary>
/// Puts a local network's full-screen house ad up through the presenter, with the game paused behind it, and gives
/// the game its pace back before anyone hears how the ad ended: a reward that resumes the race must not be paused
/// again by the ad going away.
/// </summary>
public static class HouseAdShow
{
    private static float _scaleBehind = 1f;

    /// <summary>The kind of full-screen ad up, or <see cref="AdTypes.None"/>.</summary>
    public static AdTypes Showing { get; private set; }

    /// <summary>Shows a card; <paramref name="closed"/> hears once how it ended, Failed at once when none can show.</summary>
    public static void Show(IHouseAdPresenter? presenter, AdTypes kind, Action<ShowResult> closed)
    {
        if (presenter == null || Showing != AdTypes.None)
        {
            closed(ShowResult.Failed);
            return;
        }
        Showing = kind;
        _scaleBehind = Time.TimeScale;
        Time.TimeScale = 0f;
        presenter.ShowFullScreen(kind, result =>
        {
            Showing = AdTypes.None;
            Time.TimeScale = _scaleBehind;
            closed(result);
        });
    }

    internal static void ResetStatics()
    {
        Showing = AdTypes.None;
        _scaleBehind = 1f;
    }
}
