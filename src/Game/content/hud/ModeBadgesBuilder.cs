using System.Numerics;
using Laneweaver.Engine;
using Laneweaver.Engine.UI;
using Laneweaver.Game.Content.Ui;
using Laneweaver.Game.Modes;

namespace Laneweaver.Game.Content.Hud;

/// <summary>
/// The top-left corner of the in-race layer, which each mode uses for its own read-out: the level clock of a
/// timed level, the hit counter of the criminal chase and the police chase's hit markers with the pursuer's gap
/// under them. All start hidden and the mode set-up shows its own.
/// </summary>
public static class ModeBadgesBuilder
{
    /// <summary>How many times the pursuer may ram the player.</summary>
    public const int PoliceHits = 3;

    private static readonly Vector2 TopLeft = Vector2.Zero;
    private static readonly Vector2 Corner = new(24f, 18f);
    private static readonly Color ClockInk = new(1f, 0.86f, 0.35f);
    private static readonly Color UnlitMarker = UiSkin.Warning with { A = 0f };

    /// <summary>Builds the corner read-outs under the in-race layer and hands them to the HUD.</summary>
    public static void Build(Transform layer, UiGamePlay hud)
    {
        var clock = UiSkin.Panel(layer, "img_Time", TopLeft, Corner, new Vector2(250f, 96f)).Transform;
        UiSkin.Label(clock, "TimeTitle", TopLeft, new Vector2(0f, 10f), new Vector2(250f, 24f), "TIME LEFT", UiSkin.LabelSize, UiSkin.MutedText);
        hud._clsTimeMode.txt_time = UiSkin.Label(clock, "txt_time", TopLeft, new Vector2(0f, 36f), new Vector2(250f, 50f), "00:00 sec", 40f, ClockInk);
        hud._clsTimeMode.img_Time = clock.GameObject;
        clock.GameObject.SetActive(false);

        var counter = UiSkin.Panel(layer, "HitCounter", TopLeft, Corner, new Vector2(250f, 64f)).Transform;
        hud._clsCriminal.txt_HitCount = UiSkin.Label(counter, "txt_HitCount", TopLeft, Vector2.Zero, new Vector2(250f, 64f), "HitCount :0/3", 32f);
        counter.GameObject.SetActive(false);

        // An unlit marker is clear, so outside a police chase the corner stays empty; the pursuer lights one per hit.
        var markers = RectTransform.Create("PoliceHitMarkers", layer);
        markers.Place(TopLeft, Corner, new Vector2(PoliceHits * 56f, 48f));
        for (var i = 0; i < PoliceHits; i++)
        {
            var marker = UiSkin.Panel(markers.Transform, "HitImage" + (i + 1), TopLeft, new Vector2(i * 56f, 0f), new Vector2(48f, 48f));
            marker.Sprite = Sprite.Disc;
            marker.Color = UnlitMarker;
            hud.Images._HitImages.Add(marker);
        }
        PursuerGapBuilder.Build(layer, Corner + new Vector2(0f, 60f));
    }
}
