using Laneweaver.Engine;
using Laneweaver.Engine.UI;
using Laneweaver.Game.Content.Hud;
using Laneweaver.Game.Content.Results;
using Laneweaver.Game.Content.Ui;
using Laneweaver.Game.Menu;
using Laneweaver.Game.Modes;

namespace Laneweaver.Game.Content.Scenes;

/// <summary>
/// The race HUD: a canvas carrying <see cref="UiGamePlay"/> with its in-race layer and the tutorial root the
/// control hints go under, and above the on-screen controls a second canvas for everything that covers the
/// road: the crash overlay, banners, intro panels, revive offer, pause menu and result screens. The HUD is drawn at
/// the player's chosen size; the dialogs are not.
/// </summary>
public static class HudCanvasBuilder
{
    private const int HudOrder = 10;
    private const int DialogOrder = 20;
    private static readonly Color TimedDistance = new(1f, 0.86f, 0.35f);
    private static readonly Color TimedOutline = new(0.25f, 0.12f, 0f, 0.85f);

    /// <summary>Builds the HUD canvas; the in-race layer starts hidden and shows when the run begins.</summary>
    public static UiGamePlay Build()
    {
        var root = RectTransform.Create("HUD", null);
        var canvas = root.GameObject.AddComponent<Canvas>();
        canvas.SortOrder = HudOrder;
        // A larger HUD is the same layout on a smaller reference screen; the dialogs' own canvas keeps its size.
        canvas.ReferenceResolution /= DesktopSettings.HudScale / (float)DesktopSettings.HudScales[0];
        var hud = root.GameObject.AddComponent<UiGamePlay>();
        SetSceneData(hud);

        var layer = DrivingHudBuilder.Build(root.Transform, hud);
        ModeBadgesBuilder.Build(layer, hud);
        var tutorial = RectTransform.Create("TutorialParent", root.Transform);
        tutorial.Stretch();
        hud.Gos.TutorialParent = tutorial.GameObject;

        var dialogs = RectTransform.Create("HUDDialogs", root.Transform);
        dialogs.GameObject.AddComponent<Canvas>().SortOrder = DialogOrder;
        OutcomeOverlaysBuilder.Build(dialogs.Transform, hud);
        IntroPanelsBuilder.Build(dialogs.Transform, hud);
        RevivePanelBuilder.Build(dialogs.Transform, hud);
        PauseControlsBuilder.Build(root.Transform, dialogs.Transform, hud);
        ResultLayersBuilder.Build(dialogs.Transform, hud);
        return hud;
    }

    private static void SetSceneData(UiGamePlay hud)
    {
        hud.lvls = HighwayLevels.Build();
        hud.Gos._numbersCount = HudFigures.Numbers;
        hud._clsCriminal.HitObj = HudFigures.HitMarker;
        hud.GameObject.AddComponent<HudSceneLinks>();
        hud.GameObject.AddComponent<ControlsOutOfTheWay>();
        var timeMode = hud._clsTimeMode;
        timeMode._EndlessFont = new UiGamePlay.ClsFont { Bold = true };
        timeMode._timelvlFont = new UiGamePlay.ClsFont { Bold = true, Outline = TimedOutline };
        timeMode.txt_DistanceEndlessColor = UiSkin.TextColor;
        timeMode.txt_DistanceColor = TimedDistance;
    }
}
