namespace Laneweaver.Game.Ads.Networks;

/// <summary>Where a banner of network Nimbo sits; one below the game's own <see cref="BannerPositions"/>.</summary>
public enum NimboAdPosition
{
    Top = 0,
    Bottom = 1,
    TopLeft = 2,
    TopRight = 3,
    BottomLeft = 4,
    BottomRight = 5,
    Center = 6,
}
