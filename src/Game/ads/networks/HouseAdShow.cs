namespace Laneweaver.Game.Ads.Networks;

/// <summary>
/// Puts a local network's full-screen house ad up through the presenter, one at a time. The presenter holds the game
/// still behind the card and gives it back before anyone hears how the ad ended, so a reward that resumes the race
/// is not paused again by the ad going away.
/// </summary>
public static class HouseAdShow
{
    /// <summary>The kind of full-screen ad up, or <see cref="AdTypes.None"/>.</summary>
    public static AdTypes Showing { get; private set; }

    // Only one card is up at a time, so one listener made once hears every card end.
    private static readonly Action<ShowResult> Ended = CardEnded;
    private static Action<ShowResult>? _closed;

    /// <summary>Shows a card; <paramref name="closed"/> hears once how it ended, Failed at once when none can show.</summary>
    public static void Show(IHouseAdPresenter? presenter, AdTypes kind, Action<ShowResult> closed)
    {
        if (presenter == null || Showing != AdTypes.None)
        {
            closed(ShowResult.Failed);
            return;
        }
        Showing = kind;
        _closed = closed;
        presenter.ShowFullScreen(kind, Ended);
    }

    private static void CardEnded(ShowResult result)
    {
        var closed = _closed!;
        _closed = null;
        Showing = AdTypes.None;
        closed(result);
    }

    internal static void ResetStatics()
    {
        Showing = AdTypes.None;
        _closed = null;
    }
}
