using Laneweaver.Engine;

namespace Laneweaver.Game.Modes;

/// <summary>Grants the first-launch coin gift once; the "fistPlay" mark keeps it from coming again.</summary>
public sealed class FirstTimePlayReward : Behaviour
{
    /// <summary>Saved key that marks the first-launch gift (1) and the achievement panel after it (2).</summary>
    public const string FirstPlayKey = "fistPlay";

    /// <summary>Coins of the first-launch gift.</summary>
    public int reward = 30000;

    /// <inheritdoc />
    protected override void OnStart()
    {
        if (SavedState.HasKey(FirstPlayKey)) return;
        SavedState.SetInt(FirstPlayKey, 1);
        SavedState.SetInt(TavTotalCoins.CoinsKey, SavedState.GetInt(TavTotalCoins.CoinsKey) + reward);
    }
}
