using Laneweaver.Engine;
using Laneweaver.Game.Ads;

namespace Laneweaver.Game.Content.Ads;

/// <summary>
/// Stands in for the drawn house-ad cards until they come: banners draw nothing, and a full-screen card ends,
/// watched through, on the next frame.
/// </summary>
public sealed class HouseAdScreen : Behaviour, IHouseAdPresenter
{
    /// <summary>The name of a card's close button.</summary>
    public const string CloseButtonName = "AdClose";

    private Action<ShowResult>? _closed;
    private long _shownOnFrame;

    /// <summary>The root of the full-screen card up, if any.</summary>
    public GameObject? ShowingCard { get; }

    /// <inheritdoc />
    public bool IsShowingFullScreen => _closed != null;

    /// <inheritdoc />
    public void ShowBanner(BannerTypes size, BannerPositions position)
    {
    }

    /// <inheritdoc />
    public void HideBanner()
    {
    }

    /// <inheritdoc />
    public void ShowFullScreen(AdTypes kind, Action<ShowResult> closed)
    {
        _closed = closed;
        _shownOnFrame = Time.FrameCount;
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (_closed == null || Time.FrameCount == _shownOnFrame) return;
        var closed = _closed;
        _closed = null;
        closed(ShowResult.Finished);
    }
}
