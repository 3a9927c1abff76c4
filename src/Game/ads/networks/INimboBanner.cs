namespace Laneweaver.Game.Ads.Networks;

/// <summary>A banner of network Nimbo: loaded once, shown by itself when it loads, then shown, hidden or moved.</summary>
public interface INimboBanner
{
    /// <summary>The banner loaded and shows.</summary>
    event Action? Loaded;

    /// <summary>The banner could not be loaded, with the network's reason.</summary>
    event Action<string>? FailedToLoad;

    /// <summary>The player opened the banner.</summary>
    event Action? Opening;

    /// <summary>What the banner opened was closed again.</summary>
    event Action? Closed;

    /// <summary>The banner sent the player out of the game.</summary>
    event Action? LeftApplication;

    /// <summary>Height on the screen, in pixels.</summary>
    float HeightInPixels { get; }

    /// <summary>Width on the screen, in pixels.</summary>
    float WidthInPixels { get; }

    /// <summary>Starts loading.</summary>
    void Load(NimboAdRequest request);

    /// <summary>Puts a loaded banner on the screen.</summary>
    void Show();

    /// <summary>Takes the banner off the screen.</summary>
    void Hide();

    /// <summary>Moves the banner.</summary>
    void SetPosition(NimboAdPosition position);

    /// <summary>Takes the banner away for good.</summary>
    void Destroy();
}
