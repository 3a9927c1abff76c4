using Laneweaver.Engine;
using Laneweaver.Game.Menu;

namespace Laneweaver.Game.Modes;

/// <summary>Shows the achievement panel once, at the first scene start after the first-launch gift was granted.</summary>
public sealed class FirstAchievement : Behaviour
{
    /// <summary>The panel's object.</summary>
    public GameObject? achievementPanel;

    /// <summary>The panel's close button.</summary>
    public void CloseAchievementDialog() => achievementPanel?.SetActive(false);

    /// <inheritdoc />
    protected override void OnStart()
    {
        if (achievementPanel == null) return;
        achievementPanel.SetActive(false);
        if (SavedState.GetInt(SavedKeys.FistPlay) != 1) return;
        SavedState.SetInt(SavedKeys.FistPlay, 2);
        achievementPanel.SetActive(true);
    }
}
