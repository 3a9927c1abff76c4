using System.Numerics;
using Laneweaver.Engine;
using Laneweaver.Game.Ads;
using Laneweaver.Engine.UI;
using Laneweaver.Game.Content.Ui;
using Laneweaver.Game.Modes;
using Laneweaver.Game.SceneFlow;

namespace Laneweaver.Game.Content.Results;

/// <summary>
/// The result buttons in two groups that wait off screen to the right and slide in when the figures are
/// done: play again (with next level above it on a won level) and main menu.
/// </summary>
public static class ResultButtonsBuilder
{
    /// <summary>Object name of the play-again button.</summary>
    public const string PlayAgainName = "PlayAgainButton";

    /// <summary>Object name of the next-level button.</summary>
    public const string NextLevelName = "NextLevelButton";

    /// <summary>Object name of the main-menu button.</summary>
    public const string MainMenuName = "MainMenuButton";

    // The slide targets are kept in half-size units, so the dock is drawn at half scale and everything
    // inside it is built twice as large.
    private const float DockScale = 0.5f;
    private const float WaitingX = 1400f;
    private static readonly Vector2 Centre = new(0.5f);
    private static readonly Vector2 ButtonSize = new(680f, 152f);
    private static readonly Vector3 PlayTarget = new(299f, -200f, 0f);
    private static readonly Vector3 MenuTarget = new(299f, -400f, 0f);
    private static readonly Color MenuFill = new(0.2f, 0.26f, 0.38f, 0.95f);
    private static readonly Color NextFill = new(0.22f, 0.72f, 0.36f);

    /// <summary>Builds the two button groups and points the displayer at their slide targets.</summary>
    public static void Build(Transform layer, UiGamePlay hud, TavGameEndScoreDisplayer displayer, bool withNextLevel)
    {
        var dock = RectTransform.Create("ResultButtons", layer);
        dock.Place(Centre, new Vector2(180f, 10f), new Vector2(100f));
        dock.Transform.LocalScale = new Vector3(DockScale, DockScale, 1f);

        var restart = Group(dock.Transform, TavGameEndScoreDisplayer.RestartName, PlayTarget.Y);
        var play = Button(restart, PlayAgainName, Vector2.Zero, "PLAY AGAIN", null);
        play.AddListener(hud.RestartThisLevel);
        if (withNextLevel)
        {
            var next = Button(restart, NextLevelName, new Vector2(0f, -180f), "NEXT LEVEL", NextFill);
            next.AddListener(hud.OnCompleteNext);
        }

        var menuGroup = Group(dock.Transform, TavGameEndScoreDisplayer.MainMenuName, MenuTarget.Y);
        var menu = Button(menuGroup, MainMenuName, Vector2.Zero, "MAIN MENU", MenuFill);
        // The menu loads behind an interstitial, or without one when none can be had.
        var ad = menu.GameObject.AddComponent<AdHandler>();
        ad.AdType = AdTypes.Interstitial;
        ad.LoadSceneAfterAdDisplay = true;
        ad.TargetSceneId = SceneNames.MainMenuIndex;
        ad.EventFunctions.Add(hud.LeaveRace);

        displayer.PlayBtn = PlayTarget;
        displayer._BtnMainmenu = MenuTarget;
    }

    private static Transform Group(Transform dock, string name, float targetY)
    {
        var group = RectTransform.Create(name, dock);
        group.Place(Centre, Vector2.Zero, ButtonSize);
        LocalSlide.Set(group.GameObject, new Vector3(WaitingX, targetY, 0f));
        return group.Transform;
    }

    private static Button Button(Transform group, string name, Vector2 offset, string caption, Color? fill)
    {
        var button = UiSkin.Button(group, name, Centre, offset, ButtonSize, caption, fill);
        var image = button.GetComponent<Image>();
        if (image != null) image.Sprite = Sprite.Rounded(2f * UiSkin.ButtonRadius).WithBorder(2f * UiSkin.EdgeWidth, UiSkin.PanelEdge);
        var label = button.GetComponentInChildren<Text>();
        if (label != null) label.FontSize = 2f * UiSkin.ButtonSize;
        return button;
    }
}
