using Laneweaver.Engine;
using Laneweaver.Game.Ads;
using Laneweaver.Game.Tests.Harness;

namespace Laneweaver.Game.Tests.Ads;

/// <summary>Draws nothing: it notes the banners and keeps each full-screen card up until the test says how it ended.</summary>
public sealed class ScriptedPresenter : Behaviour, IHouseAdPresenter
{
    private Action<ShowResult>? _closed;

    /// <summary>Every banner put up, in order.</summary>
    public List<(BannerTypes Size, BannerPositions Position)> Banners { get; } = [];

    /// <summary>Every full-screen card asked for, in order.</summary>
    public List<AdTypes> Cards { get; } = [];

    /// <summary>A banner is up.</summary>
    public bool BannerUp { get; private set; }

    /// <inheritdoc />
    public bool IsShowingFullScreen => _closed != null;

    /// <summary>Puts the holder the ad manager goes under in place, with this presenter on it, before any scene makes the manager.</summary>
    public static ScriptedPresenter Install()
    {
        var holder = new GameObject(AdsManager.HolderName);
        holder.KeepAcrossScenes();
        return holder.AddComponent<ScriptedPresenter>();
    }

    /// <inheritdoc />
    public void ShowBanner(BannerTypes size, BannerPositions position)
    {
        Banners.Add((size, position));
        BannerUp = true;
    }

    /// <inheritdoc />
    public void HideBanner() => BannerUp = false;

    /// <inheritdoc />
    public void ShowFullScreen(AdTypes kind, Action<ShowResult> closed)
    {
        Cards.Add(kind);
        _closed = closed;
    }

    /// <summary>Ends the card up the way the player left it.</summary>
    public void Close(ShowResult result)
    {
        var closed = _closed ?? throw new InvalidOperationException("no card is up");
        _closed = null;
        closed(result);
    }

    /// <summary>Runs frames until some network has a video ready; the local networks take a second of real time.</summary>
    public static void AwaitVideo(GameHarness game)
    {
        for (var frame = 0; frame < 5 * 60 && AdsManager.instance?.FncCheckRewardedAvailable(null) != true; frame++) game.Tick();
        Assert.True(AdsManager.instance?.FncCheckRewardedAvailable(null), "no video came to be ready");
    }
}
