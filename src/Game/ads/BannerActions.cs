namespace Laneweaver.Game.Ads;

/// <summary>What a scene asks of the banner.</summary>
public enum BannerActions
{
    None = 0,
    Show = 1,
    Hide = 2,
    Destroy = 3,
}
