using System.Numerics;
using Laneweaver.Engine;

namespace Laneweaver.Game.Ads.Networks;

/// <summary>
/// Network Nimbo as a local stand-in: every unit fills with a house ad a moment after it is asked, unless the fault
/// plan says otherwise. Nothing leaves the machine.
/// </summary>
public sealed class LocalNimbo : Behaviour, INimboNetwork
{
    internal const string NoFill = "No fill.";
    internal const string CannotShow = "The ad could not be shown.";

    private LocalNimboAd? _rewardBasedVideo;

    // Loads under way and the real time each is done, with room for every unit, so a load makes nothing.
    private readonly List<(ILocalNimboUnit Unit, int Load, double Due)> _loading = new(8);

    /// <summary>How this network misbehaves; nothing by default.</summary>
    public AdFaultPlan Faults = new();

    /// <summary>Real seconds a load takes.</summary>
    public float LoadSeconds = 1f;

    /// <summary>The application the network was set up for, empty before.</summary>
    public string AppId { get; private set; } = "";

    /// <summary>Draws the ads: the one on the ads holder unless one is given.</summary>
    public IHouseAdPresenter? Presenter
    {
        get => field ??= GetComponentInParent<IHouseAdPresenter>();
        set;
    }

    /// <inheritdoc />
    public INimboFullScreenAd RewardBasedVideo => _rewardBasedVideo ??= new LocalNimboAd(this, AdTypes.Rewarded, "");

    /// <inheritdoc />
    public void Initialize(string appId) => AppId = appId;

    /// <inheritdoc />
    public INimboBanner CreateBanner(string unitId, BannerTypes size, NimboAdPosition position) => new LocalNimboBanner(this, size, position);

    /// <inheritdoc />
    public INimboFullScreenAd CreateInterstitial(string unitId) => new LocalNimboAd(this, AdTypes.Interstitial, unitId);

    /// <inheritdoc />
    public INimboFullScreenAd CreateRewardedAd(string unitId) => new LocalNimboAd(this, AdTypes.Rewarded, unitId);

    /// <summary>The size of a banner on the screen, in pixels; the adaptive and smart ones take the screen's width.</summary>
    public static Vector2 BannerPixels(BannerTypes size) => size switch
    {
        BannerTypes.Standard => new Vector2(320f, 50f),
        BannerTypes.Large => new Vector2(320f, 100f),
        BannerTypes.IabMediumRectangle => new Vector2(300f, 250f),
        BannerTypes.IabFullSize => new Vector2(468f, 60f),
        BannerTypes.IabLeaderboard => new Vector2(728f, 90f),
        _ => new Vector2(Platform.ScreenWidth, 60f),
    };

    // Loads finish on real time: the game may well be paused behind the offer that waits for them.
    internal void AfterLoad(ILocalNimboUnit unit, int load) => _loading.Add((unit, load, World.Clock.UnscaledTime + LoadSeconds));

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        var i = 0;
        while (i < _loading.Count)
        {
            var (unit, load, due) = _loading[i];
            if (World.Clock.UnscaledTime < due - 1e-9)
            {
                i++;
                continue;
            }
            _loading.RemoveAt(i);
            unit.LoadDone(load);
        }
    }
}
