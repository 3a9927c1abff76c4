using Laneweaver.Engine;

namespace Laneweaver.Game.Menu;

/// <summary>The older coin class, kept for the simpler menu controller: it adds to the same saved balance as the wallet.</summary>
public sealed class TotalCoins : Behaviour
{
    /// <summary>The coin class of the scene that started one last.</summary>
    public static TotalCoins? staticInstance;

    /// <inheritdoc />
    protected override void OnStart() => staticInstance = this;

    /// <summary>Adds coins to the saved balance.</summary>
    public void AddCoins(int coins) => SavedState.AddInt(SavedKeys.TotalCoins, coins);

    internal static void ResetStatics() => staticInstance = null;
}
