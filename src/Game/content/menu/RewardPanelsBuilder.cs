using System.Globalization;
using System.Numerics;
using Laneweaver.Engine;
using Laneweaver.Engine.UI;
using Laneweaver.Game.Ads;
using Laneweaver.Game.Content.Hud;
using Laneweaver.Game.Content.Results;
using Laneweaver.Game.Content.Ui;
using Laneweaver.Game.Menu;

namespace Laneweaver.Game.Content.Menu;

/// <summary>
/// The coin dialogs of the menu: the welcome gift of the first launch, and the free-coins offers, which share a
/// "FREE COINS" ribbon; the one offer there is pays coins for a video.
/// </summary>
internal static class RewardPanelsBuilder
{
    /// <summary>Coins the offer's video pays.</summary>
    public const int VideoOfferCoins = 500;

    private static readonly NumberFormatInfo SpacedThousands = new() { NumberGroupSeparator = " ", NumberGroupSizes = [3] };

    /// <summary>Builds the hidden first-launch gift; GREAT! closes it.</summary>
    public static FocusLayer CashReward(Transform canvas)
    {
        var layer = HudModal.Layer(canvas, MenuPanelNames.CashReward, new Vector2(580f, 380f), "A GIFT FOR YOU!", out var card);
        HudModal.Body(card, "Note", 96f, 36f, "Coins to get your garage started", 24f);
        var coins = "+" + TavMenuController.FirstLaunchCoins.ToString("#,0", SpacedThousands);
        CoinMark.Build(card, MenuSkin.TopCentre, new Vector2(-190f, 158f), 58f);
        UiSkin.Label(card, "Coins", MenuSkin.TopCentre, new Vector2(30f, 148f), new Vector2(400f, 80f), coins, 62f, UiSkin.Accent);
        var great = MenuDialogsBuilder.FootButton(card, MenuButtonNames.Great, 0f, "GREAT!", () =>
        {
            MenuSkin.Click();
            layer.SetActive(false);
        });
        return new FocusLayer(layer, great);
    }

    /// <summary>
    /// Builds the hidden free-coins panels in the controller's order: the shared ribbon first, then the video offer,
    /// whose close button puts both away and whose watch button plays a rewarded video for coins, hiding itself when
    /// none can be had. The ribbon is drawn over the offer's dimmed screen.
    /// </summary>
    public static FocusLayer FreeCoins(Transform canvas, TavMenuController menu, out GameObject[] panels)
    {
        var offer = HudModal.Layer(canvas, MenuPanelNames.NoVideo, new Vector2(560f, 300f), "WATCH AND EARN", out var card);
        var coins = "+" + VideoOfferCoins.ToString("#,0", SpacedThousands);
        HudModal.Body(card, "Note", 100f, 70f, "Watch a short video for " + coins + " coins. No video ready? Try again later.", 24f);
        void Close()
        {
            menu._Deactive();
            offer.SetActive(false);
            // The showroom stepped aside for the offer when the wallet fell short; it comes back with the offer closed.
            menu.BackToShowroom();
        }
        var watch = MenuDialogsBuilder.FootButton(card, MenuButtonNames.FreeCoinsWatch, -125f, "WATCH", MenuSkin.Click);
        var video = watch.GameObject.AddComponent<AdHandler>();
        video.AdType = AdTypes.Rewarded;
        video.RewardPassCallback.Add(() => menu.RewardPlayer(VideoOfferCoins));
        video.RewardPassCallback.Add(Close);
        var close = MenuDialogsBuilder.FootButton(card, MenuButtonNames.FreeCoinsClose, 125f, "CLOSE", () =>
        {
            MenuSkin.Click();
            Close();
        }, MenuSkin.QuietFill);
        panels = [Ribbon(canvas), offer];
        return new FocusLayer(offer, close);
    }

    private static GameObject Ribbon(Transform canvas)
    {
        var ribbon = UiSkin.Panel(canvas, MenuPanelNames.FreeCoins, MenuSkin.Centre, new Vector2(0f, -190f), new Vector2(380f, 70f));
        ribbon.Color = UiSkin.Accent;
        ribbon.Sprite = Sprite.Rounded(35f).WithBorder(UiSkin.EdgeWidth, UiSkin.PanelEdge);
        CoinMark.Build(ribbon.Transform, new Vector2(0f, 0.5f), new Vector2(16f, 0f), 40f);
        UiSkin.Label(ribbon.Transform, "Caption", MenuSkin.Centre, new Vector2(14f, 0f), new Vector2(300f, 56f), "FREE COINS", 36f);
        ribbon.GameObject.SetActive(false);
        return ribbon.GameObject;
    }
}
