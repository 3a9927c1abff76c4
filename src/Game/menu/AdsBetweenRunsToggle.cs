using Laneweaver.Engine;
using Laneweaver.Engine.UI;
using Laneweaver.Game.Ads;

namespace Laneweaver.Game.Menu;

/// <summary>The settings' switch for ads between runs: its label says how it is saved, and turned off the banner goes at once.</summary>
public sealed class AdsBetweenRunsToggle : Behaviour
{
    /// <summary>Says ON or OFF.</summary>
    public Text? Label;

    /// <summary>Turns ads between runs on or off.</summary>
    public void Toggle()
    {
        SavedState.SetInt(SavedKeys.AdsBetweenRuns, DesktopSettings.AdsBetweenRuns ? 0 : 1);
        if (!DesktopSettings.AdsBetweenRuns) AdsManager.instance?.FncHideBanner();
        ShowSaved();
    }

    /// <inheritdoc />
    protected override void OnEnabled() => ShowSaved();

    private void ShowSaved()
    {
        if (Label != null) Label.Value = DesktopSettings.AdsBetweenRuns ? "ON" : "OFF";
    }
}
