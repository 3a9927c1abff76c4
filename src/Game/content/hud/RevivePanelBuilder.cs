using System.Numerics;
using Laneweaver.Engine;
using Laneweaver.Engine.UI;
using Laneweaver.Game.Ads;
using Laneweaver.Game.Content.Ui;
using Laneweaver.Game.Modes;

namespace Laneweaver.Game.Content.Hud;

/// <summary>
/// The revive offer: a bar that empties while the offer runs, a watch-video button that plays a rewarded video,
/// and the button that declines.
/// </summary>
public static class RevivePanelBuilder
{
    private static readonly Vector2 CardSize = new(560f, 340f);
    private static readonly Vector2 Top = new(0.5f, 0f);
    private static readonly Vector2 BarSize = new(440f, 26f);
    private static readonly Color BarTrack = new(1f, 1f, 1f, 0.12f);

    /// <summary>Builds the offer under the HUD canvas and hands it to the HUD.</summary>
    public static void Build(Transform canvas, UiGamePlay hud)
    {
        hud.Canvases.RevivePanel = HudModal.Layer(canvas, "RevivePanel", CardSize, "SECOND CHANCE", out var card);
        HudModal.Body(card, "Offer", 96f, 70f, "Watch a short video to get back on the road.", 28f);

        var track = UiSkin.Panel(card, "ReviveBarTrack", Top, new Vector2(0f, 180f), BarSize);
        track.Color = BarTrack;
        track.Sprite = Sprite.Rounded(BarSize.Y * 0.5f);
        var bar = UiSkin.Panel(track.Transform, "img_ReviveBar", Vector2.Zero, Vector2.Zero, BarSize);
        bar.Color = UiSkin.Accent;
        bar.Sprite = Sprite.Rounded(BarSize.Y * 0.5f);
        bar.FillMethod = FillMethod.Horizontal;
        hud.Images.img_ReviveBar = bar;

        // The watch button hides itself when no video can be had, and then no offer is made.
        var watch = HudModal.FootButton(card, HudButtonNames.WatchVideo, -125f, "WATCH", hud.WatchVideo);
        hud.ReviveVideoButton = watch.GameObject;
        var video = watch.GameObject.AddComponent<AdHandler>();
        video.AdType = AdTypes.Rewarded;
        video.RewardPassCallback.Add(hud.WatchRewardVideo);
        video.RewardSkipCallback.Add(hud.WatchRewardVideoSkip);
        video.RewardFailCallback.Add(hud.WatchVideoFailed);
        HudModal.FootButton(card, HudButtonNames.NoThanks, 125f, "No thanks", hud.WatchRewardVideoSkip, UiSkin.PanelFill);
    }
}
