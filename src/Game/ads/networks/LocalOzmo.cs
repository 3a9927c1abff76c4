using Laneweaver.Engine;

namespace Laneweaver.Game.Ads.Networks;

/// <summary>
/// Network Ozmo as a local stand-in: once set up, a placement asked about starts loading a house ad and is ready a
/// moment later, unless the fault plan says otherwise; after a show it loads the next one. The rewarded placement
/// plays a video, every other one an interstitial.
/// </summary>
public sealed class LocalOzmo : Behaviour, IOzmoNetwork
{
    /// <summary>The placement of an empty name.</summary>
    public const string DefaultPlacement = "video";

    private readonly HashSet<string> _ready = new(StringComparer.Ordinal);
    // Loads under way and the real time each is done, with room for every placement, so a load makes nothing.
    private readonly List<(string Placement, double Due)> _loading = new(4);
    private bool _initialized;
    private string _shownPlacement = DefaultPlacement;
    private Action<ShowResult>? _shownResult;
    private Action<ShowResult>? _shown;

    /// <summary>How this network misbehaves; nothing by default.</summary>
    public AdFaultPlan Faults = new();

    /// <summary>Real seconds a load takes.</summary>
    public float LoadSeconds = 1f;

    /// <summary>The placement whose ads pay a reward.</summary>
    public string RewardedPlacement = "rewardedVideo";

    /// <summary>The game the network was set up for, empty before.</summary>
    public string GameId { get; private set; } = "";

    /// <summary>Set up in test mode.</summary>
    public bool TestMode { get; private set; }

    /// <summary>Draws the ads: the one on the ads holder unless one is given.</summary>
    public IHouseAdPresenter? Presenter
    {
        get => field ??= GetComponentInParent<IHouseAdPresenter>();
        set;
    }

    /// <inheritdoc />
    public bool IsShowing { get; private set; }

    /// <inheritdoc />
    public void Initialize(string gameId, bool testMode)
    {
        GameId = gameId;
        TestMode = testMode;
        _initialized = true;
    }

    /// <inheritdoc />
    public bool IsReady(string? placement = null)
    {
        if (!_initialized) return false;
        var name = string.IsNullOrEmpty(placement) ? DefaultPlacement : placement;
        if (_ready.Contains(name)) return true;
        if (!IsLoading(name)) _loading.Add((name, World.Clock.UnscaledTime + LoadSeconds));
        return false;
    }

    /// <inheritdoc />
    public void Show(string? placement, Action<ShowResult>? result)
    {
        var name = string.IsNullOrEmpty(placement) ? DefaultPlacement : placement;
        if (!_ready.Remove(name) || Faults.FailToShow)
        {
            result?.Invoke(ShowResult.Failed);
            return;
        }
        // A card already up keeps its own placement and listener; this one fails at once, as the presenter takes one at a time.
        if (HouseAdShow.Showing != AdTypes.None)
        {
            IsShowing = false;
            IsReady(name);
            result?.Invoke(ShowResult.Failed);
            return;
        }
        IsShowing = true;
        _shownPlacement = name;
        _shownResult = result;
        var kind = name == RewardedPlacement ? AdTypes.Rewarded : AdTypes.Interstitial;
        HouseAdShow.Show(Presenter, kind, _shown ??= Shown);
    }

    // Loads finish on real time, as the game may be paused behind whatever waits for them.
    /// <inheritdoc />
    protected override void OnUpdate()
    {
        var i = 0;
        while (i < _loading.Count)
        {
            var (placement, due) = _loading[i];
            if (World.Clock.UnscaledTime < due - 1e-9)
            {
                i++;
                continue;
            }
            _loading.RemoveAt(i);
            if (Faults.Fills()) _ready.Add(placement);
        }
    }

    // The next ad of the placement starts loading as the last one goes.
    private void Shown(ShowResult shown)
    {
        var result = _shownResult;
        _shownResult = null;
        IsShowing = false;
        IsReady(_shownPlacement);
        result?.Invoke(shown);
    }

    private bool IsLoading(string placement)
    {
        foreach (var load in _loading)
        {
            if (load.Placement == placement) return true;
        }
        return false;
    }
}
