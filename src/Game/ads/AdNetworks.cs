namespace Laneweaver.Game.Ads;

/// <summary>The ad networks the manager can use, in the values saved configuration holds.</summary>
public enum AdNetworks
{
    None = 0,
    Nimbo = 1,
    Ozmo = 2,
}
