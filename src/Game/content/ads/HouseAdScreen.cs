using Laneweaver.Engine;
using Laneweaver.Engine.UI;
using Laneweaver.Game.Ads;

namespace Laneweaver.Game.Content.Ads;

/// <summary>
/// Draws the house ads over whatever scene is showing, on a canvas of its own above the scene fade, and keeps the
/// game paused behind a full-screen card. Each ad promotes the next of the game's own cars, roads and modes. The
/// holder it goes on is expected to survive scene changes; its canvas does in any case, and a card stays up across
/// a scene change, as an interstitial is shown just as the scene behind it is asked to change.
/// </summary>
public sealed class HouseAdScreen : Behaviour, IHouseAdPresenter
{
    /// <summary>Name of a full-screen card's close button.</summary>
    public const string CloseButtonName = "AdClose";

    /// <summary>Draw order of the ads' canvas: over the scene fade, under the note that saving fails.</summary>
    public const int SortOrder = SceneFade.SortOrder + 50;

    private readonly HouseAdPause _pause = new();
    private Transform _banners = null!;
    private Transform _cards = null!;
    private HouseAdCard _videoCard = null!;
    private HouseAdCard _interstitialCard = null!;
    private HouseAdCard? _card;
    private Action<ShowResult>? _closed;
    private int _adsShown;

    /// <summary>The full-screen card's root while one is up.</summary>
    public GameObject? ShowingCard => _card?.GameObject;

    /// <summary>The banner's root while one shows.</summary>
    public GameObject? ShowingBanner { get; private set; }

    /// <inheritdoc />
    public bool IsShowingFullScreen => _card != null;

    /// <inheritdoc />
    public void ShowBanner(BannerTypes size, BannerPositions position)
    {
        HideBanner();
        ShowingBanner = HouseAdBannerBuilder.Build(_banners, size, position, NextSubject());
    }

    /// <inheritdoc />
    public void HideBanner()
    {
        if (ShowingBanner == null) return;
        TakeDown(ShowingBanner);
        ShowingBanner = null;
    }

    /// <inheritdoc />
    public void ShowFullScreen(AdTypes kind, Action<ShowResult> closed)
    {
        if (_card != null || kind is not (AdTypes.Interstitial or AdTypes.InterstitialSplash or AdTypes.Rewarded))
        {
            closed(ShowResult.Failed);
            return;
        }
        _closed = closed;
        _card = kind == AdTypes.Rewarded ? _videoCard : _interstitialCard;
        HouseAdCardBuilder.Dress(_card, NextSubject());
        _card.Begin(kind);
        _pause.Hold(World.Ui);
    }

    /// <inheritdoc />
    protected override void OnCreated()
    {
        BuildCanvas();
        World.Scenes.Loaded += SceneLoaded;
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (_card != null) _pause.Keep(World.Ui);
        else _pause.HandKeysBack(World.Ui);
    }

    /// <inheritdoc />
    protected override void OnDestroyed()
    {
        World.Scenes.Loaded -= SceneLoaded;
        // Gone with the world as the game quits, or taken away: the game must not stay paused, but nothing is called
        // back, as whatever waited on the card may be going too.
        if (_card != null) _pause.Release(World.Ui);
        Destroy(_banners.Parent!.GameObject);
    }

    private void SceneLoaded(Scene scene)
    {
        if (_card != null) _pause.SceneChanged();
    }

    private void CardEnded(ShowResult result)
    {
        var closed = _closed;
        _closed = null;
        _card!.GameObject.SetActive(false);
        _card = null;
        _pause.Release(World.Ui);
        closed?.Invoke(result);
    }

    private HouseAdSubject NextSubject() => HouseAdSubjects.Pick(_adsShown++);

    // Made with the screen rather than with the first ad, so a long session holds as many objects after its first ad
    // as before it. Banners under cards, so a banner put up while a card shows stays behind it.
    private void BuildCanvas()
    {
        var root = RectTransform.Create("HouseAds", null);
        root.Stretch();
        root.GameObject.AddComponent<Canvas>().SortOrder = SortOrder;
        _banners = Layer(root.Transform, "Banners");
        _cards = Layer(root.Transform, "Cards");
        _videoCard = WaitingCard(AdTypes.Rewarded);
        _interstitialCard = WaitingCard(AdTypes.Interstitial);
        root.GameObject.KeepAcrossScenes();
    }

    // One card of each layout, dressed anew for every ad, so an ad makes nothing. Dressed in every subject once now,
    // so that the parts any subject needs are there before the first ad, and the count of objects never changes.
    private HouseAdCard WaitingCard(AdTypes kind)
    {
        var card = HouseAdCardBuilder.Build(_cards, kind, HouseAdSubjects.Pick(0));
        foreach (var subject in HouseAdSubjects.All) HouseAdCardBuilder.Dress(card, subject);
        card.Ended = CardEnded;
        card.GameObject.SetActive(false);
        return card;
    }

    private static Transform Layer(Transform root, string name)
    {
        var layer = RectTransform.Create(name, root);
        layer.Stretch();
        return layer.Transform;
    }

    // Out of sight at once, so what replaces it in the same frame is the only one drawn.
    private static void TakeDown(GameObject shown)
    {
        shown.SetActive(false);
        Destroy(shown);
    }
}
