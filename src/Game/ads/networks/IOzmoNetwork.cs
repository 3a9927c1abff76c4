namespace Laneweaver.Game.Ads.Networks;

/// <summary>Network Ozmo: full-screen ads by placement name, which it loads by itself.</summary>
public interface IOzmoNetwork
{
    /// <summary>Sets the network up for a game, in test mode or not.</summary>
    void Initialize(string gameId, bool testMode);

    /// <summary>An ad of this placement can be shown now; null or empty names the default placement.</summary>
    bool IsReady(string? placement = null);

    /// <summary>Shows an ad of a placement and says how it ended; null or empty names the default placement.</summary>
    void Show(string? placement, Action<ShowResult>? result);

    /// <summary>An ad of the network is on the screen.</summary>
    bool IsShowing { get; }
}
