using System.Numerics;
using Laneweaver.Engine;
using Laneweaver.Game.Modes;

namespace Laneweaver.Game.Content.Hud;

/// <summary>
/// The three panels a run can open with: the timed level's objective and the two chases' briefings, each
/// saying what its mode asks, hidden until its mode opens it and closed by its OK.
/// </summary>
public static class IntroPanelsBuilder
{
    private static readonly Vector2 CardSize = new(620f, 330f);

    /// <summary>Builds the intro panels under the HUD canvas and hands them to the HUD.</summary>
    public static void Build(Transform parent, UiGamePlay hud)
    {
        hud._clsTimeMode.ObjectivePanel = HudModal.Layer(parent, "ObjectivePanel", CardSize, "TIME TRIAL", out var objective);
        hud._clsTimeMode.txt_Objective = HudModal.Body(objective, "txt_Objective", 106f, 100f, "Drive as far as you can before the clock runs out.", 34f);
        HudModal.FootButton(objective, HudButtonNames.Ok, 0f, "GO!", hud.OnObjectiveOk);

        hud._clsCriminal.CriminalPanel = HudModal.Layer(parent, "CriminalPanel", CardSize, "CATCH THE CRIMINAL", out var criminal);
        HudModal.Body(criminal, "Briefing", 106f, 100f, "Ram the getaway car three times to stop it. Bumping into traffic will not end the chase.");
        HudModal.FootButton(criminal, HudButtonNames.Ok, 0f, "OK", hud.OnCriminalOk);

        hud._clsPolice.PolicePanel = HudModal.Layer(parent, "PolicePanel", CardSize, "POLICE CHASE", out var police);
        HudModal.Body(police, "Briefing", 106f, 100f, "A patrol car is hunting you. Stay out of its way: three hits and you are caught.");
        HudModal.FootButton(police, HudButtonNames.Ok, 0f, "OK", hud.OnPoliceOk);
    }
}
