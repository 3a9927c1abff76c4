namespace Laneweaver.Game.Ads;

/// <summary>Where on the screen a banner sits.</summary>
public enum BannerPositions
{
    None = 0,
    Top = 1,
    Bottom = 2,
    TopLeft = 3,
    TopRight = 4,
    BottomLeft = 5,
    BottomRight = 6,
    Center = 7,
}
