namespace Laneweaver.Game.Ads;

/// <summary>The sizes a banner comes in.</summary>
public enum BannerTypes
{
    None = 0,
    Adaptive = 1,
    Smart = 2,
    Standard = 3,
    Large = 4,
    IabMediumRectangle = 5,
    IabFullSize = 6,
    IabLeaderboard = 7,
}
