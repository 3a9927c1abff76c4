/*
 * Plays a banner's whole life on the machine: Load queues it with LocalNimbo, whose update later
 * calls LoadDone, and that either reports no fill or shows the banner and then raises Loaded.
 * Drawing goes through the network's presenter, and the loaded, shown and destroyed flags decide
 * which calls reach it. Nothing is drawn before a load succeeds or after Destroy.
 */
namespace Laneweaver.Game.Ads.Networks;

/// <summary>A house banner of the local network Nimbo, drawn by the presenter while it shows.</summary>
internal sealed class LocalNimboBanner(LocalNimbo network, BannerTypes size, NimboAdPosition position) : INimboBanner, ILocalNimboUnit
{
    private NimboAdPosition _position = position;
    private bool _loaded;
    private bool _shown;
    private bool _destroyed;

    public event Action? Loaded;
    public event Action<string>? FailedToLoad;
#pragma warning disable CS0067 // A house banner opens nothing and sends no one away.
    public event Action? Opening;
    public event Action? Closed;
    public event Action? LeftApplication;
#pragma warning restore CS0067

    public float HeightInPixels => LocalNimbo.BannerPixels(size).Y;

    public float WidthInPixels => LocalNimbo.BannerPixels(size).X;

    public void Load(NimboAdRequest request) => network.AfterLoad(this, 0);

    // Every load counts: fills unless the fault plan says otherwise, and shows at once.
    public void LoadDone(int load)
    {
        if (_destroyed) return;
        if (!network.Faults.Fills())
        {
            FailedToLoad?.Invoke(LocalNimbo.NoFill);
            return;
        }
        _loaded = true;
        // _loaded has to be set by now, or Show would return without drawing.
        Show();
        Loaded?.Invoke();
    }

    public void Show()
    {
        if (!_loaded || _destroyed) return;
        _shown = true;
        // The game's enum starts one higher, so Top goes over as 1 and Center, 6 here, as 7.
        network.Presenter?.ShowBanner(size, (BannerPositions)((int)_position + 1));
    }

    public void Hide()
    {
        if (!_shown) return;
        _shown = false;
        network.Presenter?.HideBanner();
    }

    public void SetPosition(NimboAdPosition position)
    {
        _position = position;
        if (_shown) Show();
    }

    public void Destroy()
    {
        Hide();
        _destroyed = true;
    }
}
