namespace Laneweaver.Game.Ads.Networks;

/// <summary>
/// A full-screen ad of network Nimbo, an interstitial or a rewarded one, good for one show a load. A rewarded ad says
/// <see cref="UserEarnedReward"/> before <see cref="Closed"/> when it played through.
/// </summary>
public interface INimboFullScreenAd
{
    /// <summary>The ad loaded and can be shown.</summary>
    event Action? Loaded;

    /// <summary>The ad could not be loaded, with the network's reason.</summary>
    event Action<string>? FailedToLoad;

    /// <summary>The ad is coming up.</summary>
    event Action? Opening;

    /// <summary>A video ad started playing.</summary>
    event Action? Started;

    /// <summary>A loaded ad could not be shown, with the network's reason.</summary>
    event Action<string>? FailedToShow;

    /// <summary>The player earned what a rewarded ad pays.</summary>
    event Action<NimboReward>? UserEarnedReward;

    /// <summary>The ad was closed.</summary>
    event Action? Closed;

    /// <summary>The ad sent the player out of the game.</summary>
    event Action? LeftApplication;

    /// <summary>The ad unit this ad is loaded for.</summary>
    string UnitId { get; set; }

    /// <summary>Loaded and not yet shown.</summary>
    bool IsLoaded { get; }

    /// <summary>Starts loading for <see cref="UnitId"/>.</summary>
    void Load(NimboAdRequest request);

    /// <summary>Shows a loaded ad.</summary>
    void Show();

    /// <summary>Gives the ad up; it raises nothing more.</summary>
    void Destroy();
}
