using System.Numerics;
using Laneweaver.Engine;
using Laneweaver.Engine.UI;
using Laneweaver.Game.Content.Ui;
using Laneweaver.Game.Modes;
using Laneweaver.Game.Race;

namespace Laneweaver.Game.Content.Hud;

/// <summary>The police chase's small gap read-out: the pursuer's distance behind, and a bar that fills as it closes.</summary>
public static class PursuerGapBuilder
{
    private static readonly Vector2 TopLeft = Vector2.Zero;
    private static readonly Vector2 Size = new(250f, 58f);
    private static readonly Color Track = new(1f, 1f, 1f, 0.12f);

    /// <summary>
    /// Builds the read-out, hidden, with its top-left corner at a point of the in-race layer; only a police chase
    /// has a pursuer, so any other race gets nothing.
    /// </summary>
    public static void Build(Transform layer, Vector2 corner)
    {
        if (RaceMode.Current != ModeType.Chase || RaceMode.Chase != ChaseType.Police) return;
        var holder = RectTransform.Create("PursuerGap", layer);
        holder.Place(TopLeft, corner, Size);
        var gap = holder.GameObject.AddComponent<PursuerGap>();
        var panel = UiSkin.Panel(holder.Transform, "Panel", TopLeft, Vector2.Zero, Size);
        gap.Panel = panel.GameObject;
        gap.Label = UiSkin.Label(panel.Transform, "Gap", TopLeft, new Vector2(14f, 4f), new Vector2(222f, 30f), "POLICE 0 m", 24f,
            UiSkin.TextColor, TextAlignment.MiddleLeft);
        Bar(panel.Transform, "Track", Track, out _);
        Bar(panel.Transform, "Closing", UiSkin.Warning, out var closing);
        closing.FillMethod = FillMethod.Horizontal;
        closing.FillAmount = 0f;
        gap.Bar = closing;
        panel.GameObject.SetActive(false);
    }

    private static void Bar(Transform panel, string name, Color color, out Image image)
    {
        var rect = RectTransform.Create(name, panel);
        rect.Place(TopLeft, new Vector2(14f, 38f), new Vector2(222f, 10f));
        image = rect.GameObject.AddComponent<Image>();
        image.Sprite = Sprite.Rounded(5f);
        image.Color = color;
        image.RaycastTarget = false;
    }
}
