namespace Laneweaver.Game.Ads.Networks;

/// <summary>
/// A full-screen house ad of the local network Nimbo. One that cannot be shown is spent all the same and says it
/// closed, so whoever waits on it is never left waiting.
/// </summary>
internal sealed class LocalNimboAd(LocalNimbo network, AdTypes kind, string unitId) : INimboFullScreenAd, ILocalNimboUnit
{
    private static readonly NimboReward HouseReward = new(1, "reward");
    private int _loadsStarted;
    private Action<ShowResult>? _spent;

    public event Action? Loaded;
    public event Action<string>? FailedToLoad;
    public event Action? Opening;
    public event Action? Started;
    public event Action<string>? FailedToShow;
    public event Action<NimboReward>? UserEarnedReward;
    public event Action? Closed;
#pragma warning disable CS0067 // A house ad sends no one out of the game.
    public event Action? LeftApplication;
#pragma warning restore CS0067

    public string UnitId { get; set; } = unitId;

    public bool IsLoaded { get; private set; }

    private bool Destroyed { get; set; }

    public void Load(NimboAdRequest request)
    {
        // The card's listener is made with the first load, while the game sets its ads up, rather than at a show.
        _spent ??= Spent;
        IsLoaded = false;
        // Only the latest load of the shared video counts; an earlier one still on its way is dropped.
        network.AfterLoad(this, ++_loadsStarted);
    }

    // Fills unless the fault plan says otherwise.
    public void LoadDone(int load)
    {
        if (Destroyed || load != _loadsStarted) return;
        if (!network.Faults.Fills())
        {
            FailedToLoad?.Invoke(LocalNimbo.NoFill);
            return;
        }
        IsLoaded = true;
        Loaded?.Invoke();
    }

    public void Show()
    {
        if (!IsLoaded || Destroyed) return;
        IsLoaded = false;
        Opening?.Invoke();
        if (network.Faults.FailToShow)
        {
            Spent(ShowResult.Failed);
            return;
        }
        if (kind == AdTypes.Rewarded) Started?.Invoke();
        HouseAdShow.Show(network.Presenter, kind, _spent ??= Spent);
    }

    public void Destroy() => Destroyed = true;

    private void Spent(ShowResult result)
    {
        if (Destroyed) return;
        if (result == ShowResult.Failed) FailedToShow?.Invoke(LocalNimbo.CannotShow);
        else if (result == ShowResult.Finished && kind == AdTypes.Rewarded) UserEarnedReward?.Invoke(HouseReward);
        Closed?.Invoke();
    }
}
