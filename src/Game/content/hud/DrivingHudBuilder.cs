using System.Numerics;
using Laneweaver.Engine;
using Laneweaver.Engine.UI;
using Laneweaver.Game.Content.Ui;
using Laneweaver.Game.Modes;

namespace Laneweaver.Game.Content.Hud;

/// <summary>
/// The in-race layer: the distance and score blocks at the top, the speedometer above the pedals, and the
/// high-speed and combo badges under the blocks. It starts hidden and shows when the run begins.
/// </summary>
public static class DrivingHudBuilder
{
    private static readonly Vector2 TopCentre = new(0.5f, 0f);
    private static readonly Vector2 RightSide = new(1f, 1f);
    private static readonly Color BadgeInk = new(0.02f, 0.03f, 0.06f, 0.9f);
    private static readonly Color ComboGlow = new(0.2f, 0.75f, 1f, 0.92f);

    /// <summary>Builds the in-race layer under the HUD canvas, hands its parts to the HUD and returns it.</summary>
    public static Transform Build(Transform parent, UiGamePlay hud)
    {
        var layer = RectTransform.Create("GamePlay", parent);
        layer.Stretch();
        hud.Canvases.GamePlay = layer.GameObject;
        BuildDistance(hud, layer.Transform);
        BuildScore(hud, layer.Transform);
        BuildSpeed(hud, layer.Transform);
        hud.Gos.HighSpeed = Badge(layer.Transform, "HighSpeed", -150f, UiSkin.Accent with { A = 0.92f }, "HIGH SPEED", out hud.Texts.HighSpeed);
        hud.Gos.OvertakeCombo = Badge(layer.Transform, "OvertakeCombo", 150f, ComboGlow, "COMBO", out hud.Texts.OvertakeCombo);
        layer.GameObject.SetActive(false);
        return layer.Transform;
    }

    private static void BuildDistance(UiGamePlay hud, Transform layer)
    {
        var block = UiSkin.Panel(layer, "DistanceObj", TopCentre, new Vector2(-150f, 18f), new Vector2(270f, 96f)).Transform;
        hud.Gos.DistanceObj = block.GameObject;
        hud.Texts.Distancetitle = Caption(block, "Distancetitle", "DISTANCE");
        hud.Texts.Distance = UiSkin.Label(block, "Distance", TopCentre, new Vector2(-24f, 34f), new Vector2(190f, 54f), "0.00", UiSkin.ValueSize);
        hud.Texts.DistanceKM = UiSkin.Label(block, "DistanceKM", TopCentre, new Vector2(84f, 52f), new Vector2(60f, 30f), "KM", 22f, UiSkin.MutedText);
    }

    private static void BuildScore(UiGamePlay hud, Transform layer)
    {
        var block = UiSkin.Panel(layer, "scoreObj", TopCentre, new Vector2(150f, 18f), new Vector2(270f, 96f)).Transform;
        hud.Gos.scoreObj = block.GameObject;
        Caption(block, "ScoreTitle", "SCORE");
        hud.Texts.Score = UiSkin.Label(block, "Score", TopCentre, new Vector2(0f, 34f), new Vector2(250f, 54f), "0", UiSkin.ValueSize);
    }

    private static void BuildSpeed(UiGamePlay hud, Transform layer)
    {
        // Above the pedals and high enough to clear the car in the right-hand lane at every HUD size, as the car sits
        // low in the middle of the chase view.
        var dial = UiSkin.Panel(layer, "SpeedObj", RightSide, new Vector2(-36f, -290f), new Vector2(250f, 150f));
        dial.Sprite = Sprite.Rounded(28f).WithBorder(UiSkin.EdgeWidth, UiSkin.PanelEdge);
        hud.Texts.Speed = UiSkin.Label(dial.Transform, "Speed", TopCentre, new Vector2(0f, 8f), new Vector2(240f, 96f), "0", 92f);
        hud.Texts.SpeedKM = UiSkin.Label(dial.Transform, "SpeedKM", TopCentre, new Vector2(0f, 102f), new Vector2(240f, 34f), "KM/H", 26f, UiSkin.MutedText);
    }

    private static Text Caption(Transform block, string name, string value) =>
        UiSkin.Label(block, name, TopCentre, new Vector2(0f, 10f), new Vector2(260f, 24f), value, UiSkin.LabelSize, UiSkin.MutedText);

    private static GameObject Badge(Transform layer, string name, float x, Color glow, string caption, out Text? value)
    {
        var badge = UiSkin.Panel(layer, name, TopCentre, new Vector2(x, 128f), new Vector2(230f, 54f));
        badge.Color = glow;
        badge.Sprite = Sprite.Rounded(27f).WithBorder(UiSkin.EdgeWidth, new Color(1f, 1f, 1f, 0.55f));
        // Dark ink on a bright badge reads best without the skin's shadow.
        UiSkin.Label(badge.Transform, name + "Title", TopCentre, new Vector2(-48f, 0f), new Vector2(130f, 54f), caption, 20f, BadgeInk).ShadowColor = Color.Clear;
        value = UiSkin.Label(badge.Transform, name + "Value", TopCentre, new Vector2(64f, 0f), new Vector2(90f, 54f), "", 30f, BadgeInk);
        value.ShadowColor = Color.Clear;
        badge.GameObject.SetActive(false);
        return badge.GameObject;
    }
}
