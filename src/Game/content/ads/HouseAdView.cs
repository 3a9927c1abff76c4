namespace Laneweaver.Game.Content.Ads;

/// <summary>How a house ad's picture looks at its subject.</summary>
public enum HouseAdView
{
    /// <summary>A car from the side, driving across a road.</summary>
    Side,
    /// <summary>Down the road from behind a car, the lane marks streaming past.</summary>
    Road,
}
