namespace Laneweaver.Game.Ads.Networks;

/// <summary>What a rewarded ad says it paid: an amount of some kind of reward.</summary>
public sealed record NimboReward(double Amount, string Type);
