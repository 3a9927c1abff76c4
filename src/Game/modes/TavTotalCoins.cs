using System.Globalization;
using Laneweaver.Engine;
using Laneweaver.Engine.UI;
using Laneweaver.Game.Menu;

namespace Laneweaver.Game.Modes;

/// <summary>
/// The coin wallet: shows the saved coin total and is the one way menu code adds and takes coins.
/// The balance lives only in the saved state; <see cref="totalCoins"/> is the last copy read from it.
/// </summary>
public sealed class TavTotalCoins : Behaviour
{
    /// <summary>The wallet of the scene that started one last.</summary>
    public static TavTotalCoins? staticInstance;

    /// <summary>The last balance read from the saved state.</summary>
    public int totalCoins;

    /// <summary>The coin display.</summary>
    public Text? coinsTxt;

    private int _shownCoins = int.MinValue;
    private string _shownText = "";

    /// <summary>Reloads the balance from the saved state and shows it.</summary>
    public void UpdateCoins()
    {
        totalCoins = SavedState.GetInt(SavedKeys.TotalCoins);
        ShowCoins();
    }

    /// <summary>Adds coins to the saved balance.</summary>
    public void AddCoins(int coins)
    {
        SavedState.AddInt(SavedKeys.TotalCoins, coins);
        UpdateCoins();
    }

    /// <summary>Takes coins from the saved balance; callers check the price first, so it may go below zero.</summary>
    public void deductCoins(int coins)
    {
        SavedState.AddInt(SavedKeys.TotalCoins, -(long)coins);
        UpdateCoins();
    }

    /// <summary>Erases the whole saved state, progress and settings included, and shows the empty wallet.</summary>
    public void ClearCoins()
    {
        SavedState.DeleteAll();
        UpdateCoins();
    }

    /// <inheritdoc />
    protected override void OnStart()
    {
        staticInstance = this;
        UpdateCoins();
    }

    /// <inheritdoc />
    protected override void OnUpdate() => ShowCoins();

    internal static void ResetStatics() => staticInstance = null;

    private void ShowCoins()
    {
        if (coinsTxt == null) return;
        // The label is rewritten every frame, but a new string is made only when the balance changes.
        if (totalCoins != _shownCoins)
        {
            _shownCoins = totalCoins;
            _shownText = totalCoins.ToString(CultureInfo.InvariantCulture);
        }
        coinsTxt.Value = _shownText;
    }
}
