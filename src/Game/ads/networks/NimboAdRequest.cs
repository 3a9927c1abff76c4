namespace Laneweaver.Game.Ads.Networks;

/// <summary>What an ad load asks the network for; the game asks for nothing in particular.</summary>
public sealed record NimboAdRequest;
