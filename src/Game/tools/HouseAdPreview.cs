using Laneweaver.Engine;
using Laneweaver.Engine.Controls;
using Laneweaver.Game.Ads;
using Laneweaver.Game.Content.Ads;

namespace Laneweaver.Game.Tools;

/// <summary>
/// A developer's look at the house ads without waiting for a network to serve one: H puts up the next of a round of
/// banners and full-screen cards over whatever scene shows, through the presenter the networks use, and the log says
/// how each card ended.
/// </summary>
public sealed class HouseAdPreview : Behaviour
{
    /// <summary>The key that shows the next ad.</summary>
    public const Key NextKey = Key.H;

    private static readonly (AdTypes Kind, BannerTypes Size, BannerPositions Place)[] Round =
    [
        (AdTypes.Banner, BannerTypes.Adaptive, BannerPositions.Top),
        (AdTypes.Interstitial, BannerTypes.None, BannerPositions.None),
        (AdTypes.Rewarded, BannerTypes.None, BannerPositions.None),
        (AdTypes.Banner, BannerTypes.IabMediumRectangle, BannerPositions.Center),
        (AdTypes.InterstitialSplash, BannerTypes.None, BannerPositions.None),
        (AdTypes.Banner, BannerTypes.Standard, BannerPositions.BottomRight),
        (AdTypes.None, BannerTypes.None, BannerPositions.None),
    ];

    private static int _next;

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (!Input.WentDown(NextKey)) return;
        var presenter = Presenter();
        if (presenter.IsShowingFullScreen) return;
        var (kind, size, place) = Round[_next];
        _next = (_next + 1) % Round.Length;
        switch (kind)
        {
            case AdTypes.Banner:
                presenter.ShowBanner(size, place);
                break;
            case AdTypes.None:
                presenter.HideBanner();
                break;
            default:
                presenter.ShowFullScreen(kind, result => Log.Info($"House ad preview: {kind} {result}"));
                break;
        }
    }

    internal static void ResetStatics() => _next = 0;

    // The game's own presenter when the ads are running; else one of its own that outlives the scene, as theirs does.
    private static HouseAdScreen Presenter()
    {
        var found = GameObject.FindFirst<HouseAdScreen>();
        if (found != null) return found;
        var holder = new GameObject(nameof(HouseAdPreview));
        holder.KeepAcrossScenes();
        return holder.AddComponent<HouseAdScreen>();
    }
}
