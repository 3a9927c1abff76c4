namespace Laneweaver.Game.Ads.Networks;

/// <summary>An ad unit of the local network Nimbo, told when a load it asked for is done.</summary>
internal interface ILocalNimboUnit
{
    /// <summary>The load numbered so by the unit is done.</summary>
    void LoadDone(int load);
}
