using System.Globalization;
using Laneweaver.Game.Ads.Networks;

namespace Laneweaver.Game.Ads;

/// <summary>
/// The log lines of one rewarded video object's events, under its name. Videos play again and again in a session,
/// so the lines that come with every one are made once.
/// </summary>
public sealed class VideoLogLines(string name)
{
    private NimboReward? _reward;
    private string _paid = "";

    /// <summary>The video closed.</summary>
    public string Closed { get; } = "Handle" + name + "Closed event received";

    /// <summary>The video failed to load, with the network's message.</summary>
    public string FailedToLoad(string message) => "Handle" + name + "FailedToLoad event received with message: " + message;

    /// <summary>The video paid its reward; the line is made again only for another reward.</summary>
    public string Paid(NimboReward reward)
    {
        if (reward == _reward) return _paid;
        _reward = reward;
        _paid = "Handle" + name + "Rewarded event received for " + reward.Amount.ToString(CultureInfo.InvariantCulture) + " " + reward.Type;
        return _paid;
    }
}
