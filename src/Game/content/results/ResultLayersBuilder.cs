using System.Numerics;
using Laneweaver.Engine;
using Laneweaver.Engine.UI;
using Laneweaver.Game.Content.Ui;
using Laneweaver.Game.Modes;
using Laneweaver.Game.Presentation;

namespace Laneweaver.Game.Content.Results;

/// <summary>
/// The three end-of-run layers of the race HUD: the run results, the won level and the lost level, each
/// built hidden with its score displayer, figures, high-score sticker and buttons.
/// </summary>
public static class ResultLayersBuilder
{
    private static readonly Color Backdrop = new(0.01f, 0.02f, 0.05f, 0.68f);
    private static readonly Color WinGlow = new(0.35f, 0.9f, 0.45f);

    /// <summary>Builds the three result layers under the HUD canvas, hidden, and hands them to the HUD.</summary>
    public static void Build(Transform hudCanvas, UiGamePlay hud)
    {
        ArgumentNullException.ThrowIfNull(hudCanvas);
        ArgumentNullException.ThrowIfNull(hud);
        hud.Canvases.LevelComplete = Layer(hudCanvas, hud, "LevelComplete", RunOutcomeTitle.RunOver, UiSkin.Accent, ResultKind.Run);
        hud.Canvases.TimeLevelComplete = Layer(hudCanvas, hud, "TimeLevelComplete", "LEVEL COMPLETE", WinGlow, ResultKind.LevelWon);
        hud.Canvases.TimeLevelFailed = Layer(hudCanvas, hud, "TimeLevelFailed", "LEVEL FAILED", UiSkin.Warning, ResultKind.LevelLost);
    }

    private static GameObject Layer(Transform hudCanvas, UiGamePlay hud, string name, string title, Color tint, ResultKind kind)
    {
        var layer = RectTransform.Create(name, hudCanvas);
        layer.Stretch();
        var shade = layer.GameObject.AddComponent<Image>();
        shade.Color = Backdrop;
        // The shade catches stray clicks so nothing of the driving HUD under it reacts.
        shade.RaycastTarget = true;

        var heading = UiSkin.Label(layer.Transform, "Title", new Vector2(0.5f, 0f), new Vector2(0f, 26f), new Vector2(900f, 76f), title, UiSkin.TitleSize, tint);
        heading.ShadowOffset = new Vector2(3f, 4f);
        if (kind == ResultKind.Run) heading.GameObject.AddComponent<RunOutcomeTitle>().CatchColor = WinGlow;
        var isTimePanel = kind != ResultKind.Run;
        var sticker = ResultCardBuilder.Build(layer.Transform, isTimePanel);
        // Money earned reads as a gain on every layer, the lost level's too.
        var cash = kind == ResultKind.LevelWon ? WinGlow : UiSkin.Cash;
        ResultCardBuilder.CashBlock(layer.Transform, cash);
        var displayer = layer.GameObject.AddComponent<TavGameEndScoreDisplayer>();
        displayer.isTimePanel = isTimePanel;
        displayer.CashColor = cash;
        displayer.NewSticker = sticker;
        ResultButtonsBuilder.Build(layer.Transform, hud, displayer, kind == ResultKind.LevelWon);
        layer.GameObject.AddComponent<CrashBeatFade>().group = layer.GameObject.AddComponent<CanvasGroup>();
        layer.GameObject.SetActive(false);
        return layer.GameObject;
    }
}
