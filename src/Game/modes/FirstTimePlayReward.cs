using Laneweaver.Engine;
using Laneweaver.Game.Menu;

namespace Laneweaver.Game.Modes;

/// <summary>Grants the first-launch coin gift once; the "fistPlay" mark keeps it from coming again.</summary>
public sealed class FirstTimePlayReward : Behaviour
{
    /// <summary>Coins of the first-launch gift.</summary>
    public int reward = 30000;

    /// <inheritdoc />
    protected override void OnStart()
    {
        if (SavedState.HasKey(SavedKeys.FistPlay)) return;
        SavedState.SetInt(SavedKeys.FistPlay, 1);
        SavedState.AddInt(SavedKeys.TotalCoins, reward);
    }
}
